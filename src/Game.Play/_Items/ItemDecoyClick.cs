/*
 * Stops a running wobble and starts again from the recorded angle on each tap, so quick taps
 * neither pile up nor drift.
 */
using Engine.Tweening;

namespace _Items;

/// <summary>A wrong object: a tap only wobbles it around its recorded angle.</summary>
public class ItemDecoyClick : ItemInter
{
    public float duration;
    public float rotationShake;

    public override void clicked()
    {
        Transform.KillTweens();
        var z0 = originLocRotationEuler.Z;
        var s = rotationShake;
        Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = z0 - s / 2 };
        // With z0 = 10 and s = 20 the angle starts at 0 and goes to 20, 3 and 13, over 2.5 times
        // duration in all.
        Tween.Sequence()
            .Append(Transform.TweenLocalRotate(z0 + s / 2, duration).SetEase(Ease.Linear))
            .Append(Transform.TweenLocalRotate(z0 - 0.35f * s, 0.65f * duration).SetEase(Ease.Linear))
            .Append(Transform.TweenLocalRotate(z0 + 0.15f * s, 0.85f * duration).SetEase(Ease.Linear));
    }
}
