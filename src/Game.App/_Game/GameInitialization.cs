using System.Diagnostics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Injection;
using Engine.Localization;
using Engine.Routines;
using Engine.Storage;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// The start scene's one job: from launch, through the consent steps and the loading screen, to
/// the main scene, or on the very first launch to the intro. A failure on the way shows an error
/// with a retry instead of leaving the player on a loading screen.
/// </summary>
public sealed class GameInitialization : Behaviour
{
    public const string IS_CUT_SCENE_SHOW = "is_cut_scene_shown";
    public const string MainSceneKey = "MainScene";
    public const string CutSceneKey = "CutScene";

    const string NoConsentRequiredSource = "ConsentInfoUpdateCallback, no consent required";

    bool isGDPRFinished;
    AdsManager adsManager = null!;
    IAdsConsentService adsConsent = null!;
    ConsentWait consentWait = null!;
    LoadingScreenController loadingScreen = null!;
    LocalizationService localization = null!;
    SceneManager scenes = null!;
    InjectionScope scope = null!;
    StartUpErrorDialog errorDialog = null!;
    IKeyValueStore store = null!;
    SelectedLocaleSaver localeSaver = null!;
    ILogger logger = null!;

    public void Construct(AdsManager adsManager, IAdsConsentService adsConsent, ConsentWait consentWait, LoadingScreenController loadingScreen, LocalizationService localization, SceneManager scenes, InjectionScope scope,
        StartUpErrorDialog errorDialog, IKeyValueStore store, SelectedLocaleSaver localeSaver, ILoggerFactory loggers)
    {
        this.adsManager = adsManager;
        this.adsConsent = adsConsent;
        this.consentWait = consentWait;
        this.loadingScreen = loadingScreen;
        this.localization = localization;
        this.scenes = scenes;
        this.scope = scope;
        this.errorDialog = errorDialog;
        this.store = store;
        this.localeSaver = localeSaver;
        logger = loggers.CreateLogger<GameInitialization>();
    }

    protected override void Start()
    {
        World!.Screen.NeverSleep = true;
        _ = RunAsync();
    }

    async Task RunAsync()
    {
        try
        {
            // The consent windows speak the player's language, so the tables load first.
            var clock = Stopwatch.StartNew();
            var localizationInit = localization.IsInitialized ? Task.CompletedTask : localization.InitializeAsync();
            await Wait.Until(() => localizationInit.IsCompleted);
            await localizationInit;
            var localizationSeconds = clock.Elapsed.TotalSeconds;
            localeSaver.Restore();

            await CheckGDPR();
            await consentWait.WaitForAnswer("Privacy consent", done => UserConsentManager.Instance!.HandleGdpr(done));

            loadingScreen.ShowLoadingScreen();
            loadingScreen.SetLoadingProgress(0.4f);
            logger.LogInformation("START__ time Localization init: {Seconds}", Math.Truncate(localizationSeconds * 100) / 100);

            var isShown = store.GetInt(IS_CUT_SCENE_SHOW) == 1;
            store.SetInt(IS_CUT_SCENE_SHOW, 1);
            loadingScreen.SetLoadingProgress(0.95f);
            await Wait.Milliseconds(650);

            if (isShown)
            {
                loadingScreen.SetLoadingProgress(0.75f);
                // The screen stays up over the main scene until its main menu closes it, or the tutorial's load takes it over.
                await scenes.LoadAsync(MainSceneKey, scope);
            }
            else
            {
                await LoadSceneBehindLoadingScreen(CutSceneKey);
            }
        }
        catch (Exception e) when (!IsDestroyed)
        {
            logger.LogError(e, "START__ The start-up failed; the player is offered a retry");
            errorDialog.Show(SceneObject.Transform);
        }
    }

    /// <summary>Ends when the advertising-consent step is over, or when its service stayed silent too long.</summary>
    public async Task CheckGDPR()
    {
        isGDPRFinished = false;
        logger.LogWarning("GDPR__ 000, consentStatus: {Status}", adsConsent.ConsentStatus);
        await consentWait.WaitForAnswer("Advertising consent", done => adsConsent.UpdateConsentInfo(error =>
            MainThreadDispatcher.RunOnMainThread(() =>
            {
                ConsentInfoUpdateCallback(error);
                if (isGDPRFinished) done();
                else WaitForForm(done);
            })));
    }

    /// <summary>The advertising service's answer to the consent-information update.</summary>
    public void ConsentInfoUpdateCallback(FormError? consentError)
    {
        logger.LogWarning("GDPR__ UpdateConsentCallback, consentStatus: {Status}", adsConsent.ConsentStatus);
        if (adsConsent.ConsentStatus != ConsentStatus.Required)
        {
            isGDPRFinished = true;
            MainThreadDispatcher.RunOnMainThread(() => adsManager.InitializeAds(false, NoConsentRequiredSource));
            return;
        }
        if (consentError is not null)
        {
            isGDPRFinished = true;
            logger.LogWarning("GDPR__ FormError: {Message}, errorCode: {Code}", consentError.Message, consentError.ErrorCode);
        }
    }

    void WaitForForm(Action done) => adsConsent.LoadAndShowConsentFormIfRequired(formError =>
        MainThreadDispatcher.RunOnMainThread(() =>
        {
            if (formError is not null)
                logger.LogWarning("GDPR__ Consent gathering failed. Error: {Message}, errorCode: {Code}, status: {Status}",
                    formError.Message, formError.ErrorCode, adsConsent.ConsentStatus);
            else if (adsConsent.CanRequestAds())
            {
                logger.LogWarning("GDPR__ Consent form closed, consentStatus: {Status}", adsConsent.ConsentStatus);
                MainThreadDispatcher.RunOnMainThread(() => adsManager.InitializeAds(false, NoConsentRequiredSource));
            }
            isGDPRFinished = true;
            done();
        }));

    /// <summary>Starts again from the start scene.</summary>
    public void Retry() => errorDialog.Retry();

    /// <summary>Loads the main scene behind the loading screen.</summary>
    public void LoadMainScene() => _ = LoadSceneBehindLoadingScreen(MainSceneKey);

    async Task LoadSceneBehindLoadingScreen(string key)
    {
        // The loading screen's bar follows the scene's load by itself.
        await loadingScreen.LoadingScreen.Load(new SceneLoaderFromAddressables(key, scenes, scope), shouldCloseAfterCompleting: true);
    }
}
