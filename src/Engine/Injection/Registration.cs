namespace Engine.Injection;

/// <summary>One binding as the scope builds it; its identity is the key of its single registration in the container.</summary>
internal sealed class Registration(Type implementationType, RegistrationKind kind)
{
    public Type ImplementationType { get; } = implementationType;

    public RegistrationKind Kind { get; } = kind;

    public List<Type> ServiceTypes { get; } = [];

    public object? Instance { get; init; }

    public Func<InjectionScope, object>? Factory { get; init; }

    public object[] Arguments { get; set; } = [];

    public bool Eager { get; set; }
}

internal enum RegistrationKind : byte { Type, Method, Instance, Factory }
