/*
 * Tweens a skeleton's colour from its current value to a set target on request, raising a scene
 * event at the end and stopping when the component is disabled.
 */
using Engine;
using Engine.Animation;
using Engine.Events;
using Engine.Tweening;

namespace _Utils;

/// <summary>Tweens a skeleton's tint to a colour from the scene.</summary>
public sealed class SkeletonDoColor : Behaviour
{
    public SkeletonAnimation? skeletonAnimation;
    public Color targetColor = Color.White;
    public float duration = 1f;
    public Ease ease = Ease.OutQuad;
    public readonly SceneEvent OnComplete = new();

    readonly Action raiseComplete;
    Tween colorTween;

    public SkeletonDoColor() => raiseComplete = OnComplete.Invoke;

    protected override void Awake() => skeletonAnimation ??= GetComponent<SkeletonAnimation>();

    public void DoColor()
    {
        if (skeletonAnimation is null) return;
        // Two live tweens would both write the colour, so the earlier one goes first; the new one
        // starts from whatever tint it had reached.
        colorTween.Kill();
        colorTween = Tween.To(skeletonAnimation, static s => s.Color, static (s, c) => s.Color = c, targetColor, duration).SetEase(ease).OnComplete(raiseComplete);
    }

    protected override void OnDisable() => colorTween.Kill();
}
