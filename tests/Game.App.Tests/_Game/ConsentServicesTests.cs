/*
 * Drives the offline advertising consent service and the privacy manager against one ConsentStage,
 * whose store and window both of them use. Each call hands over a callback; the test records where
 * it ran, then pumps frames with RunUntil until the expected number of answers or the window has
 * arrived. A relaunch is played by calling NextRun on the stage and then building a new service,
 * in that order, because the factory methods take whichever store the stage holds at that moment.
 * xUnit creates the class anew for each test case, so no answer carries over between them.
 */
using _Game;
namespace Game.App.Tests._Game;

public sealed class ConsentServicesTests : IDisposable
{
    readonly ConsentStage stage = new();
    /// <summary>
    /// Taken while the test class is constructed, on the thread that also pumps the frames and taps
    /// the buttons, so a callback with this id ran inside one of those calls.
    /// </summary>
    readonly int mainThread = Environment.CurrentManagedThreadId;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_advertising_consent_is_not_required_as_shipped_and_answers_from_a_worker_thread_without_a_form()
    {
        // Reads the repository's own Consent.json instead of settings built here, so switching the
        // requirement on in that file fails this test.
        var settings = Engine.Settings.SettingsLoader.Load<ConsentSettings>(Path.Combine(RepositoryContent.Folder, "config", "Consent.json"));
        var ads = AdsConsent(settings);
        var answers = new List<(FormError? Error, int Thread)>();

        ads.UpdateConsentInfo(error => Record(answers, error));
        // Waiting before the next request fixes the order: answers[0] belongs to the update and
        // answers[1] to the form.
        stage.RunUntil(() => answers.Count == 1);
        ads.LoadAndShowConsentFormIfRequired(error => Record(answers, error));
        stage.RunUntil(() => answers.Count == 2);

        Assert.False(settings.isAdsConsentRequired);
        Assert.Equal(ConsentStatus.NotRequired, ads.ConsentStatus);
        Assert.True(ads.CanRequestAds());
        Assert.All(answers, a => Assert.Null(a.Error));
        // Even with nothing to ask, the callback comes from a worker thread, so a caller that goes
        // on to touch the scene has to switch threads first.
        Assert.All(answers, a => Assert.NotEqual(mainThread, a.Thread));
        Assert.False(stage.WindowShown);
    }

    [Fact]
    public void When_required_the_form_asks_once_and_the_next_run_finds_consent_obtained()
    {
        var ads = AdsConsent(ConsentStage.Settings(required: true));
        var answers = new List<(FormError? Error, int Thread)>();
        ads.UpdateConsentInfo(error => Record(answers, error));
        stage.RunUntil(() => answers.Count == 1);
        Assert.Equal(ConsentStatus.Required, ads.ConsentStatus);
        Assert.False(ads.CanRequestAds());

        ads.LoadAndShowConsentFormIfRequired(error => Record(answers, error));
        stage.RunUntil(() => stage.WindowShown);
        Assert.Equal(ConsentStage.Text(ConsentTexts.Ads.Title), stage.Title);
        // The form holds its callback back until the player chooses; the one answer here is still
        // the update's.
        Assert.Single(answers);
        stage.Host.Tap("DeclineButton");

        Assert.False(stage.WindowShown);
        // No frames run between the tap and this check: the answer is delivered inside Tap, on the
        // main thread.
        Assert.Equal((null, mainThread), answers[1]);
        // Declining also ends in Obtained, so the status says that the question was answered, not
        // that the player agreed.
        Assert.Equal(ConsentStatus.Obtained, ads.ConsentStatus);
        Assert.True(ads.CanRequestAds());

        stage.NextRun();
        // The earlier service was given the store that NextRun has just closed, so the new run
        // needs a service of its own.
        var nextRun = AdsConsent(ConsentStage.Settings(required: true));
        answers.Clear();
        nextRun.UpdateConsentInfo(error => Record(answers, error));
        stage.RunUntil(() => answers.Count == 1);
        nextRun.LoadAndShowConsentFormIfRequired(error => Record(answers, error));
        stage.RunUntil(() => answers.Count == 2);
        Assert.Equal(ConsentStatus.Obtained, nextRun.ConsentStatus);
        Assert.False(stage.WindowShown);
    }

    [Fact]
    public void A_failing_update_answers_with_its_error_and_ads_may_not_be_requested()
    {
        var ads = AdsConsent(ConsentStage.Settings(required: true, updateFails: true));
        var answers = new List<(FormError? Error, int Thread)>();

        ads.UpdateConsentInfo(error => Record(answers, error));
        stage.RunUntil(() => answers.Count == 1);

        Assert.NotNull(answers[0].Error);
        Assert.NotEqual(0, answers[0].Error!.ErrorCode);
        // The status stays Unknown rather than Required, and Unknown blocks ad requests just as
        // Required does.
        Assert.Equal(ConsentStatus.Unknown, ads.ConsentStatus);
        Assert.False(ads.CanRequestAds());
    }

    [Theory]
    [InlineData("AcceptButton", true)]
    [InlineData("DeclineButton", false)]
    public void The_privacy_answer_is_kept_and_the_next_run_confirms_from_a_worker_thread_without_asking(string button, bool consent)
    {
        var confirmed = new List<int>();
        var manager = Privacy();
        manager.HandleGdpr(() => confirmed.Add(Environment.CurrentManagedThreadId));
        stage.RunUntil(() => stage.WindowShown);
        Assert.Equal(ConsentStage.Text(ConsentTexts.Privacy.Title), stage.Title);
        Assert.False(manager.HasUserConsent);
        Assert.Empty(confirmed);

        stage.Host.Tap(button);

        Assert.Equal([mainThread], confirmed);
        Assert.Equal(consent, manager.HasUserConsent);

        stage.NextRun();
        var nextRun = Privacy();
        nextRun.HandleGdpr(() => confirmed.Add(Environment.CurrentManagedThreadId));
        // The list still holds the first run's confirmation, so the second entry is the one from
        // this run.
        stage.RunUntil(() => confirmed.Count == 2);
        Assert.Same(nextRun, UserConsentManager.Instance);
        Assert.NotEqual(mainThread, confirmed[1]);
        Assert.False(stage.WindowShown);
        // A refusal is remembered like an acceptance: with DeclineButton this reads false, yet the
        // window stayed closed.
        Assert.Equal(consent, nextRun.HasUserConsent);
    }

    [Fact]
    public void The_privacy_window_opened_again_replaces_the_answer()
    {
        var manager = Privacy();
        manager.HandleGdpr(() => { });
        stage.RunUntil(() => stage.WindowShown);
        stage.Host.Tap("DeclineButton");

        // Opens the window although an answer is already stored, where HandleGdpr would confirm
        // without asking.
        manager.ShowGdprWithoutConsent();
        stage.RunUntil(() => stage.WindowShown);
        stage.Host.Tap("AcceptButton");
        stage.NextRun();

        // A new manager knows the answer from the store alone, with no HandleGdpr call before the
        // read.
        Assert.True(Privacy().HasUserConsent);
    }

    OfflineAdsConsentService AdsConsent(ConsentSettings settings) =>
        new(settings, stage.Store, stage.Dialog, new RecordingLogger<OfflineAdsConsentService>());

    UserConsentManager Privacy() =>
        new(stage.Store, stage.Dialog, new RecordingLogger<UserConsentManager>());

    static void Record(List<(FormError?, int)> answers, FormError? error)
    {
        // Callbacks arrive on worker threads as well as the main one, and List does not support
        // concurrent adds.
        lock (answers) answers.Add((error, Environment.CurrentManagedThreadId));
    }
}
