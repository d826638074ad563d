using _Analytics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SoundManaging;
using _LocationsCore;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Injection;
using Engine.Localization;
using Engine.Routines;
using Engine.Storage;
using Engine.Templates;
using Engine.Text;
using Engine.UI;
using LocationsData_Locations_Part_2_16_MeetingPlace_;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// Takes the game from an empty world to its start scene: reads the settings, opens the progress
/// store, makes the engine's services and the application scope, and loads "StartScene". The
/// window and the headless host start the game the same way.
/// </summary>
public sealed class GameStartup : IDisposable
{
    public const string StartSceneKey = "StartScene";
    public const string StoreFileName = "progress.db";
    const string ServicesCanvasKey = "ServicesCanvas";
    const int ServicesCanvasOrder = 900;

    readonly World world;
    readonly InjectionScope appScope;
    readonly SqliteKeyValueStore store;
    readonly AnalyticsEventsFile analyticsFile;
    readonly CrashReporter crashReporter;
    readonly InternetConnectionCheck connectionCheck;
    readonly AssetCatalog assets;
    readonly LocalizationService localization;

    GameStartup(World world, InjectionScope appScope, SqliteKeyValueStore store, AnalyticsEventsFile analyticsFile, CrashReporter crashReporter, InternetConnectionCheck connectionCheck,
        AssetCatalog assets, LocalizationService localization, SceneManager scenes)
    {
        this.world = world;
        this.localization = localization;
        this.appScope = appScope;
        this.store = store;
        this.analyticsFile = analyticsFile;
        this.crashReporter = crashReporter;
        this.connectionCheck = connectionCheck;
        this.assets = assets;
        Scenes = scenes;
    }

    public SceneManager Scenes { get; }

    public InjectionScope AppScope => appScope;

