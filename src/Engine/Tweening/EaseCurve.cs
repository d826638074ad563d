namespace Engine.Tweening;

/// <summary>
/// A keyframed ease: values at times with a slope on each side of every key, joined by cubic
/// Hermite segments. Before the first key and after the last the curve holds their values.
/// </summary>
public sealed class EaseCurve
{
    readonly Key[] keys;

    public EaseCurve(params ReadOnlySpan<Key> keys)
    {
        if (keys.IsEmpty) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        this.keys = keys.ToArray();
        for (var i = 1; i < this.keys.Length; i++)
            if (this.keys[i].Time <= this.keys[i - 1].Time)
                throw new ArgumentException("Key times must increase.", nameof(keys));
    }

    /// <summary>A straight line from (0, 0) to (1, 1).</summary>
    public static EaseCurve Linear { get; } = new(new Key(0f, 0f, 1f, 1f), new Key(1f, 1f, 1f, 1f));

    public ReadOnlySpan<Key> Keys => keys;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time) return last.Value;

        var i = 1;
        while (keys[i].Time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.Time - a.Time;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
             + (s3 - 2f * s2 + s) * span * a.OutSlope
             + (-2f * s3 + 3f * s2) * b.Value
             + (s3 - s2) * span * b.InSlope;
    }

    /// <param name="InSlope">The slope arriving at the key.</param>
    /// <param name="OutSlope">The slope leaving the key.</param>
    public readonly record struct Key(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);
}
