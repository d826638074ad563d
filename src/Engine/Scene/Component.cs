namespace Engine;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="SceneObject"/>. Plain components get the
/// created and destroyed calls; <see cref="Behaviour"/> adds enabling and the per-frame calls.
/// </summary>
public abstract class Component
{
    SceneObject? sceneObject;
    CancellationTokenSource? destroyCancellation;

    internal bool awoken;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => SceneObject.Transform;

    public World? World => sceneObject?.World;

    public string Name => SceneObject.Name;

    /// <summary>True once the component (or its object) was destroyed; its fields stay readable.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the component is destroyed, so waits it started end with it.</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (IsDestroyed) return new CancellationToken(canceled: true);
            destroyCancellation ??= new CancellationTokenSource();
            return destroyCancellation.Token;
        }
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Destroys an object at the end of the frame.</summary>
    public static void Destroy(SceneObject? target) => target?.Destroy();

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed) return;
        if (target is Transform) throw new InvalidOperationException("A transform is removed only with its object.");
        target.SceneObject.DestroyComponent(target);
    }

    internal void Attach(SceneObject owner) => sceneObject = owner;

    /// <summary>Called once, when the object is first active in the hierarchy (or when added to an active object).</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called once, when the component is destroyed, if it was ever awoken.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Called when this object's transform (or an ancestor's) changed parent.</summary>
    protected internal virtual void OnTransformParentChanged() { }

    internal virtual void OnActivated()
    {
        if (awoken) return;
        awoken = true;
        Awake();
    }

    internal virtual void OnDeactivated() { }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        if (destroyCancellation is null) return;
        destroyCancellation.Cancel();
        destroyCancellation.Dispose();
        destroyCancellation = null;
    }

    public override string ToString() => sceneObject is null ? GetType().Name : $"{sceneObject.Name} ({GetType().Name})";
}
