/*
 * Checks AdsManager against an offline network: what its requests carry, when its two slots load
 * again and how a shown advertisement answers the caller. Each test builds an AdsStage from
 * settings whose flags choose the failures and the answering thread, and calls InitializeAndLoad
 * before anything else. Switch then changes the connection, and RunUntil waits for the effects.
 * Results are read from the recorded requests, the analytics events, the overlay and the manager's
 * own state.
 */
using _Game;
using Game.App.Tests.Support;

namespace Game.App.Tests._Game;

public sealed class AdsManagerTests
{
    // The answer stored by the privacy window (none: never answered), and the "npa" every request carries.
    [Theory]
    [InlineData(null, "1")]
    [InlineData(0, "1")]
    [InlineData(1, "0")]
    public void Every_request_carries_the_keyword_and_npa_by_the_players_consent(int? consentAnswer, string npa)
    {
        using var stage = new AdsStage(TestAds.Settings(), consentAnswer: consentAnswer);

        stage.InitializeAndLoad();

        // The flag is the answer turned round: 1 gives "0", while 0 and no answer at all both give
        // "1". The comparison also fixes the order, with the rewarded slot requested first.
        Assert.Equal([("test-rewarded", npa), ("test-interstitial", npa)],
            stage.Network.Requests.Select(r => (r.UnitId, r.Request.Extras[AdsManager.NonPersonalisedExtra])));
        Assert.All(stage.Network.Requests, r => Assert.Equal("puzzle", r.Request.Keyword));
        Assert.True(stage.Ads.IsInterstitialLoaded());
        Assert.True(stage.Ads.IsRewardedVideoReady());
        Assert.Contains("ad_initialized {\"adapter_0\":\"[OfflineNetwork, Ready]_ready\",\"adapter_1\":\"[OfflineMediationAdapter, Ready]_ready\"}", stage.AnalyticsEvents);
    }

    [Fact]
    public void Without_network_at_start_nothing_loads_and_the_first_connected_test_starts_the_network_again()
    {
        using var stage = new AdsStage(TestAds.Settings(), online: false);
        var loaded = 0;
        // The listener is attached before the start, so the final count of 1 also shows that the
        // failed first attempt raised no event.
        stage.Ads.OnRewardedAdLoaded += () => loaded++;

        stage.InitializeAndLoad();
        Assert.False(stage.Ads.IsInterstitialLoaded());
        Assert.False(stage.Ads.IsRewardedVideoReady());
        // Being offline is reported with code 2 and "nullEmpty", whereas an unfilled request in
        // the next test carries code 3 and the adapter's name.
        Assert.Contains("ad_error {\"errorCode\":\"2\",\"adType\":\"interstitial\",\"mediationFramework\":\"nullEmpty\"}", stage.AnalyticsEvents);
        Assert.Contains("ad_error {\"errorCode\":\"2\",\"adType\":\"rewarded\",\"mediationFramework\":\"nullEmpty\"}", stage.AnalyticsEvents);

        stage.Switch(online: true);
        stage.RunUntil(() => stage.Ads.IsInterstitialLoaded() && stage.Ads.IsRewardedVideoReady());

        // One start came from InitializeAndLoad and the second from the connection change. The
        // counter is static, so these numbers hold only if it begins at zero for each stage.
        Assert.Equal(2, AdsManager.initCount);
        Assert.Equal(1, loaded);
        Assert.Contains("Ads start init, initCount: 2, sourceCall: OnInternetConnectionChanged", stage.CrashLines);
    }

    [Fact]
    public void A_failed_load_stays_empty_until_the_network_comes_back_and_then_both_slots_reload()
    {
        // The settings are kept in a variable because the test changes noFill on this same object
        // while the stage is using it.
        var settings = TestAds.Settings(noFill: true);
        using var stage = new AdsStage(settings);
        stage.InitializeAndLoad();
        Assert.False(stage.Ads.IsInterstitialLoaded());
        Assert.Contains("ad_error {\"errorCode\":\"3\",\"adType\":\"rewarded\",\"mediationFramework\":\"OfflineMediationAdapter\"}", stage.AnalyticsEvents);
        Assert.Equal(2, stage.Network.Requests.Count);

        settings.noFill = false;
        stage.Switch(online: false);
        // The list already holds the initial true, so a count of 2 means the loss has been
        // noticed. Reconnecting earlier could leave the manager with no change to react to.
        stage.RunUntil(() => stage.ConnectivityChanges.Count == 2);
        stage.Switch(online: true);
        stage.RunUntil(() => stage.Ads.IsInterstitialLoaded() && stage.Ads.IsRewardedVideoReady());

        Assert.Equal([true, false, true], stage.ConnectivityChanges);
        // The network had started properly, so only the slots are loaded again: two failed
        // requests and two new ones make four, with no second start.
        Assert.Equal(1, AdsManager.initCount);
        Assert.Equal(4, stage.Network.Requests.Count);
    }

