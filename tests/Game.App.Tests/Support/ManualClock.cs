namespace Game.App.Tests.Support;

/// <summary>A wall clock that moves only when the test moves it.</summary>
sealed class ManualClock : TimeProvider
{
    DateTimeOffset now = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);

    public void Advance(int seconds) => now = now.AddSeconds(seconds);

    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
