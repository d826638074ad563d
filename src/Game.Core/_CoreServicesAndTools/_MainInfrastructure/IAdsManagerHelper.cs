namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>The rewarded advertisements as the lower layers see them; the advertising service implements it.</summary>
public interface IAdsManagerHelper
{
    /// <summary>Raised each time a rewarded advertisement finishes loading.</summary>
    event Action OnRewardedAdLoaded;

    /// <summary>True when a rewarded advertisement can be shown now.</summary>
    bool IsRewardedVideoReady();

    /// <summary>Shows the rewarded advertisement; <paramref name="onRewarded"/> runs once the reward is earned.</summary>
    void ShowRewardedVideo(Action onRewarded, Action? onCancel);
}
