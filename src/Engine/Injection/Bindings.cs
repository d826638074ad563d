namespace Engine.Injection;

/// <summary>
/// The binding API an installer writes to. Every binding but <see cref="Factory{T}"/> is a single
/// shared instance; it is created lazily on its first request unless marked eager.
/// </summary>
public sealed class Bindings
{
    internal List<Registration> Registrations { get; } = [];

    /// <summary>A single <typeparamref name="T"/>, made by its constructor, then its Construct methods.</summary>
    public Binding<T> Single<T>() where T : class => Add<T>(new Registration(typeof(T), RegistrationKind.Type), typeof(T));

    /// <summary>A single <typeparamref name="TImplementation"/>, served only as <typeparamref name="TService"/>.</summary>
    public Binding<TImplementation> Single<TService, TImplementation>() where TService : class where TImplementation : class, TService =>
        Add<TImplementation>(new Registration(typeof(TImplementation), RegistrationKind.Type), typeof(TService));

    /// <summary>A single <typeparamref name="T"/> made by <paramref name="create"/> (no Construct call: the method does all).</summary>
    public Binding<T> Single<T>(Func<InjectionScope, T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        return Add<T>(new Registration(typeof(T), RegistrationKind.Method) { Factory = create }, typeof(T));
    }

    /// <summary>An existing object; the scope never disposes it.</summary>
    public Binding<T> Instance<T>(T instance) where T : class
    {
        ArgumentNullException.ThrowIfNull(instance);
        return Add<T>(new Registration(typeof(T), RegistrationKind.Instance) { Instance = instance }, typeof(T));
    }

    /// <summary>A new object from <paramref name="create"/> on every request.</summary>
    public void Factory<T>(Func<InjectionScope, T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        Add<T>(new Registration(typeof(T), RegistrationKind.Factory) { Factory = create }, typeof(T));
    }

    Binding<T> Add<T>(Registration registration, Type serviceType) where T : class
    {
        registration.ServiceTypes.Add(serviceType);
        Registrations.Add(registration);
        return new Binding<T>(registration);
    }
}
