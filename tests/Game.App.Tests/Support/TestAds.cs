using _Game;

namespace Game.App.Tests.Support;

/// <summary>Advertising settings for tests: the offline network answering from a worker thread, short cards.</summary>
static class TestAds
{
    public static AdsSettings Settings(bool loadFails = false, bool noFill = false, bool showFails = false, bool answerFromWorkerThread = true) => new()
    {
        ID_Rewarded = "test-rewarded",
        ID_Interstitial = "test-interstitial",
        keyword = "puzzle",
        loadFails = loadFails,
        noFill = noFill,
        showFails = showFails,
        answerFromWorkerThread = answerFromWorkerThread,
        interstitialSeconds = 2,
        rewardedSeconds = 3,
    };
}
