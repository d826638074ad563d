using System.Numerics;
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests.Rendering;

public class LineStripTests
{
    public static TheoryData<Vector2[], bool, Vector2[]> Strips => new()
    {
        // straight: the edges run half the width either side
        { [new(0, 0), new(10, 0)], false, [new(0, 1), new(10, 1)] },
        // a right-angle corner: the miter reaches the corner of the widened lines
        { [new(0, 0), new(10, 0), new(10, 10)], false, [new(0, 1), new(9, 1), new(9, 10)] },
        // a closed square: every corner is mitred, the first and last too
        { [new(0, 0), new(10, 0), new(10, 10), new(0, 10)], true, [new(1, 1), new(9, 1), new(9, 9), new(1, 9)] },
        // a repeated point takes its neighbour's direction instead of failing
        { [new(0, 0), new(0, 0), new(10, 0)], false, [new(0, 1), new(0, 1), new(10, 1)] },
        // turning straight back is capped square, not spiked
        { [new(0, 0), new(10, 0), new(0, 0)], false, [new(0, 1), new(10, 1), new(0, -1)] },
    };

    [Theory]
    [MemberData(nameof(Strips))]
    public void Edges_are_mitred_at_the_joins(Vector2[] points, bool loop, Vector2[] expectedLeft)
    {
        var left = new Vector2[points.Length];
        var right = new Vector2[points.Length];

        LineStrip.Expand(points, loop, halfWidth: 1f, left, right);

        for (var i = 0; i < points.Length; i++)
        {
            Assert.True(Vector2.Distance(expectedLeft[i], left[i]) < 1e-4f, $"point {i}: expected {expectedLeft[i]}, got {left[i]}");
            // the other edge mirrors this one through the point
            Assert.True(Vector2.Distance(points[i] * 2 - expectedLeft[i], right[i]) < 1e-4f, $"point {i}: right edge {right[i]}");
        }
    }

    [Fact]
    public void A_hairpin_miter_is_cut_to_the_limit()
    {
        Vector2[] points = [new(0, 0), new(100, 0), new(0, 1)];
        var left = new Vector2[3];
        var right = new Vector2[3];

        LineStrip.Expand(points, loop: false, halfWidth: 1f, left, right);

        Assert.InRange(Vector2.Distance(points[1], left[1]), 1f, 4.0001f);
    }
}
