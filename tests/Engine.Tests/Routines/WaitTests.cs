/*
 * Tests the awaitable waits: the frame they complete on, the thread and context their
 * continuations get, cancellation, and reuse without allocation. The Wait calls take no world
 * argument, so the timing tests create a World on their own thread first and then step it with
 * RunFrame. Owner runs a queued action inside Update, for tests where a wait has to begin in the
 * middle of a frame. RunOnOtherThread covers the rules for calls from outside the main thread.
 */
using Engine.Routines;
using Engine.Tests.Support;

namespace Engine.Tests.Routines;

public class WaitTests
{
    const float Frame = 0.1f;

    /// <summary>
    /// Rows hold factories instead of waits, so each wait is created inside the running frame and
    /// not while the test data is built.
    /// </summary>
    public static TheoryData<string, Func<CancellationToken, FrameWait>, int> Waits => new()
    {
        { "next frame", ct => Wait.NextFrame(ct), 1 },
        { "scaled seconds", ct => Wait.Seconds(0.25f, ct), 3 },
        { "unscaled seconds", ct => Wait.SecondsUnscaled(0.25f, ct), 3 },
        { "milliseconds", ct => Wait.Milliseconds(250, ct), 3 },
        { "end of frame", ct => Wait.EndOfFrame(ct), 0 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void An_awaiting_task_resumes_on_the_main_thread_on_the_right_frame(string _, Func<CancellationToken, FrameWait> wait, int framesLater)
    {
        var world = new World();
        var owner = new SceneObject("Owner").AddComponent<Owner>();
        world.Add(owner.SceneObject);
        var mainThread = Environment.CurrentManagedThreadId;
        // A value of -1 marks a step that has not run. The task's completion is checked first, so
        // two leftover values cannot pass as a difference of 0.
        int startFrame = -1, resumedFrame = -1, resumedThread = -1;
        SynchronizationContext? resumedContext = null;

        async Task Run()
        {
            startFrame = world.Time.FrameCount;
            await wait(default);
            resumedFrame = world.Time.FrameCount;
            resumedThread = Environment.CurrentManagedThreadId;
            resumedContext = SynchronizationContext.Current;
        }
        Task? task = null;
        // Run executes up to its await inside Update, which fixes the start frame in mid-frame;
        // the end-of-frame row needs this to give 0.
        owner.NextUpdate = () => task = Run();
        for (var i = 0; i < 5; i++) world.RunFrame(Frame);

        Assert.True(task!.IsCompletedSuccessfully);
        Assert.Equal(framesLater, resumedFrame - startFrame);
        Assert.Equal(mainThread, resumedThread);
        Assert.Same(world.SynchronizationContext, resumedContext);
    }

    [Fact]
    public void Waiting_in_a_loop_reuses_the_finished_waits_so_a_warm_frame_allocates_nothing()
    {
        var world = new World();
        var owner = world.Add(new SceneObject("Owner")).AddComponent<Owner>();
        int frames = 0, pauses = 0;
        using var cancellation = new CancellationTokenSource();
        async Task Loop()
        {
            while (true)
            {
                // One wait carries a cancellable token and the other has none, so the allocation
                // check covers both forms.
                await Wait.NextFrame(cancellation.Token);
                frames++;
                await Wait.Seconds(Frame * 2);
                pauses++;
            }
        }
        owner.NextUpdate = () => _ = Loop();
        // Warm-up: the first rounds may create the waits that later rounds reuse, so they are kept
        // out of the measurement.
        for (var i = 0; i < 10; i++) world.RunFrame(Frame);
        var (framesBefore, pausesBefore) = (frames, pauses);

        Assert.Equal(0, Allocations.Steady(() => { for (var i = 0; i < 30; i++) world.RunFrame(Frame); }));

        // Each round still takes its frame and its pause: a reused wait is a fresh one.
        Assert.True(frames > framesBefore);
        // With a round of one frame plus a two-frame pause, 30 frames hold ten whole rounds, so
        // both counters grow by the same amount.
        Assert.Equal(frames - framesBefore, pauses - pausesBefore);
    }

    [Fact]
    public void Waits_for_a_condition_resume_on_the_first_frame_it_holds()
    {
        var world = new World();
        var flag = false;
        // The two conditions are opposites, so Until and While have to complete on the same frame
        // once the flag is set.
        var until = Wait.Until(() => flag);
        var whileNot = Wait.While(() => !flag);
        world.RunFrame(Frame);
        world.RunFrame(Frame);
        Assert.False(until.IsCompleted || whileNot.IsCompleted);
        flag = true;
        world.RunFrame(Frame);
        Assert.True(until.IsCompleted && whileNot.IsCompleted);
        Assert.True(Wait.Until(() => true).IsCompleted); // already true: no frame needed
    }

    [Fact]
    public void Scaled_waits_pause_with_time_scale_zero()
    {
        var world = new World();
        var scaled = Wait.Seconds(0.1f);
        var unscaled = Wait.SecondsUnscaled(0.1f);
        // The scale drops after both waits were made, so it has to be applied as frames pass.
        // Three frames add 0.3 unscaled seconds, beyond the 0.1 asked for, and no scaled time.
        world.Time.TimeScale = 0;
        for (var i = 0; i < 3; i++) world.RunFrame(Frame);
        Assert.False(scaled.IsCompleted);
        Assert.True(unscaled.IsCompleted);
    }

    sealed class Owner : Behaviour
    {
        public Action? NextUpdate;

        protected internal override void Update()
        {
            var call = NextUpdate;
            NextUpdate = null;
            call?.Invoke();
        }
    }

    [Fact]
    public void Destroying_the_owner_cancels_its_waits_on_the_main_thread()
    {
        var world = new World();
        var owner = new SceneObject("Owner").AddComponent<Owner>();
        world.Add(owner.SceneObject);
        var mainThread = Environment.CurrentManagedThreadId;
        var cancelledThread = -1;
        async Task Run()
        {
            // A wait of 100 seconds cannot run out in two frames, so only cancellation ends it.
            // The rethrow in the catch makes the task finish as cancelled; without it the task
            // would count as completed successfully.
            try { await Wait.Seconds(100, owner.DestroyCancellationToken); }
            catch (OperationCanceledException) { cancelledThread = Environment.CurrentManagedThreadId; throw; }
        }
        var task = Run();
        owner.SceneObject.Destroy();
        // Destruction is carried out at the end of a frame; the second frame leaves room for the
        // cancelled continuation to run.
        world.RunFrame(Frame);
        world.RunFrame(Frame);
        Assert.True(task.IsCanceled);
        Assert.Equal(mainThread, cancelledThread);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_next_frame_on_the_main_thread()
    {
        var world = new World();
        var ranOn = -1;
        RunOnOtherThread(() => world.SynchronizationContext.Post(_ => ranOn = Environment.CurrentManagedThreadId, null));
        // The posting thread has already ended here, so -1 shows that Post queued the work and did
        // not run it in place.
        Assert.Equal(-1, ranOn);
        world.RunFrame(Frame);
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    [Fact]
    public void A_routine_can_yield_an_awaitable_wait()
    {
        var world = new World();
        var owner = new SceneObject("Owner").AddComponent<Owner>();
        world.Add(owner.SceneObject);
        var done = false;
        // After one frame 0.1 of the 0.15 seconds has passed, so the routine must still wait; the
        // second frame reaches 0.2, and the third is slack for resuming.
        System.Collections.IEnumerator Routine() { yield return Wait.Seconds(0.15f); done = true; }
        owner.StartCoroutine(Routine());
        world.RunFrame(Frame);
        Assert.False(done);
        world.RunFrame(Frame);
        world.RunFrame(Frame);
        Assert.True(done);
    }

    [Fact]
    public void Waiting_off_the_main_thread_is_a_clear_error()
    {
        Exception? error = null;
        RunOnOtherThread(() =>
        {
            // The exception is caught on the thread that raised it, because one that escapes a
            // thread would end the whole test process.
            try { Wait.NextFrame(); }
            catch (Exception e) { error = e; }
        });
        Assert.IsType<InvalidOperationException>(error);
    }

    /// <summary>
    /// Join blocks until the action has finished, so callers can read the variables it set without
    /// further locking.
    /// </summary>
    static void RunOnOtherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }
}
