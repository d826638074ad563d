namespace Engine.Tweening;

/// <summary>
/// The ease functions: progress t in 0..1 to eased progress, 0 at 0 and 1 at 1 (Back and Elastic
/// pass beyond 0..1 in between; Flash with an even number of flashes ends back at 0).
/// </summary>
public static class Eases
{
    public const float DefaultOvershoot = 1.70158f;
    public const float DefaultAmplitude = 1f;
    public const float DefaultPeriod = 0.3f;
    public const float DefaultFlashes = 1f;

    const float HalfPi = MathF.PI / 2f;
    const float TwoPi = MathF.PI * 2f;

    public static float Evaluate(Ease ease, float t) => Evaluate(ease, t, DefaultShape(ease), DefaultPeriod);

    /// <param name="shape">The overshoot of Back, the amplitude of Elastic, the number of flashes of Flash; the rest ignore it.</param>
    /// <param name="period">The period of Elastic as a share of the duration; the rest ignore it.</param>
    public static float Evaluate(Ease ease, float t, float shape, float period)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            Ease.InQuad => InPower(t, 2),
            Ease.OutQuad => OutPower(t, 2),
            Ease.InOutQuad => InOutPower(t, 2),
            Ease.InCubic => InPower(t, 3),
            Ease.OutCubic => OutPower(t, 3),
            Ease.InOutCubic => InOutPower(t, 3),
            Ease.InQuart => InPower(t, 4),
            Ease.OutQuart => OutPower(t, 4),
            Ease.InOutQuart => InOutPower(t, 4),
            Ease.InQuint => InPower(t, 5),
            Ease.OutQuint => OutPower(t, 5),
            Ease.InOutQuint => InOutPower(t, 5),
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => OutExpo(t),
            Ease.InOutExpo => t == 0f ? 0f : t == 1f ? 1f : t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, 10f - 20f * t)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f,
            Ease.InBack => InBack(t, shape),
            Ease.OutBack => 1f - InBack(1f - t, shape),
            Ease.InOutBack => t < 0.5f ? InBack(2f * t, shape * 1.525f) / 2f : 1f - InBack(2f - 2f * t, shape * 1.525f) / 2f,
            Ease.InElastic => 1f - OutElastic(1f - t, shape, period),
            Ease.OutElastic => OutElastic(t, shape, period),
            Ease.InOutElastic => t < 0.5f ? (1f - OutElastic(1f - 2f * t, shape, period)) / 2f : (1f + OutElastic(2f * t - 1f, shape, period)) / 2f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            Ease.Flash => FlashWave(t, shape),
            Ease.InFlash => FlashWave(InPower(t, 2), shape),
            Ease.OutFlash => FlashWave(OutPower(t, 2), shape),
            Ease.InOutFlash => FlashWave(InOutPower(t, 2), shape),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
        };
    }

    /// <summary>The shape parameter an ease uses when none is given.</summary>
    public static float DefaultShape(Ease ease) => ease switch
    {
        Ease.InElastic or Ease.OutElastic or Ease.InOutElastic => DefaultAmplitude,
        Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash => DefaultFlashes,
        _ => DefaultOvershoot,
    };

    static float InPower(float t, int power) => Power(t, power);

    static float OutPower(float t, int power) => 1f - Power(1f - t, power);

    static float InOutPower(float t, int power) =>
        t < 0.5f ? Power(2f * t, power) / 2f : 1f - Power(2f - 2f * t, power) / 2f;

    // Multiplying out small powers is several times faster than MathF.Pow, and eases run per tween per frame.
    static float Power(float x, int power)
    {
        var result = x;
        for (var i = 1; i < power; i++) result *= x;
        return result;
    }

    static float OutExpo(float t) => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);

    static float InBack(float t, float overshoot) => t * t * ((overshoot + 1f) * t - overshoot);

    static float OutElastic(float t, float amplitude, float period)
    {
        if (t == 0f || t == 1f) return t;
        if (period <= 0f) period = DefaultPeriod;
        float phase;
        if (amplitude < 1f)
        {
            amplitude = 1f;
            phase = period / 4f;
        }
        else
        {
            phase = period / TwoPi * MathF.Asin(1f / amplitude);
        }
        return amplitude * MathF.Pow(2f, -10f * t) * MathF.Sin((t - phase) * TwoPi / period) + 1f;
    }

    static float OutBounce(float t)
    {
        const float k = 7.5625f;
        if (t < 1f / 2.75f) return k * t * t;
        if (t < 2f / 2.75f) { t -= 1.5f / 2.75f; return k * t * t + 0.75f; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return k * t * t + 0.9375f; }
        t -= 2.625f / 2.75f;
        return k * t * t + 0.984375f;
    }

    /// <summary>Rises to 1 and falls back to 0 in turn, <paramref name="flashes"/> ramps in all.</summary>
    static float FlashWave(float t, float flashes)
    {
        var count = Math.Max(1, (int)MathF.Round(flashes));
        var u = t * count;
        var ramp = Math.Min((int)u, count - 1);
        var f = u - ramp;
        return (ramp & 1) == 0 ? f : 1f - f;
    }
}
