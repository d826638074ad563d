/*
 * Checks the cool-down that follows a rewarded advertisement: its countdown, its pause and resume,
 * and its survival across restarts. Two sources of time matter: the host's frames drive the
 * countdown while the game runs, and the manual clock measures the time spent away. Most tests
 * build a Run, which joins a headless world, a back end with a chosen delay and a manager. A
 * restart is played by building a second Run on the same store and clock, and one test goes
 * through a full game launch instead.
 */
using _Game;
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Game.App.Tests.Support;
using Game.Core.Tests.Support;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.App.Tests._Game;

public sealed class RewardedTimeManagerTests
{
    /// <summary>
    /// Store and clock belong to the test and not to a Run, so what one run saves is there for the
    /// next.
    /// </summary>
    readonly MemoryKeyValueStore store = new();
    readonly ManualClock clock = new();

    // Paused after 20 s of a 60 s cool-down; the wall clock's move while away; what is left on resume, and 5 s later.
    [Theory]
    [InlineData(50, 0, 0)]
    [InlineData(10, 30, 25)]
    [InlineData(-1000, 40, 35)]
    public void A_resume_counts_the_time_away_by_the_wall_clock_and_ticks_once_a_second(int awaySeconds, int leftOnResume, int leftLater)
    {
        // From 60 s, 20 s of frames leave 40. Being away for 50 s would give -10, which is held at
        // 0; 10 s gives 30; a clock set back by 1000 s takes nothing off, so 40 stay.
        using var run = new Run(store, clock, remoteDelay: 60);
        var available = 0;
        run.Manager.OnRewardedBecameAvailable += () => available++;
        run.Manager.RewardedAdUsed();
        Assert.False(run.Manager.CanUseRewarded());
        run.Host.RunFor(20);
        Assert.Equal(40, run.Manager.TimeLeft);
        // The share is what is left over the whole delay, 40 / 60 or about 0.667.
        Assert.Equal(40f / 60, run.Manager.TimeLeftPercent, 3);

        run.Host.World.SetApplicationPaused(true);
        clock.Advance(awaySeconds);
        run.Host.World.SetApplicationPaused(false);
        run.Host.RunFrames(2);

        Assert.Equal(leftOnResume, run.Manager.TimeLeft);
        Assert.Equal(leftOnResume == 0, run.Manager.CanUseRewarded());
        // The event is raised once when the resume ends the cool-down, and not at all while
        // seconds remain.
        Assert.Equal(leftOnResume == 0 ? 1 : 0, available);
        run.Host.RunFor(5);
        Assert.Equal(leftLater, run.Manager.TimeLeft);
    }

    [Fact]
    public void A_restart_during_a_cool_down_goes_on_from_what_the_store_kept()
    {
        using (var first = new Run(store, clock, remoteDelay: 60))
        {
            first.Manager.RewardedAdUsed();
            first.Host.RunFor(15);
            // Quitting puts the 45 s left and the time of leaving into the store. The 5 s the
            // clock then moves bring the second run down to 40.
            first.Host.World.Quit();
        }
        clock.Advance(5);

        using var second = new Run(store, clock, remoteDelay: 60);
        var ticks = new List<int>();
        second.Manager.OnTimeTick += ticks.Add;
        second.Host.RunFrames(2);
        Assert.Equal(40, second.Manager.TimeLeft);
        Assert.False(second.Manager.CanUseRewarded());

        // The extra half second gives the fortieth tick room to arrive. Ticks report the value
        // after counting down, so they run from 39 to 0.
        second.Host.RunFor(40.5f);
        Assert.Equal(Enumerable.Range(0, 40).Reverse(), ticks);
        Assert.True(second.Manager.CanUseRewarded());
        Assert.Equal(0, store.GetInt(RewardedTimeManager.TIME_LEFT_KEY));
    }

    [Fact]
    public void A_cool_down_running_as_the_game_closes_is_in_its_store_for_the_next_launch()
    {
        using var data = new TempFolder();
        // Declared outside the using block so that the exceptions raised while closing can still
        // be read afterwards.
        var launch = new GameLaunch(data);
        int left;
        using (launch)
        {
            launch.CompleteTutorial();
            launch.AcceptPrivacy();
            launch.SkipIntro();
            launch.RunUntilMainScene();
            // The cool-down's length comes with the remote configuration, fetched in the background.
            var backEnd = launch.Startup.AppScope.Resolve<FirebaseControl>();
            // Until the configuration has arrived there is no delay to count down, and the
            // advertisement used below would start no lasting cool-down.
            launch.RunInStepWithTheClock(() => backEnd.Started.IsCompleted, "remote configuration");
            RewardedTimeManager.shared!.RewardedAdUsed();
            launch.Host.RunFor(5);
            // Read while the game still runs, as the value the store must hold after closing.
            left = RewardedTimeManager.shared.TimeLeft;
            Assert.True(left > 0, "no cool-down running");
        }

        Assert.Empty(launch.Host.Exceptions);
        // The store file is opened anew after the launch was disposed, so the test sees what
        // reached the disk and not what the game held in memory.
        using var kept = new SqliteKeyValueStore(Path.Combine(data.Path, GameStartup.StoreFileName), NullLogger.Instance);
        Assert.Equal(left, kept.GetInt(RewardedTimeManager.TIME_LEFT_KEY));
        Assert.True(long.TryParse(kept.GetString(RewardedTimeManager.LAST_TIME_ENTERED_KEY), out _), "no time of leaving kept");
    }

