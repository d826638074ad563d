/*
 * Checks the lines that MyGizmos draws around colliders and placing areas. Each test builds a
 * scene object, lets MyGizmos add its line, runs one frame and finds the draw by name in the
 * host's recorder, then compares points and styling.
 */
using _CoreServicesAndTools._MainInfrastructure;
using System.Numerics;
using _utils._DebugTools;
using Engine;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Rendering;

namespace Game.Core.Tests._utils._DebugTools;

public sealed class MyGizmosTests
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// The box spans local x -0.5 to 1.5 and y -0.5 to 0.5, so its corner (-0.5, 0.5) lands at
    /// (1.5, 0.5), the first point expected; the order of points counts too. The circle's empty
    /// array means that no outline is drawn at all.
    /// </summary>
    public static TheoryData<string, Func<Collider2D>, Vector2[]> Colliders => new()
    {
        // the item stands at (2, 1), turned a quarter left: local (x, y) lands at (2 - y, 1 + x)
        { "box", () => new BoxCollider2D { Size = new Vector2(2, 1), Offset = new Vector2(0.5f, 0) }, [new(1.5f, 0.5f), new(1.5f, 2.5f), new(2.5f, 2.5f), new(2.5f, 0.5f)] },
        { "polygon", () => new PolygonCollider2D { Points = [new(0, 0), new(1, 0), new(0, 2)] }, [new(2, 1), new(2, 2), new(0, 1)] },
        { "circle", () => new CircleCollider2D { Radius = 1 }, [] },
    };

    [Theory]
    [MemberData(nameof(Colliders))]
    public void A_collider_outline_lies_on_the_turned_collider_turned_once(string shape, Func<Collider2D> make, Vector2[] expected)
    {
        var item = host.World.Add(new SceneObject("Crate"));
        item.Transform.Position = new Vector3(2, 1, 0);
        item.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var collider = item.AddComponent(make());

        MyGizmos.VisualizeCollider(item.Transform, (Collider2D)collider);
        host.RunFrame();

        var outline = host.Recorder.Find("Collider for Crate", DrawKind.Line);
        Assert.Equal(expected.Length > 0, outline is not null);
        if (outline is not { } draw) return;
        var points = host.Recorder.PointsOf(draw).ToArray();
        Assert.Equal(expected.Length, points.Length);
        for (var i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i], points[i]) < 1e-4f, $"{shape} point {i}: expected {expected[i]}, got {points[i]}");
        var line = (LineRenderer)draw.Renderer;
        // The line hangs under the turned item, so a turn applied to its points as well could show
        // up above as a second quarter turn.
        Assert.Same(item.Transform, line.Transform.Parent);
        Assert.True(line.Loop);
        Assert.Equal((Color.Green, GameSortingLayers.VeryTop, 300, 0.1f), (line.StartColor, draw.SortingLayerName, draw.SortingOrder, line.Width));
    }

    [Fact]
    public void A_placing_area_is_a_closed_circle_of_thirty_points_that_follows_its_centre()
    {
        var parent = host.World.Add(new SceneObject("Slot"));
        var line = MyGizmos.HighlightPlacingArea(new Vector3(1, 2, 0), 2f, Color.Red, parent.Transform, "Slot");
        // Centre and radius both change here, so the points must lie 1 away from (-3, 0), not 2
        // away from (1, 2). The first point is at angle zero: (-3 + 1, 0) = (-2, 0).
        MyGizmos.updateLine(line, new Vector3(-3, 0, 0), 1f);
        host.RunFrame();

        var draw = host.Recorder.Find("Line_Circ_Slot", DrawKind.Line)!.Value;
        var points = host.Recorder.PointsOf(draw).ToArray();
        Assert.Equal(30, points.Length);
        Assert.All(points, p => Assert.Equal(1f, Vector2.Distance(p, new Vector2(-3, 0)), 4));
        Assert.Equal(new Vector2(-2, 0), points[0]);
        Assert.Equal((Color.Red, Color.Red, GameSortingLayers.VeryTop, 100, 0.1f, true), (line.StartColor, line.EndColor, draw.SortingLayerName, draw.SortingOrder, line.Width, line.Loop));
    }
}
