/*
 * Keeps the ordered root objects of a scene and brings objects built outside into its world. Add
 * is the public way in; Transform also calls AddRoot and RemoveRoot when an object loses or gains
 * a parent, and the pair keeps the list and the root's rootScene in step.
 */
namespace Engine;

/// <summary>The root objects of one loaded scene, in hierarchy order.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = [];

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public string Name { get; }

    public World World { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Adds a root object built outside the world; it becomes live at once.</summary>
    public SceneObject Add(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.Transform.Parent is not null) throw new InvalidOperationException($"'{root.Name}' has a parent; only roots join a scene.");
        if (root.IsDestroyed) throw new InvalidOperationException($"'{root.Name}' is destroyed.");
        if (root.rootScene == this) return root;
        root.rootScene?.RemoveRoot(root);
        // Activation needs both a world and a root scene, so both are set before
        // RefreshActivation. A root moved while already active gets no second round of enable
        // calls.
        root.JoinWorld(World);
        AddRoot(root);
        root.RefreshActivation();
        return root;
    }

    internal int IndexOfRoot(SceneObject root) => roots.IndexOf(root);

    internal void AddRoot(SceneObject root)
    {
        roots.Add(root);
        root.rootScene = this;
        World.HierarchyChanged();
    }

    internal void RemoveRoot(SceneObject root)
    {
        roots.Remove(root);
        root.rootScene = null;
        World.HierarchyChanged();
    }

    public override string ToString() => Name;
}
