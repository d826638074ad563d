using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame methods a behaviour type overrides, found once per type.</summary>
internal readonly record struct LifecycleHooks(bool Update, bool FixedUpdate, bool Pointer)
{
    static readonly ConcurrentDictionary<Type, LifecycleHooks> cache = new();

    public static LifecycleHooks Of(Type type) => cache.GetOrAdd(type, static t => new LifecycleHooks(
        Overrides(t, nameof(Behaviour.Update)),
        Overrides(t, nameof(Behaviour.FixedUpdate)),
        Overrides(t, nameof(Behaviour.OnPointerDown)) || Overrides(t, nameof(Behaviour.OnPointerDrag)) || Overrides(t, nameof(Behaviour.OnPointerUp))));

    static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
