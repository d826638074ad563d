using Engine.Rendering;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws a sorted frame list into the window through raylib, each item by the drawer of its
/// renderer's kind, with the main camera into the letterbox. Items of a renderer kind that has no
/// drawer are not drawn; that is logged once per kind.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend
{
    readonly DrawContext context;
    readonly ILogger logger;
    readonly Dictionary<Type, IDrawItemDrawer> registered = [];
    readonly Dictionary<Type, IDrawItemDrawer?> resolved = [];
    Type? lastType;
    IDrawItemDrawer? lastDrawer;

    internal RaylibRenderBackend(SpriteArtLoader art, ILogger logger)
    {
        context = new DrawContext(art);
        this.logger = logger;
        Register<SpriteRenderer>(new SpriteDrawer());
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
        if (camera is null) return;
        context.Begin(camera, Letterbox);
        // Nothing here is 3D: a quad mirrored by a negative scale must show, not be culled as a back face.
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < frame.Count; i++)
        {
            ref readonly var item = ref frame[i];
            DrawerFor(item.Renderer.GetType())?.Draw(in item, context);
        }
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
