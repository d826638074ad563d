/*
 * Keeps an outline of local corners and derives three things from it: world bounds, a point test
 * and the shapes for the solver. The corners are stored without the offset, so each of the three
 * applies it itself. Until Points is set the outline is empty, with default bounds and no point
 * inside.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics2D;

/// <summary>A simple polygon (convex or not) by its corner points in local space, shifted by the offset.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    Vector2[] points = [];

    /// <summary>At least three corners, in either winding.</summary>
    public Vector2[] Points
    {
        get => points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(value));
            SetShape(ref points, value);
        }
    }

    public override Rect Bounds
    {
        get
        {
            // With no corners the loop would leave min above max, an inside-out rectangle.
            if (points.Length == 0) return default;
            var m = LocalToWorld;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in points)
            {
                var w = Vector2.Transform(p + Offset, m);
                min = Vector2.Min(min, w);
                max = Vector2.Max(max, w);
            }
            return Rect.FromMinMax(min, max);
        }
    }

    protected override bool Contains(Vector2 worldPoint)
    {
        if (points.Length < 3 || !TryToLocal(worldPoint, out var p)) return false;
        p -= Offset;
        // Even-odd rule: count the edges a ray to +x crosses.
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            // An edge counts only if exactly one end is above p, which skips level edges and so
            // keeps the division from meeting zero. For the square (0,0), (2,0), (2,2), (0,2) and
            // p (1,1), only the edge at x = 2 toggles: inside.
            var a = points[i];
            var b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside;
    }

    internal override void AddShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        Span<Vector2> corners = points.Length <= 16 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) corners[i] = points[i] + Offset;
        ColliderShapes.AddPolygon(shapes, Density, toBody, corners);
    }
}
