/*
 * Plays one reward show as a coroutine. StartShowFX keeps two callbacks and starts Showing, which
 * brings the coin in, waits on a flag that Update sets on a tap, then runs MoveHintUp, whose
 * tweens end in Arrived for each coin. Progress goes out as a running total, not as steps, so the
 * receiver adds it to a fixed start value. Finish may run more than once, because destruction
 * calls it too.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;

namespace _UI;

/// <summary>
/// The coin reward over the interface: a big coin rises from below the screen over a dark veil
/// with its "+N", waits for a tap, then up to thirteen coins fly along curves to the coin counter
/// while the counter counts up. It reports the coins that have arrived, then its end; the input
/// blocker is off by then on every path.
/// </summary>
public sealed class CollectHintFX : Behaviour
{
    public const float TEX_FADE_DURATION = 0.7f;
    public const float ICON_MOVE_UP_DURATION = 1.5f;
    /// <summary>
    /// The template builds this many copies, and Arrived divides by it to share out large rewards,
    /// so both follow a change here.
    /// </summary>
    public const int MaxCopies = 12;
    const float FlightDuration = 1.4f, StepDelay = 0.1f, TrailFade = 0.4f;

    /// <summary>Canvas units in one world unit of a location's camera, so the curves keep the scenes' proportions.</summary>
    const float WorldUnit = 108f;

    public SceneObject canvasBlocker = null!;
    public Image darkBg = null!;
    public Image hintSR = null!;

    /// <summary>Copies of the big coin, in the order they fly after it.</summary>
    public Image[] coinCopies = [];

    public RectTransform coinsIconMoveTarget = null!;
    public UIText resourceCountText = null!;
    public UIText tapText = null!;
    public SoundInfo? collectCoinsSound;
    public EaseCurve scaleHintCurve = EaseCurve.Linear;
    public float darkBgTransparency = 0.75f;

    Transform iconTR = null!;
    float originIconScale, originTextCountScale, originTapScale;
    /// <summary>
    /// canClick is true only between the tap invitation and the tap; isClicked then releases the
    /// waiting coroutine.
    /// </summary>
    bool isInitialized, canClick, isClicked;
    TopUIPanelCollectFXTargetPositions? _targetsContainer;

    public Action? OnFXFinished;
    public Action<int, int>? OnHintAdded;

    public void Construct(TopUIPanelCollectFXTargetPositions targetsContainer) => _targetsContainer = targetsContainer;

    /// <summary>Waiting for the tap that sends the coins.</summary>
    public bool IsWaitingForTap => canClick;

    public void StartShowFX(int addedHintsCount, ResourceType resourceType, Action<int, int> onHintAdded, Action onFXFinished)
    {
        Init();
        OnHintAdded = onHintAdded;
        OnFXFinished = onFXFinished;
        SceneObject.SetActive(true);
        var clear = resourceCountText.Color.WithAlpha(0);
        resourceCountText.Color = clear;
        tapText.Color = clear;
        resourceCountText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", addedHintsCount);
        OnHintAdded?.Invoke(addedHintsCount, 0);
        StartCoroutine(Showing(addedHintsCount, resourceType));
    }

    protected override void Update()
    {
        if (!canClick || !Input.PointerPressed) return;
        canClick = false;
        isClicked = true;
    }

    void Init()
    {
        // The layout scales must be read before any pulse or flight changes them; a second read
        // could take a changed scale for the resting one.
        if (isInitialized) return;
        isInitialized = true;
        iconTR = hintSR.Transform;
        originIconScale = iconTR.LocalScale.X;
        originTextCountScale = resourceCountText.Transform.LocalScale.X;
        originTapScale = tapText.Transform.LocalScale.X;
        if (_targetsContainer?.CoinTarget is { } target && CanvasPoint(target) is { } point)
            coinsIconMoveTarget.Transform.LocalPosition = new Vector3(point, 0);
    }

    IEnumerator Showing(int added, ResourceType resourceType)
    {
        if (resourceType != ResourceType.Coins)
        {
            // Ends the show before throwing, so the blocker is off and the caller hears the end.
            Finish();
            throw new ArgumentException($"The reward effect flies coins only, not {resourceType}.", nameof(resourceType));
        }
        var target = coinsIconMoveTarget;
        hintSR.SceneObject.SetActive(false);
        var home = iconTR.LocalPosition;
        // -5 * 108 = -540, half the 1080 layout height below the centre; the coin is inactive
        // meanwhile, so the jump is not seen.
        iconTR.LocalPosition = home with { Y = -5 * WorldUnit };
        iconTR.LocalScale = new Vector3(originIconScale, originIconScale, 1);
        tapText.Transform.LocalScale = new Vector3(originTapScale, originTapScale, 1);
        darkBg.Color = new Color(0, 0, 0, 0);
        darkBg.TweenFade(darkBgTransparency, 0.4f);
        hintSR.SceneObject.SetActive(true);
        yield return iconTR.TweenLocalMoveY(home.Y, ICON_MOVE_UP_DURATION).SetEase(Ease.OutBack, 1.2f).WaitForCompletion();
        yield return null;

        resourceCountText.TweenFade(1, TEX_FADE_DURATION);
        Pulse(resourceCountText.Transform, originTextCountScale);
        Pulse(tapText.Transform, originTapScale);
        yield return new WaitForSeconds(0.3f);
        tapText.TweenFade(1, TEX_FADE_DURATION);
        canClick = true;
        isClicked = false;
        yield return new WaitUntil(() => isClicked);

        SoundManager.PlaySound(collectCoinsSound);
        iconTR.KillTweens();
        tapText.Transform.KillTweens();
        resourceCountText.Transform.KillTweens();
        // A 0.7 s delay plus a 0.7 s fade clears the veil at 1.4 s, just as the first coin lands.
        darkBg.TweenFade(0, TEX_FADE_DURATION).SetDelay(TEX_FADE_DURATION);
        resourceCountText.TweenFade(0, TEX_FADE_DURATION);
        tapText.TweenFade(0, TEX_FADE_DURATION);
        yield return MoveHintUp(target.Transform, added, resourceType, FlightDuration);

        canvasBlocker.SetActive(false);
        yield return new WaitForSeconds(TrailFade);
        Finish();
        yield return null;
        SceneObject.Destroy();
    }

    /// <summary>Reports the end once, and takes the blocker off whatever way the effect ends.</summary>
    void Finish()
    {
        canvasBlocker.SetActive(false);
        resourceCountText.Transform.KillTweens();
        tapText.Transform.KillTweens();
        var finished = OnFXFinished;
        // Cleared before the call, so a callback that destroys this object, or the later
        // OnDestroy, cannot report the end twice.
        OnFXFinished = null;
        finished?.Invoke();
    }

    protected override void OnDestroy() => Finish();

    IEnumerator MoveHintUp(Transform itemMoveTarget, int addedResourceCount, ResourceType resourceType, float moveUpDur)
    {
        // The big coin stands for one, so 5 coins need 4 copies and 100 need 12; a reward of 1 or
        // less flies the big coin alone.
        var copies = addedResourceCount > 1 ? Math.Min(addedResourceCount - 1, Math.Min(MaxCopies, coinCopies.Length)) : 0;
        var targetPosition = itemMoveTarget.LocalPosition;
        var targetScale = itemMoveTarget.LocalScale;
        Span<Vector3> path = stackalloc Vector3[3];
        for (var i = 0; i <= copies; i++)
        {
            var icon = i == 0 ? hintSR : coinCopies[i - 1];
            if (i > 0)
            {
                icon.Sprite = hintSR.Sprite;
                icon.Transform.LocalPosition = iconTR.LocalPosition;
                icon.Transform.LocalScale = iconTR.LocalScale;
                icon.Color = Color.White.WithAlpha(0);
                icon.SceneObject.SetActive(true);
            }
            var at = icon.Transform.LocalPosition;
            var rise = targetPosition.Y - at.Y;
            // The first two points lie 129.6 and 75.6 units left of the coin, which bends its
            // flight to the left on the way to the target.
            path[0] = new Vector3(at.X - 1.2f * WorldUnit, 0.3f * rise, 0);
            path[1] = new Vector3(at.X - 0.7f * WorldUnit, 0.7f * rise, 0);
            path[2] = targetPosition;
            var delay = StepDelay * i;
            icon.Transform.TweenLocalPath(path, moveUpDur, PathType.CubicBezier, 10).SetEase(Ease.InOutSine, 1.1f).SetDelay(delay);
            // The loop shares one i among its lambdas; without this copy each coin would report
            // the value i has after the loop.
            var index = i;
            // Scale and path share duration and delay, so the end of the scaling marks the
            // landing.
            icon.Transform.TweenScale(targetScale, moveUpDur).SetEase(scaleHintCurve).SetDelay(delay)
                .OnComplete(() => Arrived(icon, index, addedResourceCount));
            icon.TweenFade(1, 0.035f).SetDelay(delay);
        }
        // With 12 copies this waits 1.2 + 1.4 = 2.6 s, until the last coin is due; then the full
        // total is reported, whatever the rounding in Arrived gave.
        yield return new WaitForSeconds(copies * StepDelay + moveUpDur);
        OnHintAdded?.Invoke(addedResourceCount, addedResourceCount);
    }

    void Arrived(Image icon, int index, int added)
    {
        // Up to 12 coins, each arrival counts one, so index 0 gives 1. Above that the reward is
        // split into twelfths and cut to whole numbers: for 100, index 0 gives 0, index 5 gives 41
        // and index 12 gives 100.
        var delta = added <= MaxCopies ? index + 1 : (int)(added * Math.Clamp(index / (double)MaxCopies, 0, 1));
        OnHintAdded?.Invoke(added, delta);
        icon.TweenFade(0, TrailFade).OnComplete(() =>
        {
            // The trail stays behind a moment after its coin has gone.
            if (icon.Transform.ChildCount > 0 && icon.Transform.GetChild(0) is { } trail)
            {
                // Moved to the coin's parent, or it would vanish when the coin is switched off
                // below.
                trail.SetParent(icon.Transform.Parent, worldPositionStays: true);
                trail.SceneObject.GetComponent<Image>()?.TweenFade(0, TrailFade);
            }
            icon.Transform.KillTweens();
            icon.SceneObject.SetActive(false);
        });
    }

    /// <summary>
    /// Swings between the given scale and 1.1 times it until KillTweens stops it, since -1 loops
    /// has no end.
    /// </summary>
    void Pulse(Transform label, float originScale) =>
        label.TweenScale(originScale * 1.1f, 0.65f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

    /// <summary>A rectangle's centre in this effect's canvas space, where its coins move.</summary>
    Vector2? CanvasPoint(RectTransform target)
    {
        var rect = GetComponent<RectTransform>()!;
        // Null when the point cannot be projected; Init then leaves the marker where the layout
        // put it.
        return rect.ScreenToLocalPoint(target.ScreenRect.Center, out var local) ? local : null;
    }
}
