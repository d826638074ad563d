using System.Globalization;
using _UI;
using Engine;
using Engine.Localization;
using Engine.UI;

namespace _Game;

/// <summary>
/// The offline network's advertisement: a card over the darkened screen with a countdown. An
/// interstitial can be closed once its countdown ends; a rewarded one can be closed at any time
/// but grants its reward only when the countdown reaches 0, and then closes by itself. One card
/// shows at a time. Main thread only.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    const string Table = "Ads";

    static readonly LocalizedString InterstitialTitle = new(Table, "InterstitialTitle");
    static readonly LocalizedString RewardedTitle = new(Table, "RewardedTitle");
    static readonly LocalizedString Message = new(Table, "Message");
    static readonly LocalizedString InterstitialCountdown = new(Table, "InterstitialCountdown");
    static readonly LocalizedString RewardedCountdown = new(Table, "RewardedCountdown");
    static readonly LocalizedString InterstitialOver = new(Table, "InterstitialOver");

    public SceneObject window = null!;
    public UIText titleText = null!;
    public UIText messageText = null!;
    public UIText countdownText = null!;
    public SceneObject closeButton = null!;

    bool isRewarded;
    float secondsLeft;
    int shownSecond;
    Action? onRewardEarned;
    Action? onClosed;

    /// <summary>A card is on screen.</summary>
    public bool IsShowing => onClosed is not null;

    /// <summary>Shows a card; <paramref name="onClosed"/> runs when it goes, after <paramref name="onRewardEarned"/> when that was earned.</summary>
    /// <exception cref="InvalidOperationException">A card is already on screen.</exception>
    public void Show(bool rewarded, int seconds, Action? onRewardEarned, Action onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        if (IsShowing) throw new InvalidOperationException("An advertisement is already on screen.");
        isRewarded = rewarded;
        secondsLeft = seconds;
        shownSecond = -1;
        this.onRewardEarned = onRewardEarned;
        this.onClosed = onClosed;
        titleText.ShowInSelectedLanguage((rewarded ? RewardedTitle : InterstitialTitle).GetLocalizedString());
        messageText.ShowInSelectedLanguage(Message.GetLocalizedString());
        closeButton.SetActive(rewarded || seconds <= 0);
        ShowCountdown();
        window.SetActive(true);
    }

    /// <summary>The close button: a rewarded card closed before its end earns nothing.</summary>
    public void Close()
    {
        if (!IsShowing) return;
        onRewardEarned = null;
        Finish();
    }

    protected override void Update()
    {
        if (!IsShowing || secondsLeft <= 0) return;
        secondsLeft -= Time.UnscaledDeltaTime;
        ShowCountdown();
        if (secondsLeft > 0) return;
        if (isRewarded) Finish();
        else closeButton.SetActive(true);
    }

    void ShowCountdown()
    {
        var second = (int)MathF.Ceiling(MathF.Max(secondsLeft, 0));
        if (second == shownSecond) return;
        shownSecond = second;
        countdownText.ShowInSelectedLanguage(second == 0 && !isRewarded ? InterstitialOver.GetLocalizedString()
            : string.Format(CultureInfo.CurrentCulture, (isRewarded ? RewardedCountdown : InterstitialCountdown).GetLocalizedString(), second));
    }

    void Finish()
    {
        var closed = onClosed!;
        var reward = onRewardEarned;
        onClosed = onRewardEarned = null;
        window.SetActive(false);
        reward?.Invoke();
        closed();
    }
}