    public static TheoryData<string, bool, bool, int, int> Rewarded => new()
    {
        // how, from a worker thread, shows fail, rewarded calls, cancel calls
        { "watched to the end", true, false, 1, 0 },
        { "watched to the end", false, false, 1, 0 },
        { "closed early", true, false, 0, 1 },
        { "closed early", false, false, 0, 1 },
        { "failing to show", true, true, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Rewarded))]
    public void A_rewarded_advertisement_answers_its_requester_once_on_the_main_thread_and_reloads(string how, bool fromWorker, bool showFails,
        int rewarded, int cancelled)
    {
        using var stage = new AdsStage(TestAds.Settings(showFails: showFails, answerFromWorkerThread: fromWorker));
        stage.InitializeAndLoad();
        // The test's own thread drives the host, so its id is the one the callbacks must report,
        // even when the network answers from a worker.
        var mainThread = Environment.CurrentManagedThreadId;
        var calls = new List<(string Call, int Thread)>();
        var superseded = 0;

        // A second request made before any frame has run takes the place of the first, whose
        // callbacks must then stay silent whatever the outcome.
        stage.Ads.ShowRewardedVideo(() => superseded++, () => superseded++);
        stage.Ads.ShowRewardedVideo(() => calls.Add(("rewarded", Environment.CurrentManagedThreadId)), () => calls.Add(("cancel", Environment.CurrentManagedThreadId)));
        // When showing fails there is no card to inspect or close. Otherwise the close button of a
        // rewarded card is there from its first frame, which is what makes leaving early possible.
        if (!showFails)
        {
            stage.Host.RunFrame();
            Assert.True(stage.Overlay.window.ActiveInHierarchy);
            Assert.True(stage.Overlay.closeButton.ActiveInHierarchy);
            if (how == "closed early") stage.Host.Tap("AdCloseButton");
        }
        // The count is taken before waiting, so the condition below needs a load answered after
        // this point, not one of the first two.
        var answered = stage.AnsweredLoads;
        stage.RunUntil(() => calls.Count > 0 && stage.AnsweredLoads > answered);
        // Running past the full length of the advertisement catches a late second answer, such as
        // a reward arriving after an early close.
        stage.Host.RunFor(TestAds.Settings().rewardedSeconds + 1);

        Assert.Equal(rewarded, calls.Count(c => c.Call == "rewarded"));
        Assert.Equal(cancelled, calls.Count(c => c.Call == "cancel"));
        Assert.All(calls, c => Assert.Equal(mainThread, c.Thread));
        Assert.Equal(0, superseded);
        Assert.False(stage.Overlay.window.ActiveInHierarchy);
        Assert.True(stage.Ads.IsRewardedVideoReady());
    }

    [Fact]
    public void An_interstitial_closes_only_after_its_countdown_lets_the_caller_go_on_once_and_loads_the_next()
    {
        using var stage = new AdsStage(TestAds.Settings());
        stage.InitializeAndLoad();
        var finished = 0;

        stage.Ads.ShowInterstitial(() => finished++);
        stage.Host.RunFrame();
        Assert.True(stage.Overlay.window.ActiveInHierarchy);
        // An interstitial hides its close button until the countdown ends, and its slot counts as
        // empty from the moment it is shown.
        Assert.False(stage.Overlay.closeButton.ActiveInHierarchy);
        Assert.False(stage.Ads.IsInterstitialLoaded());

        stage.Host.RunFor(TestAds.Settings().interstitialSeconds + 0.1f);
        // The end of the countdown alone does not release the caller; the card still has to be
        // closed.
        Assert.Equal(0, finished);
        stage.Host.Tap("AdCloseButton");
        stage.RunUntil(() => finished > 0 && stage.Ads.IsInterstitialLoaded());
        // A few more frames give a repeated callback the chance to show up in the count.
        stage.Host.RunFrames(5);
        Assert.Equal(1, finished);
        // The three requests are the two first loads and the interstitial's replacement; the
        // rewarded slot is untouched.
        Assert.Equal(3, stage.Network.Requests.Count);

        // None loaded (the card takes a while to come back): the caller goes on at once, unshown.
        using var empty = new AdsStage(TestAds.Settings(loadFails: true));
        empty.InitializeAndLoad();
        var unshown = 0;
        empty.Ads.ShowInterstitial(() => unshown++);
        empty.Host.RunFrame();
        Assert.Equal(1, unshown);
        Assert.False(empty.Overlay.window.ActiveInHierarchy);
    }
}
