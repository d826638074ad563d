namespace Engine.Animation;

/// <summary>A number over time from keys kept in plain arrays, so evaluating it allocates nothing.</summary>
internal sealed class FloatCurve(float[] times, float[] values, Interpolation[] spans)
{
    public float Duration => times[^1];

    public float Evaluate(float time)
    {
        var i = Keyframes.Locate(times, spans, time, out var f);
        return f == 0f ? values[i] : values[i] + (values[i + 1] - values[i]) * f;
    }
}
