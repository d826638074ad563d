using System.Runtime.CompilerServices;
using _Analytics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// The one gateway to the advertising network: starts it once consent allows, keeps one
/// interstitial and one rewarded advertisement loaded, reloads them after every show or failure
/// and when the network comes back, and shows them on request. The network may answer from any
/// thread; whatever runs game code is queued on the main-thread dispatcher. Called on the main thread.
/// </summary>
public sealed class AdsManager : IAdsManagerHelper, IDisposable
{
    public const string NonPersonalisedExtra = "npa";
    const string NoMediationAdapter = "nullEmpty";

    static readonly WorldLocal<StrongBox<int>> initCounts = new();

    readonly IAdsNetwork network;
    readonly AdsSettings settings;
    readonly InternetConnectivityManager connectivity;
    readonly CrashReporter crashReporter;
    readonly ILogger logger;

    ILoadedAd? rewardedAd;
    ILoadedAd? interstitial;
    volatile bool isInitRequestFinished;
    volatile bool isAnyOfAdaptersInitialized;
    Action? onInterstitialFinished;
    Action? onRewardedAction;
    Action? onCancelAction;
    bool isRewardEarned;

    public AdsManager(IAdsNetwork network, AdsSettings settings, InternetConnectivityManager connectivity, CrashReporter crashReporter, ILogger<AdsManager> logger)
    {
        this.network = network;
        this.settings = settings;
        this.connectivity = connectivity;
        this.crashReporter = crashReporter;
        this.logger = logger;
        connectivity.OnConnectedToInternet += OnInternetConnectionChanged;
    }

    public string ID_Rewarded => settings.ID_Rewarded;

    public string ID_Interstitial => settings.ID_Interstitial;

    /// <summary>Set by every start; the settings dialog shows its privacy button by it.</summary>
    public bool IsConsentRequired { get; private set; }

    /// <summary>How many times the network's start was asked for in this world.</summary>
    public static int initCount => initCounts.Value?.Value ?? 0;

    /// <summary>Raised on the main thread each time a rewarded advertisement has loaded.</summary>
    public event Action? OnRewardedAdLoaded;

    /// <summary>Raised on the main thread each time a rewarded advertisement has loaded, before <see cref="OnRewardedAdLoaded"/>.</summary>
    public Action? OnRewardedLoaded;

    /// <summary>Called just before a rewarded advertisement is shown.</summary>
    public Action? rewardedShowCallback;

    public void Dispose() => connectivity.OnConnectedToInternet -= OnInternetConnectionChanged;

    public void InitializeAds(bool isConsentRequired, string callSource)
    {
        IsConsentRequired = isConsentRequired;
        var count = ++initCounts.GetOrCreate(() => new StrongBox<int>()).Value;
        logger.LogInformation("ADS__ START in AdsManager");
        isInitRequestFinished = false;
        isAnyOfAdaptersInitialized = false;
        crashReporter.Log($"Ads start init, initCount: {count}, sourceCall: {callSource}");
        network.Initialize(map => MainThreadDispatcher.RunOnMainThread(() => OnInitialized(map, count, callSource)));
    }

    void OnInitialized(IReadOnlyList<AdapterStatus> map, int count, string callSource)
    {
        logger.LogInformation("ADS__ INITIALIZED, map.Count: {Count}", map.Count);
        var texts = new string[map.Count];
        for (var i = 0; i < map.Count; i++)
        {
            var adapter = map[i];
            switch (adapter.State)
            {
                case AdapterState.NotReady:
                    logger.LogInformation("Adapter: {Name} not ready.", adapter.Name);
                    texts[i] = $"{adapter}_not_ready";
                    break;
                case AdapterState.Ready:
                    logger.LogInformation("Adapter: {Name} is initialized.", adapter.Name);
                    texts[i] = $"{adapter}_ready";
                    isAnyOfAdaptersInitialized = true;
                    break;
                default:
                    texts[i] = "";
                    break;
            }
            logger.LogInformation("ADS__ STATE: {State}", adapter.State);
        }
        crashReporter.Log($"Ads initialized, initCount: {count}, sourceCall: {callSource}");
        AnalyticsLogger.LogAdInitialized(texts);

        isInitRequestFinished = true;
        ReloadRewarded();
        if (!IsAdRemoved()) RequestInterstitialAd();
        crashReporter.Log("Ads initialized, after calling ReloadRewarded and RequestInterstitialAd");
    }

    void OnInternetConnectionChanged(bool isConnected)
    {
        if (!isConnected || !isInitRequestFinished) return;
        if (!isAnyOfAdaptersInitialized)
        {
            InitializeAds(false, "OnInternetConnectionChanged");
            return;
        }
        if (!IsInterstitialLoaded()) RequestInterstitialAd();
        if (!IsRewardedVideoReady()) ReloadRewarded();
    }

    public bool IsAdRemoved() => DataLocalSaver.IsAdsRemoved();

    public bool IsInterstitialLoaded() => interstitial?.CanShowAd() == true;

    public bool IsRewardedVideoReady() => rewardedAd?.CanShowAd() == true;

