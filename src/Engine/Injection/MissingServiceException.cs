namespace Engine.Injection;

/// <summary>A scope was asked for a service that neither it nor its parents bind.</summary>
public sealed class MissingServiceException(Type serviceType, string message, Exception? inner = null)
    : InvalidOperationException(message, inner)
{
    public Type ServiceType { get; } = serviceType;
}
