using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// A handle to a running tween, and the entry points that start one on the world of the calling
/// thread. Configure it with the extensions of <see cref="TweenOptions"/> before its first frame
/// and control it with those of <see cref="TweenControl"/>.
/// </summary>
public readonly struct Tween : ITween
{
    /// <summary>The ease of a tween that was given none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    readonly TweenCore? core;
    readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.version;
    }

    public bool IsActive => Live is not null;

    public bool IsPlaying => Live is { } c && !c.Root.paused;

    internal TweenCore? Live => core is not null && core.version == version ? core : null;

    TweenCore? ITween.Live => Live;

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        TweenRunner.Current.To(getter, setter, endValue, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        TweenRunner.Current.To(getter, setter, endValue, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        TweenRunner.Current.To(getter, setter, endValue, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        TweenRunner.Current.To(getter, setter, endValue, duration);

    /// <summary>
    /// Tweens a property of <paramref name="target"/> through shared (static) accessors, so starting
    /// it allocates nothing. The target becomes the tween's target: a destroyed component stops it.
    /// </summary>
    public static Tween To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float endValue, float duration) where TTarget : class =>
        TweenRunner.For(target).To(target, getter, setter, endValue, duration);

    public static Tween To<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, Vector2 endValue, float duration) where TTarget : class =>
        TweenRunner.For(target).To(target, getter, setter, endValue, duration);

    public static Tween To<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 endValue, float duration) where TTarget : class =>
        TweenRunner.For(target).To(target, getter, setter, endValue, duration);

    public static Tween To<TTarget>(TTarget target, Func<TTarget, Color> getter, Action<TTarget, Color> setter, Color endValue, float duration) where TTarget : class =>
        TweenRunner.For(target).To(target, getter, setter, endValue, duration);

    public static Sequence Sequence() => TweenRunner.Current.Sequence();
}