    /// <summary>Builds the application scope and starts loading the start scene; the world's frames do the rest.</summary>
    /// <exception cref="Engine.Settings.SettingsException">A settings file is missing or malformed.</exception>
    /// <param name="locale">A locale code to start in, kept for later runs as if the player had picked it; null keeps the saved one.</param>
    /// <exception cref="StoreUnavailableException">The progress store cannot be opened or written.</exception>
    public static async Task<GameStartup> StartAsync(World world, string contentRoot, string dataRoot, ILoggerFactory loggers, string? locale = null)
    {
        var content = new AssetCatalogSettings(contentRoot, Path.Combine(dataRoot, "cache", "downloads"));
        // None of these files needs the world, so they are read and parsed on workers, all at once,
        // while the host may still be opening its window.
        var settingsLoad = Task.Run(() => GameSettings.LoadAsync(contentRoot));
        var generalTextsLoad = Task.Run(() => GameGeneralTexts.LoadAsync(contentRoot));
        var consentSettingsLoad = Task.Run(() => ConsentSettings.LoadAsync(contentRoot));
        var connectivityLoad = Task.Run(() => ConnectivitySettings.LoadAsync(contentRoot));
        var backEndLoad = Task.Run(() => BackEndSettings.LoadAsync(contentRoot));
        var adsLoad = Task.Run(() => AdsSettings.LoadAsync(contentRoot));
        var storeLoad = Task.Run(() => StoreSettings.LoadAsync(contentRoot));
        var fontsLoad = Task.Run(() => FontLibrary.LoadAsync(Path.Combine(contentRoot, "fonts")));
        var settings = await settingsLoad;
        var generalTexts = await generalTextsLoad;
        var consentSettings = await consentSettingsLoad;
        var connectivity = await connectivityLoad;
        var backEnd = await backEndLoad;
        var ads = await adsLoad;
        var storeSettings = await storeLoad;
        var fonts = await fontsLoad;
        await world.SynchronizationContext.SwitchTo();
        // The clips join the audio device the host made.
        world.Audio.Clips.LoadFolder(Path.Combine(contentRoot, "audio"));
        var soundData = await GeneralSoundData.LoadAsync(contentRoot, world.Audio.Clips);

        var store = new SqliteKeyValueStore(Path.Combine(dataRoot, StoreFileName), loggers.CreateLogger<SqliteKeyValueStore>());
        DataLocalSaver.Use(store);
        if (locale is not null) store.SetString(SelectedLocaleSaver.SELECTED_LOCALE_KEY, locale);
        var localization = new LocalizationService(contentRoot, loggers.CreateLogger<LocalizationService>());
        LocalizationService.Current = localization;

        var templates = new TemplateCatalog();
        templates.RegisterMarked(typeof(GameManager).Assembly, typeof(Location).Assembly, typeof(LocMeetingPlace).Assembly, typeof(GameConfig).Assembly);
        var assets = new AssetCatalog(content, templates, world);
        var scenes = new SceneManager(world, assets);
        // Scene changes and a location's end bound what a lost store journal can cost.
        scenes.SceneLoaded += _ => store.Checkpoint();
        var engine = new EngineServices(world, content, store, loggers, assets, templates, scenes, fonts,
            new RigLibrary(contentRoot, loggers.CreateLogger<RigLibrary>()), new ClipLibrary(contentRoot, loggers.CreateLogger<ClipLibrary>()), localization);

        var analyticsFile = new AnalyticsEventsFile(dataRoot);
        var crashReporter = new CrashReporter(dataRoot);
        var connectionCheck = new InternetConnectionCheck(connectivity, loggers.CreateLogger<InternetConnectionCheck>());
        Utils.Use(connectionCheck, assets);
        var (consentDialog, adOverlay, storeDialog) = BuildServicesCanvas(world, templates, fonts);
        var startUp = new StartUpServices(
            MainThreadDispatcher.Create(world, loggers.CreateLogger<MainThreadDispatcher>()),
            analyticsFile, new OfflineFirebaseBackEnd(backEnd, OfflineFirebaseBackEnd.ValuesFileOf(contentRoot, dataRoot)), crashReporter,
            connectionCheck, consentSettings, consentDialog, ads, adOverlay, storeSettings, storeDialog);

        var appScope = InjectionScope.CreateRoot("Game",
            new GameContextInstaller(engine, settings.GameConfig, generalTexts, soundData, settings.GlobalResourcesStore, startUp));
        var startup = new GameStartup(world, appScope, store, analyticsFile, crashReporter, connectionCheck, assets, localization, scenes);
        await scenes.LoadAsync(StartSceneKey, appScope);
        return startup;
    }

    // The world outlives its start-up: nothing static may keep pointing at what is closed here.
    // It is told of the quit first (once only), so what its behaviours save on quitting reaches the store still open.
    public void Dispose()
    {
        world.Quit();
        DataLocalSaver.StopUsing(store);
        Utils.StopUsing(connectionCheck, assets);
        LocalizationService.StopUsing(localization);
        appScope.Dispose();
        connectionCheck.Dispose();
        analyticsFile.Dispose();
        crashReporter.Dispose();
        assets.Dispose();
        store.Dispose();
    }

    /// <summary>The consent window, the advertisement card and the store's confirmation live over every scene, as the services showing them do.</summary>
    static (ConsentDialog, AdOverlay, StoreDialog) BuildServicesCanvas(World world, TemplateCatalog templates, FontLibrary fonts)
    {
        ConsentDialog? dialog = null;
        AdOverlay? overlay = null;
        StoreDialog? storeDialog = null;
        templates.Register(ServicesCanvasKey, b =>
        {
            var canvas = b.Object(ServicesCanvasKey).Canvas(ServicesCanvasOrder);
            overlay = AdOverlayBuilder.Build(canvas);
            dialog = ConsentDialogBuilder.Build(canvas);
            storeDialog = StoreDialogBuilder.Build(canvas);
            return canvas;
        });
        var root = templates.Get(ServicesCanvasKey).Build();
        foreach (var text in root.GetComponentsInChildren<UIText>(includeInactive: true)) text.Construct(fonts);
        world.Add(root);
        world.MarkPersistent(root);
        return (dialog!, overlay!, storeDialog!);
    }
}
