using _Game;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace _UI;

/// <summary>
/// A button that shows a rewarded advertisement, kept off while the rewarded cool-down runs; a
/// radial fill and a "mm:ss" timer show how long is left.
/// </summary>
public sealed class RewardedAdButton : Behaviour
{
    static readonly Func<Image, float> GetFill = static i => i.FillAmount;
    static readonly Action<Image, float> SetFill = static (i, v) => i.FillAmount = v;

    public Image progressImage = null!;
    public UIText timerText = null!;
    public SceneObject timerBg = null!;
    public Button? button;

    RewardedTimeManager? timer;
    Tween fill;
    Action? update;
    Action<int>? tick;

    protected override void OnEnable()
    {
        button ??= GetComponent<Button>();
        timerBg.SetActive(false);
        timerText.Text = "";
        update ??= UpdateButton;
        tick ??= OnTimeTick;
        timer = RewardedTimeManager.shared;
        UpdateButton();
        if (timer is null) return;
        timer.OnRewardedBecameUnavailable += update;
        timer.OnRewardedBecameAvailable += update;
        timer.OnTimeTick += tick;
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    /// <summary>Interactive exactly while no cool-down runs; during one the fill runs down to empty with it.</summary>
    public void UpdateButton()
    {
        fill.Kill();
        var coolingDown = timer is { } t && !t.CanUseRewarded();
        if (button is not null) button.Interactable = !coolingDown;
        progressImage.SceneObject.SetActive(coolingDown);
        timerBg.SetActive(coolingDown);
        if (!coolingDown) return;
        progressImage.FillAmount = timer!.TimeLeftPercent;
        fill = Tween.To(progressImage, GetFill, SetFill, 0, timer.TimeLeft).SetEase(Ease.Linear).SetUnscaledTime(true);
        OnTimeTick(timer.TimeLeft);
    }

    void OnTimeTick(int secondsLeft) => timerText.Text = Utils.ConvertSecondsToHumanReadableTime(secondsLeft, false, true);

    void StopListening()
    {
        fill.Kill();
        if (timer is null || update is null || tick is null) return;
        timer.OnRewardedBecameUnavailable -= update;
        timer.OnRewardedBecameAvailable -= update;
        timer.OnTimeTick -= tick;
        timer = null;
    }
}
