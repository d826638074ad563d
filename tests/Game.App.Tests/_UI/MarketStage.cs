/*
 * Sets up a playable coin shop for tests. The constructor builds a MainStage whose extra bindings
 * come from Services, adds the rewarded timer and the special offers as scene components, starts
 * the AdsManager, opens the stage and then runs frames until store and advertisements have
 * settled. Tests drive it through Open, Tap, UntilClosed and CollectCoins, which advance frames on
 * the one headless host, and read the outcome from properties that query the live world at each
 * read. Dispose must follow, as the stage owns a temporary folder and a loopback site.
 */
using System.Runtime.CompilerServices;
using _CoreServicesAndTools._MainInfrastructure;
using _Game;
using Engine;
using Engine.Assets;
using Engine.Injection;
using Engine.Templates;
using Engine.Text;
using Engine.UI;
using Game.App.Tests._Game;
using Game.App.Tests.Support;
using Microsoft.Extensions.Logging.Abstractions;
using _UI;

namespace Game.App.Tests._UI;

/// <summary>
/// The main stage with a location running, the offline store with its confirmation, and the
/// offline advertising network with its card over a loopback connection check; the rewarded
/// cool-down and the special offers live in the scene as in the main scene.
/// </summary>
sealed class MarketStage : IDisposable
{
    public const string MarketButton = "MarketButton";

    readonly TempFolder cache = new();
    readonly LoopbackSite site = new();
    readonly AdsSettings adsSettings;
    /// <summary>
    /// Created in Services and not in the constructor's own body, so it is nullable, and Dispose
    /// passes over it if the binding never ran.
    /// </summary>
    AssetCatalog? assets;
    InternetConnectionCheck? check;
    InternetConnectivityManager? connectivity;
    CrashReporter? crashReporter;
    FirebaseControl? remoteConfig;

    /// <param name="coolDownSeconds">The rewarded cool-down the remote configuration gives.</param>
    public MarketStage(AdsSettings? ads = null, Action<StoreSettings>? store = null, int coolDownSeconds = 30, World? world = null)
    {
        adsSettings = ads ?? TestAds.Settings(answerFromWorkerThread: false);
        Main = new MainStage(world: world, services: Services, store: store);
        MainThreadDispatcher.Create(Host.World, NullLogger<MainThreadDispatcher>.Instance);
        var gate = new GatedBackEnd();
        gate.Answer(DependencyStatus.Available);
        // The doubled braces are literal ones: with the default cool-down the text served is
        // {"REWARDED_AD_DELAY": 30}.
        gate.Serve($"{{\"REWARDED_AD_DELAY\": {coolDownSeconds}}}");
        remoteConfig = new FirebaseControl(gate, NullLogger<FirebaseControl>.Instance);
        var services = new SceneObject("MarketServices");
        Timer = services.AddComponent<RewardedTimeManager>();
        Timer.Construct(remoteConfig, Main.Store, Main.Clock);
        Offers = services.AddComponent<SpecialOffersSystem>();
        Offers.Construct(Main.Purchaser, Main.Store, Main.Clock, NullLoggerFactory.Instance);
        Host.World.Add(services);
        Ads = Main.Scope.Resolve<AdsManager>();
        Ads.InitializeAds(false, "test");
        Main.StartAndOpen();
        // A store or network set to fail never becomes ready, so its half of the condition is
        // skipped; otherwise RunUntil would end in a TimeoutException.
        RunUntil(() => (Main.StoreSettings.initializeFails || Main.Purchaser.isInitialized()) && (adsSettings.loadFails || Ads.IsRewardedVideoReady()));
    }

    public MainStage Main { get; }

    public Engine.Hosting.HeadlessHost Host => Main.Host;

    public AdsManager Ads { get; }

    public AdOverlay Overlay { get; private set; } = null!;

    public RewardedTimeManager Timer { get; }

    public SpecialOffersSystem Offers { get; }

    public int Coins => Main.Coins.GetResourceCount(ResourceType.Coins);

    public int ShownCoins => Main.Coins.GetResourceCountForUI(ResourceType.Coins);

    /// <summary>
    /// Null whenever the shop is not in the world, which is how UntilClosed tells that it has gone.
    /// </summary>
    public Market? Market => Host.World.Find(DialogsManager.MARKET_DIALOG_KEY)?.GetComponent<Market>();

    public CollectHintFX? Effect => Host.World.Find(CollectFX_Invoker.CollectResourceFXKey)?.GetComponent<CollectHintFX>();

