/*
 * Checks how LocationScroller pans a wide backdrop while the pointer is held near a side of the
 * view. Stage builds a headless host with a camera of known width, a backdrop and its scroller,
 * and returns the host with the backdrop's transform. The tests then script pointer input in world
 * coordinates, run frames and compare where the backdrop ends up.
 */
using System.Numerics;
using _LocationsCore;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Game.Core.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Game.Play.Tests._LocationsCore;

public sealed class LocationScrollerTests
{
    // A 20-unit backdrop under a camera 10 units wide: walls at -5 and 5, edge zones 2 units wide.
    public static TheoryData<float, float, float> Holds => new()
    {
        // where the pointer is held (world x), for how long, where the backdrop ends up
        { 4.5f, 2f, -3f },
        { -4.5f, 2f, 3f },
        { 3.2f, 1f, -1.5f },
        { 2.8f, 2f, 0f },
        { -2.8f, 2f, 0f },
        { 0f, 2f, 0f },
        { 4.5f, 5f, -5f },
        { -4.5f, 5f, 5f },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_held_pointer_in_an_edge_zone_pans_the_backdrop_toward_that_side_until_its_edge_shows(float heldAtX, float seconds, float endX)
    {
        var (host, backdrop) = Stage(new Vector2(20, 4));

        host.Hold(PointerTarget.WorldPoint(heldAtX, 1f), seconds);

        Assert.Equal(endX, backdrop.Position.X, 1e-3f);
        Assert.Equal((1f, 2f), (backdrop.Position.Y, backdrop.Position.Z));
    }

    [Fact]
    public void The_backdrop_keeps_panning_while_the_pointer_is_dragged_along_the_edge_and_stops_when_it_is_let_go()
    {
        var (host, backdrop) = Stage(new Vector2(20, 4));
        var input = host.ScriptedInput;
        var edge = host.ScreenPointOf(PointerTarget.WorldPoint(4.5f, 0f));

        // Held for 60 frames, one second.

        input.PointerDown(edge);
        // The pointer moves only vertically, so it stays in the right edge zone throughout and the
        // pan must not break off because of the movement.
        for (var i = 1; i < 60; i++) input.PointerMove(edge + new Vector2(0, i), afterFrames: i);
        input.PointerUp(edge, afterFrames: 60);
        // The release is due after 60 frames, so the 61st lets it take effect before the position
        // is read.
        host.RunFrames(61);
        var released = backdrop.Position.X;
        host.RunFor(1f);

        Assert.Equal(-1.5f, released, 1e-3f);
        Assert.Equal(released, backdrop.Position.X);
    }

    [Fact]
    public void A_backdrop_without_a_sprite_is_logged_and_left_where_it_is()
    {
        var log = new RecordingLogger();
        var (host, backdrop) = Stage(null, new World(log));

        host.Hold(PointerTarget.WorldPoint(4.5f, 0f), 1f);

        Assert.Equal(0f, backdrop.Position.X);
        Assert.Contains(log.At(LogLevel.Error), m => m.Contains("cannot scroll"));
    }

    static (HeadlessHost Host, Transform Backdrop) Stage(Vector2? spriteSize, World? world = null)
    {
        var host = new HeadlessHost(world);
        var cameras = TestCameras.Add(host.World);
        // The orthographic size is half the view's height, so a width of 10 needs 10 / (2 *
        // aspect), whatever the screen's shape.
        cameras.MainCamera.OrthographicSize = 10f / (2f * host.World.Screen.Aspect);
        var backdrop = host.World.Add(new SceneObject("Backdrop"));
        backdrop.Transform.Position = new Vector3(0, 1, 2);
        var sprite = backdrop.AddComponent<SpriteRenderer>();
        if (spriteSize is { } size) sprite.Sprite = new Sprite("backdrop") { Size = size };
        backdrop.AddComponent<LocationScroller>().Construct(cameras);
        host.RunFrames(2);
        return (host, backdrop.Transform);
    }
}
