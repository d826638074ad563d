using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Moves to an end point along the eased line while hopping: each jump is a parabola on the y
/// axis, <see cref="power"/> high at its top, timed by the unwarped progress so hops stay even.
/// </summary>
internal sealed class JumpTween : Tweener
{
    Func<object, Vector3> getter = null!;
    Action<object, Vector3> setter = null!;
    object bound = null!;
    Vector3 endValue, from, to;
    float power;
    int jumps;

    internal void Setup(object owner, Func<object, Vector3> get, Action<object, Vector3> set, Vector3 end, float jumpPower, int jumpCount, float seconds)
    {
        bound = owner;
        getter = get;
        setter = set;
        endValue = end;
        power = jumpPower;
        jumps = Math.Max(1, jumpCount);
        duration = Math.Max(0f, seconds);
        target = owner;
    }

    protected override void Begin()
    {
        from = getter(bound);
        to = relative ? from + endValue : endValue;
        SettleDuration(Vector3.Distance(from, to));
    }

    protected override void Apply(float t, float eased, long loop)
    {
        var offset = (to - from) * LoopShift(loop);
        var position = Vector3.Lerp(from, to, eased) + offset;
        var hop = t * jumps;
        var phase = t >= 1f ? 0f : hop - MathF.Floor(hop);
        position.Y += power * 4f * phase * (1f - phase);
        setter(bound, position);
    }

    internal override void Reset()
    {
        base.Reset();
        getter = null!;
        setter = null!;
        bound = null!;
    }
}
