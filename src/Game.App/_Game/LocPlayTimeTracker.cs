using _Analytics;
using _LocationsCore;

namespace _Game;

/// <summary>
/// The wall-clock time of a first play of a location, reported when the location ends unless the
/// application went to the background in between.
/// </summary>
public sealed class LocPlayTimeTracker
{
    readonly TimeProvider clock;
    readonly long startedAt;

    /// <summary>Set while a rewarded advertisement is up, whose pause does not spoil the measurement.</summary>
    public bool isRewardedShown;

    public LocPlayTimeTracker(TimeProvider clock)
    {
        this.clock = clock;
        startedAt = clock.GetTimestamp();
    }

    public bool shouldMeasureTime { get; private set; } = true;

    public void appPaused(bool pauseState)
    {
        if (!pauseState) isRewardedShown = false;
        else if (!isRewardedShown) shouldMeasureTime = false;
    }

    public void locFinishedEvent(Location loc, bool isClueFound)
    {
        if (!shouldMeasureTime) return;
        shouldMeasureTime = false;
        AnalyticsLogger.logLocCompletionTime(loc.LocName, (int)clock.GetElapsedTime(startedAt).TotalSeconds);
    }
}
