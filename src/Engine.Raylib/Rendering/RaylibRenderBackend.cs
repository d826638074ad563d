using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws a sorted frame list into the window through raylib, each item by the drawer of its
/// renderer's kind: world items through the main camera into the letterbox (none without a
/// camera), interface items straight into it, clipped to their clip rectangles. Items of a
/// renderer kind that has no drawer are not drawn; that is logged once per kind.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    readonly DrawContext context;
    readonly GlyphDrawer glyphs;
    readonly ILogger logger;
    readonly Dictionary<Type, IDrawItemDrawer> registered = [];
    readonly Dictionary<Type, IDrawItemDrawer?> resolved = [];
    Type? lastType;
    IDrawItemDrawer? lastDrawer;

    internal RaylibRenderBackend(SpriteArtLoader art, ILogger logger)
    {
        context = new DrawContext(art);
        this.logger = logger;
        glyphs = new GlyphDrawer(logger);
        Register<SpriteRenderer>(new SpriteDrawer());
        Register<Engine.UI.Image>(new ImageDrawer());
        Register<UIText>(glyphs);
        Register<WorldText>(glyphs);
    }

    /// <summary>Set by the host whenever the window changes size.</summary>
    internal Letterbox Letterbox { get; set; }

    /// <summary>Draws the items of <typeparamref name="TRenderer"/> and of its subclasses without a drawer of their own.</summary>
    internal void Register<TRenderer>(IDrawItemDrawer drawer) where TRenderer : Renderer
    {
        ArgumentNullException.ThrowIfNull(drawer);
        registered[typeof(TRenderer)] = drawer;
        resolved.Clear();
        lastType = null;
    }

    public void Render(FrameList frame, Camera? camera)
    {
        context.Begin(camera, Letterbox);
        // Nothing here is 3D: a quad mirrored by a negative scale must show, not be culled as a back face.
        Rlgl.DisableBackfaceCulling();
        Rect? clip = null;
        for (var i = 0; i < frame.Count; i++)
        {
            ref readonly var item = ref frame[i];
            if (!item.ScreenSpace && !context.HasCamera) continue;
            // Clipped items come in runs (a scroll view's rows), so the scissor changes per run, not per item.
            if (item.ClipRect != clip)
            {
                clip = item.ClipRect;
                Scissor(clip);
            }
            DrawerFor(item.Renderer.GetType())?.Draw(in item, context);
        }
        if (clip is not null) Scissor(null);
    }

    /// <summary>Frees the fonts rasterised for texts; main thread only.</summary>
    public void Dispose() => glyphs.Dispose();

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

    // Items come in runs of one kind, so the last answer is nearly always the one.
    IDrawItemDrawer? DrawerFor(Type rendererType)
    {
        if (rendererType == lastType) return lastDrawer;
        if (!resolved.TryGetValue(rendererType, out var drawer))
        {
            drawer = Resolve(rendererType);
            resolved[rendererType] = drawer;
            if (drawer is null) logger.LogWarning("No drawer for {Renderer}: its items are not drawn", rendererType.Name);
        }
        lastType = rendererType;
        lastDrawer = drawer;
        return drawer;
    }

    IDrawItemDrawer? Resolve(Type rendererType)
    {
        for (var type = rendererType; type is not null && type != typeof(Renderer); type = type.BaseType)
            if (registered.TryGetValue(type, out var drawer)) return drawer;
        return null;
    }
}
