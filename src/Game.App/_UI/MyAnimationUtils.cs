using System.Collections;
using Engine;
using Engine.Tweening;

namespace _UI;

public static class MyAnimationUtils
{
    /// <summary>
    /// A routine reporting the eased value from <paramref name="from"/> to <paramref name="to"/> at
    /// once and then once a frame, ending on <paramref name="to"/> exactly and then completing.
    /// Eases that overshoot stop at the target; a duration of 0 or less reports the target at once.
    /// </summary>
    public static IEnumerator CreateFloatAnimationRoutine(float from, float to, float duration, Ease easeType, Action<float> onValueChanged, Action? onComplete)
    {
        var t = 0f;
        while (true)
        {
            t = Math.Clamp(t, 0, Math.Max(duration, 0));
            // Without a duration there is no curve to follow: 0/0 would report NaN.
            var e = duration > 0 ? Math.Clamp(Eases.Evaluate(easeType, t / duration), 0, 1) : 1;
            onValueChanged(from + e * (to - from));
            if (t >= duration)
            {
                onComplete?.Invoke();
                yield break;
            }
            yield return null;
            t += FrameTime();
        }
    }

    static float FrameTime() => (World.Current ?? throw new InvalidOperationException("An animation routine runs in a world's frame.")).Time.DeltaTime;
}
