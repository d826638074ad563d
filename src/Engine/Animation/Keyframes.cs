namespace Engine.Animation;

/// <summary>Finding the span of ascending key times that holds a time, and how far into it the time is.</summary>
internal static class Keyframes
{
    /// <summary>
    /// The index of the last key at or before <paramref name="time"/> (0 before the first key) and
    /// the eased fraction towards the next key (0 past the last key or on a stepped span).
    /// </summary>
    public static int Locate(float[] times, Interpolation[] spans, float time, out float fraction)
    {
        fraction = 0f;
        var last = times.Length - 1;
        if (time <= times[0]) return 0;
        if (time >= times[last]) return last;
        var index = Array.BinarySearch(times, time);
        if (index >= 0) return index;
        index = ~index - 1;
        var linear = (time - times[index]) / (times[index + 1] - times[index]);
        fraction = spans[index] switch
        {
            Interpolation.Stepped => 0f,
            Interpolation.Smooth => linear * linear * (3f - 2f * linear),
            _ => linear,
        };
        return index;
    }
}
