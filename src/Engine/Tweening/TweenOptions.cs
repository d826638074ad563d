namespace Engine.Tweening;

/// <summary>
/// Settings of a tween or sequence, chained on its handle. Timing settings (delay, loops, speed)
/// are fixed once the tween has begun or joined a sequence; on an ended handle nothing happens.
/// </summary>
public static class TweenOptions
{
    public static T SetDelay<T>(this T tween, float seconds) where T : struct, ITween
    {
        if (Timing(tween) is { } c) c.delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <param name="count">How many times to play (at least once); -1 loops until killed.</param>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : struct, ITween
    {
        if (Timing(tween) is not { } c) return tween;
        if (c is SequenceCore && type == LoopType.Incremental)
            throw new ArgumentException("A sequence cannot loop incrementally.", nameof(type));
        c.loops = count < 0 ? -1 : Math.Max(1, count);
        c.loopType = type;
        return tween;
    }

    /// <summary>Plays on unscaled time, so a time scale of 0 does not stop it.</summary>
    public static T SetUnscaledTime<T>(this T tween, bool unscaled = true) where T : struct, ITween
    {
        if (tween.Live is { } c) c.unscaledTime = unscaled;
        return tween;
    }

    /// <summary>Any value (compared with Equals) to kill tweens by with <see cref="TweenRunner.KillById"/>.</summary>
    public static T SetId<T>(this T tween, object? id) where T : struct, ITween
    {
        if (tween.Live is { } c) c.id = id;
        return tween;
    }

    /// <summary>The object the tween animates, for <see cref="TweenRunner.KillTweensOf"/>; a destroyed component stops it.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : struct, ITween
    {
        if (tween.Live is { } c) c.target = target;
        return tween;
    }

    /// <summary>Runs when the delay is over and the tween first plays.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : struct, ITween
    {
        if (tween.Live is { } c) c.onStart += callback;
        return tween;
    }

    /// <summary>Runs every frame the tween plays, after its value is set.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : struct, ITween
    {
        if (tween.Live is { } c) c.onUpdate += callback;
        return tween;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : struct, ITween
    {
        if (tween.Live is { } c) c.onStepComplete += callback;
        return tween;
    }

    /// <summary>Runs when the last loop ends, or when the tween is killed with completion.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : struct, ITween
    {
        if (tween.Live is { } c) c.onComplete += callback;
        return tween;
    }

    /// <summary>Runs when the tween ends for any reason, after OnComplete when it completed.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : struct, ITween
    {
        if (tween.Live is { } c) c.onKill += callback;
        return tween;
    }

    public static Tween SetEase(this Tween tween, Ease ease) =>
        SetEase(tween, ease, Eases.DefaultShape(ease), Eases.DefaultPeriod);

    /// <param name="shape">The overshoot of Back or the number of flashes of Flash.</param>
    public static Tween SetEase(this Tween tween, Ease ease, float shape) =>
        SetEase(tween, ease, shape, Eases.DefaultPeriod);

    /// <param name="amplitude">The amplitude of Elastic (the shape of others, see <see cref="Eases.Evaluate(Ease, float, float, float)"/>).</param>
    /// <param name="period">The period of Elastic as a share of the duration.</param>
    public static Tween SetEase(this Tween tween, Ease ease, float amplitude, float period)
    {
        if (tween.Live is Tweener t)
        {
            t.ease = ease;
            t.easeShape = amplitude;
            t.easePeriod = period;
            t.easeCurve = null;
            t.easeFunction = null;
        }
        return tween;
    }

    public static Tween SetEase(this Tween tween, EaseCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (tween.Live is Tweener t)
        {
            t.easeCurve = curve;
            t.easeFunction = null;
        }
        return tween;
    }

    /// <summary>A custom ease: progress 0..1 in, eased progress out.</summary>
    public static Tween SetEase(this Tween tween, Func<float, float> ease)
    {
        ArgumentNullException.ThrowIfNull(ease);
        if (tween.Live is Tweener t)
        {
            t.easeFunction = ease;
            t.easeCurve = null;
        }
        return tween;
    }

    /// <summary>The end value is an offset from the value the tween starts from (waypoints too).</summary>
    public static Tween SetRelative(this Tween tween, bool relative = true)
    {
        if (tween.Live is Tweener t) t.relative = relative;
        return tween;
    }

    /// <summary>The duration given is a speed in units per second; the real one follows from the distance when the tween begins.</summary>
    public static Tween SetSpeedBased(this Tween tween, bool speedBased = true)
    {
        if (Timing(tween) is Tweener t)
        {
            if (t.parent is not null && speedBased)
                throw new InvalidOperationException("A tween inside a sequence cannot be speed-based.");
            t.speedBased = speedBased;
        }
        return tween;
    }

    /// <summary>Runs with the waypoint's index each time a path tween reaches one.</summary>
    public static Tween OnWaypoint(this Tween tween, Action<int> callback)
    {
        if (tween.Live is { } c)
        {
            if (c is not PathTween path) throw new InvalidOperationException("Only a path tween has waypoints.");
            path.onWaypoint += callback;
        }
        return tween;
    }

    static TweenCore? Timing<T>(T tween) where T : struct, ITween
    {
        if (tween.Live is not { } c) return null;
        if (c.started || c.parent is not null)
            throw new InvalidOperationException("Timing cannot change once a tween has begun or joined a sequence.");
        return c;
    }
}
