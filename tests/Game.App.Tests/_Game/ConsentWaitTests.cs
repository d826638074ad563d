/*
 * Checks ConsentWait, which turns a callback-style consent step into an awaitable one with a time
 * limit. The steps are started through InWorld, so their continuations return to the world's
 * main-thread context, and they advance only while the test pumps frames. One test plays both
 * consent questions in start-up order; the other two count frames to find where the limit falls
 * and what is left out of it.
 */
using _Game;
using Microsoft.Extensions.Logging;

namespace Game.App.Tests._Game;

public sealed class ConsentWaitTests : IDisposable
{
    /// <summary>
    /// Converts seconds to frames: the 10 s limit is 600 frames.
    /// </summary>
    const int FramesPerSecond = 60;
    readonly ConsentStage stage = new();
    readonly int mainThread = Environment.CurrentManagedThreadId;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Both_consent_steps_as_start_up_runs_them_end_on_the_main_thread_once_the_player_answered()
    {
        var ads = new OfflineAdsConsentService(ConsentStage.Settings(required: true), stage.Store, stage.Dialog, new RecordingLogger<OfflineAdsConsentService>());
        var privacy = new UserConsentManager(stage.Store, stage.Dialog, new RecordingLogger<UserConsentManager>());
        var wait = stage.Wait();
        var steps = new List<(string Step, bool Answered, int Thread)>();
        var updateThread = 0;

        // Runs up to the first await and returns; the rest proceeds during the frames pumped
        // below.
        var startUp = InWorld(async () =>
        {
            var answered = await wait.WaitForAnswer("Advertising consent", done => ads.UpdateConsentInfo(_ =>
            {
                updateThread = Environment.CurrentManagedThreadId;
                // The update answers on a worker thread, while the form opens a window in the
                // scene, so the call is queued for the main thread. The wait ends only when the
                // form itself has been answered.
                MainThreadDispatcher.RunOnMainThread(() => ads.LoadAndShowConsentFormIfRequired(_ => done()));
            }));
            steps.Add(("ads", answered, Environment.CurrentManagedThreadId));
            answered = await wait.WaitForAnswer("Privacy window", privacy.HandleGdpr);
            steps.Add(("privacy", answered, Environment.CurrentManagedThreadId));
        });

        stage.RunUntil(() => stage.WindowShown);
        Assert.Equal(ConsentStage.Text(ConsentTexts.Ads.Title), stage.Title);
        stage.Host.Tap("AcceptButton");
        // The same dialog serves both questions, so the title checked next is what tells the
        // second from the first.
        stage.RunUntil(() => stage.WindowShown);
        Assert.Equal(ConsentStage.Text(ConsentTexts.Privacy.Title), stage.Title);
        stage.Host.Tap("DeclineButton");
        stage.Host.RunInStepWithTheClock(startUp);

        Assert.NotEqual(mainThread, updateThread);
        // The privacy step counts as answered although the player declined: the flag means that a
        // reply came in time, and the choice itself is read from HasUserConsent.
        Assert.Equal([("ads", true, mainThread), ("privacy", true, mainThread)], steps);
        Assert.False(privacy.HasUserConsent);
        Assert.Empty(stage.WaitLog.Lines);
    }

    [Fact]
    public void A_service_that_never_answers_lets_the_game_go_on_after_10_s_of_frames_with_a_warning()
    {
        var wait = stage.Wait();

        // The callback is dropped, so only the time limit can end this step.
        var step = InWorld(() => wait.WaitForAnswer("Advertising consent", _ => { }));

        // Stops at frame 590, just short of 600; the 20 frames allowed next carry it over the
        // limit.
        stage.Host.RunFrames((int)(ConsentWait.TimeoutSeconds * FramesPerSecond) - 10);
        Assert.False(step.IsCompleted);
        Assert.False(stage.Host.RunUntilComplete(step, timeoutSeconds: 20f / FramesPerSecond));
        Assert.Equal("GDPR__ Advertising consent did not answer within 10 s; going on without consent.", Assert.Single(stage.WaitLog.At(LogLevel.Warning)));
    }

    [Fact]
    public void Time_the_player_spends_in_the_consent_window_does_not_count_towards_the_timeout()
    {
        var wait = stage.Wait();
        // Opens the window but never reports the player's answer, so the step can still end only
        // by timing out.
        var step = InWorld(() => wait.WaitForAnswer("Privacy window", _ => stage.Dialog.Show(ConsentTexts.Privacy, _ => { })));

        // These 1800 frames are three times the limit, yet the step goes on because the window is
        // open.
        stage.Host.RunFrames(30 * FramesPerSecond);
        Assert.False(step.IsCompleted);
        stage.Host.Tap("AcceptButton");
        // After the tap closes the window, another 590 frames still fit, so none of the earlier 30
        // s was counted.
        stage.Host.RunFrames((int)(ConsentWait.TimeoutSeconds * FramesPerSecond) - 10);
        Assert.False(step.IsCompleted);

        Assert.False(stage.Host.RunUntilComplete(step, timeoutSeconds: 20f / FramesPerSecond));
    }

    /// <summary>Starts async code on the world's main-thread context, as the start-up routine runs.</summary>
    Task<T> InWorld<T>(Func<Task<T>> operation)
    {
        // The context matters only while the operation runs to its first await, which captures it.
        // It is put back at once so that the test's own code does not run under it.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(stage.Host.World.SynchronizationContext);
        try { return operation(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    /// <summary>
    /// Wraps a task without a result in one returning true, so that both kinds share the context
    /// handling above.
    /// </summary>
    Task InWorld(Func<Task> operation) => InWorld(async () => { await operation(); return true; });
}
