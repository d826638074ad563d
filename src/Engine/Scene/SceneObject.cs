namespace Engine;

/// <summary>
/// An object of a scene: a name, a tag, a transform, components and children. An object built
/// outside a world (by a template builder, say) is inert until it joins one.
/// </summary>
public sealed class SceneObject
{
    static int lastInstanceId;

    internal readonly List<Component> components = new(4);
    bool activeSelf = true;
    bool activeInHierarchy;
    bool destroyQueued;

    public SceneObject(string name = "Object", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        if (parent is not null) Transform.SetParent(parent, worldPositionStays: false);
    }

    /// <summary>Tells this object from every other one made in this run, whatever its name.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public World? World { get; private set; }

    /// <summary>The scene of the root of this object, while it is in a world.</summary>
    public Scene? Scene => Transform.Root.SceneObject.rootScene;

    internal Scene? rootScene;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, every ancestor active, and in a world.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        World?.CheckMainThread(this);
        activeSelf = value;
        RefreshActivation();
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component built elsewhere; it wakes at once when the object is active.</summary>
    public Component AddComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        World?.CheckMainThread(this);
        component.Attach(this);
        components.Add(component);
        if (activeInHierarchy) World!.Lifecycle.Activate(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>This object first, then its ancestors; inactive ones only when asked.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!includeInactive && !o.ActiveInHierarchy && o.World is not null) continue;
            if (o.GetComponent<T>() is { } found) return found;
        }
        return null;
    }

    /// <summary>This object, then its descendants in pre-order; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in Transform.children)
            if (child.SceneObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>Collects matching components of this object and its descendants, in pre-order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        GetComponents(results);
        foreach (var child in Transform.children)
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Destroys this object and its children at the end of the frame (at once outside a world).</summary>
    public void Destroy()
    {
        if (IsDestroyed || destroyQueued) return;
        if (World is null)
        {
            DestroyNow();
            return;
        }
        World.CheckMainThread(this);
        destroyQueued = true;
        World.Lifecycle.QueueDestroy(this);
    }

    internal void DestroyComponent(Component component)
    {
        if (World is null)
        {
            components.Remove(component);
            component.MarkDestroyed();
            return;
        }
        World.Lifecycle.QueueDestroy(component);
    }

    /// <summary>Runs the disable and destroy calls of this subtree, then detaches it.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        destroyQueued = true;
        RefreshActivation();
        CallOnDestroy();
        Transform.DetachForDestroy();
        MarkDestroyedRecursive();
    }

    internal void RemoveComponentNow(Component component)
    {
        if (component.IsDestroyed) return;
        if (activeInHierarchy) World!.Lifecycle.Deactivate(component);
        if (component.awoken) World?.Lifecycle.InvokeOnDestroy(component);
        components.Remove(component);
        component.MarkDestroyed();
    }

    void CallOnDestroy()
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i].awoken) World?.Lifecycle.InvokeOnDestroy(components[i]);
        foreach (var child in Transform.children) child.SceneObject.CallOnDestroy();
    }

    void MarkDestroyedRecursive()
    {
        IsDestroyed = true;
        foreach (var c in components) c.MarkDestroyed();
        foreach (var child in Transform.children) child.SceneObject.MarkDestroyedRecursive();
        World = null;
        rootScene = null;
    }

    internal void JoinWorld(World? world)
    {
        if (World == world) return;
        if (World is not null && world is not null) throw new InvalidOperationException($"'{Name}' already belongs to another world.");
        World = world;
        foreach (var child in Transform.children) child.SceneObject.JoinWorld(world);
    }

    /// <summary>Re-derives active-in-hierarchy for this subtree and runs enable or disable calls where it changed.</summary>
    internal void RefreshActivation()
    {
        var parent = Transform.Parent;
        var shouldBeActive = activeSelf && !destroyQueued && World is not null &&
                             (parent is null ? rootScene is not null : parent.SceneObject.activeInHierarchy);
        if (shouldBeActive == activeInHierarchy) return;
        activeInHierarchy = shouldBeActive;
        var lifecycle = World!.Lifecycle;
        // Callbacks may flip activation again or add components; re-check on every step.
        for (var i = 0; i < components.Count && activeInHierarchy == shouldBeActive; i++)
        {
            if (shouldBeActive) lifecycle.Activate(components[i]);
            else lifecycle.Deactivate(components[i]);
        }
        if (activeInHierarchy != shouldBeActive) return;
        var children = Transform.children;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.RefreshActivation();
    }

    public override string ToString() => Name;
}
