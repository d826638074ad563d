using Engine.Injection;

namespace Engine.Templates;

/// <summary>
/// A registered builder of an object tree. Each build gives a fresh, detached tree; instantiating
/// injects it before it joins the world, so Construct always runs before Awake, OnEnable and Start.
/// </summary>
public sealed class Template
{
    readonly Func<SceneBuilder, SceneObject> build;

    internal Template(string key, Func<SceneBuilder, SceneObject> build)
    {
        Key = key;
        this.build = build;
    }

    public string Key { get; }

    /// <summary>A fresh tree, not in any world and not injected.</summary>
    public SceneObject Build()
    {
        var root = build(new SceneBuilder())
            ?? throw new InvalidOperationException($"Template '{Key}' built nothing.");
        if (root.World is not null || root.Transform.Parent is not null)
            throw new InvalidOperationException($"Template '{Key}' must return a new root object, not '{root.Name}' from elsewhere.");
        return root;
    }

    /// <summary>Builds, injects from <paramref name="scope"/>, and adds the tree as a root of <paramref name="scene"/>.</summary>
    public SceneObject Instantiate(InjectionScope scope, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = BuildInjected(scope);
        scene.Add(root);
        return root;
    }

    /// <summary>Builds, injects from <paramref name="scope"/>, and places the tree under <paramref name="parent"/>, keeping its local pose.</summary>
    public SceneObject Instantiate(InjectionScope scope, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = BuildInjected(scope);
        root.Transform.SetParent(parent, worldPositionStays: false);
        return root;
    }

    SceneObject BuildInjected(InjectionScope scope)
    {
        ArgumentNullException.ThrowIfNull(scope);
        var root = Build();
        scope.InjectTree(root);
        return root;
    }

    public override string ToString() => Key;
}
