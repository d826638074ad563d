using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics2D;

/// <summary>
/// A circle around the offset. It stays a circle under uneven scale: the radius grows with the
/// larger of the x and y scales.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => SetShape(ref radius, value);
    }

    public Vector2 WorldCenter => Vector2.Transform(Offset, LocalToWorld);

    public float WorldRadius => Radius * Planar.MaxAxisScale(LocalToWorld);

    public override Rect Bounds
    {
        get
        {
            var r = WorldRadius;
            var c = WorldCenter;
            return new Rect(c.X - r, c.Y - r, 2 * r, 2 * r);
        }
    }

    protected override bool Contains(Vector2 worldPoint)
    {
        var r = WorldRadius;
        return Vector2.DistanceSquared(worldPoint, WorldCenter) <= r * r;
    }

    internal override void AddShapes(in Matrix3x2 toBody, List<Shape> shapes) =>
        ColliderShapes.AddCircle(shapes, Density, Vector2.Transform(Offset, toBody), Radius * Planar.MaxAxisScale(toBody));
}
