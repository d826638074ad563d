namespace Engine.Animation;

/// <summary>A value that only jumps: each key holds until the next (before the first key, the first holds).</summary>
internal sealed class StepCurve<T>(float[] times, T[] values)
{
    public float Duration => times[^1];

    public T Evaluate(float time)
    {
        if (time <= times[0]) return values[0];
        var index = Array.BinarySearch(times, time);
        return values[index >= 0 ? index : ~index - 1];
    }
}
