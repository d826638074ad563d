using _Game;
using _Analytics;
using _Effects;
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._HintsProviding;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._NarrativesManagement;
using _CoreServicesAndTools._PurchasingAsm;
using _CoreServicesAndTools._ResourcesManaging;
using _CoreServicesAndTools._SoundManaging;
using _LocationsCore;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Hosting;
using Engine.Injection;
using Engine.Localization;
using Engine.Storage;
using Engine.Templates;
using Engine.Text;
using Engine.UI;
using Game.Core.Tests.Support;
using _UI;
using Microsoft.Extensions.Logging;
using GamePlay = _Game.Game;

namespace Game.App.Tests.Support;

/// <summary>
/// The main scene's game pieces in a headless host: cameras, sound, the narrator, the hint state,
/// analytics to a real file, the progress saver on a real SQLite store, the game manager with its
/// game and display, and the workshop location ready to start. Reopen it over the same folder to
/// see what a restart keeps; <c>templates</c> registers another workshop in place of the usual one,
/// and <c>services</c> binds what a screen built on the stage needs besides. Purchases go through
/// the offline store and its confirmation, with the catalogue as shipped unless <c>store</c> changes it.
/// </summary>
public sealed class MainStage : IDisposable
{
    static readonly Lazy<FontLibrary> fonts = new(() => FontLibrary.LoadAsync(Path.Combine(RepositoryContent.Folder, "fonts")).GetAwaiter().GetResult());

    static readonly Lazy<LocalizationService> localization = new(() =>
    {
        var service = new LocalizationService(RepositoryContent.Folder, new RecordingLogger<LocalizationService>());
        service.InitializeAsync().GetAwaiter().GetResult();
        return service;
    });

    readonly TempFolder folder;
    readonly bool ownsFolder;
    InternetConnectivityManager? adsConnectivity;
    CrashReporter? adsCrashes;
    readonly AnalyticsEventsFile analyticsFile;
    readonly FirebaseControl backEnd;
    readonly AnalyticsLogger analytics;
    readonly InjectionScope scope;

