/*
 * Sets up the lamps mini-game for a test and records its dealings with the outside. The
 * constructor creates coins, store, narrator and configuration, registers the lamps template,
 * instantiates it with Services supplying these objects, and runs the first frame, in which the
 * opening line appears. Tests then use Tap, ReadIntro and the lookups by name. The narrator,
 * analytics, coin effect and completion listener all write to the one Heard list, so their
 * relative order can be checked.
 */
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._HintsProviding;
using _CoreServicesAndTools._PurchasingAsm;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._NarrativesManagement;
using _CoreServicesAndTools._ResourcesManaging;
using __MiniGame;
using Engine;
using Engine.Hosting;
using Engine.Injection;
using Engine.Templates;
using Engine.Text;
using Game.Core.Tests._MainInfrastructure;
using Game.Core.Tests._ResourcesManaging;
using Game.Core.Tests.Support;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.Play.Tests.__MiniGame;

/// <summary>
/// The lamps mini-game in its location, instantiated from its template with injection over a
/// headless world (or a window's frames), with coins, a narrator that holds each line open until
/// told to close, analytics, store and advertisements that write down what they are asked.
/// </summary>
sealed class MiniGameStage
{
    /// <summary>
    /// The defaults give a player who can afford a hint at 25 or a skip at 60, with the opening
    /// line present. A caller may pass its own host to have the game built in that host's world.
    /// </summary>
    public MiniGameStage(int coins = 100, int hintPrice = 25, string openingLine = nameof(LampsTexts.lampsIntro), bool withWinAnimation = true,
        HeadlessHost? host = null, ManualStore? store = null, bool withProducts = true)
    {
        Host = host ?? new HeadlessHost();
        var provider = TestCameras.Add(Host.World);
        ShippedSoundsAndTexts.Use(Host.World);
        var fonts = FontLibrary.LoadAsync(Path.Combine(RepositoryContent.Folder, "fonts")).GetAwaiter().GetResult();

        Config = Configs.TwoParts();
        // Overrides the shared test configuration, so each stage can choose its own hint price.
        Config.coinsResourceForMiniGameHint = hintPrice;
        Config.coinsIcons = new Engine.Rendering.Sprite("common/coin");
        Coins = new ResourceManager(coins, new MemoryDataSaver(), new ResourceProvider.Factory(NullLogger<ResourceProvider>.Instance),
            NullLogger<ResourceManager>.Instance);
        Store = new Purchaser(store ?? new ManualStore(), NullLogger<Purchaser>.Instance);
        // The ids here are the ones ManualStore is told to pay or refuse. An empty list stands for
        // a catalogue with no products.
        Store.Construct(withProducts
            ?
            [
                new IAPData { itemName = MarketName.Coin_1, idAndroid = "coins_small", value = 100, hardcodedPrice = 0.99f, currency = "$" },
                new IAPData { itemName = MarketName.Coin_3, idAndroid = "coins_large", value = 500, hardcodedPrice = 4.99f, currency = "$" },
            ]
            : []);
        // Only a store passed in by the caller is started. The default one stays uninitialised,
        // which is the offline case with both packs disabled.
        store?.Start();
        Narrator = new RecordingNarrator(Heard);

        var catalog = new TemplateCatalog();
        LampsGame.Register(catalog, openingLine, withWinAnimation);
        // Services reads Narrator, Coins, Config and Store from this stage, so they must be
        // assigned before the scope is created.
        var services = new Services(provider, this, fonts);
        // The scope ends with the constructor, so the template has to be instantiated inside it.
        using var scope = InjectionScope.CreateRoot("Lamps", services);
        var root = catalog.Get(LampsGame.TemplateKey).Instantiate(scope, Host.World.ActiveScene);
        Game = root.GetComponentInChildren<LampsGame>()!;
        Frame = root.GetComponentInChildren<MiniGame>()!;
        // Attached before the first frame, so no completion can be missed.
        Frame.OnMiniGameComplete.AddListener(() => Heard.Add("completed"));
        // LampsGame's Start runs in this frame, so its button handlers are attached and the game
        // is locked before a test makes its first tap.
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public GameConfig Config { get; }

    public ResourceManager Coins { get; }

    public Purchaser Store { get; }

    /// <summary>
    /// Initialized with the property, so it exists before the constructor body hands the stage to
    /// Services.
    /// </summary>
    public TestAds Ads { get; } = new();

    public RecordingNarrator Narrator { get; }

    public RecordingLogger Log { get; } = new();

    public LampsGame Game { get; }

    public MiniGame Frame { get; }

    public MiniGameUI UI => Frame.UI;

    public MiniGameMarketPanel Market => UI.marketPanel;

    /// <summary>Lines shown, analytics actions, coin effects and completions, in order.</summary>
    public List<string> Heard { get; } = [];

    public int CoinCount => Coins.GetResourceCount(ResourceType.Coins);

    public void Tap(string name)
    {
        Host.Tap(name);
        Host.RunFrame();
    }

    /// <summary>A tap on the middle of an object whose name is not its own, such as a panel's "Button".</summary>
    public void Tap(Component target)
    {
        // Uses the target's world position, so whatever takes taps at that point receives it, as
        // with a real pointer.
        var at = target.Transform.Position;
        Host.Tap(PointerTarget.WorldPoint(at.X, at.Y));
        Host.RunFrame();
    }

    /// <summary>Closes the opening line and lets the game take taps.</summary>
    public void ReadIntro()
    {
        // Closing the line alone is not enough: LampsGame unlocks from a coroutine, which needs
        // frames to notice that the text is completed.
        Narrator.CloseLine();
        Host.RunFrames(2);
    }

    public SceneObject Object(string name) =>
        Host.World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No object '{name}' in the mini-game.");

    public bool Shown(string name) => Object(name).ActiveInHierarchy;

    /// <summary>Shown and taking taps.</summary>
    public bool Usable(string name) => Shown(name) && Object(name).GetComponent<Engine.Physics2D.Collider2D>()!.Enabled;

    /// <summary>
    /// Also serves as the logger factory, so it can send the game's logging to the stage's Log.
    /// </summary>
    sealed class Services(CameraProvider camera, MiniGameStage stage, FontLibrary fonts) : IInstaller, ILoggerFactory
    {
        public void Install(Bindings bind)
        {
            bind.Instance(camera);
            bind.Instance<ICharacterNarrative>(stage.Narrator);
            bind.Instance<IAnalyticsHelper>(new Analytics(stage.Heard));
            bind.Instance(new HintsProvider(new MemoryKeyValueStore(), NullLogger<HintsProvider>.Instance));
            bind.Instance(stage.Coins);
            bind.Instance(stage.Config);
            bind.Instance(stage.Store);
            bind.Instance<IAdsManagerHelper>(stage.Ads);
            bind.Instance<IUI_FXHelper>(new CoinEffect(stage.Heard));
            bind.Instance<ILoggerFactory>(this);
            bind.Instance(fonts);
        }

        /// <summary>
        /// Ignores the category, so messages from different classes land in one recorder.
        /// </summary>
        public ILogger CreateLogger(string categoryName) => stage.Log;

        public void AddProvider(ILoggerProvider provider) { }

        public void Dispose() { }
    }

    sealed class Analytics(List<string> heard) : IAnalyticsHelper
    {
        /// <summary>
        /// Produces entries such as "hint LampsMiniGame CityCenter", the exact text the tests
        /// compare.
        /// </summary>
        public void LogMiniGameUIAction_I(string miniGameName, string actionName, LocName locName) => heard.Add($"{actionName} {miniGameName} {locName}");

        public void LogClueFound_I(LocName locName, string itemName) { }

        public void LogClueActivated_I(LocName locName, string itemName) { }

        public void LogPurchase_I(LocName locName, string value) { }
    }

    sealed class CoinEffect(List<string> heard) : IUI_FXHelper
    {
        /// <summary>
        /// Only records the amount, for example "effect +25". onFxFinished is not called, so
        /// nothing that waits for the effect to end will run.
        /// </summary>
        public void ShowAddResourceEffect(int addedHintsCount, ResourceType resourceType, Action? onFxFinished) => heard.Add($"effect +{addedHintsCount}");
    }
}

/// <summary>Rewarded advertisements that are ready when told, and hold the reward until the test grants it.</summary>
sealed class TestAds : IAdsManagerHelper
{
    public event Action? OnRewardedAdLoaded;

    /// <summary>
    /// Setting this directly raises no event. Use Load to imitate an advertisement that becomes
    /// ready while the panel is open.
    /// </summary>
    public bool Ready { get; set; }

    /// <summary>
    /// Null until an advertisement is shown. Invoking it does not clear it, and a later showing
    /// replaces it.
    /// </summary>
    public Action? PendingReward { get; private set; }

    public bool IsRewardedVideoReady() => Ready;

    /// <summary>
    /// Keeps the reward for the test to grant and drops onCancel, so a cancelled advertisement
    /// cannot be played out here.
    /// </summary>
    public void ShowRewardedVideo(Action onRewarded, Action? onCancel) => PendingReward = onRewarded;

    public void Load()
    {
        // Set before the event is raised, so a listener that asks IsRewardedVideoReady gets true.
        Ready = true;
        OnRewardedAdLoaded?.Invoke();
    }
}
