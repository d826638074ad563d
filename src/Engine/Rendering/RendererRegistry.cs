using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// The enabled renderers and sprite masks of a world in hierarchy pre-order, the order they submit
/// in, and its canvases with their graphics. World renderers and masks submit first, then each
/// canvas's graphics, the canvases by sorting order and then hierarchy order. The orders are
/// rebuilt only after a renderer, sprite mask, canvas, canvas group or rect mask was enabled or
/// disabled, a canvas's order changed, or the hierarchy changed.
/// </summary>
internal sealed class RendererRegistry
{
    readonly List<Renderer> drawOrder = [];
    readonly List<SpriteMask> masks = [];
    readonly List<Canvas> canvases = [];
    bool dirty = true;
    int builtForHierarchy = -1;
    Scene? builtForScene;

    public int Count => drawOrder.Count;

    public void MarkDirty() => dirty = true;

    /// <summary>The enabled canvases, back to front.</summary>
    public List<Canvas> Canvases(World world)
    {
        EnsureBuilt(world);
        return canvases;
    }

    /// <summary>
    /// Submits this frame's draw items. A world renderer wholly outside the main camera's view is
    /// left out: the backend draws through that camera, so nothing of it would show.
    /// </summary>
    public void Submit(World world, FrameList frame)
    {
        EnsureBuilt(world);
        var view = world.Cameras.Main?.VisibleRect;
        foreach (var renderer in drawOrder)
            if (view is not { } shown || shown.Overlaps(renderer.Bounds)) renderer.Submit(frame);
        foreach (var mask in masks) mask.Submit(frame);
        foreach (var canvas in canvases) canvas.Submit(frame);
    }

    void EnsureBuilt(World world)
    {
        if (dirty || builtForHierarchy != world.HierarchyVersion || builtForScene != world.ActiveScene) Rebuild(world);
    }

    void Rebuild(World world)
    {
        drawOrder.Clear();
        masks.Clear();
        canvases.Clear();
        foreach (var root in world.ActiveScene.Roots) Collect(root, default);
        foreach (var root in world.PersistentScene.Roots) Collect(root, default);
        SortCanvases();
        dirty = false;
        builtForHierarchy = world.HierarchyVersion;
        builtForScene = world.ActiveScene;
    }

    void Collect(SceneObject o, InterfaceScope scope)
    {
        if (!o.ActiveInHierarchy) return;
        var components = o.components;
        foreach (var component in components)
        {
            switch (component)
            {
                case Canvas { IsActiveAndEnabled: true } canvas:
                    canvas.parentCanvas = scope.Canvas;
                    canvas.graphics.Clear();
                    canvases.Add(canvas);
                    // Masks clip within their own canvas only, so a list opened on a canvas of its own shows whole.
                    scope = scope with { Canvas = canvas, Mask = null };
                    break;
                case Canvas:
                    // A switched-off canvas hides everything on it.
                    return;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    group.parentGroup = scope.Group;
                    scope = scope with { Group = group };
                    break;
                case RectMask { IsActiveAndEnabled: true } mask:
                    mask.parentMask = scope.Mask;
                    scope = scope with { Mask = mask };
                    break;
            }
        }
        foreach (var component in components)
        {
            if (component is SpriteMask { IsActiveAndEnabled: true } spriteMask) masks.Add(spriteMask);
            if (component is not Renderer { IsActiveAndEnabled: true } renderer) continue;
            if (renderer is Graphic graphic)
            {
                graphic.Place(scope.Canvas, scope.Group, scope.Mask);
                scope.Canvas?.graphics.Add(graphic);
            }
            else
            {
                drawOrder.Add(renderer);
            }
        }
        foreach (var child in o.Transform.children) Collect(child.SceneObject, scope);
    }

    /// <summary>Stable, so canvases of one order stay in hierarchy order; there are few of them.</summary>
    void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var j = i - 1;
            for (; j >= 0 && canvases[j].SortingOrder > canvas.SortingOrder; j--) canvases[j + 1] = canvases[j];
            canvases[j + 1] = canvas;
        }
    }

    /// <summary>The innermost canvas, canvas group and mask around the objects being collected.</summary>
    readonly record struct InterfaceScope(Canvas? Canvas, CanvasGroup? Group, RectMask? Mask);
}
