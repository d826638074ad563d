/*
 * Tests how SceneManager loads a scene by template name, injects its components, puts it in place
 * of the active scene and tears the old one down. The constructor registers three templates and
 * builds the app scope that the tests pass to LoadAsync. Probe and SceneService write to one
 * shared Log when they go, so its lines show what was torn down and in which order. RunUntil
 * drives the world until a load has finished, and the RunFrames calls after it give the teardown
 * time to complete.
 */
using Engine.Assets;
using Engine.Injection;
using Engine.Templates;
using Engine.Tests.Support;

namespace Engine.Tests.Scene;

public sealed class SceneManagerTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly World world = new();
    readonly TemplateCatalog templates = new();
    readonly AssetCatalog assets;
    readonly SceneManager scenes;
    readonly Log log = new();
    readonly InjectionScope app;

    public SceneManagerTests()
    {
        assets = new AssetCatalog(new AssetCatalogSettings(folder.Path, Path.Combine(folder.Path, "cache")), templates, world);
        scenes = new SceneManager(world, assets);
        app = InjectionScope.CreateRoot("App", new Installer(b => b.Instance(log)));
        templates.Register("StartScene", b => b.Object("StartScene").Add<Probe>());
        templates.Register("MainScene", b =>
        {
            var root = b.Object("MainScene").Add<MainSceneInstaller>();
            root.Child("Hud").Add<UsesSceneService>();
            return root;
        });
        // Same component as on the Hud, but with no installer to bind SceneService, so injecting
        // this scene has to fail.
        templates.Register("Broken", b => b.Object("Broken").Add<UsesSceneService>());
    }

    public void Dispose()
    {
        // The folder goes last because the catalog was set up with paths inside it.
        app.Dispose();
        assets.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_new_scene_replaces_the_active_one_and_persistent_objects_survive()
    {
        var loaded = new List<string>();
        scenes.SceneLoaded += scene => loaded.Add(scene.Name);
        var keeper = world.Add(new SceneObject("Keeper"));
        keeper.AddComponent<Probe>();
        world.MarkPersistent(keeper);

        var start = world.RunUntil(scenes.LoadAsync("StartScene", app));
        var startRoot = Assert.Single(start.Roots);
        // Loading the same name again means the name cannot show a replacement; the root's
        // identity does.
        world.RunUntil(scenes.LoadAsync("StartScene", app));
        world.RunFrames(2);

        Assert.True(startRoot.IsDestroyed);
        Assert.Equal(["Destroyed StartScene"], log.Lines);
        Assert.False(keeper.IsDestroyed);
        Assert.Same(keeper, Assert.Single(world.PersistentScene.Roots));
        Assert.Equal("StartScene", world.ActiveScene.Name);
        Assert.NotSame(startRoot, Assert.Single(world.ActiveScene.Roots));
        Assert.Equal(["StartScene", "StartScene"], loaded);
        // Two loads and one teardown leave one reference. A count of 2 would mean that the
        // replaced scene never gave its own back.
        Assert.Equal(1, assets.GetReferenceCount("StartScene"));
    }

    [Fact]
    public void A_scene_with_installers_has_its_own_scope_until_the_next_scene_has_replaced_it()
    {
        world.RunUntil(scenes.LoadAsync("MainScene", app));
        var sceneScope = scenes.SceneScope!;
        var hud = world.Find("MainScene/Hud")!.GetComponent<UsesSceneService>()!;
        var service = sceneScope.Resolve<SceneService>();

        Assert.Same(service, hud.Service);
        Assert.Same(log, hud.Log);
        // The service is bound in the scene's scope, so the parent scope must not see it.
        Assert.Null(app.GetService(typeof(SceneService)));

        world.RunUntil(scenes.LoadAsync("StartScene", app));
        world.RunFrames(3);

        Assert.Null(scenes.SceneScope);
        // The order matters: the components are destroyed before the scope disposes its services,
        // so OnDestroy can still use them.
        Assert.Equal(["Destroyed Hud", "Disposed SceneService"], log.Lines);
        Assert.Equal(0, assets.GetReferenceCount("MainScene"));
    }

    [Fact]
    public void A_scene_that_cannot_be_injected_leaves_the_current_scene_in_place()
    {
        world.RunUntil(scenes.LoadAsync("StartScene", app));
        var startRoot = world.ActiveScene.Roots[0];

        var e = Assert.Throws<MissingServiceException>(() => world.RunUntil(scenes.LoadAsync("Broken", app)));
        world.RunFrames(2);

        Assert.Contains("component UsesSceneService on 'Broken'", e.Message);
        Assert.Equal("StartScene", world.ActiveScene.Name);
        Assert.True(startRoot.ActiveInHierarchy);
        Assert.Equal(0, assets.GetReferenceCount("Broken"));
        // An empty log shows that neither the current scene's probe nor the one on the rejected
        // scene got OnDestroy.
        Assert.Empty(log.Lines);
    }

    sealed class Log
    {
        public List<string> Lines { get; } = [];
    }

    sealed class SceneService(Log log) : IDisposable
    {
        public void Dispose() => log.Lines.Add("Disposed SceneService");
    }

    sealed class MainSceneInstaller : Component, IInstaller
    {
        public void Install(Bindings bind) => bind.Single<SceneService>();
    }

    class Probe : Behaviour
    {
        Log? log;

        /// <summary>
        /// Injection calls this and supplies the log; OnDestroy relies on it having run, since the
        /// field is null until then.
        /// </summary>
        void Construct(Log log) => this.log = log;

        protected internal override void OnDestroy() => log!.Lines.Add($"Destroyed {Name}");
    }

    sealed class UsesSceneService : Probe
    {
        public Log? Log { get; private set; }

        public SceneService? Service { get; private set; }

        /// <summary>
        /// Separate from the private Construct in Probe, and injection runs both: "Destroyed Hud"
        /// could not be logged if the base field had stayed null.
        /// </summary>
        void Construct(Log log, SceneService service) => (Log, Service) = (log, service);
    }
}
