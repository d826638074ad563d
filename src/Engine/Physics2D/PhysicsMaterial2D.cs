namespace Engine.Physics2D;

/// <summary>
/// How a surface rubs and bounces. Immutable, so one instance can be shared by many colliders.
/// Two touching surfaces mix their friction as the square root of the product and take the
/// larger bounciness.
/// </summary>
public sealed class PhysicsMaterial2D
{
    public static readonly PhysicsMaterial2D Default = new();

    public float Friction { get; init; } = 0.4f;

    /// <summary>0 stops dead, 1 bounces back at the speed it came in.</summary>
    public float Bounciness { get; init; }
}
