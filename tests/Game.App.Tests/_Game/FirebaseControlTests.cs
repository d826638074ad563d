/*
 * Checks how the rewarded-ad cool-down gets its value from remote configuration, and what stays in
 * force when that fails. A control is built over a back end that either reads a values file from a
 * temporary folder or answers on command. The headless host runs frames to carry the control's
 * Started task forward, and the tests read the cool-down and the recorded log lines around it. The
 * cool-down goes from 0 to the default 2 once the dependencies are available, then to the fetched
 * value if that is valid.
 */
using _Game;
using Engine.Hosting;
using Game.App.Tests.Support;

namespace Game.App.Tests._Game;

public sealed class FirebaseControlTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly TempFolder folder = new();
    readonly RecordingLogger<FirebaseControl> log = new();

    public void Dispose() => folder.Dispose();

    // The values file ("null": none at all), the cool-down read after the fetch, and a line the log must hold.
    [Theory]
    [InlineData(null, 2, "Fire__ Fetch did not complete")]
    [InlineData("{\"REWARDED_AD_DELAY\": 60}", 60, "FIRE__ k/v: REWARDED_AD_DELAY -> 60")]
    [InlineData("{\"REWARDED_AD_DELAY\": \"60\", \"ONLY_PAID_CONTENT\": 1}", 2, "Fire__ REWARDED_AD_DELAY -> \"60\" is not a whole number")]
    [InlineData("{\"REWARDED_AD_DELAY\": -5}", 2, "Fire__ REWARDED_AD_DELAY -> -5 is not a whole number")]
    [InlineData("{\"REWARDED_AD_DELAY\": 1.5}", 2, "Fire__ REWARDED_AD_DELAY -> 1.5 is not a whole number")]
    [InlineData("{\"REWARDED_AD_DELAY\": 99999999999}", 2, "is not a whole number")]
    [InlineData("[1, 2", 2, "Fire__ Fetch did not complete")]
    public void The_fetched_cool_down_replaces_the_default_only_when_it_is_a_whole_number_in_range(string? file, int seconds, string logged)
    {
        // With null no file is written, so the fetch fails and the default 2 stays, as it does for
        // the unreadable "[1, 2".
        if (file is not null) folder.Write(OfflineFirebaseBackEnd.ValuesFileName, file);
        using var control = Start();

        host.RunInStepWithTheClock(control.Started);

        Assert.True(control.IsFirebaseReady());
        Assert.Equal(seconds, control.GetTimeForRewarded());
        Assert.True(control.IsAppFree());
        Assert.Contains(log.Lines, l => l.Message.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void A_slow_fetch_leaves_the_defaults_in_place_meanwhile_and_the_frames_running()
    {
        var backEnd = new GatedBackEnd();
        using var control = new FirebaseControl(backEnd, log);
        // Until the dependencies are answered for, not even the default is in force, so the value
        // is 0.
        Assert.Equal(0, control.GetTimeForRewarded());

        backEnd.Answer(DependencyStatus.Available);
        host.RunUntil(control.IsFirebaseReady, 5f);
        host.RunFrames(30);
        Assert.Equal(2, control.GetTimeForRewarded());
        // Thirty frames on, the start still waits for the fetch, so the 2 read above is the
        // default at work.
        Assert.False(control.Started.IsCompleted);

        backEnd.Serve("{\"REWARDED_AD_DELAY\": 60}");
        host.RunUntilComplete(control.Started, 5f);
        Assert.Equal(60, control.GetTimeForRewarded());
    }

    [Fact]
    public void Without_its_dependencies_the_back_end_stays_off_and_the_cool_down_is_0()
    {
        // The file offers 60, so a cool-down of 0 proves that the fetched values were not applied.
        folder.Write(OfflineFirebaseBackEnd.ValuesFileName, "{\"REWARDED_AD_DELAY\": 60}");
        using var control = Start(DependencyStatus.UnavailableMissing);

        host.RunInStepWithTheClock(control.Started);

        Assert.False(control.IsFirebaseReady());
        Assert.Equal(0, control.GetTimeForRewarded());
        Assert.Contains(log.Lines, l => l.Message.Contains("UnavailableMissing", StringComparison.Ordinal));
    }

    FirebaseControl Start(DependencyStatus status = DependencyStatus.Available) => new(
        new OfflineFirebaseBackEnd(new BackEndSettings { dependencyStatus = status, fetchDelayMilliseconds = 0 },
            folder.File(OfflineFirebaseBackEnd.ValuesFileName)), log);
}
