/*
 * Checks how a scroller turns pointer drags into a position counted in items, and how that
 * position comes to rest. The constructor sets up five items, 0 to 4, and collects each reported
 * value in a list. Tests set the inertia, snapping, loop or draggable switches they need, drag,
 * let the host run on, and compare the resting position with the last report. At sensitivity 4 on
 * a width of 1000, 250 pixels are one item.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A 1000-unit wide scroller across the screen's centre, a drag of its whole width moving 4 items.</summary>
public sealed class ScrollerTests : IDisposable
{
    readonly InterfaceStage stage = new();
    readonly Scroller scroller;
    readonly List<float> reported = [];

    public ScrollerTests()
    {
        var view = stage.Place(b => b.Object("Scroller").Rect(InterfaceStage.Half, InterfaceStage.Half, InterfaceStage.Half, Vector2.Zero, new Vector2(1000, 300))
            .Image("ui/panel").Add(out Scroller s));
        scroller = view.GetComponent<Scroller>()!;
        scroller.ScrollDirection = ScrollDirection.Horizontal;
        scroller.ScrollSensitivity = 4;
        scroller.TotalCount = 5;
        scroller.OnValueChanged(reported.Add);
        stage.Host.RunFrame();
    }

    public void Dispose() => stage.Dispose();

    void DragLeft(float pixels, int frames) => stage.Host.Drag(PointerTarget.ScreenPoint(1200, 540), PointerTarget.ScreenPoint(1200 - pixels, 540), frames);

    public static TheoryData<string, bool, bool, float, float> Drags => new()
    {
        // what, snapping, loop, pixels dragged left from item 1, rest
        { "a drag stops where it let go", false, false, 250, 2f },
        { "a drag past the last item stops at it", false, false, 2000, 4f },
        { "a drag back past the first stops at it", false, false, -600, 0f },
        { "with loop the position runs on past the first", false, true, -500, -1f },
        { "snapping settles on the nearest item", true, false, 340, 2f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_slow_drag_moves_the_position_in_items_and_it_comes_to_rest_as_set_up(string what, bool snap, bool loop, float pixels, float rest)
    {
        // The label only tells the cases apart in the test results.
        _ = what;
        (scroller.Inertia, scroller.SnapEnabled, scroller.Loop, scroller.Position) = (false, snap, loop, 1);
        DragLeft(pixels, 30);
        stage.Host.RunFor(2f);

        Assert.Equal(rest, scroller.Position, 3);
        Assert.Equal(scroller.Position, reported[^1]);
        Assert.Equal((false, 0f), (scroller.IsDragging, scroller.Velocity));
    }

    [Fact]
    public void A_flung_drag_glides_on_after_the_release_and_snaps_to_a_whole_item()
    {
        (scroller.Inertia, scroller.SnapEnabled) = (true, true);
        // Let go short of halfway to item 1: only the glide carries it there or beyond.
        DragLeft(100, 4);
        var released = scroller.Position;
        stage.Host.RunFor(3f);

        // Without the glide, 100 pixels would be 0.4 of an item, which rounds back to 0.
        Assert.InRange(released, 0.1f, 0.49f);
        Assert.True(scroller.Position >= 1, $"no glide: let go at {released}, rests at {scroller.Position}");
        Assert.Equal(MathF.Round(scroller.Position), scroller.Position);
        Assert.Equal(0f, scroller.Velocity);
    }

    [Fact]
    public void A_scroller_that_is_not_draggable_keeps_its_position_and_a_listener_may_switch_it_off_as_a_drag_begins()
    {
        scroller.Draggable = false;
        DragLeft(300, 10);
        var switchedOff = scroller.Position;

        scroller.Draggable = true;
        scroller.DragBegan += _ => scroller.Draggable = false;
        // The listener runs as this drag begins, so none of its 300 pixels, worth 1.2 items, may
        // reach the position.
        DragLeft(300, 10);

        Assert.Equal((0f, 0f), (switchedOff, scroller.Position));
        Assert.Empty(reported);
    }

    [Fact]
    public void Setting_the_position_stops_a_glide_and_is_reported_once()
    {
        scroller.Inertia = true;
        DragLeft(300, 3);
        scroller.Position = 3;
        stage.Host.RunFor(1f);

        // A glide still running would have carried the position away from 3 during that second.
        Assert.Equal((3f, 0f, 3f), (scroller.Position, scroller.Velocity, reported[^1]));
    }
}
