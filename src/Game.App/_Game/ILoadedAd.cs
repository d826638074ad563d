namespace _Game;

/// <summary>A loaded advertisement of the network, shown at most once. Its events may come from any thread.</summary>
public interface ILoadedAd
{
    /// <summary>What the network said when it loaded.</summary>
    string ResponseInfo { get; }

    bool CanShowAd();

    /// <summary>Shows it; a rewarded one calls <paramref name="onRewardEarned"/> once it was watched to the end.</summary>
    void Show(Action? onRewardEarned);

    void Destroy();

    event Action? OnAdFullScreenContentClosed;

    event Action<AdError>? OnAdFullScreenContentFailed;
}
