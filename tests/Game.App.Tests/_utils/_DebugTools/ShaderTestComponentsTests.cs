/*
 * Checks two debug components that feed a material: one moves a probe along a path and writes its
 * place within an area as a colour, the other copies a window of prices and marks the highest. The
 * probe cases read the material before, during and after the move. The graph is checked once by
 * calling its window method directly and once by letting time pass on the host.
 */
using System.Numerics;
using _utils._DebugTools;
using Engine;
using Engine.Hosting;
using Engine.Rendering;

namespace Game.App.Tests._utils._DebugTools;

public sealed class ShaderTestComponentsTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no objects or time carry over
    /// between cases.
    /// </summary>
    readonly HeadlessHost host = new();

    // The area runs from (0, 0) to (4, 4); the probe moves 2 units a second.
    public static TheoryData<string, float[], Vector2> Paths => new()
    {
        { "two legs", [0, 0, 2, 0, 2, 2], new(0.5f, 0.5f) },
        { "a point given twice", [0, 0, 0, 0, 2, 0], new(0.5f, 0f) },
        { "past the area", [0, 0, 6, 0], new(1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void The_probe_runs_its_path_once_a_second_after_it_starts_and_tells_the_material_where_it_is(string what, float[] path, Vector2 end)
    {
        _ = what;
        var (probe, material) = Probe(path);

        // The samples fall at 0.9 s, 1.5 s and 5.5 s. The longest path, 6 units at 2 a second,
        // ends 4 s after the start, so each path is over by the last one.
        host.RunFor(0.9f);
        var waiting = (probe.IsMoving, material.GetColor(MousePosGrabber.MOUSE_POS_ID));
        host.RunFor(0.6f);
        var moving = probe.IsMoving;
        host.RunFor(4f);
        var mp = material.GetColor(MousePosGrabber.MOUSE_POS_ID);

        Assert.Equal((false, Color.White), waiting);
        Assert.True(moving);
        Assert.False(probe.IsMoving);
        // Red and green hold x and y as shares of the area: x 2 of 4 gives 0.5, and x 6 is held at
        // 1.
        Assert.Equal(end.X, mp.R, 0.03f);
        Assert.Equal(end.Y, mp.G, 0.03f);
    }

    public static TheoryData<float[], int, int> Windows => new()
    {
        { [0.2f, 0.9f, 0.9f, 0.1f], 0, 1 }, // the first of equal highest
        { [0f, 0f, 0f, 0f], 0, 0 }, // none above 0
        { [0.5f, 0.1f, 0.3f, 0.7f, 0.2f], 1, 2 }, // a window further along: 0.1, 0.3, 0.7
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_graph_window_copies_its_prices_and_names_its_highest(float[] prices, int start, int highest)
    {
        var graph = new GraphTest { totalPrices = [.. prices] };

        var index = graph.updateCurrentPrices(start, 3);

        // The index counts from the window's start: in the last row 0.7 is price 3 but place 2 of
        // the window.
        Assert.Equal(highest, index);
        Assert.Equal(prices[start..(start + 3)], graph.curPrice);
    }

    [Fact]
    public void Every_two_seconds_the_graph_gives_its_material_the_window_and_its_highest_place()
    {
        var o = host.World.Add(new SceneObject("Graph"));
        var sr = o.AddComponent<SpriteRenderer>();
        var graph = (GraphTest)o.AddComponent(new GraphTest { sr = sr });
        // Long enough for one two-second update and too short for a second.
        host.RunFor(2.1f);

        var curPrice = graph.curPrice;
        Assert.Equal(15, curPrice.Count);
        Assert.Equal(graph.totalPrices[..15], curPrice);
        Assert.All(Enumerable.Range(0, 15), k => Assert.Equal(curPrice[k], sr.Material.GetFloat($"points[{k}]")));
        // IndexOf finds the first of equal highest prices, the same choice the window method
        // makes.
        Assert.Equal(curPrice.IndexOf(curPrice.Max()), (int)sr.Material.GetFloat("maxInd"));
    }

    (MousePosGrabber, Material) Probe(float[] path)
    {
        var world = host.World;
        var o = world.Add(new SceneObject("Probe"));
        var sr = o.AddComponent<SpriteRenderer>();
        var probe = o.AddComponent<MousePosGrabber>();
        probe.circle = world.Add(new SceneObject("Circle")).Transform;
        probe.leftBottom = Marker("LeftBottom", 0, 0);
        probe.rightTop = Marker("RightTop", 4, 4);
        // The path is a flat list of x, y pairs: 0, 0, 2, 0, 2, 2 becomes the points (0, 0), (2,
        // 0) and (2, 2).
        probe.pointsObjects = [.. Enumerable.Range(0, path.Length / 2).Select(i => Marker($"Point{i}", path[2 * i], path[2 * i + 1]))];
        probe.movingSpeed = 2f;
        return (probe, sr.Material);
    }

    Transform Marker(string name, float x, float y)
    {
        var o = host.World.Add(new SceneObject(name));
        o.Transform.Position = new Vector3(x, y, 0);
        return o.Transform;
    }
}
