/*
 * Builds the world the tests in this namespace share: a headless host, a template and asset
 * catalogue, an injection scope, and the scene manager, loading screen controller and prefab
 * factory on top of them. The constructor wires these in order of dependency, and tests then call
 * the public fields directly and run frames on the host. Load wraps the factory's callback style
 * into a plain result. The small behaviours at the end record what injection and Awake saw, so
 * that tests can read it later.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SkinManaging;
using Engine;
using Engine.Assets;
using Engine.Hosting;
using Engine.Injection;
using Engine.Localization;
using Engine.Templates;
using Engine.Text;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.Core.Tests._MainInfrastructure;

/// <summary>
/// The factory, the loading screen and the scene manager over a headless host, with a few test
/// templates: a dialog that checks its injection, an object without it, one whose injection fails,
/// and two scenes.
/// </summary>
sealed class LoadingStage : IDisposable
{
    /// <summary>
    /// Static and lazy, so fonts and texts are loaded once per test run, on first use, and shared
    /// by the stages. The load is blocked on because a Lazy factory cannot await.
    /// </summary>
    static readonly Lazy<FontLibrary> Fonts = new(() => FontLibrary.LoadAsync(Path.Combine(RepositoryContent.Folder, "fonts")).GetAwaiter().GetResult());
    static readonly Lazy<LocalizationService> Texts = new(() =>
    {
        var texts = new LocalizationService(RepositoryContent.Folder, NullLogger<LocalizationService>.Instance);
        texts.InitializeAsync().GetAwaiter().GetResult();
        return texts;
    });

    readonly TempFolder folder = new();
    public readonly HeadlessHost host;
    public readonly TemplateCatalog templates = new();
    public readonly AssetCatalog assets;
    public readonly InjectionScope scope;
    public readonly SkinService skins = new(RepositoryContent.Folder, NullLogger<SkinService>.Instance);
    public readonly SceneManager scenes;
    public readonly LoadingScreenController controller;
    public readonly PrefabsFactory factory;
    public readonly RecordingLogger<PrefabsFactory> log = new();
    public readonly RecordingLogger<LoadingScreenController> screenLog = new();

    /// <summary>
    /// Order matters: the host comes first because the catalogue, scope and managers take its
    /// world, and the scope precedes the controller and factory that inject from it. A world passed
    /// in lets another host draw the same objects.
    /// </summary>
    public LoadingStage(World? world = null)
    {
        host = new HeadlessHost(world);
        // Registers the marked templates of the game assembly, so the tests run against the game's
        // own loading screen and not a copy.
        templates.RegisterMarked(typeof(LoadingScreen).Assembly);
        templates.Register("MarketDialog", b => b.Object("MarketDialog").Add<TestDialog>());
        templates.Register("Plain", () => new SceneObject("Plain"));
        templates.Register("NeedsMissing", b => b.Object("NeedsMissing").Add<NeedsMissingService>());
        templates.Register("FirstScene", () => new SceneObject("FirstSceneRoot"));
        templates.Register("NextScene", b => b.Object("NextSceneRoot").Add<SceneWatcher>());
        assets = new AssetCatalog(new AssetCatalogSettings(folder.Path, folder.File("cache")), templates, host.World);
        // MissingService is deliberately not among these instances; that is what makes the
        // NeedsMissing template fail its injection.
        scope = InjectionScope.CreateRoot("Main", new Installer(b =>
        {
            b.Instance(Fonts.Value);
            b.Instance(Texts.Value);
            b.Instance(new Greeter());
            b.Instance(host.World);
        }));
        scenes = new SceneManager(host.World, assets);
        controller = new LoadingScreenController(templates, scope, host.World, skins, screenLog);
        factory = new PrefabsFactory(scope, assets, host.World, log);
        // The factory is not created by injection here, so the controller it needs for loads
        // behind the screen is handed over by hand.
        factory.Construct(controller);
        host.RunFrame();
    }

    public LoadingScreen screen => controller.LoadingScreen;

    public bool ScreenShown => screen.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Not limited to 1: a bar that has run full reads slightly above it, and tests rely on that to
    /// tell full from nearly full.
    /// </summary>
    public float Fill => screen.progressBar.FillAmount;

    /// <summary>Runs frames until the callback of a factory load has come, and gives what it got.</summary>
    public (T? Component, Exception? Failure, int Calls) Load<T>(string key, bool withLoadingScreen) where T : class
    {
        var result = (Component: (T?)null, Failure: (Exception?)null, Calls: 0);
        // Counts calls as well as keeping the latest result, so a callback that comes twice shows
        // up as Calls being 2.
        Action<T?, Exception?> done = (component, failure) => result = (component, failure, result.Calls + 1);
        if (withLoadingScreen) factory.LoadPrefabWithLoadingScreen(key, done);
        else factory.LoadPrefab(key, done);
        host.RunUntil(() => result.Calls > 0, 5f);
        // Half a second more gives a wrong second callback time to arrive and the loading screen
        // time to close before the caller checks either.
        host.RunFor(0.5f);
        return result;
    }

    /// <summary>
    /// The folder goes last because the catalogue was given paths inside it.
    /// </summary>
    public void Dispose()
    {
        assets.Dispose();
        scope.Dispose();
        folder.Dispose();
    }
}

sealed class Greeter;

/// <summary>A dialog whose services arrive before it wakes.</summary>
sealed class TestDialog : Behaviour
{
    public Greeter? greeter;
    public bool injectedBeforeAwake;

    public void Construct(Greeter greeter) => this.greeter = greeter;

    /// <summary>
    /// Injection must call Construct before Awake. If it came later, the greeter would still be
    /// null here and the flag would stay false for good.
    /// </summary>
    protected override void Awake() => injectedBeforeAwake = greeter is not null;
}

sealed class MissingService;

sealed class NeedsMissingService : Behaviour
{
    public void Construct(MissingService service) => _ = service;
}

/// <summary>Notes how far the loading screen's bar had come when its scene woke.</summary>
sealed class SceneWatcher : Behaviour
{
    public float fillAtAwake = float.NaN;
    LoadingScreen? screen;

    /// <summary>
    /// Inactive objects are included so that the screen is found even when it is hidden. The bar is
    /// not read until Awake, when the scene really starts.
    /// </summary>
    public void Construct(World world)
    {
        var screens = new List<LoadingScreen>();
        world.FindComponents(screens, includeInactive: true);
        screen = screens.FirstOrDefault();
    }

    /// <summary>
    /// Without a screen the result is NaN, which fails a test for a fill above 1 instead of passing
    /// by accident.
    /// </summary>
    protected override void Awake() => fillAtAwake = screen?.progressBar.FillAmount ?? float.NaN;
}
