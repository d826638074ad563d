/*
 * Finds by reflection which callbacks a behaviour type overrides and keeps the answer per type, so
 * Lifecycle.Register adds a behaviour only to the frame lists it needs.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Physics2D;

namespace Engine;

/// <summary>Which per-frame and physics methods a behaviour type overrides, found once per type.</summary>
internal readonly record struct LifecycleHooks(bool Update, bool FixedUpdate, bool Pointer, bool Contacts)
{
    /// <summary>
    /// Shared by all threads; in a race GetOrAdd may run the factory twice, which is harmless
    /// because the result depends only on the type.
    /// </summary>
    static readonly ConcurrentDictionary<Type, LifecycleHooks> cache = new();

    public static LifecycleHooks Of(Type type) => cache.GetOrAdd(type, static t => new LifecycleHooks(
        Overrides(t, nameof(Behaviour.Update)),
        Overrides(t, nameof(Behaviour.FixedUpdate)),
        Overrides(t, nameof(Behaviour.OnPointerDown)) || Overrides(t, nameof(Behaviour.OnPointerDrag)) || Overrides(t, nameof(Behaviour.OnPointerUp)),
        Overrides(t, nameof(Behaviour.OnCollisionEnter2D), typeof(Collision2D)) || Overrides(t, nameof(Behaviour.OnCollisionStay2D), typeof(Collision2D)) ||
        Overrides(t, nameof(Behaviour.OnCollisionExit2D), typeof(Collision2D)) || Overrides(t, nameof(Behaviour.OnTriggerEnter2D), typeof(Collider2D)) ||
        Overrides(t, nameof(Behaviour.OnTriggerStay2D), typeof(Collider2D)) || Overrides(t, nameof(Behaviour.OnTriggerExit2D), typeof(Collider2D))));

    /// <summary>
    /// GetMethod returns the most derived version, so a declaring type other than Behaviour means
    /// an override, even one inherited from a class in between.
    /// </summary>
    static bool Overrides(Type type, string method, params Type[] parameters) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters)?.DeclaringType != typeof(Behaviour);
}
