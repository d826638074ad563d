namespace Engine.Tweening;

/// <summary>
/// Shakes an angle around its start: kicks of alternating sign, spaced evenly over the duration,
/// eased into one another, and back to the start at the end. The kicks come from a seed, so a
/// shake repeats exactly run to run.
/// </summary>
internal sealed class ShakeTween : Tweener
{
    Func<object, float> getter = null!;
    Action<object, float> setter = null!;
    object bound = null!;
    float[] kicks = [];
    int kickCount;
    float strength, randomness, from;
    int vibrato;
    bool fadeOut;
    uint seed;

    internal void Setup(object owner, Func<object, float> get, Action<object, float> set, float seconds, float shakeStrength, int kicksPerSecond, float randomnessDegrees, bool fade, uint randomSeed)
    {
        bound = owner;
        getter = get;
        setter = set;
        duration = Math.Max(0f, seconds);
        strength = shakeStrength;
        vibrato = Math.Max(1, kicksPerSecond);
        randomness = Math.Clamp(randomnessDegrees, 0f, 180f);
        fadeOut = fade;
        seed = randomSeed == 0 ? 1u : randomSeed;
        target = owner;
    }

    protected override void Begin()
    {
        from = getter(bound);
        kickCount = Math.Max(2, (int)MathF.Round(vibrato * duration));
        if (kicks.Length < kickCount) kicks = new float[kickCount];
        var state = seed;
        for (var i = 0; i < kickCount; i++)
        {
            var amplitude = fadeOut ? strength * (kickCount - i) / kickCount : strength;
            // Randomness turns each kick off its axis by up to that many degrees; an angle only feels the projection.
            var turn = (NextUnit(ref state) * 2f - 1f) * randomness * (MathF.PI / 180f);
            kicks[i] = ((i & 1) == 0 ? amplitude : -amplitude) * MathF.Cos(turn);
        }
    }

    protected override void Apply(float t, float eased, long loop)
    {
        var x = Math.Clamp(eased, 0f, 1f) * (kickCount + 1);
        var step = Math.Min((int)x, kickCount);
        var u = x - step;
        var a = step == 0 ? 0f : kicks[step - 1];
        var b = step < kickCount ? kicks[step] : 0f;
        setter(bound, from + a + (b - a) * u * u * (3f - 2f * u));
    }

    static float NextUnit(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / (float)(1 << 24);
    }

    internal override void Reset()
    {
        base.Reset();
        getter = null!;
        setter = null!;
        bound = null!;
    }
}
