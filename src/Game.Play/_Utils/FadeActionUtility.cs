/*
 * Collects the renderers under a target on first use, then runs one tween per renderer, all
 * starting at time zero. The parameterless Fade takes the configured values and ends by raising
 * OnFadeComplete, which Initialize links to OnFadeFinished; the other overload ends in the
 * caller's callback instead. Both finish through FinishFade, which sets the target's active state
 * before the callback runs. Disabling the component kills the running fade.
 */
using Engine;
using Engine.Animation;
using Engine.Events;
using Engine.Rendering;
using Engine.Text;
using Engine.Tweening;

namespace _Utils;

/// <summary>
/// Fades every sprite, skeleton and text below <see cref="GameObjectToFade"/> together to one
/// alpha, as one sequence with one completion.
/// </summary>
public sealed class FadeActionUtility : Behaviour
{
    public SceneObject? GameObjectToFade;
    public float fadeTo;
    public float duration = 1f;
    public Ease fadeEase = Ease.Linear;
    public bool disableObjectAfterFade;
    public readonly SceneEvent OnFadeFinished = new();
    public Action? OnFadeComplete;

    readonly List<SpriteRenderer> spriteRenderers = [];
    readonly List<SkeletonAnimation> skeletonAnimations = [];
    readonly List<WorldText> texts = [];
    readonly Action invokeOnFadeComplete;
    readonly Action finishFade;
    Sequence mySequence;
    Action? pendingCallback;
    bool initialized;

    public FadeActionUtility()
    {
        // Reads the field when the fade ends, so handlers added after construction or during the
        // fade are still called.
        invokeOnFadeComplete = () => OnFadeComplete?.Invoke();
        finishFade = FinishFade;
    }

    /// <summary>
    /// Fade collects just once, so call this again after changing the target or adding renderers
    /// below it.
    /// </summary>
    public void Initialize()
    {
        spriteRenderers.Clear();
        skeletonAnimations.Clear();
        texts.Clear();
        if (GameObjectToFade is { } target)
        {
            target.GetComponentsInChildren(spriteRenderers, includeInactive: true);
            target.GetComponentsInChildren(skeletonAnimations, includeInactive: true);
            target.GetComponentsInChildren(texts, includeInactive: true);
        }
        // Collecting again must not raise the scene event twice.
        if (!initialized) OnFadeComplete += OnFadeFinished.Invoke;
        initialized = true;
    }

    public void Fade() => Fade(fadeTo, duration, fadeEase, invokeOnFadeComplete);

    /// <summary>
    /// The parameter hides the field of the same name: handlers on the field and the scene event
    /// are not raised from here. Starting a fade during another replaces the earlier callback,
    /// which is then not called.
    /// </summary>
    public void Fade(float fadeTo, float duration, Ease fadeEase, Action? OnFadeComplete)
    {
        if (!initialized) Initialize();
        mySequence.Kill();
        pendingCallback = OnFadeComplete;
        var sequence = Tween.Sequence();
        foreach (var sprite in spriteRenderers) sequence.Insert(0f, sprite.TweenFade(fadeTo, duration).SetEase(fadeEase));
        foreach (var skeleton in skeletonAnimations)
            sequence.Insert(0f, Tween.To(skeleton, static s => s.Color, static (s, c) => s.Color = c, skeleton.Color.WithAlpha(fadeTo), duration).SetEase(fadeEase));
        foreach (var text in texts) sequence.Insert(0f, text.TweenFade(fadeTo, duration).SetEase(fadeEase));
        mySequence = sequence.OnComplete(finishFade);
    }

    /// <summary>Stops the fade where it stands; its completion never comes.</summary>
    public void KillFade() => mySequence.Kill();

    public void DisableObjectAfterFade(bool disable) => disableObjectAfterFade = disable;

    protected override void OnDisable() => KillFade();

    void FinishFade()
    {
        // With the flag off this activates the target, even if it was inactive before.
        GameObjectToFade?.SetActive(!disableObjectAfterFade);
        var callback = pendingCallback;
        // Cleared before the call, because the callback may start another fade that stores its
        // own.
        pendingCallback = null;
        callback?.Invoke();
    }
}