    public void RequestInterstitialAd()
    {
        interstitial?.Destroy();
        interstitial = null;
        var request = CreateRequest();
        logger.LogInformation("ADS INTER_ Start reload interstitial");
        crashReporter.Log("Ads RequestInterstitialAd111");
        network.LoadInterstitial(ID_Interstitial, request, (ad, error) => MainThreadDispatcher.RunOnMainThread(() =>
        {
            if (ad is null)
            {
                logger.LogError("ADS INTER_ Interstitial ad failed to load an ad with error : {Error}", error);
                ReportLoadError(error, "interstitial");
                return;
            }
            interstitial = ad;
            ad.OnAdFullScreenContentClosed += HandleOnInterstitialClosed;
            ad.OnAdFullScreenContentFailed += InterstitialOnOnAdFailedToShow;
            logger.LogInformation("ADS INTER_ 555");
            crashReporter.Log("Ads RequestInterstitialAd 222");
        }));
    }

    public void ReloadRewarded()
    {
        rewardedAd?.Destroy();
        rewardedAd = null;
        var request = CreateRequest();
        logger.LogInformation("ADS_ RequestRewardVideoAd");
        crashReporter.Log("Ads start ReloadRewarded");
        network.LoadRewarded(ID_Rewarded, request, (ad, error) =>
        {
            if (ad is null)
            {
                MainThreadDispatcher.RunOnMainThread(() =>
                {
                    logger.LogError("ADS_ Rewarded ad failed to load an ad with error : {Error}", error);
                    ReportLoadError(error, "rewarded");
                });
                return;
            }
            logger.LogInformation("ADS_ Rewarded ad loaded with response : {Response}", ad.ResponseInfo);
            ad.OnAdFullScreenContentClosed += OnRewardedAdClosed;
            ad.OnAdFullScreenContentFailed += OnRewardedFailedToLoad;
            crashReporter.Log("Ads ReloadRewarded");
            MainThreadDispatcher.RunOnMainThread(() =>
            {
                rewardedAd = ad;
                crashReporter.Log("Ads ReloadRewarded run in UI thread");
                OnRewardedLoaded?.Invoke();
                OnRewardedAdLoaded?.Invoke();
            });
        });
    }

    /// <summary>Shows the interstitial; <paramref name="interstitialFinishedAction"/> runs on the main thread once it is over, or at once when none can be shown.</summary>
    public void ShowInterstitial(Action interstitialFinishedAction)
    {
        onInterstitialFinished = interstitialFinishedAction;
        if (IsInterstitialLoaded()) interstitial!.Show(null);
        else MainThreadDispatcher.RunOnMainThread(interstitialFinishedAction);
    }

    /// <summary>
    /// Shows the rewarded advertisement: <paramref name="onRewarded"/> runs on the main thread when
    /// it was watched to the end; <paramref name="onCancel"/> when it was closed early or could not
    /// be shown. With none loaded neither runs: callers check <see cref="IsRewardedVideoReady"/> first.
    /// A second request before the first is shown replaces its callbacks.
    /// </summary>
    public void ShowRewardedVideo(Action onRewarded, Action? onCancel)
    {
        onRewardedAction = onRewarded;
        onCancelAction = onCancel;
        if (!IsRewardedVideoReady()) return;
        logger.LogInformation("ADS__ Start showing rewarded");
        rewardedShowCallback?.Invoke();
        isRewardEarned = false;
        rewardedAd!.Show(() => MainThreadDispatcher.RunOnMainThread(() =>
        {
            isRewardEarned = true;
            TakeRewardedCallbacks().Rewarded?.Invoke();
        }));
    }

    public void HandleOnInterstitialClosed() => MainThreadDispatcher.RunOnMainThread(() =>
    {
        FinishInterstitial();
        RequestInterstitialAd();
    });

    public void InterstitialOnOnAdFailedToShow(AdError error) => MainThreadDispatcher.RunOnMainThread(() =>
    {
        logger.LogError("ADS INTER_ error: {Message}", error.Message);
        FinishInterstitial();
        RequestInterstitialAd();
    });

    public void OnRewardedAdClosed() => MainThreadDispatcher.RunOnMainThread(() =>
    {
        logger.LogInformation("APP__ HandleRewardBasedVideoClosed");
        // Closed before the end: the requester gets its buttons back.
        if (!isRewardEarned) TakeRewardedCallbacks().Cancel?.Invoke();
        ReloadRewarded();
    });

    public void OnRewardedFailedToLoad(AdError error) => MainThreadDispatcher.RunOnMainThread(() =>
    {
        logger.LogError("ADS__ rewarded load error: {Message}", error.Message);
        TakeRewardedCallbacks().Cancel?.Invoke();
        ReloadRewarded();
    });

    void FinishInterstitial()
    {
        var finished = onInterstitialFinished;
        onInterstitialFinished = null;
        finished?.Invoke();
    }

    // Each show answers its requester once, with one of the two.
    (Action? Rewarded, Action? Cancel) TakeRewardedCallbacks()
    {
        var callbacks = (onRewardedAction, onCancelAction);
        onRewardedAction = onCancelAction = null;
        return callbacks;
    }

    static void ReportLoadError(AdError? error, string adType)
    {
        if (error is not null) AnalyticsLogger.LogAddLoadError(error.Code, adType, error.MediationAdapterClassName ?? NoMediationAdapter);
    }

    AdRequest CreateRequest()
    {
        var hasConsent = UserConsentManager.Instance?.HasUserConsent == true;
        return new AdRequest(settings.keyword, new Dictionary<string, string> { [NonPersonalisedExtra] = hasConsent ? "0" : "1" });
    }
}
