/*
 * Checks how callbacks handed to the static RunOnMainThread reach the thread that runs the game's
 * frames. The constructor ties a dispatcher to a headless world, tests queue callbacks from the
 * main or from worker threads, and each RunFrame drains the queue. Results are gathered in plain
 * lists or variables, whose order shows when a callback ran. The last tests cover an idle queue, a
 * throwing callback and a destroyed dispatcher.
 */
using _Game;
using Engine.Hosting;
using Microsoft.Extensions.Logging;

namespace Game.App.Tests._Game;

public sealed class MainThreadDispatcherTests
{
    readonly HeadlessHost host = new();
    readonly RecordingLogger<MainThreadDispatcher> logger = new();
    readonly MainThreadDispatcher dispatcher;
    /// <summary>
    /// Taken as the test object is built, on the same thread that later calls RunFrame, so it is
    /// the thread callbacks must run on.
    /// </summary>
    readonly int mainThread = Environment.CurrentManagedThreadId;

    public MainThreadDispatcherTests() => dispatcher = MainThreadDispatcher.Create(host.World, logger);

    [Fact]
    public void Callbacks_from_many_threads_all_run_once_on_the_main_thread_in_each_threads_order()
    {
        const int threads = 8, perThread = 400;
        var ran = new List<(int Thread, int Index, int RunThread)>();
        // The barrier holds the eight threads until all are ready, so that their queueing really
        // overlaps.
        using var start = new Barrier(threads);
        var senders = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < perThread; i++)
            {
                // The loop variable is shared by all closures of the loop, so each callback needs
                // its own copy to report the right index.
                var index = i;
                // The list has no lock. That works only because the callbacks run one after
                // another on the main thread, which is what the test goes on to prove.
                MainThreadDispatcher.RunOnMainThread(() => ran.Add((t, index, Environment.CurrentManagedThreadId)));
            }
        })).ToArray();
        foreach (var sender in senders) sender.Start();

        // Frames run while the threads are still queueing.
        while (senders.Any(s => s.IsAlive)) host.RunFrame();
        // A thread may queue its last callbacks after the loop's final frame and then end, so one
        // more frame is needed to collect them.
        host.RunFrame();

        Assert.Equal(threads * perThread, ran.Count);
        Assert.All(ran, r => Assert.Equal(mainThread, r.RunThread));
        // Order is promised only within one sender; callbacks of different threads may interleave
        // in any way.
        for (var t = 0; t < threads; t++)
            Assert.Equal(Enumerable.Range(0, perThread), ran.Where(r => r.Thread == t).Select(r => r.Index));
    }

    [Fact]
    public void The_queue_is_drained_once_per_frame_and_a_callback_queued_by_a_callback_runs_in_the_same_frame()
    {
        var ran = new List<(string Name, int Frame)>();
        void Record(string name) => ran.Add((name, host.World.Time.FrameCount));
        MainThreadDispatcher.RunOnMainThread(() =>
        {
            Record("first");
            MainThreadDispatcher.RunOnMainThread(() => Record("queued by first"));
        });
        MainThreadDispatcher.RunOnMainThread(() => Record("second"));

        // The second frame would add a fourth entry if a callback were run twice. The nested
        // callback goes to the end of the queue, hence it comes after "second" but still in frame
        // 1.
        host.RunFrame();
        host.RunFrame();
        Assert.Equal([("first", 1), ("second", 1), ("queued by first", 1)], ran);
    }

    [Fact]
    public void Awaits_and_queued_callbacks_share_one_queue_in_arrival_order_and_only_callbacks_join_a_running_tick()
    {
        var ran = new List<string>();
        var awaits = host.World.SynchronizationContext;
        awaits.Post(_ => ran.Add("await 1"), null);
        MainThreadDispatcher.RunOnMainThread(() =>
        {
            ran.Add("callback");
            // Work posted to the synchronization context during a tick waits for the next frame,
            // while a callback queued at the same moment still joins the running one. That is why
            // this line's text is missing after the first frame and comes last after the second.
            awaits.Post(_ => ran.Add("await queued by the callback"), null);
            MainThreadDispatcher.RunOnMainThread(() => ran.Add("callback queued by the callback"));
        });
        awaits.Post(_ => ran.Add("await 2"), null);

        host.RunFrame();
        Assert.Equal(["await 1", "callback", "await 2", "callback queued by the callback"], ran);
        host.RunFrame();
        Assert.Equal("await queued by the callback", ran[^1]);
    }

    [Fact]
    public void Two_games_side_by_side_each_run_only_their_own_callbacks_queued_from_worker_threads()
    {
        string? Play(string game)
        {
            var other = new HeadlessHost();
            MainThreadDispatcher.Create(other.World, new RecordingLogger<MainThreadDispatcher>());
            string? heard = null;
            var answer = Task.Run(() => MainThreadDispatcher.RunOnMainThread(() => heard = game));
            // Waiting for the task only guarantees that the callback was queued. The frame after
            // it makes sure the callback has run before the answer is read.
            other.RunUntilComplete(answer);
            other.RunFrame();
            return heard;
        }

        var heard = new string?[2];
        // Each game gets a thread of its own and writes to its own slot, and the joins make both
        // slots readable here.
        var games = new[] { new Thread(() => heard[0] = Play("first")), new Thread(() => heard[1] = Play("second")) };
        foreach (var game in games) game.Start();
        foreach (var game in games) game.Join();
        host.RunFrame();

        Assert.Equal(["first", "second"], heard.Select(h => h ?? "nothing"));
    }

    [Fact]
    public void A_frame_with_nothing_queued_allocates_nothing_once_the_queue_has_been_used()
    {
        // One callback is run first so that whatever the queue sets up on first use is not
        // measured.
        MainThreadDispatcher.RunOnMainThread(() => { });
        host.RunFrame();

        Assert.Equal(0, Allocations.Steady(() =>
        {
            for (var i = 0; i < 100; i++) dispatcher.Tick();
        }));
    }

    [Fact]
    public void A_failing_callback_is_reported_after_the_others_ran()
    {
        // The host then collects the exception in its list instead of letting it escape from
        // RunFrame, so the test can go on to look at both the other callbacks and the failure.
        host.RethrowExceptions = false;
        var ran = new List<string>();
        MainThreadDispatcher.RunOnMainThread(() => ran.Add("before"));
        MainThreadDispatcher.RunOnMainThread(() => throw new InvalidOperationException("consent callback broke"));
        MainThreadDispatcher.RunOnMainThread(() => ran.Add("after"));

        host.RunFrame();

        Assert.Equal(["before", "after"], ran);
        Assert.Equal("consent callback broke", Assert.Single(host.Exceptions).Message);
    }

    [Fact]
    public void Once_the_dispatcher_is_gone_a_callback_is_logged_as_lost_and_never_runs()
    {
        dispatcher.SceneObject.Destroy();
        // A frame passes after Destroy so that the removal has taken effect before the next
        // callback is offered.
        host.RunFrame();
        var ran = false;

        MainThreadDispatcher.RunOnMainThread(() => ran = true);
        host.RunFrames(2);

        Assert.False(ran);
        Assert.Null(MainThreadDispatcher.instance);
        Assert.Equal("MainThreadDispatcher instance is null. Ensure there's an instance in the scene.", Assert.Single(logger.At(LogLevel.Error)));
    }
}