    /// <param name="runFrame">Runs each frame in place of the headless one, such as a real window's.</param>
    public MainStage(TempFolder? reuse = null, Action<TemplateCatalog>? templates = null, World? world = null, Action<Bindings, MainStage>? services = null,
        Action? runFrame = null, Action<StoreSettings>? store = null)
    {
        Host = new HeadlessHost(world, runFrame);
        LocalizationService.Current = localization.Value;
        folder = reuse ?? new TempFolder();
        ownsFolder = reuse is null;
        Store = new SqliteKeyValueStore(folder.File("progress.db"), Logs.Logger);
        DataLocalSaver.Use(Store);

        world = Host.World;
        Cameras = TestCameras.Add(world);

        world.Audio.Clips.LoadFolder(Path.Combine(RepositoryContent.Folder, "audio"));
        var sounds = GeneralSoundData.LoadAsync(RepositoryContent.Folder, world.Audio.Clips).GetAwaiter().GetResult();
        _ = new SoundManager(sounds, Store, world);
        var settings = GameSettings.LoadAsync(RepositoryContent.Folder).GetAwaiter().GetResult();

        Hints = new HintsProvider(Store, new RecordingLogger<HintsProvider>());
        analyticsFile = new AnalyticsEventsFile(folder.Path);
        backEnd = new FirebaseControl(new GatedBackEnd(DependencyStatus.Available), new RecordingLogger<FirebaseControl>());
        analytics = new AnalyticsLogger(analyticsFile, backEnd);

        var catalog = new TemplateCatalog();
        catalog.RegisterMarked(typeof(Findable).Assembly, typeof(UIGamePlay).Assembly);
        (templates ?? (c => WorkshopLocation.Register(c)))(catalog);
        Templates = catalog;

        var narrator = BuildNarrator();
        StoreSettings = StoreSettings.LoadAsync(RepositoryContent.Folder).GetAwaiter().GetResult();
        store?.Invoke(StoreSettings);
        StoreDialog = BuildStoreDialog();
        Coins = new ResourceManager(settings.GameConfig.defaultCoinsCount, new DataLocalSaver(), new ResourceProvider.Factory(new RecordingLogger<ResourceProvider>()),
            new RecordingLogger<ResourceManager>());
        var assets = new AssetCatalog(new AssetCatalogSettings(RepositoryContent.Folder, folder.File("cache")), catalog, world);
        scope = InjectionScope.CreateRoot("Main", new Installer(this, settings, narrator, assets, services));
        Dialogs = new DialogsManager(scope.Resolve<PrefabsFactory>(), DialogLogs);

        var main = new SceneObject("GameManager");
        Manager = main.AddComponent<GameManager>();
        Game = main.AddComponent<GamePlay>();
        // As the main scene holds it: inactive until a game starts.
        var hud = catalog.Get(UIGamePlayScene.Key).Instantiate(scope, main.Transform);
        hud.SetActive(false);
        Hud = hud.GetComponent<UIGamePlay>()!;
        Manager.gameMain = Game;
        Manager.uiGamePlay = Hud;
        Manager.hintsController = Hud.hintsController;
        scope.InjectTree(main);
        // Given the stage's own store and clock: a stage with services of its own need not bind them.
        Metrics = new LocationMetricsTracker();
        Metrics.Construct(Store, Clock, Logs);
        main.AddComponent(Metrics);
        Game.locMetricsTracker = Metrics;
        world.Add(main);
        // As in the main scene, purchases are granted from the start.
        scope.Resolve<PurchaseHandler>();
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public RecordingLoggerFactory Logs { get; } = new();

    public SqliteKeyValueStore Store { get; }

    public CameraProvider Cameras { get; }

    public HintsProvider Hints { get; }

    public TemplateCatalog Templates { get; }

    public GameManager Manager { get; }

    public GamePlay Game { get; }

    /// <summary>The wall clock of the play metrics, moved by the test.</summary>
    public ManualClock Clock { get; } = new();

    public LocationMetricsTracker Metrics { get; }

    public UIGamePlay Hud { get; }

    public ResourceManager Coins { get; }

    public StoreSettings StoreSettings { get; }

    public StoreDialog StoreDialog { get; }

    public Purchaser Purchaser => scope.Resolve<Purchaser>();

    public DialogsManager Dialogs { get; }

    public RecordingLogger<DialogsManager> DialogLogs { get; } = new();

    public TempFolder Folder => folder;

    /// <summary>The main scene's container, for templates built on the stage.</summary>
    public InjectionScope Scope => scope;

    /// <summary>The analytics events written so far, by name.</summary>
    public IEnumerable<string> Events => EventLines.Select(l => l.GetProperty("event").GetString()!).ToList();

    /// <summary>The analytics events written so far, each as its name and its parameters: "name k=v k=v".</summary>
    public IEnumerable<string> EventsWithParameters => EventLines.Select(l =>
        string.Join(' ', [l.GetProperty("event").GetString()!,
            .. l.TryGetProperty("parameters", out var parameters) ? parameters.EnumerateObject().Select(p => p.Name + "=" + p.Value) : []])).ToList();

    IEnumerable<System.Text.Json.JsonElement> EventLines
    {
        get
        {
            using var file = new FileStream(analyticsFile.Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(file);
            var lines = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            return lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement).ToList();
        }
    }

    /// <summary>Loads the location into the scene and starts its game, as the location starter does.</summary>
    public WorkshopLocation Start(GamePartType part = GamePartType.Part_1) => Start<WorkshopLocation>(WorkshopLocation.Key, part);

    /// <summary>Loads a location registered under <paramref name="key"/> and starts its game.</summary>
    public T Start<T>(string key, GamePartType part = GamePartType.Part_1) where T : Location
    {
        var root = Templates.Get(key).Instantiate(scope, Host.World.ActiveScene);
        var location = root.GetComponent<T>()!;
        Manager.StartGame(part, location);
        return location;
    }

    /// <summary>Runs until the narrator's line is up, then taps it away.</summary>
    public void CloseNarratorLine()
    {
        Host.RunUntil(() => Host.World.Find("TapArea") is { ActiveInHierarchy: true }, 5f);
        Host.RunFor(0.6f);
        for (var i = 0; i < 8 && Host.World.Find("TapArea") is { ActiveInHierarchy: true }; i++)
        {
            Host.Tap("TapArea");
            Host.RunFor(0.2f);
        }
    }

    /// <summary>Starts the location and closes its opening line: the player's hands are free.</summary>
    public WorkshopLocation StartAndOpen(GamePartType part = GamePartType.Part_1) => StartAndOpen<WorkshopLocation>(WorkshopLocation.Key, part);

    public T StartAndOpen<T>(string key, GamePartType part = GamePartType.Part_1) where T : Location
    {
        var location = Start<T>(key, part);
        CloseNarratorLine();
        Host.RunUntil(() => Game.IsLocationStarted, 2f);
        return location;
    }

    public int SavedMask => Store.GetInt("location_state_" + LocName.CityCenter);

    public bool SavedCompleted => Store.GetInt("location_completed_" + LocName.CityCenter) == 1;

    public void Dispose()
    {
        // Its scene ends as on quitting, so what it holds is let go.
        Manager.SceneObject.Destroy();
        Host.RunFrame();
        analytics.Dispose();
        backEnd.Dispose();
        scope.Dispose();
        adsConnectivity?.Dispose();
        adsCrashes?.Dispose();
        analyticsFile.Dispose();
        Store.Dispose();
        if (ownsFolder) folder.Dispose();
    }

    // Made only when a screen asks for it, with a network that never fills and is never online.
    AdsManager OfflineAds()
    {
        adsConnectivity = new InternetConnectivityManager(new InternetConnectionCheck(new ConnectivitySettings
        {
            connectivityCheckSites = ["http://127.0.0.1:9/"],
            requestTimeoutMilliseconds = 200,
        }, new RecordingLogger<InternetConnectionCheck>()), new RecordingLogger<InternetConnectivityManager>());
        adsCrashes = new CrashReporter(folder.File("crashes"));
        return new AdsManager(new ScriptedAdsNetwork { Fills = false }, TestAds.Settings(), adsConnectivity, adsCrashes, new RecordingLogger<AdsManager>());
    }

    StoreDialog BuildStoreDialog()
    {
        var canvasTemplate = new TemplateCatalog();
        StoreDialog? dialog = null;
        canvasTemplate.Register("Store", b =>
        {
            var canvas = b.Object("StoreCanvas").Canvas(900);
            dialog = StoreDialogBuilder.Build(canvas);
            return canvas;
        });
        var root = canvasTemplate.Get("Store").Build();
        foreach (var text in root.GetComponentsInChildren<UIText>(includeInactive: true)) text.Construct(fonts.Value);
        Host.World.Add(root);
        return dialog!;
    }

    NarrativeProvider BuildNarrator()
    {
        var canvasTemplate = new TemplateCatalog();
        CharacterNarrative? typed = null;
        CharacterNarrative_Scrollable? voiced = null;
        canvasTemplate.Register("Narrator", b =>
        {
            var canvas = b.Object("NarratorCanvas").Canvas(10);
            typed = NarratorPanelBuilder.BuildTyped(canvas);
            voiced = NarratorPanelBuilder.BuildVoiced(canvas);
            return canvas;
        });
        var root = canvasTemplate.Get("Narrator").Build();
        foreach (var text in root.GetComponentsInChildren<UIText>(includeInactive: true)) text.Construct(fonts.Value);
        var rigs = new RigLibrary(RepositoryContent.Folder, new RecordingLogger<RigLibrary>());
        foreach (var rig in root.GetComponentsInChildren<SkeletonAnimation>(includeInactive: true)) rig.Construct(rigs);
        Host.World.Add(root);
        return new NarrativeProvider(typed!, voiced!, [], new RecordingLogger<NarrativeProvider>());
    }

    sealed class Installer(MainStage stage, GameSettings settings, NarrativeProvider narrator, AssetCatalog assets, Action<Bindings, MainStage>? services)
        : IInstaller
    {
        public void Install(Bindings bind)
        {
            // A stage with services of its own brings its own factory (one behind a loading screen, say) and its own settings.
            if (services is null)
            {
                bind.Single(s => new PrefabsFactory(s, assets, stage.Host.World, new RecordingLogger<PrefabsFactory>()));
                bind.Instance(settings.GameConfig);
                // The settings dialog asks the ad network whether consent is needed; here it never is.
                bind.Single<IAdsConsentService, NoConsentNeeded>();
                bind.Single(_ => stage.OfflineAds());
            }
            bind.Instance<TimeProvider>(stage.Clock);
            bind.Instance(stage.Cameras);
            bind.Instance(settings.GlobalResourcesStore);
            bind.Instance(stage.Coins);
            bind.Instance(fonts.Value);
            bind.Instance(localization.Value);
            bind.Instance(new RigLibrary(RepositoryContent.Folder, new RecordingLogger<RigLibrary>()));
            bind.Instance(new ClipLibrary(RepositoryContent.Folder, new RecordingLogger<ClipLibrary>()));
            bind.Instance(GameGeneralTexts.LoadAsync(RepositoryContent.Folder).GetAwaiter().GetResult());
            bind.Instance(stage.Templates);
            bind.Instance(stage.Hints);
            bind.Instance(narrator).As<ICharacterNarrative>();
            bind.Single<LocationEffectsManager>();
            bind.Instance<IAnalyticsHelper>(stage.analytics);
            bind.Instance<ILoggerFactory>(stage.Logs);
            bind.Instance(stage.StoreSettings.products);
            bind.Single<IStoreService>(_ => new OfflineStore(stage.StoreSettings, stage.Store, stage.StoreDialog, new RecordingLogger<OfflineStore>()));
            bind.Single<Purchaser>();
            bind.Single<CollectFX_Invoker>().As<IUI_FXHelper>();
            bind.Single(_ => stage.Hud.GetComponentInChildren<TopUIPanelCollectFXTargetPositions>(includeInactive: true)!);
            bind.Single<PurchaseHandler>();
            services?.Invoke(bind, stage);
        }
    }
}
