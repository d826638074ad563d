using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Audio;
using Engine.Events;
using Engine.Rendering;
using Engine.Tweening;

namespace _Utils;

/// <summary>A bright band sweeps once across the sprite, with a sound.</summary>
public sealed class ShineDistributionAnimation : Behaviour
{
    const string ShineProgress = "_P";

    public SpriteRenderer? srs;
    public float animationDuration = 1f;
    public readonly SceneEvent OnAnimationFinished = new();
    public AudioClip? animationSound;
    public Material? shineDistributionMaterial;

    readonly Action raiseFinished;
    Tween sweep;

    public ShineDistributionAnimation() => raiseFinished = OnAnimationFinished.Invoke;

    protected override void Awake() => srs ??= GetComponent<SpriteRenderer>();

    public void PlayAnimation()
    {
        SoundManager.PlaySound(animationSound, 1f);
        if (srs is null) return;
        sweep.Kill();
        // The band starts before the sprite every time: a finished sweep left it past the end.
        srs.Material.SetFloat(ShineProgress, 0f);
        sweep = srs.TweenFloat(ShineProgress, 1f, animationDuration).SetEase(Ease.Linear).OnComplete(raiseFinished);
    }

    public void PlayAnimation(Action OnComplete)
    {
        OnAnimationFinished.AddListener(OnComplete);
        PlayAnimation();
    }
}
