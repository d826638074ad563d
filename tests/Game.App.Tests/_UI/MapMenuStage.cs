using _Game;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using _CoreServicesAndTools._SkinManaging;
using _utils._DebugTools;
using Engine;
using Engine.Assets;
using Engine.Injection;
using Engine.Storage;
using Engine.Templates;
using Engine.UI;
using Game.App.Tests.Support;
using Game.Core.Tests._MainInfrastructure;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using _UI;

namespace Game.App.Tests._UI;

/// <summary>
/// The main stage with the map and pack menus on its canvas, as the main scene composes them: the real
/// template factory behind the loading screen, the location starter, the dialog service, the
/// game's maps and dialogs, and the workshop as the City center location. Other locations have
/// no template, so starting one fails as a broken download does.
/// </summary>
sealed class MapMenuStage : IDisposable
{
    public const string CanvasKey = "MapMenuCanvas";

    readonly TempFolder cache = new();
    readonly Action<TemplateCatalog>? moreTemplates;
    readonly Action<Bindings>? moreServices;
    AssetCatalog? assets;
    InternetConnectivityManager? connectivity;
    CrashReporter? crashReporter;

    /// <param name="moreTemplates">Registers what a screen built beside the map menu needs besides.</param>
    /// <param name="moreServices">Binds what such a screen needs besides.</param>
    public MapMenuStage(ScriptedAdsNetwork? network = null, World? world = null, Action<TemplateCatalog>? moreTemplates = null, Action<Bindings>? moreServices = null)
    {
        this.moreTemplates = moreTemplates;
        this.moreServices = moreServices;
        Network = network ?? new ScriptedAdsNetwork { Fills = false };
        Main = new MainStage(templates: Templates, world: world, services: Services);
        DataLocalSaver.Use(Main.Store);
        Utils.Use(new InternetConnectionCheck(new ConnectivitySettings
        {
            connectivityCheckSites = ["http://127.0.0.1:9/"],
            requestTimeoutMilliseconds = 200,
        }, NullLogger<InternetConnectionCheck>.Instance), assets!);
        Factory = Main.Scope.Resolve<PrefabsFactory>();
        var canvas = Main.Templates.Get(CanvasKey).Instantiate(Main.Scope, Host.World.ActiveScene);
        Menu = canvas.GetComponentInChildren<MapMenu>(includeInactive: true)!;
        Packs = canvas.GetComponentInChildren<PackageMenu>(includeInactive: true)!;
        Debug = canvas.GetComponentInChildren<DebugController>(includeInactive: true)!;
        MainThreadDispatcher.Create(Host.World, NullLogger<MainThreadDispatcher>.Instance);
        Main.Scope.Resolve<AdsManager>().InitializeAds(false, "test");
        Host.RunFrames(2);
    }

    public MainStage Main { get; }

    public Engine.Hosting.HeadlessHost Host => Main.Host;

    public MapMenu Menu { get; }

    public PackageMenu Packs { get; }

    public DebugController Debug { get; }

    public PrefabsFactory Factory { get; }

    public ScriptedAdsNetwork Network { get; }

    public RecordingLogger<DialogsManager> DialogLog => Main.DialogLogs;

    public GameConfig Config { get; } = Configs.TwoParts();

    public ResourceManager Coins => Main.Coins;

    /// <summary>Dialog keys the service was asked for and had no template for, in the order first asked.</summary>
    public IEnumerable<string> MissingDialogs =>
        DialogLog.Lines.Where(l => l.Level is LogLevel.Warning or LogLevel.Error).Select(l => l.Message.Split(' ')[1]);

    /// <summary>Runs until each dialog of these keys is up, then closes it with its close button.</summary>
    public void CloseDialogs(IEnumerable<string> keys)
    {
        foreach (var key in keys)
        {
            Host.RunUntil(() => Host.World.Find(key) is { } d && d.GetComponent<DialogOnWire>() is { } w && !w.raycastBlocker.ActiveSelf, 10f);
            // The one-time offer takes a second close once its last-chance note has landed.
            for (var tap = 0; tap < 2 && Host.World.Find(key) is not null; tap++)
            {
                Host.Tap(key + "/Panel/TitleBand/CloseButton");
                Host.RunFor(1.6f);
            }
            if (Host.World.Find(key) is not null) throw new InvalidOperationException($"Dialog {key} did not close.");
        }
    }

