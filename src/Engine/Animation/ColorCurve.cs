namespace Engine.Animation;

/// <summary>A colour over time from keys kept in plain arrays.</summary>
internal sealed class ColorCurve(float[] times, Color[] values, Interpolation[] spans)
{
    public float Duration => times[^1];

    public Color Evaluate(float time)
    {
        var i = Keyframes.Locate(times, spans, time, out var f);
        return f == 0f ? values[i] : Color.LerpUnclamped(values[i], values[i + 1], f);
    }
}
