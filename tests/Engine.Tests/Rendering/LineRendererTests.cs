/*
 * Checks how a line turns its positions into drawn points and bounds, and when it is drawn at all.
 * Each test attaches a LineRenderer to an object in the stage's world, runs a frame and reads the
 * points back from the recorder.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class LineRendererTests
{
    readonly Stage stage = new();

    /// <summary>
    /// Second row, for (1, 0): scaling gives (2, 0), the quarter turn (0, 2) and the move (2, 3).
    /// The other point lands on (0, 1) either way, so the first one tells the two modes apart.
    /// </summary>
    [Theory]
    // The object sits at (2, 1), turned a quarter left and scaled by 2; the points are (1, 0) and (0, 1).
    [InlineData(true, 1f, 0f, 0f, 1f)]
    [InlineData(false, 2f, 3f, 0f, 1f)]
    public void Points_are_world_positions_or_follow_the_object(bool useWorldSpace, float ax, float ay, float bx, float by)
    {
        var o = stage.World.Add(new SceneObject("Rope"));
        o.Transform.Position = new Vector3(2, 1, 0);
        o.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        o.Transform.LocalScale = new Vector3(2, 2, 1);
        var line = new LineRenderer { UseWorldSpace = useWorldSpace, Width = 0.5f };
        // The differing z values must leave no trace in the drawn 2D points.
        line.SetPositions([new Vector3(1, 0, 5), new Vector3(0, 1, -5)]);
        o.AddComponent(line);

        stage.Host.RunFrame();

        var recorder = stage.Host.Recorder;
        var drawn = recorder.Find("Rope", DrawKind.Line)!.Value;
        Vector2 a = new(ax, ay), b = new(bx, by);
        var points = recorder.PointsOf(drawn);
        Assert.Equal(2, points.Length);
        Near(a, points[0]);
        Near(b, points[1]);
        // the bounds of the points, widened by half the width on every side
        Near(Vector2.Min(a, b) - new Vector2(0.25f), drawn.WorldRect.Min);
        // The margin is 0.25 in both rows, so the object's scale of 2 does not widen the line.
        Near(Vector2.Max(a, b) + new Vector2(0.25f), drawn.WorldRect.Max);
        Assert.Null(drawn.SpriteKey);
    }

    [Fact]
    public void Fewer_than_two_points_draw_nothing_and_growing_keeps_the_points()
    {
        var line = new LineRenderer();
        stage.World.Add(new SceneObject("Rope")).AddComponent(line);
        line.PositionCount = 1;
        line.SetPosition(0, new Vector3(3, 4, 0));
        stage.Host.RunFrame();
        Assert.False(stage.Host.Recorder.IsDrawn("Rope"));

        // Growing keeps point 0 and fills the new places with zero, which makes the line drawable
        // at once. Index 3 equals the count and is out of range.
        line.PositionCount = 3;
        stage.Host.RunFrame();
        Assert.Equal([new Vector2(3, 4), Vector2.Zero, Vector2.Zero], stage.Host.Recorder.PointsOf(stage.Host.Recorder.Find("Rope")!.Value).ToArray());
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.One));
    }

    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
