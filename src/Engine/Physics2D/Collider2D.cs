using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics2D;

/// <summary>
/// A 2D shape on an object, in the object's local space. While enabled and active it is in its
/// world's <see cref="ColliderRegistry"/>, where the pointer finds it, and in its world's
/// <see cref="PhysicsWorld2D"/>: part of the nearest enabled <see cref="Rigidbody2D"/> on its object
/// or an ancestor, or else a static shape that follows its transform. Triggers take pointer events
/// like any other collider.
/// </summary>
public abstract class Collider2D : Behaviour
{
    internal int registrySlot = -1;
    internal ColliderBinding? binding;
    internal int shapeVersion;
    bool isTrigger;
    float density = 1f;
    Vector2 offset;
    PhysicsMaterial2D? sharedMaterial;

    /// <summary>A trigger is passed through and reports overlaps instead of colliding.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => SetShape(ref isTrigger, value);
    }

    /// <summary>The shape's centre relative to the object's origin, in local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set => SetShape(ref offset, value);
    }

    /// <summary>Mass per unit of area, used when the body works its mass out from its colliders.</summary>
    public float Density
    {
        get => density;
        set => SetShape(ref density, value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Density must be a finite number of at least 0."));
    }

    /// <summary>This collider's surface; null takes the body's, and then <see cref="PhysicsMaterial2D.Default"/>.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => sharedMaterial;
        set => SetShape(ref sharedMaterial, value);
    }

    /// <summary>The body this collider is part of, or null when it stands alone.</summary>
    public Rigidbody2D? AttachedRigidbody => binding?.Rigidbody;

    /// <summary>The world-space box around the shape.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Whether an enabled, active collider covers a world point (edges included).</summary>
    public bool OverlapPoint(Vector2 worldPoint) => IsActiveAndEnabled && Contains(worldPoint);

    protected abstract bool Contains(Vector2 worldPoint);

    /// <summary>Adds the shape, mapped into a body's frame by <paramref name="toBody"/>, as convex pieces.</summary>
    internal abstract void AddShapes(in Matrix3x2 toBody, List<Shape> shapes);

    /// <summary>Sets a field the physics shape is built from, so the shape is rebuilt before the next step.</summary>
    private protected void SetShape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        shapeVersion++;
    }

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

    protected internal sealed override void OnEnable()
    {
        World!.Colliders.Add(this);
        World.Physics2D.Add(this);
    }

    protected internal sealed override void OnDisable()
    {
        World!.Colliders.Remove(this);
        World.Physics2D.Remove(this);
    }

    /// <summary>A new parent may bring a different body.</summary>
    protected internal sealed override void OnTransformParentChanged()
    {
        if (IsActiveAndEnabled) World!.Physics2D.BodiesChanged();
    }
}
