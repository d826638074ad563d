namespace Engine.Rendering;

/// <summary>
/// The enabled renderers and sprite masks of a world in hierarchy pre-order, the order they submit
/// in. The order is rebuilt only after one of them was enabled or disabled or the hierarchy changed.
/// </summary>
internal sealed class RendererRegistry
{
    readonly List<Renderer> drawOrder = [];
    readonly List<SpriteMask> masks = [];
    bool dirty = true;
    int builtForHierarchy = -1;
    Scene? builtForScene;

    public int Count => drawOrder.Count;

    public void MarkDirty() => dirty = true;

    public void Submit(World world, FrameList frame)
    {
        if (dirty || builtForHierarchy != world.HierarchyVersion || builtForScene != world.ActiveScene) Rebuild(world);
        foreach (var renderer in drawOrder) renderer.Submit(frame);
        foreach (var mask in masks) mask.Submit(frame);
    }

    void Rebuild(World world)
    {
        drawOrder.Clear();
        masks.Clear();
        foreach (var root in world.ActiveScene.Roots) Collect(root);
        foreach (var root in world.PersistentScene.Roots) Collect(root);
        dirty = false;
        builtForHierarchy = world.HierarchyVersion;
        builtForScene = world.ActiveScene;
    }

    void Collect(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        foreach (var component in o.components)
            if (component is Renderer { IsActiveAndEnabled: true } renderer) drawOrder.Add(renderer);
            else if (component is SpriteMask { IsActiveAndEnabled: true } mask) masks.Add(mask);
        foreach (var child in o.Transform.children) Collect(child.SceneObject);
    }
}
