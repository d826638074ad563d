namespace _Game;

/// <summary>Stands in until the advertising service exists: nothing is ever loaded, so nothing is shown.</summary>
public sealed class OfflineInterstitialAds : IInterstitialAds
{
    public bool IsInterstitialLoaded() => false;

    public void ShowInterstitial(Action interstitialFinishedAction) => interstitialFinishedAction();
}
