namespace Game.App.Tests.Support;

/// <summary>A wall clock and stopwatch that move only when told to.</summary>
public sealed class ManualClock : TimeProvider
{
    DateTimeOffset now = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);

    public void Advance(int seconds) => now = now.AddSeconds(seconds);

    public override DateTimeOffset GetUtcNow() => now;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => now.UtcTicks;
}
