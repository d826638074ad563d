using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>What both narrator views do alike when a line opens: the side, the fade-in, the tap arrow.</summary>
static class NarrativeViewLook
{
    const float FadeDelay = 0.3f, FadeDuration = 0.7f;
    const float ArrowBob = 6f, ArrowBobDuration = 0.28f, ArrowDelay = 0.3f;

    public static readonly WaitForSeconds CloseButtonDelay = new(0.5f);

    /// <summary>Mirrors the panel for the right side and mirrors the text back, so it still reads.</summary>
    public static void Mirror(Transform itemsParent, Transform text, bool isLeft)
    {
        var s = isLeft ? 1f : -1f;
        var x = Math.Abs(itemsParent.LocalScale.X);
        itemsParent.LocalScale = new Vector3(s * x, x, x);
        var t = Math.Abs(text.LocalScale.X);
        text.LocalScale = new Vector3(s * t, t, t);
    }

    public static void FadeIn(Graphic graphic)
    {
        graphic.Color = graphic.Color.WithAlpha(0f);
        graphic.TweenFade(1f, FadeDuration).SetDelay(FadeDelay);
    }

    public static Tween BobArrow(RectTransform arrow, float originY)
    {
        arrow.SceneObject.SetActive(true);
        arrow.AnchoredPosition = arrow.AnchoredPosition with { Y = originY };
        return arrow.TweenAnchorPos(arrow.AnchoredPosition with { Y = originY - ArrowBob }, ArrowBobDuration)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetDelay(ArrowDelay);
    }

    public static void StopArrow(ref Tween bob, RectTransform arrow, float originY)
    {
        bob.Kill();
        arrow.AnchoredPosition = arrow.AnchoredPosition with { Y = originY };
    }

    /// <summary>Waits until the view has hidden once more than it had when the routine began.</summary>
    public static IEnumerator UntilHidden(Func<int> hideCount, int before)
    {
        while (hideCount() == before) yield return null;
    }
}