    [Fact]
    public void A_kept_second_alone_runs_no_countdown_and_a_second_manager_leaves_the_first_shared()
    {
        // One second left and no time away: the value is loaded as 1, but the advertisement
        // already counts as available.
        store.SetInt(RewardedTimeManager.TIME_LEFT_KEY, 1);
        store.SetString(RewardedTimeManager.LAST_TIME_ENTERED_KEY, clock.GetUtcNow().ToUnixTimeSeconds().ToString());
        using var run = new Run(store, clock, remoteDelay: 60);
        run.Host.RunFrames(2);

        Assert.Equal(1, run.Manager.TimeLeft);
        Assert.True(run.Manager.CanUseRewarded());

        // The newcomer destroys itself within two frames, and the shared reference goes on
        // pointing to the first manager.
        var duplicate = run.Add();
        run.Host.RunFrames(2);
        Assert.True(duplicate.IsDestroyed);
        Assert.Same(run.Manager, RewardedTimeManager.shared);
    }

    [Fact]
    public void Without_remote_configuration_the_cool_down_is_over_as_it_starts_and_shows_no_share_left()
    {
        using var run = new Run(store, clock, remoteDelay: null);
        var changes = new List<string>();
        run.Manager.OnRewardedBecameUnavailable += () => changes.Add("unavailable");
        run.Manager.OnRewardedBecameAvailable += () => changes.Add("available");
        run.Host.RunFor(3.5f);

        run.Manager.RewardedAdUsed();
        run.Host.RunFrames(2);

        // With a delay of 0 both events still come, in this order, so listeners that react to the
        // first are also told of the end.
        Assert.Equal(["unavailable", "available"], changes);
        Assert.True(run.Manager.CanUseRewarded());
        Assert.Equal(0, RewardedTimeManager.TIME_FOR_AD);
        // A plain division would be 0 / 0, which is not a number in floating point; the share must
        // come out as 0.
        Assert.Equal(0f, run.Manager.TimeLeftPercent);
    }

    /// <summary>
    /// 3725 s is 1 h, 2 min and 5 s. Hiding the hours drops them and does not turn them into
    /// minutes, hence "02:05" and not "62:05". Hours are not carried into days, so 360000 s reads
    /// as 100 hours.
    /// </summary>
    [Theory]
    [InlineData(3725, true, true, "01:02:05")]
    [InlineData(3725, false, true, "02:05")]
    [InlineData(3725, true, false, "05")]
    [InlineData(45, false, false, "00:45")]
    [InlineData(360000, true, true, "100:00:00")]
    public void Seconds_read_as_hours_minutes_and_seconds(int seconds, bool showHours, bool showMinutes, string text) =>
        Assert.Equal(text, Utils.ConvertSecondsToHumanReadableTime(seconds, showHours, showMinutes));

    /// <summary>One run of the game: a world with the back end (ready with the remote delay, or off without one) and a manager.</summary>
    sealed class Run : IDisposable
    {
        readonly FirebaseControl backEnd;
        readonly MemoryKeyValueStore store;
        readonly ManualClock clock;

        /// <summary>
        /// The gate gets its answer and its configuration before the back end is created on it, and
        /// the back end must exist before Add hands it to the manager. Without a delay the back end
        /// is told it is unavailable.
        /// </summary>
        public Run(MemoryKeyValueStore store, ManualClock clock, int? remoteDelay)
        {
            this.store = store;
            this.clock = clock;
            Host = new HeadlessHost();
            var gate = new GatedBackEnd();
            gate.Answer(remoteDelay is null ? DependencyStatus.UnavailableMissing : DependencyStatus.Available);
            gate.Serve($"{{\"REWARDED_AD_DELAY\": {remoteDelay ?? 0}}}");
            backEnd = new FirebaseControl(gate, new RecordingLogger<FirebaseControl>());
            Manager = Add();
            // Its start has run, as it has long before any advertisement in the game.
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public RewardedTimeManager Manager { get; }

        /// <summary>
        /// Construct comes before the object joins the world, so the manager has its store and
        /// clock by the time its start runs. Calling Add again puts a second manager into the same
        /// world.
        /// </summary>
        public RewardedTimeManager Add()
        {
            var root = new SceneObject(nameof(RewardedTimeManager));
            var manager = root.AddComponent<RewardedTimeManager>();
            manager.Construct(backEnd, store, clock);
            Host.World.Add(root);
            return manager;
        }

        /// <summary>
        /// Only the back end is released here. Nothing is saved by disposing, so a test that needs
        /// the cool-down kept has to quit the world first.
        /// </summary>
        public void Dispose() => backEnd.Dispose();
    }
}
