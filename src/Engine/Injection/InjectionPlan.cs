using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Injection;

/// <summary>
/// How to create and inject one type, found once per type: the constructor the container uses and
/// the Construct methods, most basic type first.
/// </summary>
internal sealed class InjectionPlan
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, InjectionPlan> cache = new();

    InjectionPlan(Type type)
    {
        Type = type;
        Constructor = ChooseConstructor(type);
        Constructs = FindConstructs(type);
    }

    public Type Type { get; }

    /// <summary>The public constructor with the most parameters, or null when the type has none.</summary>
    public Step? Constructor { get; }

    public Step[] Constructs { get; }

    public static InjectionPlan Of(Type type) => cache.GetOrAdd(type, static t => new InjectionPlan(t));

    static Step? ChooseConstructor(Type type)
    {
        if (type.IsAbstract) return null;
        ConstructorInfo? best = null;
        foreach (var c in type.GetConstructors())
            if (best is null || c.GetParameters().Length > best.GetParameters().Length) best = c;
        return best is null ? null : new Step(best, ConstructorInvoker.Create(best), null);
    }

    static Step[] FindConstructs(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Add(t);
        chain.Reverse();

        var steps = new List<Step>();
        foreach (var t in chain)
        {
            MethodInfo? found = null;
            foreach (var m in t.GetMethods(Declared))
            {
                // An override is reached through the base declaration's virtual call.
                if (m.Name != "Construct" || m.GetBaseDefinition() != m) continue;
                if (found is not null)
                    throw new InvalidOperationException($"'{t.Name}' declares more than one Construct method; keep one.");
                if (m.IsGenericMethodDefinition)
                    throw new InvalidOperationException($"'{t.Name}.Construct' is generic; the injector cannot choose its type arguments.");
                found = m;
            }
            if (found is not null) steps.Add(new Step(found, null, MethodInvoker.Create(found)));
        }
        return [.. steps];
    }

    /// <summary>A constructor or method with its parameters and the invoker that calls it (invokers pass exceptions on unwrapped).</summary>
    internal sealed class Step(MethodBase method, ConstructorInvoker? constructorInvoker, MethodInvoker? methodInvoker)
    {
        public MethodBase Method { get; } = method;

        public ParameterInfo[] Parameters { get; } = method.GetParameters();

        public string Describe() => Method is ConstructorInfo
            ? $"the constructor of {TypeName.Of(Method.DeclaringType!)}"
            : $"{TypeName.Of(Method.DeclaringType!)}.Construct";

        public object Create(Span<object?> arguments) => constructorInvoker!.Invoke(arguments);

        public void Call(object target, Span<object?> arguments) => methodInvoker!.Invoke(target, arguments);
    }
}
