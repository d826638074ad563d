using System.Numerics;

namespace Engine.Physics2D;

/// <summary>
/// One collision as the receiving collider sees it: <see cref="OtherCollider"/> is the receiver,
/// <see cref="Collider"/> the one it touched. A value, so keeping it is safe and costs nothing.
/// </summary>
public readonly struct Collision2D
{
    readonly Vector2 point0, point1;

    internal Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity, Vector2 normal, int contactCount, Vector2 point0, Vector2 point1)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        RelativeVelocity = relativeVelocity;
        Normal = normal;
        ContactCount = contactCount;
        this.point0 = point0;
        this.point1 = point1;
    }

    /// <summary>The collider that was touched.</summary>
    public Collider2D Collider { get; }

    /// <summary>The collider receiving the call.</summary>
    public Collider2D OtherCollider { get; }

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;

    /// <summary>The touched collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The touched body's velocity minus the receiver's as the step began: on enter, the impact.</summary>
    public Vector2 RelativeVelocity { get; }

    /// <summary>Unit vector from the touched collider towards the receiver: the way the receiver is pushed. Zero on exit.</summary>
    public Vector2 Normal { get; }

    /// <summary>World points where the shapes touch: one or two, none on exit.</summary>
    public int ContactCount { get; }

    public Vector2 GetContactPoint(int index) => (uint)index < (uint)ContactCount
        ? index == 0 ? point0 : point1
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {ContactCount} contact points.");
}
