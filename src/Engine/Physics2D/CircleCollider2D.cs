using System.Numerics;

namespace Engine.Physics2D;

/// <summary>
/// A circle around the offset. It stays a circle under uneven scale: the radius grows with the
/// larger of the x and y scales.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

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
}