    /// <summary>Taps the display's market button and waits until the shop has come to rest.</summary>
    public Market Open()
    {
        Host.Tap(MarketButton);
        // The shop can be found while its raycastBlocker is still active, so finding it is not
        // enough: the wait goes on until the blocker is off.
        RunUntil(() => Market is { } m && !m.raycastBlocker.ActiveSelf);
        return Market!;
    }

    /// <summary>Taps a button of the shop, found by its path under the shop's panel.</summary>
    public void Tap(string path)
    {
        Host.Tap(DialogsManager.MARKET_DIALOG_KEY + "/Panel/" + path);
        Host.RunFrames(2);
    }

    /// <summary>Runs until the shop has gone; false when it stayed.</summary>
    public bool UntilClosed()
    {
        // A fixed run instead of RunUntil, because a shop that stays open is a valid result here
        // and not a timeout.
        Host.RunFor(1.2f);
        return Market is null;
    }

    /// <summary>Taps the coin effect on and lets the coins arrive.</summary>
    public void CollectCoins()
    {
        // Needs a coin effect on its way: without one this wait throws, so call it only after
        // coins were granted.
        RunUntil(() => Effect is { IsWaitingForTap: true });
        Host.Tap("TapText");
        RunUntil(() => Effect is null);
    }

    /// <summary>Frames, each given a millisecond of real time for the connection check, until the condition holds.</summary>
    public void RunUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string? description = null)
    {
        // The condition is tested before the first frame, so one that already holds costs no time.
        for (var frame = 0; frame < 30_000 && !condition(); frame++)
        {
            Host.RunFrame();
            Thread.Sleep(1);
        }
        if (!condition()) throw new TimeoutException($"Waited in vain for: {description}");
    }

    public void Dispose()
    {
        // The stage goes before the services it was given, the check before the site it asks, and
        // the folder last because the catalog and the crash reporter were given its path.
        Main.Dispose();
        remoteConfig?.Dispose();
        connectivity?.Dispose();
        check?.Dispose();
        crashReporter?.Dispose();
        assets?.Dispose();
        site.Dispose();
        cache.Dispose();
    }

    void Services(Bindings bind, MainStage main)
    {
        // Goes through the parameter, since the Main property is assigned only after the MainStage
        // constructor returns.
        var world = main.Host.World;
        assets = new AssetCatalog(new AssetCatalogSettings(RepositoryContent.Folder, cache.Path), main.Templates, world);
        bind.Single(s => new PrefabsFactory(s, assets, world, NullLogger<PrefabsFactory>.Instance));
        bind.Instance(GameSettings.LoadAsync(RepositoryContent.Folder).GetAwaiter().GetResult().GameConfig);

        check = new InternetConnectionCheck(new ConnectivitySettings { connectivityCheckSites = [site.Address("status", LoopbackSite.Answer.Up)], requestTimeoutMilliseconds = 2000 },
            NullLogger<InternetConnectionCheck>.Instance);
        connectivity = new InternetConnectivityManager(check, NullLogger<InternetConnectivityManager>.Instance);
        crashReporter = new CrashReporter(cache.Path);
        // Comes before the network, which takes the overlay in its constructor.
        Overlay = BuildOverlay(main);
        var network = new OfflineAdsNetwork(adsSettings, check, Overlay, NullLogger<OfflineAdsNetwork>.Instance);
        bind.Single(_ => new AdsManager(network, adsSettings, connectivity, crashReporter, NullLogger<AdsManager>.Instance));
    }

    static AdOverlay BuildOverlay(MainStage main)
    {
        var catalog = new TemplateCatalog();
        // Set from inside the template's callback, so it has a value only once the template has
        // been built below.
        AdOverlay? overlay = null;
        catalog.Register("AdsCanvas", b =>
        {
            var canvas = b.Object("AdsCanvas").Canvas(sortingOrder: 900);
            overlay = AdOverlayBuilder.Build(canvas);
            return canvas;
        });
        var root = catalog.Get("AdsCanvas").Build();
        var fonts = FontLibrary.LoadAsync(Path.Combine(RepositoryContent.Folder, "fonts")).GetAwaiter().GetResult();
        // Inactive texts are included, so parts of the card that start hidden have their fonts
        // too.
        foreach (var text in root.GetComponentsInChildren<UIText>(includeInactive: true)) text.Construct(fonts);
        main.Host.World.Add(root);
        return overlay!;
    }
}
