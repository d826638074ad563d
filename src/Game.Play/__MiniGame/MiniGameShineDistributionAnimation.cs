using Engine.Rendering;
using Engine.Tweening;

namespace __MiniGame;

/// <summary>A bright band sweeps once across the sprite.</summary>
public sealed class MiniGameShineDistributionAnimation : MiniGameWinAnimation
{
    const string ShineProgress = "_P";

    public SpriteRenderer? srs;
    public float animationDuration = 2f;

    /// <summary>The sweep's look; without one the sprite's own material sweeps.</summary>
    public Material? shineDistributionMaterial;

    readonly Action complete;

    public MiniGameShineDistributionAnimation() => complete = Complete;

    /// <summary>Takes the sprite of its own object, as the authoring tool does when the animation is added.</summary>
    public void Initialize() => srs = GetComponent<SpriteRenderer>();

    protected override void StartAnimation()
    {
        if (srs is null)
        {
            Complete();
            return;
        }
        if (shineDistributionMaterial is not null) srs.Material.CopyFrom(shineDistributionMaterial);
        srs.TweenFloat(ShineProgress, 1f, animationDuration).SetEase(Ease.Linear).OnComplete(complete);
    }
}
