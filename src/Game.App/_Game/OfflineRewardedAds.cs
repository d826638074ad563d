using _CoreServicesAndTools._MainInfrastructure;

namespace _Game;

/// <summary>Stands in until the advertising service exists: no rewarded advertisement ever loads, so none is offered.</summary>
public sealed class OfflineRewardedAds : IAdsManagerHelper
{
    public event Action OnRewardedAdLoaded { add { } remove { } }

    public bool IsRewardedVideoReady() => false;

    public void ShowRewardedVideo(Action onRewarded, Action? onCancel) => onCancel?.Invoke();
}
