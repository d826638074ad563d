/*
 * Setup stores one of two accessor pairs, Begin reads the start value when the tween first plays,
 * and Apply blends and writes the result on each render. Apply works from the stored endpoints,
 * not the current value, so a sequence can render positions in any order.
 */
namespace Engine.Tweening;

/// <summary>
/// Tweens a value read and written through delegates: either plain closures, or shared
/// delegates over a bound object (which is how the engine's own tweens avoid a closure each).
/// </summary>
internal sealed class ValueTween<T, TMath> : Tweener where TMath : struct, ITweenMath<T>
{
    Func<T>? getter;
    Action<T>? setter;
    Func<object, T>? boundGetter;
    Action<object, T>? boundSetter;
    object? bound;
    T endValue = default!;
    T from = default!;
    T to = default!;

    internal void Setup(Func<T> get, Action<T> set, T end, float seconds)
    {
        getter = get;
        setter = set;
        endValue = end;
        duration = Math.Max(0f, seconds);
    }

    internal void Setup(object owner, Func<object, T> get, Action<object, T> set, T end, float seconds)
    {
        bound = owner;
        boundGetter = get;
        boundSetter = set;
        endValue = end;
        duration = Math.Max(0f, seconds);
        // Lets KillTweensOf find this tween, and lets the runner end it once a target component is
        // destroyed.
        target = owner;
    }

    protected override void Begin()
    {
        from = boundGetter is not null ? boundGetter(bound!) : getter!();
        to = relative ? TMath.Add(from, endValue) : endValue;
        // Needs both endpoints, so it comes last.
        SettleDuration(TMath.Distance(from, to));
    }

    protected override void Apply(float t, float eased, long loop)
    {
        T a = from, b = to;
        var shift = LoopShift(loop);
        if (shift != 0f)
        {
            // Moves both endpoints by whole changes: 0 to 10 on loop index 2 runs from 20 to 30.
            var offset = TMath.Scale(TMath.Subtract(to, from), shift);
            a = TMath.Add(a, offset);
            b = TMath.Add(b, offset);
        }
        var value = TMath.Lerp(a, b, eased);
        if (boundSetter is not null) boundSetter(bound!, value);
        else setter!(value);
    }

    internal override void Reset()
    {
        base.Reset();
        getter = null;
        setter = null;
        // Begin and Apply prefer the bound pair, so one left here would override the closures of
        // the next tween to reuse this instance.
        boundGetter = null;
        boundSetter = null;
        bound = null;
        endValue = from = to = default!;
    }
}
