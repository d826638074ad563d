using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics2D;

/// <summary>Turns collider outlines, already in a body's frame, into the solver's convex shapes.</summary>
internal static class ColliderShapes
{
    /// <summary>Shapes thinner than this have no area to collide with and are left out.</summary>
    const float MinimumArea = 1e-6f;

    public static void AddCircle(List<Shape> shapes, float density, Vector2 center, float radius)
    {
        if (!(radius > 0) || !float.IsFinite(radius)) return;
        shapes.Add(new CircleShape(radius, density) { Position = center.ToAether() });
    }

    /// <summary>Maps the corners by <paramref name="toBody"/>; a mirroring map or either winding is fine, and a concave outline is split.</summary>
    public static void AddPolygon(List<Shape> shapes, float density, in Matrix3x2 toBody, ReadOnlySpan<Vector2> corners)
    {
        var vertices = new Vertices(corners.Length);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, toBody);
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return;
            vertices.Add(p.ToAether());
        }
        if (MathF.Abs(vertices.GetSignedArea()) < MinimumArea) return;
        vertices.ForceCounterClockWise();
        if (vertices.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            shapes.Add(new PolygonShape(vertices, density));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Earclip, true, 0.001f, false))
            if (MathF.Abs(piece.GetSignedArea()) >= MinimumArea) shapes.Add(new PolygonShape(piece, density));
    }
}
