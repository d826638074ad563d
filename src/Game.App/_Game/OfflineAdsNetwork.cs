using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// The advertising network without one: its adapters are ready and its advertisements load only
/// while the connectivity test passes; loads can be made to fail or find no fill, shows to fail,
/// by the settings. An advertisement shows as a card of the <see cref="AdOverlay"/>. Answers come
/// from a worker thread, or with the settings' say from the main thread, a frame later.
/// </summary>
public sealed class OfflineAdsNetwork : IAdsNetwork
{
    public const int InternalErrorCode = 0;
    public const int NetworkErrorCode = 2;
    public const int NoFillCode = 3;
    public const int ShowErrorCode = 4;
    const string MediationAdapter = "OfflineMediationAdapter";
    static readonly string[] Adapters = ["OfflineNetwork", MediationAdapter];

    readonly AdsSettings settings;
    readonly InternetConnectionCheck connection;
    readonly AdOverlay overlay;
    readonly ILogger logger;
    int loads;

    public OfflineAdsNetwork(AdsSettings settings, InternetConnectionCheck connection, AdOverlay overlay, ILogger<OfflineAdsNetwork> logger)
    {
        this.settings = settings;
        this.connection = connection;
        this.overlay = overlay;
        this.logger = logger;
    }

    /// <summary>Each request the network has seen, in order.</summary>
    public List<(string UnitId, AdRequest Request)> Requests { get; } = [];

    public void Initialize(Action<IReadOnlyList<AdapterStatus>> onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        _ = AnswerAfterTest(connected =>
        {
            var state = connected ? AdapterState.Ready : AdapterState.NotReady;
            onInitialized(Array.ConvertAll(Adapters, name => new AdapterStatus(name, state)));
        });
    }

    public void LoadInterstitial(string unitId, AdRequest request, Action<ILoadedAd?, AdError?> onLoaded) => Load(unitId, request, rewarded: false, onLoaded);

    public void LoadRewarded(string unitId, AdRequest request, Action<ILoadedAd?, AdError?> onLoaded) => Load(unitId, request, rewarded: true, onLoaded);

    void Load(string unitId, AdRequest request, bool rewarded, Action<ILoadedAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        Requests.Add((unitId, request));
        var number = ++loads;
        _ = AnswerAfterTest(connected =>
        {
            if (!connected) onLoaded(null, new AdError(NetworkErrorCode, "Network error", null));
            else if (settings.loadFails) onLoaded(null, new AdError(InternalErrorCode, "Internal error", null));
            else if (settings.noFill) onLoaded(null, new AdError(NoFillCode, "No fill", MediationAdapter));
            else onLoaded(new OfflineAd(this, rewarded, $"OfflineResponse #{number} for {unitId}"), null);
        });
    }

    async Task AnswerAfterTest(Action<bool> answer)
    {
        var connected = await connection.CheckInternetConnectionAsync().ConfigureAwait(false);
        Answer(() => answer(connected));
    }

    void Answer(Action answer)
    {
        if (!settings.answerFromWorkerThread)
        {
            MainThreadDispatcher.RunOnMainThread(answer);
            return;
        }
        _ = Task.Run(() =>
        {
            try { answer(); }
            catch (Exception e) { logger.LogError(e, "ADS__ A network callback failed on its worker thread"); }
        });
    }

    sealed class OfflineAd(OfflineAdsNetwork network, bool rewarded, string responseInfo) : ILoadedAd
    {
        bool used;

        public string ResponseInfo => responseInfo;

        public event Action? OnAdFullScreenContentClosed;

        public event Action<AdError>? OnAdFullScreenContentFailed;

        public bool CanShowAd() => !used && !network.overlay.IsShowing;

        public void Show(Action? onRewardEarned)
        {
            if (!CanShowAd() || network.settings.showFails)
            {
                network.Answer(() => OnAdFullScreenContentFailed?.Invoke(new AdError(ShowErrorCode, "The advertisement could not be shown", null)));
                return;
            }
            used = true;
            var seconds = rewarded ? network.settings.rewardedSeconds : network.settings.interstitialSeconds;
            // The reward and the close go in one answer, so a worker thread cannot swap their order.
            var earned = false;
            network.overlay.Show(rewarded, seconds, () => earned = true, () => network.Answer(() =>
            {
                if (earned) onRewardEarned?.Invoke();
                OnAdFullScreenContentClosed?.Invoke();
            }));
        }

        public void Destroy() => used = true;
    }
}
