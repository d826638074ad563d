using _Analytics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._PurchasingAsm;
using _CoreServicesAndTools._ResourcesManaging;
using _CoreServicesAndTools._SkinManaging;
using _CoreServicesAndTools._SoundManaging;
using Engine.Injection;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// The application scope: the services that live from start-up to the end of the run, bound in
/// the order they depend on each other; the eager ones are made as the scope is built.
/// </summary>
public sealed class GameContextInstaller(
    EngineServices engine,
    GameConfig gameConfig,
    GameGeneralTexts generalTexts,
    GeneralSoundData soundData,
    GlobalResourcesStore globalResourcesStore,
    StartUpServices startUp) : IInstaller
{
    public void Install(Bindings bind)
    {
        BindEngine(bind);

        bind.Instance(startUp.Dispatcher);
        bind.Single<DataLocalSaver>().As<IDataSaverHelper>().Eager();
        bind.Instance(startUp.FirebaseBackEnd);
        // Started at once, in the background, so it is ready as early as it can be.
        bind.Single<FirebaseControl>().Eager();
        bind.Instance(TimeProvider.System);
        bind.Instance(startUp.AnalyticsFile);
        bind.Single<AnalyticsLogger>().As<IAnalyticsHelper>().Eager();
        bind.Single(_ => new SoundManager(soundData, engine.Store, engine.World)).Eager();
        bind.Instance(startUp.ConnectionCheck);
        // Its test loop runs for the whole run, from start-up on.
        bind.Single<InternetConnectivityManager>().Eager();
        bind.Single(s => new SkinService(engine.Content.ContentRoot, s.Resolve<ILogger<SkinService>>())).Eager();
        bind.Single<LoadingScreenController>().Eager();
        bind.Instance(gameConfig);
        bind.Instance(globalResourcesStore);
        bind.Instance(generalTexts);
        bind.Single<ResourceProvider.Factory>().Eager();
        bind.Single<ResourceManager>().WithArguments(gameConfig.defaultCoinsCount).Eager();

        bind.Instance(startUp.ConsentSettings);
        bind.Instance(startUp.ConsentDialog);
        bind.Single<IAdsConsentService, OfflineAdsConsentService>();
        bind.Single<UserConsentManager>().Eager();
        bind.Single<ConsentWait>();
        bind.Instance(startUp.CrashReporter);
        bind.Instance(startUp.AdsSettings);
        bind.Instance(startUp.AdOverlay);
        bind.Single<IAdsNetwork, OfflineAdsNetwork>();
        bind.Single<AdsManager>().As<IAdsManagerHelper>().Eager();
        bind.Single<StartUpErrorDialog>();
        bind.Instance(startUp.StoreSettings);
        bind.Instance(startUp.StoreSettings.products);
        bind.Instance(startUp.StoreDialog);
        // Started once per run: every main scene's purchaser shares it.
        bind.Single<IStoreService, OfflineStore>();
    }

    void BindEngine(Bindings bind)
    {
        bind.Instance(engine.World);
        bind.Instance(engine.Content);
        bind.Instance(engine.Store);
        bind.Instance(engine.Loggers);
        bind.Instance(engine.Assets);
        bind.Instance(engine.Templates);
        bind.Instance(engine.Scenes);
        bind.Instance(engine.Fonts);
        bind.Instance(engine.Rigs);
        bind.Instance(engine.Clips);
        bind.Instance(engine.Localization);
        bind.Single<SelectedLocaleSaver>();
    }
}
