using System.Numerics;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// Tweens of interface objects; each targets the component it changes, so killing by target or
/// destroying it stops them. A graphic's colour and alpha tween as any renderer's do (<see cref="RendererTweens"/>).
/// </summary>
public static class InterfaceTweens
{
    public static Tween TweenAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        Tween.To(rect, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, endValue, duration);

    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        Tween.To(rect, static r => r.SizeDelta, static (r, v) => r.SizeDelta = v, endValue, duration);

    public static Tween TweenAlpha(this CanvasGroup group, float endValue, float duration) =>
        Tween.To(group, static g => g.Alpha, static (g, a) => g.Alpha = a, endValue, duration);
}
