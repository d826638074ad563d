/*
 * Derives one local rectangle from offset and size for world bounds, point tests and the solver's
 * polygon.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics2D;

/// <summary>A rectangle of <see cref="Size"/> around the offset; it rotates and scales with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set => SetShape(ref size, value);
    }

    public override Rect Bounds => LocalRect.Transformed(LocalToWorld);

    /// <summary>
    /// A zero scale leaves no inverse transform, so a flattened box contains no point.
    /// </summary>
    protected override bool Contains(Vector2 worldPoint) => TryToLocal(worldPoint, out var local) && LocalRect.Contains(local);

    internal override void AddShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        var (min, max) = (LocalRect.Min, LocalRect.Max);
        // Corners must follow the perimeter, or the outline would cross itself.
        ColliderShapes.AddPolygon(shapes, Density, toBody, [min, new(max.X, min.Y), max, new(min.X, max.Y)]);
    }

    /// <summary>
    /// Offset X 1 with width 2 spans x from 0 to 2.
    /// </summary>
    Rect LocalRect => new(Offset.X - Size.X * 0.5f, Offset.Y - Size.Y * 0.5f, Size.X, Size.Y);
}
