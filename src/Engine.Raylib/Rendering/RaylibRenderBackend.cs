using Engine.Rendering;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws a sorted frame list into the window through raylib, each item by the drawer of its kind,
/// shaded by its material's effect and clipped by its masks: world items through the main camera
/// into the letterbox (none without a camera), interface items straight into it, clipped to their
/// clip rectangles. Items of a kind that has no drawer are not drawn; that is logged once per kind.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    readonly DrawContext context;
    readonly ILogger logger;
    readonly ItemShading shading;
    readonly GlyphDrawer glyphs;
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
        Register(DrawKind.RadialFill, new RadialFillDrawer());
        glyphs = new GlyphDrawer(logger);
        Register(DrawKind.Glyphs, glyphs);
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
        context.Begin(camera, Letterbox);
        shading.BeginFrame(frame);
        // Nothing here is 3D: a quad mirrored by a negative scale must show, not be culled as a back face.
        Rlgl.DisableBackfaceCulling();
        Rect? clip = null;
        for (var i = 0; i < frame.Count; i++)
        {
            ref readonly var item = ref frame[i];
            if (!item.ScreenSpace && !context.HasCamera) continue;
            if (drawers[(int)item.Kind] is not { } drawer)
            {
                LogMissing(item.Kind);
                continue;
            }
            // Clipped items come in runs (a scroll view's rows), so the scissor changes per run, not per item.
            if (item.ClipRect != clip)
            {
                clip = item.ClipRect;
                Scissor(clip);
            }
            if (shading.Begin(in item, i, context)) drawer.Draw(in item, context);
        }
        if (clip is not null) Scissor(null);
        shading.EndFrame();
    }

    /// <summary>Frees the effect programs, the mask texture and the texts' fonts; call before the window closes.</summary>
    public void Dispose()
    {
        shading.Dispose();
        glyphs.Dispose();
    }

    /// <summary>Limits drawing to a screen rectangle inside the letterbox, or to the whole letterbox.</summary>
    void Scissor(Rect? screenRect)
    {
        var box = Letterbox;
        if (screenRect is not { } r)
        {
            Raylib_cs.Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
            return;
        }
        var left = Math.Clamp((int)MathF.Floor(r.X), 0, box.Width);
        var top = Math.Clamp((int)MathF.Floor(r.Y), 0, box.Height);
        var right = Math.Clamp((int)MathF.Ceiling(r.X + r.Width), left, box.Width);
        var bottom = Math.Clamp((int)MathF.Ceiling(r.Y + r.Height), top, box.Height);
        Raylib_cs.Raylib.BeginScissorMode(box.X + left, box.Y + top, right - left, bottom - top);
    }

    void LogMissing(DrawKind kind)
    {
        if (missingLogged[(int)kind]) return;
        missingLogged[(int)kind] = true;
        logger.LogWarning("No drawer for {Kind} items: they are not drawn", kind);
    }
}