    public IEnumerable<string> Lines(string prefix) => Main.Logs.Logger.Lines.Select(l => l.Message).Where(m => m.StartsWith(prefix, StringComparison.Ordinal));

    public void Complete(params LocName[] locations)
    {
        foreach (var location in locations) DataLocalSaver.SaveLocationCompleted(location, true);
    }

    /// <summary>Opens the part's map as the main scene does and waits until its opening and follow-up are over.</summary>
    public global::_UI._Map.Map Open(GamePartType part, bool fromMenu = true)
    {
        var before = Lines("BG_MAP_ After").Count();
        Menu.ShowMap(part, fromMenu);
        UntilSettled(before);
        return Menu.CurrentMap!;
    }

    /// <summary>Runs until the map has opened and its follow-up started (one more than <paramref name="before"/>).</summary>
    public void UntilSettled(int before)
    {
        Host.RunUntil(() => Lines("BG_MAP_ After").Count() > before, 10f);
        Host.RunFor(0.1f);
    }

    /// <summary>Scrolls the icon into view as a player would, and taps it.</summary>
    public void TapIcon(LocName location)
    {
        var map = Menu.CurrentMap!;
        var icon = map.icons.Single(i => i.LocName == location);
        map.NavigateTo(icon.percentPosOnMap.X);
        Host.RunFrame();
        Host.Tap(icon.Name);
    }

    /// <summary>Taps the location on the map and, once its play has begun, taps the narrator's opening line away.</summary>
    public void StartFromMap(LocName location)
    {
        TapIcon(location);
        Host.RunUntil(() => Main.Game.Location is { IsDestroyed: false } && Main.Game.Location.LocName == location, 10f);
        Main.CloseNarratorLine();
        Host.RunUntil(() => Main.Game.IsLocationStarted, 5f);
    }

    public int Maps => Host.World.ActiveScene.Roots.Sum(r => r.GetComponentsInChildren<global::_UI._Map.Map>(includeInactive: true).Count);

    public void Dispose()
    {
        DebugDataContainer.IsDebugEnabled = false;
        DebugDataContainer.ShowCollider = false;
        DebugDataContainer.ShowPlacingArea = false;
        Main.Dispose();
        connectivity?.Dispose();
        crashReporter?.Dispose();
        assets?.Dispose();
        cache.Dispose();
    }

    void Templates(TemplateCatalog catalog)
    {
        WorkshopLocation.Register(catalog, key: nameof(LocName.CityCenter));
        catalog.RegisterMarked(typeof(PrefabsFactory).Assembly);
        catalog.Register(CanvasKey, b =>
        {
            var canvas = b.Object(CanvasKey).Canvas();
            var menu = MapMenuBuilder.Build(canvas);
            menu.packsMenu = PackageMenuBuilder.Build(canvas, menu);
            return canvas;
        });
        moreTemplates?.Invoke(catalog);
    }

    void Services(Bindings bind, MainStage main)
    {
        var world = main.Host.World;
        var content = new AssetCatalogSettings(RepositoryContent.Folder, cache.Path);
        assets = new AssetCatalog(content, main.Templates, world);
        var skins = new SkinService(RepositoryContent.Folder, NullLogger<SkinService>.Instance);

        bind.Instance(world);
        bind.Instance(Config);
        bind.Instance(content);
        bind.Instance(skins);
        connectivity = new InternetConnectivityManager(new InternetConnectionCheck(new ConnectivitySettings
        {
            connectivityCheckSites = ["http://127.0.0.1:9/"],
            requestTimeoutMilliseconds = 200,
        }, NullLogger<InternetConnectionCheck>.Instance), NullLogger<InternetConnectivityManager>.Instance);
        bind.Instance(connectivity);
        crashReporter = new CrashReporter(cache.Path);
        bind.Single(_ => new AdsManager(Network, TestAds.Settings(), connectivity, crashReporter, NullLogger<AdsManager>.Instance));
        bind.Instance(new FirebaseControl(new GatedBackEnd(DependencyStatus.Available), NullLogger<FirebaseControl>.Instance));
        bind.Instance<IKeyValueStore>(main.Store);
        bind.Single<IAdsConsentService, NoConsentNeeded>();
        bind.Instance<ILogger<global::_UI._Map.Map>>(NullLogger<global::_UI._Map.Map>.Instance);
        bind.BindLocationLoading(main, assets, skins);
        moreServices?.Invoke(bind);
    }
}
