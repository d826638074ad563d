using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace _UI;

/// <summary>
/// One star of the rating dialog: it flies from above into its slot, flashes a glow as it lands,
/// and the last one goes on glowing while the dialog is up. Every tween carries the star as its id,
/// so one kill stops the star whatever it is doing, and its destruction ends the glow for good.
/// </summary>
public sealed class RateStar : Behaviour
{
    const float FadeInDuration = 0.35f, FlyDuration = 0.6f, FlashDuration = 0.8f;
    const float PulseWait = 0.35f, PulseDuration = 1.2f, PulseScale = 1.6f;

    public Image topStar = null!;
    public Image topStarPulse = null!;
    public RectTransform topStarRT = null!;
    public Vector2 originTopPos;
    public bool isInit;

    // Made once, so the endless glow allocates nothing per round.
    Action? startPulsing;
    Action? flashed;
    Action? landed;
    bool loopPulse;

    /// <summary>Puts the star back above its slot, unseen, with its glow off.</summary>
    public void SetUp()
    {
        if (!isInit)
        {
            topStarRT = topStar.SceneObject.GetComponent<RectTransform>()!;
            originTopPos = topStarRT.AnchoredPosition;
            isInit = true;
        }
        Kill();
        topStarRT.AnchoredPosition = originTopPos;
        topStar.Color = Color.White.WithAlpha(0);
        topStarPulse.Color = Color.White;
        topStarPulse.Transform.LocalScale = Vector3.One;
        topStarPulse.SceneObject.SetActive(false);
    }

    /// <param name="loopPulse">Go on glowing after the landing flash.</param>
    public void ShowUp(float delay, bool loopPulse)
    {
        this.loopPulse = loopPulse;
        landed ??= Landed;
        topStar.TweenFade(1, FadeInDuration).SetDelay(delay).SetId(this);
        topStarRT.TweenAnchorPos(Vector2.Zero, FlyDuration).SetEase(Ease.InCubic).SetDelay(delay).SetId(this).OnComplete(landed);
    }

    public void StartPulsing()
    {
        startPulsing ??= StartPulsing;
        topStarPulse.SceneObject.SetActive(true);
        topStarPulse.Color = Color.White;
        topStarPulse.Transform.LocalScale = Vector3.One;
        topStarPulse.TweenFade(0, PulseDuration).SetDelay(PulseWait).SetId(this);
        topStarPulse.Transform.TweenScale(PulseScale, PulseDuration).SetDelay(PulseWait).SetId(this).OnComplete(startPulsing);
    }

    protected override void OnDisable() => Kill();

    protected override void OnDestroy() => Kill();

    void Landed()
    {
        flashed ??= Flashed;
        topStarPulse.SceneObject.SetActive(true);
        topStarPulse.TweenFade(0, FlashDuration).SetId(this).OnComplete(flashed);
        topStarPulse.Transform.TweenScale(PulseScale, FlashDuration).SetId(this);
    }

    void Flashed()
    {
        if (loopPulse) StartPulsing();
    }

    void Kill() => World?.Tweens.KillById(this);
}
