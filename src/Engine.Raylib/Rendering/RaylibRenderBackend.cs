using Engine.Rendering;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws a sorted frame list into the window through raylib, each item by the drawer of its kind,
/// shaded by its material's effect and clipped by its masks, with the main camera into the
/// letterbox. Items of a kind that has no drawer are not drawn; that is logged once per kind.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    readonly DrawContext context;
    readonly ILogger logger;
    readonly ItemShading shading;
    readonly IDrawItemDrawer?[] drawers = new IDrawItemDrawer?[Enum.GetValues<DrawKind>().Length];
    readonly bool[] missingLogged = new bool[Enum.GetValues<DrawKind>().Length];

    internal RaylibRenderBackend(SpriteArtLoader art, ILogger logger)
    {
        context = new DrawContext(art);
        this.logger = logger;
        shading = new ItemShading(new EffectShaders(logger));
        Register(DrawKind.Sprite, new SpriteDrawer());
        Register(DrawKind.Line, new LineDrawer());
        Register(DrawKind.Particles, new ParticleDrawer());
    }

    /// <summary>Set by the host whenever the window changes size.</summary>
    internal Letterbox Letterbox { get; set; }

    /// <summary>Draws the items of <paramref name="kind"/> from now on.</summary>
    internal void Register(DrawKind kind, IDrawItemDrawer drawer)
    {
        ArgumentNullException.ThrowIfNull(drawer);
        drawers[(int)kind] = drawer;
    }

    public void Render(FrameList frame, Camera? camera)
    {
        if (camera is null) return;
        context.Begin(camera, Letterbox);
        shading.BeginFrame(frame);
        // Nothing here is 3D: a quad mirrored by a negative scale must show, not be culled as a back face.
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < frame.Count; i++)
        {
            ref readonly var item = ref frame[i];
            if (drawers[(int)item.Kind] is not { } drawer)
            {
                LogMissing(item.Kind);
                continue;
            }
            if (shading.Begin(in item, i, context)) drawer.Draw(in item, context);
        }
        shading.EndFrame();
    }

    /// <summary>Frees the effect programs and the mask texture; call before the window closes.</summary>
    public void Dispose() => shading.Dispose();

    void LogMissing(DrawKind kind)
    {
        if (missingLogged[(int)kind]) return;
        missingLogged[(int)kind] = true;
        logger.LogWarning("No drawer for {Kind} items: they are not drawn", kind);
    }
}
