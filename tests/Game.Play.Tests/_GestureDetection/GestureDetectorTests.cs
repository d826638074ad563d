/*
 * Pins down how pointer input becomes touches, drags, clicks, double clicks and swipes, with the
 * distance and time limits between them. Each test scripts the pointer on a GestureStage, whose
 * listener writes down every gesture as text, and then compares that record. Limits are held from
 * both sides by one value just inside and one just outside. Timings are counted in frames of 1/60
 * s, so a change in how many frames a tap or drag takes also shifts the cases.
 */
using System.Numerics;
using _GestureDetection;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics2D;

namespace Game.Play.Tests._GestureDetection;

public sealed class GestureDetectorTests
{
    [Fact]
    public void A_tap_is_down_up_and_a_click_at_world_points()
    {
        var stage = new GestureStage();

        stage.Host.Tap(PointerTarget.WorldPoint(0.5f, -1f));

        Assert.Equal(["TouchDown", "TouchDown(0.5,-1,0)", "TouchUp(False)", "clicked"], stage.Listener.Heard);
    }

    /// <summary>
    /// The threshold lies between 0.04 and 0.06 world units, about 4.3 and 6.5 pixels at 108 pixels
    /// per unit.
    /// </summary>
    [Theory]
    [InlineData(0.04f, false)]
    [InlineData(0.06f, true)]
    public void A_small_move_stays_a_tap_only_within_the_drag_threshold(float distance, bool dragged)
    {
        var stage = new GestureStage();

        stage.DragBy(new Vector2(0, distance), frames: 2);

        var heard = stage.Listener.Heard;
        Assert.Contains($"TouchUp({dragged})", heard);
        Assert.Equal(!dragged, heard.Contains("clicked"));
        Assert.Equal(dragged, heard.Any(h => h.StartsWith("Dragged(", StringComparison.Ordinal)));
        Assert.DoesNotContain(heard, h => h.StartsWith("Swiped", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pointer_brought_back_to_the_down_point_stops_dragging_but_stays_dragged()
    {
        var stage = new GestureStage();
        var out1 = GestureStage.Centre + new Vector2(0.5f * GestureStage.PixelsPerUnit, 0);
        stage.Host.ScriptedInput.PointerDown(GestureStage.Centre);
        stage.Host.ScriptedInput.PointerMove(out1, afterFrames: 1);
        stage.Host.ScriptedInput.PointerMove(GestureStage.Centre, afterFrames: 2);
        stage.Host.ScriptedInput.PointerUp(GestureStage.Centre, afterFrames: 3);
        // The last scripted step is due after 3 frames, so four frames play the whole gesture.
        stage.Host.RunFrames(4);

        // The return to the down point raises no second Dragged, yet the release still reports
        // True and so gives no click.
        Assert.Equal(["TouchDown", "TouchDown(0,0,0)", "Dragged(0.5,0,0)", "TouchUp(True)"], stage.Listener.Heard);
    }

    /// <summary>
    /// Each sector owns its lower edge, counted anticlockwise from the right. Off the edges, (2,
    /// -1) lies at about 333 degrees and is right, and (-2, -1) at about 207 is left.
    /// </summary>
    [Theory]
    [InlineData(1, 0, SwipeDirection.right)]
    [InlineData(0, 1, SwipeDirection.up)]
    [InlineData(-1, 0, SwipeDirection.left)]
    [InlineData(0, -1, SwipeDirection.down)]
    [InlineData(1, 1, SwipeDirection.up)]      // 45: the lower edge of up
    [InlineData(-1, 1, SwipeDirection.left)]   // 135
    [InlineData(-1, -1, SwipeDirection.down)]  // 225
    [InlineData(1, -1, SwipeDirection.right)]  // 315
    [InlineData(2, -1, SwipeDirection.right)]
    [InlineData(-2, -1, SwipeDirection.left)]
    public void A_quick_flick_is_a_swipe_by_its_direction_sector(int x, int y, SwipeDirection expected)
    {
        var stage = new GestureStage();
        // Whole pixels from the screen centre keep the diagonals exact in world space.
        var end = GestureStage.Centre + new Vector2(x, -y) * 40f;

        // Screen y grows downward, which is why y is negated in the end point: (0, 1) ends at
        // (960, 500), above the centre.
        stage.Host.Drag(PointerTarget.ScreenPoint(GestureStage.Centre), PointerTarget.ScreenPoint(end), frames: 6);

        Assert.Equal($"Swiped({expected})", stage.Listener.Heard[^1]);
        Assert.Single(stage.Listener.Heard, h => h.StartsWith("Swiped", StringComparison.Ordinal));
        Assert.DoesNotContain("clicked", stage.Listener.Heard);
    }

    /// <summary>
    /// The up comes one frame after the given count, so 33 frames make 34/60 = 0.57 s. The time
    /// limit lies between that and 0.62 s.
    /// </summary>
    [Theory]
    [InlineData(0.08f, 6, false)] // dragged, but not past the swipe distance
    [InlineData(0.5f, 6, true)]
    [InlineData(0.5f, 33, true)]  // up 0.57 s after down
    [InlineData(0.5f, 36, false)] // 0.62 s: too slow
    public void A_drag_is_a_swipe_only_when_long_and_quick_enough(float distance, int frames, bool swiped)
    {
        var stage = new GestureStage();

        stage.DragBy(new Vector2(distance, 0), frames);

        Assert.Contains("TouchUp(True)", stage.Listener.Heard);
        Assert.Equal(swiped, stage.Listener.Heard.Contains("Swiped(right)"));
    }

    /// <summary>
    /// A tap itself takes two frames, so the ups are the waiting frames plus 2 apart: 21 + 2 = 23.
    /// </summary>
    [Theory]
    [InlineData(21, true)]  // ups 23 frames (0.38 s) apart
    [InlineData(23, false)] // ups 25 frames (0.42 s) apart
    public void A_second_tap_is_a_double_click_only_within_the_window(int framesBetween, bool doubled)
    {
        var stage = new GestureStage();

        stage.Tap();
        stage.Host.RunFrames(framesBetween);
        stage.Tap();

        string[] clicks = doubled ? ["clicked", "clicked", "doubleClicked"] : ["clicked", "clicked"];
        // "licked" matches both "clicked" and "doubleClicked", whose capital C would escape a
        // search for the whole word.
        Assert.Equal(clicks, stage.Listener.Heard.Where(h => h.EndsWith("licked", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_third_quick_tap_is_a_plain_click_and_a_fourth_pairs_with_it()
    {
        var stage = new GestureStage();

        // The ups are only two frames apart, so nothing but the pairing itself can keep the third
        // tap from doubling with the second.
        for (var i = 0; i < 4; i++) stage.Tap();

        Assert.Equal(["clicked", "clicked", "doubleClicked", "clicked", "clicked", "doubleClicked"],
            stage.Listener.Heard.Where(h => h.EndsWith("licked", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_late_second_tap_starts_a_new_pair()
    {
        var stage = new GestureStage();

        stage.Tap();
        // Longer than the window, so the next tap counts as the first of a pair and the one after
        // it completes that pair.
        stage.Host.RunFor(1f);
        stage.Tap();
        stage.Tap();

        Assert.Equal(["clicked", "clicked", "clicked", "doubleClicked"],
            stage.Listener.Heard.Where(h => h.EndsWith("licked", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_windows_follow_game_time_so_a_slowed_game_widens_them()
    {
        var stage = new GestureStage();
        stage.Host.World.Time.TimeScale = 0.5f;

        stage.Tap();
        // With the tap's own two frames the ups are 32 frames apart. At full speed 25 frames are
        // already too many, so the double click proves that scaled time is used.
        stage.Host.RunFrames(30); // 0.53 s of real time, 0.27 s of game time
        stage.Tap();

        Assert.Equal("doubleClicked", stage.Listener.Heard[^1]);
    }

    [Fact]
    public void A_touch_that_begins_over_the_interface_is_dropped()
    {
        var stage = new GestureStage();
        stage.Host.World.PointerRouter.AddInterfaceRaycaster(new Everywhere());

        stage.Tap();
        stage.DragBy(new Vector2(1, 0));

        // Not even TouchDown is recorded: the touch is dropped as a whole, for the tap and the
        // drag alike.
        Assert.Empty(stage.Listener.Heard);
    }

    [Fact]
    public void A_detector_without_a_listener_raises_nothing_and_an_adapter_without_a_detector_hears_nothing()
    {
        var stage = new GestureStage();
        stage.Host.World.Add(ItemAt("Lone", 6)).AddComponent<GestureDetector>().Construct(stage.Provider);
        var orphan = stage.Host.World.Add(ItemAt("Orphan", -6)).AddComponent<GestureStage.RecordingItem>();
        stage.Host.RunFrame();

        stage.Host.Tap("Lone");
        stage.Host.Swipe("Lone", Vector2.UnitX, 0.5f);
        stage.Host.Tap("Orphan");
        stage.Host.Swipe("Orphan", Vector2.UnitX, 0.5f);

        Assert.Empty(orphan.Heard);
        Assert.Empty(stage.Listener.Heard);
    }

    /// <summary>
    /// The box reaches 0.5 to each side of x, so items at 6 and -6 stay clear of the stage's own
    /// item, which covers -2 to 2.
    /// </summary>
    static SceneObject ItemAt(string name, float x)
    {
        var item = new SceneObject(name);
        item.Transform.Position = new Vector3(x, 0, 0);
        item.AddComponent(new BoxCollider2D { Size = new Vector2(1, 1) });
        return item;
    }

    sealed class Everywhere : IInterfaceRaycaster
    {
        /// <summary>
        /// Claims every screen point for the interface, wherever the touch begins.
        /// </summary>
        public bool Raycast(Vector2 screenPoint) => true;
    }
}
