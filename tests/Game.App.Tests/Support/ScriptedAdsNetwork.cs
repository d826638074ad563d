using _Game;

namespace Game.App.Tests.Support;

/// <summary>
/// A network that answers on the calling thread: one ready adapter, loads that succeed (or find no
/// fill when <see cref="Fills"/> is off), and advertisements that close the moment they are shown.
/// </summary>
sealed class ScriptedAdsNetwork : IAdsNetwork
{
    public bool Fills { get; init; } = true;

    public int Shown { get; private set; }

    public void Initialize(Action<IReadOnlyList<AdapterStatus>> onInitialized) => onInitialized([new AdapterStatus("Scripted", AdapterState.Ready)]);

    public void LoadInterstitial(string unitId, AdRequest request, Action<ILoadedAd?, AdError?> onLoaded) => Load(onLoaded);

    public void LoadRewarded(string unitId, AdRequest request, Action<ILoadedAd?, AdError?> onLoaded) => Load(onLoaded);

    void Load(Action<ILoadedAd?, AdError?> onLoaded)
    {
        if (Fills) onLoaded(new Ad(this), null);
        else onLoaded(null, new AdError(3, "No fill", null));
    }

    sealed class Ad(ScriptedAdsNetwork network) : ILoadedAd
    {
        bool used;

        public string ResponseInfo => "scripted";

        public event Action? OnAdFullScreenContentClosed;

        public event Action<AdError>? OnAdFullScreenContentFailed { add { } remove { } }

        public bool CanShowAd() => !used;

        public void Show(Action? onRewardEarned)
        {
            used = true;
            network.Shown++;
            onRewardEarned?.Invoke();
            OnAdFullScreenContentClosed?.Invoke();
        }

        public void Destroy() => used = true;
    }
}
