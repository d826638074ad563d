using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Widens a polyline into a strip: for every point its two edge points, mitred where segments
/// meet, so consecutive quads share their corners and joins have no gaps or overlaps.
/// </summary>
internal static class LineStrip
{
    // A very sharp corner's miter is cut to this many half widths, so it cannot spike off the line.
    const float MiterLimit = 4f;

    /// <param name="left">Receives one edge point per point; <paramref name="right"/> the other.</param>
    public static void Expand(ReadOnlySpan<Vector2> points, bool loop, float halfWidth, Span<Vector2> left, Span<Vector2> right)
    {
        var n = points.Length;
        for (var i = 0; i < n; i++)
        {
            var hasBefore = i > 0 || loop;
            var hasAfter = i < n - 1 || loop;
            var incoming = hasBefore ? Direction(points[(i - 1 + n) % n], points[i]) : Vector2.Zero;
            var outgoing = hasAfter ? Direction(points[i], points[(i + 1) % n]) : Vector2.Zero;
            if (incoming == Vector2.Zero) incoming = outgoing;
            if (outgoing == Vector2.Zero) outgoing = incoming;
            if (incoming == Vector2.Zero) incoming = outgoing = Vector2.UnitX;

            var normalIn = Perpendicular(incoming);
            var normalOut = Perpendicular(outgoing);
            var sum = normalIn + normalOut;
            Vector2 miter;
            float length;
            if (sum.LengthSquared() < 1e-8f)
            {
                // A segment that turns straight back has no miter; the incoming normal caps it square.
                miter = normalIn;
                length = halfWidth;
            }
            else
            {
                miter = Vector2.Normalize(sum);
                length = halfWidth / MathF.Max(Vector2.Dot(miter, normalOut), 1f / MiterLimit);
            }
            left[i] = points[i] + miter * length;
            right[i] = points[i] - miter * length;
        }
    }

    static Vector2 Direction(Vector2 from, Vector2 to)
    {
        var d = to - from;
        var lengthSquared = d.LengthSquared();
        return lengthSquared < 1e-12f ? Vector2.Zero : d / MathF.Sqrt(lengthSquared);
    }

    static Vector2 Perpendicular(Vector2 d) => new(-d.Y, d.X);
}
