namespace Engine.Tweening;

/// <summary>A tween of one eased value: maps its loop time to progress and hands it to the value kind.</summary>
internal abstract class Tweener : TweenCore
{
    internal Ease ease = Tween.DefaultEase;
    internal float easeShape = Eases.DefaultShape(Tween.DefaultEase);
    internal float easePeriod = Eases.DefaultPeriod;
    internal EaseCurve? easeCurve;
    internal Func<float, float>? easeFunction;
    internal bool relative;

    /// <summary>When set, <see cref="TweenCore.duration"/> holds units per second until the tween begins.</summary>
    internal bool speedBased;

    /// <summary>Shows the value at progress <paramref name="t"/> (eased: <paramref name="eased"/>) of loop <paramref name="loop"/>.</summary>
    protected abstract void Apply(float t, float eased, long loop);

    /// <summary>Turns a distance into the duration of a speed-based tween.</summary>
    protected void SettleDuration(float distance)
    {
        if (speedBased) duration = duration > 0f ? distance / duration : 0f;
    }

    /// <summary>How many whole changes an incremental loop has moved on by.</summary>
    protected float LoopShift(long loop) => loopType == LoopType.Incremental ? loop : 0f;

    protected sealed override void Render(double play, bool forward)
    {
        long loop;
        float t;
        if (duration <= 0f)
        {
            loop = 0;
            t = 1f;
        }
        else
        {
            loop = (long)(play / duration);
            var local = play - loop * (double)duration;
            if (loops >= 0 && loop >= loops)
            {
                loop = loops - 1;
                local = duration;
            }
            else if (local == 0 && loop > 0 && forward)
            {
                // Arriving exactly on a loop boundary shows the end of the loop just finished.
                loop--;
                local = duration;
            }
            t = (float)(local / duration);
        }
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        Apply(t, EvaluateEase(t), loop);
    }

    float EvaluateEase(float t) =>
        easeFunction is not null ? easeFunction(t)
        : easeCurve is not null ? easeCurve.Evaluate(t)
        : Eases.Evaluate(ease, t, easeShape, easePeriod);

    internal override void Reset()
    {
        base.Reset();
        ease = Tween.DefaultEase;
        easeShape = Eases.DefaultShape(Tween.DefaultEase);
        easePeriod = Eases.DefaultPeriod;
        easeCurve = null;
        easeFunction = null;
        relative = false;
        speedBased = false;
    }
}
