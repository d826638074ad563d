namespace Game.Desktop;

/// <summary>
/// The wall time of each frame of a measured run, kept in a buffer sized up front so measuring
/// allocates nothing while the frames run.
/// </summary>
sealed class FrameTimes
{
    readonly long[] ticks;
    int count;

    public FrameTimes(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        ticks = new long[capacity];
    }

    public int Count => count;

    /// <summary>Frames beyond the capacity are not recorded.</summary>
    public void Record(TimeSpan frame)
    {
        if (count < ticks.Length) ticks[count++] = frame.Ticks;
    }

    /// <summary>Mean, 95th percentile (nearest rank) and worst of the recorded frames, in milliseconds; zeros when none were.</summary>
    public (double Mean, double Percentile95, double Worst) Summary()
    {
        if (count == 0) return (0, 0, 0);
        var sorted = ticks[..count];
        Array.Sort(sorted);
        var mean = sorted.Sum(t => (double)t) / count;
        var rank = (int)Math.Ceiling(0.95 * count) - 1;
        return (Milliseconds(mean), Milliseconds(sorted[rank]), Milliseconds(sorted[^1]));
    }

    static double Milliseconds(double ticks) => ticks / TimeSpan.TicksPerMillisecond;
}
