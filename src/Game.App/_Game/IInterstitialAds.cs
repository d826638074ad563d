namespace _Game;

/// <summary>The full-screen advertisement between locations, as the map menu needs it.</summary>
public interface IInterstitialAds
{
    bool IsInterstitialLoaded();

    /// <summary>Shows the advertisement; <paramref name="interstitialFinishedAction"/> runs once it is over, or at once when none can be shown.</summary>
    void ShowInterstitial(Action interstitialFinishedAction);
}
