namespace _Game;

/// <summary>The mobile advertising network as <see cref="AdsManager"/> needs it. Its answers may come from any thread.</summary>
public interface IAdsNetwork
{
    /// <summary>Starts the network; <paramref name="onInitialized"/> gets each mediation adapter's state, in order.</summary>
    void Initialize(Action<IReadOnlyList<AdapterStatus>> onInitialized);

    /// <summary>Loads an interstitial; the callback gets the advertisement or the error.</summary>
    void LoadInterstitial(string unitId, AdRequest request, Action<ILoadedAd?, AdError?> onLoaded);

    /// <summary>Loads a rewarded advertisement; the callback gets the advertisement or the error.</summary>
    void LoadRewarded(string unitId, AdRequest request, Action<ILoadedAd?, AdError?> onLoaded);
}
