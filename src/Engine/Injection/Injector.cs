/*
 * Builds objects and runs their Construct methods by reflection, working from the cached
 * InjectionPlan of each type. Create calls the constructor and then the Constructs, while Inject
 * and InjectTree run only the Constructs on objects that already exist. Every call gets its
 * parameters from Arguments, which may ask the scope for a service, and making that service can
 * lead back into Create. The class keeps no state of its own.
 */
namespace Engine.Injection;

/// <summary>
/// Creates objects and calls their Construct methods with parameters from a scope. A parameter
/// first takes a matching explicit argument, then the scope's service of its type.
/// </summary>
internal static class Injector
{
    public static object Create(InjectionScope scope, Type type, object[] arguments)
    {
        var plan = InjectionPlan.Of(type);
        var constructor = plan.Constructor
            ?? throw new InvalidOperationException($"'{TypeName.Of(type)}' has no public constructor the container can call.");
        var instance = constructor.Create(Arguments(scope, constructor, arguments, type, null));
        // The same explicit arguments are offered again here, so one the constructor took can also
        // fill a Construct parameter.
        CallConstructs(scope, instance, plan, arguments, null);
        return instance;
    }

    public static void Inject(InjectionScope scope, object target) =>
        CallConstructs(scope, target, InjectionPlan.Of(target.GetType()), [], null);

    /// <summary>Every component of the tree, pre-order, inactive objects included.</summary>
    public static void InjectTree(InjectionScope scope, SceneObject root)
    {
        var transforms = ListPool<Transform>.Rent();
        try
        {
            // The transforms are gathered once, before any Construct runs, so objects that a
            // Construct adds to the tree are not visited by this loop.
            root.Transform.GetDescendants(transforms);
            foreach (var transform in transforms)
            {
                // A Construct may add components; they are part of the tree and get theirs too.
                var components = transform.SceneObject.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    var component = components[i];
                    var plan = InjectionPlan.Of(component.GetType());
                    // An earlier Construct may have destroyed this component, so the check comes
                    // just before its own calls.
                    if (plan.Constructs.Length > 0 && !component.IsDestroyed) CallConstructs(scope, component, plan, [], component);
                }
            }
        }
        finally { ListPool<Transform>.Return(transforms); }
    }

    static void CallConstructs(InjectionScope scope, object target, InjectionPlan plan, object[] arguments, Component? component)
    {
        // Parameters are resolved step by step, so a base type's Construct has finished before the
        // services of a derived one are requested.
        foreach (var step in plan.Constructs)
            step.Call(target, Arguments(scope, step, arguments, plan.Type, component));
    }

    static object?[] Arguments(InjectionScope scope, InjectionPlan.Step step, object[] given, Type target, Component? component)
    {
        var parameters = step.Parameters;
        if (parameters.Length == 0) return [];
        var values = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var type = parameters[i].ParameterType;
            // Arguments are not used up: given "a" and "b", two string parameters both receive
            // "a". A null argument matches nothing.
            var argument = Array.Find(given, type.IsInstanceOfType);
            if (argument is not null)
            {
                values[i] = argument;
                continue;
            }
            bool found;
            object? value;
            try { found = scope.TryResolve(type, out value); }
            catch (MissingServiceException e)
            {
                // Each level of nested creation adds its requester to the message, while
                // ServiceType stays the type that was missing at the bottom.
                throw new MissingServiceException(e.ServiceType,
                    $"{e.Message} It was needed for parameter '{parameters[i].Name}' of {Requester(step, target, component)}.", e);
            }
            // A parameter's default value is not consulted, so an optional parameter without a
            // service also throws.
            if (!found)
                throw new MissingServiceException(type,
                    $"No service '{TypeName.Of(type)}' for parameter '{parameters[i].Name}' of {Requester(step, target, component)} (scope '{scope.Name}').");
            values[i] = value;
        }
        return values;
    }

    static string Requester(InjectionPlan.Step step, Type target, Component? component)
    {
        if (component is not null)
            return $"{step.Describe()}, component {TypeName.Of(component.GetType())} on '{PathOf(component.SceneObject)}'";
        // An inherited Construct names both types, as in "Base.Construct of Derived".
        return step.Method.DeclaringType == target ? step.Describe() : $"{step.Describe()} of {TypeName.Of(target)}";
    }

    /// <summary>"Root/Child/Leaf": the object's names up its chain of parents.</summary>
    internal static string PathOf(SceneObject sceneObject)
    {
        var names = new List<string>();
        for (var t = sceneObject.Transform; t is not null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
