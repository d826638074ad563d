/*
 * Checks the headless host that drives the engine in tests: scripted pointer gestures, running
 * frames by time or condition, waiting for tasks, and what happens to exceptions from game code.
 * Gesture tests place an item through Stage and read its log, where "down@1" means a press in
 * frame 1. Timing tests rely on a fixed step of a sixtieth of a second, so seconds turn into exact
 * frame counts. xUnit creates the class anew for each test case, so each starts with a fresh Stage
 * at frame 0.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Routines;
using Engine.Tests.Support;

namespace Engine.Tests.Hosting;

public class HeadlessHostTests
{
    readonly Stage stage = new();

    HeadlessHost Host => stage.Host;

    /// <summary>
    /// The press takes frame 1, each move one frame and the release the frame after: a drag over 3
    /// frames moves in 2 to 4 and releases in 5. A hold of 0.1 s lasts 6 frames, from 1 to 7.
    /// </summary>
    [Theory]
    [InlineData("tap name", "A down@1 A up@2")]
    [InlineData("tap world", "A down@1 A up@2")]
    [InlineData("tap screen", "A down@1 A up@2")]
    [InlineData("double tap", "A down@1 A up@2 A down@3 A up@4")]
    [InlineData("drag", "A down@1 A drag@2 A drag@3 A drag@4 A up@5")]
    [InlineData("swipe", "A down@1 A drag@2 A drag@3 A up@4")]
    [InlineData("hold", "A down@1 A up@7")]
    public void Gestures_go_down_drag_and_up_on_their_frames(string gesture, string expected)
    {
        stage.Item("A", new Vector2(2, 1));
        switch (gesture)
        {
            case "tap name": Host.Tap("A"); break;
            case "tap world": Host.Tap(PointerTarget.WorldPoint(2.5f, 1.5f)); break;
            // World (2, 1) in pixels: the origin is at (960, 540), a unit is 108 pixels, and
            // screen Y grows downwards, hence the subtraction.
            case "tap screen": Host.Tap(PointerTarget.ScreenPoint(960 + 2 * 108, 540 - 108)); break;
            case "double tap": Host.DoubleTap("A"); break;
            case "drag": Host.Drag("A", PointerTarget.WorldPoint(-5, -5), frames: 3); break;
            case "swipe": Host.Swipe("A", Vector2.UnitY, 3, frames: 2); break;
            case "hold": Host.Hold("A", 0.1f); break;
        }

        Assert.Equal(expected, stage.Log.ToString());
        // Nothing may stay queued, or the rest of a gesture would play in later frames.
        Assert.Equal(0, Host.ScriptedInput.PendingCount);
    }

    [Fact]
    public void A_swipe_ends_its_distance_away_in_world_units()
    {
        var a = stage.Item("A", new Vector2(2, 1));

        // Only the direction of the vector counts, not its length: √8 along (-1, 1) is a move of
        // (-2, 2), from (2, 1) to (0, 3).
        Host.Swipe("A", new Vector2(-1, 1), MathF.Sqrt(8), frames: 4);

        var end = a.GetComponent<PointerProbe>()!.LastWorldPosition;
        Assert.Equal(0f, end.X, 0.01f);
        Assert.Equal(3f, end.Y, 0.01f);
    }

    [Fact]
    public void RunFor_and_RunUntil_count_whole_frames_of_a_sixtieth()
    {
        Host.RunFor(0.5f);
        Assert.Equal(30, Host.World.Time.FrameCount);

        // The count goes on from 30, so this runs 12 more frames and stops as soon as the
        // condition holds.
        Host.RunUntil(() => Host.World.Time.FrameCount == 42);
        Assert.Equal(42, Host.World.Time.FrameCount);
    }

    [Fact]
    public void RunUntil_times_out_naming_the_condition()
    {
        var doorOpen = false;

        var error = Assert.Throws<TimeoutException>(() => Host.RunUntil(() => doorOpen, timeoutSeconds: 0.25f));

        // The message quotes the condition as it is written in the call above, so renaming
        // doorOpen or rewording the lambda changes the expected text.
        Assert.Equal("Timed out after 0.25 s (15 frames) waiting for: () => doorOpen", error.Message);
        Assert.Equal(15, Host.World.Time.FrameCount);
    }

    [Fact]
    public void RunUntilComplete_pumps_frames_and_surfaces_the_task_failure()
    {
        async Task<int> CountAsync()
        {
            await Wait.Seconds(0.5f);
            return Host.World.Time.FrameCount;
        }

        async Task FailAsync()
        {
            await Wait.NextFrame();
            throw new InvalidOperationException("the key broke");
        }

        Assert.Equal(30, Host.RunUntilComplete(CountAsync()));
        // The task's own exception comes out, not wrapped in an AggregateException.
        Assert.Equal("the key broke", Assert.Throws<InvalidOperationException>(() => Host.RunUntilComplete(FailAsync())).Message);
        // This task never completes. The 6 frames in the message are those of this wait alone,
        // although the world has already run more than 30.
        var timeout = Assert.Throws<TimeoutException>(() => Host.RunUntilComplete(new TaskCompletionSource().Task, 0.1f));
        Assert.Equal("Timed out after 0.1 s (6 frames) waiting for: new TaskCompletionSource().Task to complete", timeout.Message);
    }

    [Fact]
    public void RunUntilComplete_waits_for_work_off_the_main_thread()
    {
        var read = Task.Run(async () =>
        {
            // This delay is in real time while the host's frames are simulated, so the host must
            // not use up its timeout before the other thread is done.
            await Task.Delay(30);
            return "saved";
        });

        Assert.Equal("saved", Host.RunUntilComplete(read));
    }

    [Fact]
    public void An_operation_started_by_the_host_resumes_inside_frames_on_its_thread()
    {
        var testThread = Environment.CurrentManagedThreadId;
        async Task<(int Thread, bool InWorld)> ResumeAsync()
        {
            await Task.Yield();
            return (Environment.CurrentManagedThreadId, World.Current == Host.World);
        }

        // The method itself is passed, not a started task, so the host starts it and decides where
        // the code after Task.Yield resumes.
        Assert.Equal((testThread, true), Host.RunUntilComplete(ResumeAsync));
    }

    [Fact]
    public void An_exception_in_game_code_is_rethrown_after_its_frame()
    {
        var thrower = stage.World.Add(new SceneObject("Thrower")).AddComponent<Thrower>();

        var error = Assert.Throws<InvalidOperationException>(Host.RunFrame);

        Assert.Equal("lost the coin", error.Message);
        // The stack trace must still name the method that threw, so rethrowing may not replace it.
        Assert.Contains(nameof(Thrower.Update), error.StackTrace);
        Assert.Equal(1, thrower.Frames);
        Assert.Empty(Host.Exceptions);
    }

    [Fact]
    public void With_rethrowing_off_exceptions_are_collected_and_frames_go_on()
    {
        var thrower = stage.World.Add(new SceneObject("Thrower")).AddComponent<Thrower>();
        Host.RethrowExceptions = false;

        Host.RunFrames(3);

        // The behaviour keeps being updated after it has thrown, once per frame.
        Assert.Equal(3, thrower.Frames);
        Assert.Equal(3, Host.Exceptions.Count);
        Assert.All(Host.Exceptions, e => Assert.Equal("lost the coin", e.Message));
    }

    [Fact]
    public void A_gesture_on_a_missing_object_or_without_a_camera_says_what_is_missing()
    {
        Assert.Contains("'Ghost'", Assert.Throws<InvalidOperationException>(() => Host.Tap("Ghost")).Message);

        // A host made without a stage has no camera, which a world point needs to become a screen
        // position.
        var bare = new HeadlessHost();
        Assert.Contains("No main camera", Assert.Throws<InvalidOperationException>(() => bare.Tap(PointerTarget.WorldPoint(0, 0))).Message);
    }

    sealed class Thrower : Behaviour
    {
        public int Frames { get; private set; }

        protected internal override void Update()
        {
            // Counted before the throw, so Frames equals the number of Update calls.
            Frames++;
            throw new InvalidOperationException("lost the coin");
        }
    }
}
