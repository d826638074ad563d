using Microsoft.Extensions.Logging;
using Microsoft.Extensions.DependencyInjection;

namespace Engine.Injection;

/// <summary>
/// A container of services built from installers: the application scope, or a child such as the
/// main scene's, which has its own bindings and falls back to its parent for what it lacks. A
/// child's own bindings shadow its parent's; a parent never sees its children. Disposing a scope
/// disposes the singletons it created, nothing of its parent and no bound instance. Main thread only.
/// </summary>
public sealed class InjectionScope : IServiceProvider, IDisposable
{
    readonly Dictionary<Type, Registration> services = [];
    readonly List<Registration> creating = [];
    readonly ServiceProvider container;
    bool disposed;

    InjectionScope(string name, InjectionScope? parent, IEnumerable<IInstaller> installers)
    {
        Name = name;
        Parent = parent;
        var bind = new Bindings();
        foreach (var installer in installers) installer.Install(bind);

        IServiceCollection collection = new ServiceCollection();
        foreach (var registration in bind.Registrations)
        {
            foreach (var serviceType in registration.ServiceTypes)
                if (!services.TryAdd(serviceType, registration))
                    throw new InvalidOperationException($"'{TypeName.Of(serviceType)}' is bound twice in scope '{name}'.");
            collection.Add(Describe(registration));
        }
        container = collection.BuildServiceProvider();

        try
        {
            foreach (var registration in bind.Registrations)
                if (registration.Eager) Get(registration);
        }
        catch
        {
            container.Dispose();
            throw;
        }
    }

    public string Name { get; }

    public InjectionScope? Parent { get; }

    /// <summary>A scope with no parent, such as the application's.</summary>
    public static InjectionScope CreateRoot(string name, params IEnumerable<IInstaller> installers) => new(name, null, installers);

    /// <summary>A scope with its own bindings that resolves the rest from this one; eager singletons are made now.</summary>
    public InjectionScope CreateChild(string name, params IEnumerable<IInstaller> installers)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        return new InjectionScope(name, this, installers);
    }

    public T Resolve<T>() where T : notnull => (T)Resolve(typeof(T));

    public object Resolve(Type serviceType) =>
        TryResolve(serviceType, out var value)
            ? value!
            : throw new MissingServiceException(serviceType, $"No service '{TypeName.Of(serviceType)}' in scope '{Name}' or its parents.");

    /// <summary>The service, or null when no scope up the chain binds it.</summary>
    public object? GetService(Type serviceType) => TryResolve(serviceType, out var value) ? value : null;

    /// <summary>A new object made by its constructor and Construct methods; the scope does not keep or dispose it.</summary>
    public T Create<T>(params object[] arguments) where T : class
    {
        ArgumentNullException.ThrowIfNull(arguments);
        ObjectDisposedException.ThrowIf(disposed, this);
        return (T)Injector.Create(this, typeof(T), arguments);
    }

    /// <summary>Calls the Construct methods of an existing object.</summary>
    public void Inject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        ObjectDisposedException.ThrowIf(disposed, this);
        Injector.Inject(this, target);
    }

    /// <summary>Calls the Construct methods of every component of the tree, pre-order, inactive objects included.</summary>
    public void InjectTree(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        ObjectDisposedException.ThrowIf(disposed, this);
        Injector.InjectTree(this, root);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        container.Dispose();
    }

    public override string ToString() => Name;

    /// <summary>The scope itself answers for the container; then this scope's bindings, then its parents'.</summary>
    internal bool TryResolve(Type serviceType, out object? value)
    {
        ArgumentNullException.ThrowIfNull(serviceType);
        ObjectDisposedException.ThrowIf(disposed, this);
        if (serviceType == typeof(InjectionScope) || serviceType == typeof(IServiceProvider))
        {
            value = this;
            return true;
        }
        for (var scope = this; scope is not null; scope = scope.Parent)
        {
            if (!scope.services.TryGetValue(serviceType, out var registration)) continue;
            value = scope.Get(registration);
            return true;
        }
        return TryMakeLogger(serviceType, out value);
    }

    /// <summary>A service asking for its own logger category gets one from the bound logger factory.</summary>
    bool TryMakeLogger(Type serviceType, out object? value)
    {
        value = null;
        if (!serviceType.IsGenericType || serviceType.GetGenericTypeDefinition() != typeof(ILogger<>)) return false;
        if (!TryResolve(typeof(ILoggerFactory), out var factory)) return false;
        value = Activator.CreateInstance(typeof(Logger<>).MakeGenericType(serviceType.GenericTypeArguments), factory);
        return true;
    }

    // Each binding is one keyed registration, so an instance serving several types is made, and disposed, once.
    object Get(Registration registration) => container.GetRequiredKeyedService(registration.ImplementationType, registration);

    ServiceDescriptor Describe(Registration registration) => registration.Kind switch
    {
        RegistrationKind.Instance => ServiceDescriptor.KeyedSingleton(registration.ImplementationType, registration, registration.Instance!),
        RegistrationKind.Factory => ServiceDescriptor.KeyedTransient(registration.ImplementationType, registration, (_, _) => Make(registration)),
        _ => ServiceDescriptor.KeyedSingleton(registration.ImplementationType, registration, (_, _) => Make(registration)),
    };

    object Make(Registration registration)
    {
        if (creating.Contains(registration))
        {
            var cycle = string.Join(" -> ", creating.Select(r => TypeName.Of(r.ImplementationType)));
            throw new InvalidOperationException($"Circular dependency in scope '{Name}': {cycle} -> {TypeName.Of(registration.ImplementationType)}.");
        }
        creating.Add(registration);
        try
        {
            if (registration.Kind == RegistrationKind.Type) return Injector.Create(this, registration.ImplementationType, registration.Arguments);
            return registration.Factory!(this)
                ?? throw new InvalidOperationException($"The binding of '{TypeName.Of(registration.ImplementationType)}' in scope '{Name}' made nothing.");
        }
        finally
        {
            creating.RemoveAt(creating.Count - 1);
        }
    }
}
