using System.Numerics;

namespace Engine.Physics2D;

/// <summary>
/// A 2D shape on an object, in the object's local space. While enabled and active it is in its
/// world's <see cref="ColliderRegistry"/>, where the pointer finds it. Triggers take pointer events
/// like any other collider: the flag only matters to bodies, which come with the physics library.
/// </summary>
public abstract class Collider2D : Behaviour
{
    internal int registrySlot = -1;

    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre relative to the object's origin, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The world-space box around the shape.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Whether an enabled, active collider covers a world point (edges included).</summary>
    public bool OverlapPoint(Vector2 worldPoint) => IsActiveAndEnabled && Contains(worldPoint);

    protected abstract bool Contains(Vector2 worldPoint);

    protected Matrix3x2 LocalToWorld => Planar.To2D(Transform.LocalToWorldMatrix);

    /// <summary>A world point in the collider's local space; false when a zero scale flattens the object.</summary>
    protected bool TryToLocal(Vector2 worldPoint, out Vector2 localPoint)
    {
        if (!Matrix3x2.Invert(LocalToWorld, out var toLocal))
        {
            localPoint = default;
            return false;
        }
        localPoint = Vector2.Transform(worldPoint, toLocal);
        return true;
    }

    protected internal sealed override void OnEnable() => World!.Colliders.Add(this);

    protected internal sealed override void OnDisable() => World!.Colliders.Remove(this);
}
