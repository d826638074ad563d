namespace Engine.Injection;

/// <summary>Fluent options of one binding: further service types it serves, eager creation, constructor arguments.</summary>
public sealed class Binding<T> where T : class
{
    readonly Registration registration;

    internal Binding(Registration registration) => this.registration = registration;

    /// <summary>Serves <typeparamref name="TService"/> with the same instance as well.</summary>
    public Binding<T> As<TService>() where TService : class
    {
        if (!typeof(TService).IsAssignableFrom(registration.ImplementationType))
            throw new InvalidOperationException($"'{registration.ImplementationType.Name}' cannot be bound as '{typeof(TService).Name}': it does not implement it.");
        if (!registration.ServiceTypes.Contains(typeof(TService))) registration.ServiceTypes.Add(typeof(TService));
        return this;
    }

    /// <summary>Creates the instance when the scope is built (in binding order) instead of on its first request.</summary>
    public Binding<T> Eager()
    {
        registration.Eager = true;
        return this;
    }

    /// <summary>
    /// Values the constructor and Construct methods take before the scope is asked: a parameter
    /// takes the first argument its type accepts.
    /// </summary>
    public Binding<T> WithArguments(params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        if (registration.Kind != RegistrationKind.Type)
            throw new InvalidOperationException($"Arguments apply only to a binding the container creates; '{registration.ImplementationType.Name}' is made otherwise.");
        registration.Arguments = arguments;
        return this;
    }
}
