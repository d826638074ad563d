using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Tweens of a transform. Each targets the transform (so <see cref="KillTweens"/> and a destroyed
/// object stop it) and reads its start when its delay is over. Positions are world ones unless
/// the name says local; rotations and scales are local.
/// </summary>
public static class TransformTweens
{
    public static Tween TweenMove(this Transform transform, Vector3 endValue, float duration) =>
        Runner(transform).To(transform, static t => t.Position, static (t, v) => t.Position = v, endValue, duration);

    public static Tween TweenMoveX(this Transform transform, float endValue, float duration) =>
        Runner(transform).To(transform, static t => t.Position.X, static (t, x) => t.Position = t.Position with { X = x }, endValue, duration);

    public static Tween TweenMoveY(this Transform transform, float endValue, float duration) =>
        Runner(transform).To(transform, static t => t.Position.Y, static (t, y) => t.Position = t.Position with { Y = y }, endValue, duration);

    public static Tween TweenLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Runner(transform).To(transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, endValue, duration);

    public static Tween TweenLocalMoveX(this Transform transform, float endValue, float duration) =>
        Runner(transform).To(transform, static t => t.LocalPosition.X, static (t, x) => t.LocalPosition = t.LocalPosition with { X = x }, endValue, duration);

    public static Tween TweenLocalMoveY(this Transform transform, float endValue, float duration) =>
        Runner(transform).To(transform, static t => t.LocalPosition.Y, static (t, y) => t.LocalPosition = t.LocalPosition with { Y = y }, endValue, duration);

    /// <summary>Turns the z angle to <paramref name="angleZ"/> degrees as a plain number: 720 is two turns; x and y stay.</summary>
    public static Tween TweenLocalRotate(this Transform transform, float angleZ, float duration) =>
        Runner(transform).To(transform, static t => t.LocalEulerAngles.Z, static (t, z) => t.LocalEulerAngles = t.LocalEulerAngles with { Z = z }, angleZ, duration);

    /// <summary>Scales uniformly: every axis of the local scale goes to <paramref name="endValue"/>.</summary>
    public static Tween TweenScale(this Transform transform, float endValue, float duration) =>
        transform.TweenScale(new Vector3(endValue), duration);

    public static Tween TweenScale(this Transform transform, Vector3 endValue, float duration) =>
        Runner(transform).To(transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, endValue, duration);

    /// <summary>Hops to <paramref name="endValue"/> (world): <paramref name="jumps"/> hops of <paramref name="power"/> height each.</summary>
    public static Tween TweenJump(this Transform transform, Vector3 endValue, float power, int jumps, float duration) =>
        Runner(transform).Jump(transform, GetPosition, SetPosition, endValue, power, jumps, duration);

    public static Tween TweenLocalJump(this Transform transform, Vector3 endValue, float power, int jumps, float duration) =>
        Runner(transform).Jump(transform, GetLocalPosition, SetLocalPosition, endValue, power, jumps, duration);

    /// <summary>
    /// Moves from where the transform is through world waypoints (copied, so the caller may reuse
    /// the buffer). <paramref name="resolution"/> is the samples per curved segment used for
    /// even speed and for the path length a speed-based path divides by.
    /// </summary>
    public static Tween TweenPath(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, PathType type = PathType.Linear, int resolution = 10) =>
        Runner(transform).Path(transform, GetPosition, SetPosition, waypoints, type, resolution, duration);

    public static Tween TweenLocalPath(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, PathType type = PathType.Linear, int resolution = 10) =>
        Runner(transform).Path(transform, GetLocalPosition, SetLocalPosition, waypoints, type, resolution, duration);

    /// <summary>
    /// Shakes the local z angle around where it is and settles back there.
    /// </summary>
    /// <param name="strength">The largest swing, in degrees.</param>
    /// <param name="vibrato">Kicks per second.</param>
    /// <param name="randomness">How far, in degrees (0..180), each kick may turn off its axis, which weakens or flips it.</param>
    /// <param name="fadeOut">Kicks shrink towards the end.</param>
    /// <param name="seed">Fixes the random kicks; without one the runner draws from its own deterministic series.</param>
    public static Tween TweenShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true, int? seed = null) =>
        Runner(transform).Shake(transform, GetAngleZ, SetAngleZ, duration, strength, vibrato, randomness, fadeOut, seed);

    /// <summary>Kills every tween that targets this transform, completing them first if asked; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        Runner(transform).KillTweensOf(transform, complete);

    static TweenRunner Runner(Transform transform) => TweenRunner.For(transform);

    static readonly Func<object, Vector3> GetPosition = static t => ((Transform)t).Position;
    static readonly Action<object, Vector3> SetPosition = static (t, v) => ((Transform)t).Position = v;
    static readonly Func<object, Vector3> GetLocalPosition = static t => ((Transform)t).LocalPosition;
    static readonly Action<object, Vector3> SetLocalPosition = static (t, v) => ((Transform)t).LocalPosition = v;
    static readonly Func<object, float> GetAngleZ = static t => ((Transform)t).LocalEulerAngles.Z;
    static readonly Action<object, float> SetAngleZ = static (t, z) => ((Transform)t).LocalEulerAngles = ((Transform)t).LocalEulerAngles with { Z = z };
}
