using Engine.Input;
using System.Collections;
using Engine.Physics2D;
using Engine.Routines;

namespace Engine;

/// <summary>
/// A component that can be enabled and disabled and gets the per-frame calls. The world calls only
/// the frame methods a type overrides, so an idle behaviour costs nothing per frame.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;

    internal bool enabledInWorld;
    internal bool started;
    internal int updateSlot = -1;
    internal int fixedUpdateSlot = -1;
    internal bool hearsContacts;
    internal List<Coroutine>? routines;

    /// <summary>Whether the behaviour wants to run; it runs while also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            World?.CheckMainThread(this);
            enabled = value;
            if (IsDestroyed || !SceneObject.ActiveInHierarchy) return;
            if (value) EnableInWorld();
            else DisableInWorld();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabledInWorld;

    protected GameTime Time => (World ?? throw new InvalidOperationException($"{this} is not in a world.")).Time;

    protected InputState Input => (World ?? throw new InvalidOperationException($"{this} is not in a world.")).Input;

    protected internal virtual void OnEnable() { }

    /// <summary>Called once, before the first frame in which the behaviour is enabled.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    /// <summary>Called on every fixed step (50 per second by default).</summary>
    protected internal virtual void FixedUpdate() { }

    protected internal virtual void OnDisable() { }

    /// <summary>The pointer went down over this object's collider (topmost collider under the pointer).</summary>
    protected internal virtual void OnPointerDown() { }

    /// <summary>The pointer that went down over this object's collider moved while held.</summary>
    protected internal virtual void OnPointerDrag() { }

    /// <summary>The pointer that went down over this object's collider was released, wherever it is now.</summary>
    protected internal virtual void OnPointerUp() { }

    /// <summary>A collider on this object began touching another, after a fixed step.</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>A collider on this object still touches another, after each fixed step.</summary>
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }

    /// <summary>A collider on this object stopped touching another, or one of the two was disabled or destroyed.</summary>
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>A collider on this object began overlapping <paramref name="other"/>, one of them being a trigger.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    protected internal virtual void OnTriggerStay2D(Collider2D other) { }

    /// <summary>The overlap with <paramref name="other"/> ended, or one of the two was disabled or destroyed.</summary>
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// Starts a routine owned by this behaviour. It runs to its first yield at once and is stopped
    /// when the behaviour is disabled or destroyed.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!enabledInWorld)
            throw new InvalidOperationException($"Routine not started: {this} is inactive or disabled.");
        return World!.Routines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        World?.CheckMainThread(this);
        routine.Stop();
    }

    public void StopAllCoroutines()
    {
        if (routines is null) return;
        for (var i = routines.Count - 1; i >= 0; i--) routines[i].Stop();
    }

    internal override void OnActivated()
    {
        base.OnActivated();
        if (enabled && !IsDestroyed && SceneObject.ActiveInHierarchy) EnableInWorld();
    }

    internal override void OnDeactivated()
    {
        DisableInWorld();
        base.OnDeactivated();
    }

    void EnableInWorld()
    {
        if (enabledInWorld) return;
        enabledInWorld = true;
        World!.Lifecycle.Register(this);
        OnEnable();
    }

    void DisableInWorld()
    {
        if (!enabledInWorld) return;
        enabledInWorld = false;
        World!.Lifecycle.Unregister(this);
        StopAllCoroutines();
        OnDisable();
    }
}
