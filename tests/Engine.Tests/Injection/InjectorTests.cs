/*
 * Exercises InjectionScope, which finds methods named Construct, private ones included, and calls
 * them with services it resolves by parameter type. Injection is reached by three routes:
 * instantiating a template inside a scope, InjectTree on a hand-built tree, and Inject on a plain
 * object. The nested classes are the subjects; several write to a list as they are called, so one
 * comparison checks both which calls ran and in what order.
 */
using Engine.Injection;
using Engine.Templates;
using Engine.Tests.Support;

namespace Engine.Tests.Injection;

public sealed class InjectorTests
{
    [Fact]
    public void Construct_runs_before_the_lifecycle_with_services_from_the_scope_given()
    {
        var world = new World();
        // AppService is registered in the parent and SceneService in the child. Instantiating in
        // the child therefore shows that one Construct call can draw its parameters from both
        // levels.
        using var app = InjectionScope.CreateRoot("App", new Installer(b => b.Single<AppService>()));
        using var main = app.CreateChild("Main", new Installer(b => b.Single<SceneService>()));
        var templates = new TemplateCatalog();
        templates.Register("Panel", b =>
        {
            var root = b.Object("Panel");
            root.Child("Button").Add<Recorder>();
            return root;
        });

        var recorder = templates.Get("Panel").Instantiate(main, world.ActiveScene).GetComponentInChildren<Recorder>()!;
        world.RunFrame(1 / 60f);

        // The list is read only after a frame, so this fixes the order of the four calls, not
        // which of them had already run inside Instantiate.
        Assert.Equal(["Construct", "Awake", "OnEnable", "Start"], recorder.Calls);
        Assert.Same(app.Resolve<AppService>(), recorder.App);
        Assert.Same(main.Resolve<SceneService>(), recorder.Scene);
    }

    [Fact]
    public void Construct_methods_run_base_first_and_an_override_only_once()
    {
        using var scope = InjectionScope.CreateRoot("App", new Installer(b =>
        {
            b.Single<AppService>();
            b.Single<SceneService>();
        }));
        var item = new SceneObject("Item").AddComponent<LeafItem>();

        scope.InjectTree(item.SceneObject);

        // BaseItem.Construct is private with its own parameter, so it is a separate method from
        // the virtual one. The override adds "Middle" through base.Construct before "Leaf";
        // calling the virtual method once per declaring class would give Base, Middle, Leaf,
        // Middle, Leaf.
        Assert.Equal(["Base", "Middle", "Leaf"], item.Calls);
    }

    [Fact]
    public void Every_component_of_the_tree_is_injected_in_pre_order_inactive_ones_included()
    {
        var order = new List<string>();
        using var scope = InjectionScope.CreateRoot("App", new Installer(b => b.Instance(order)));
        var root = new SceneObject("Root");
        var hidden = new SceneObject("Hidden", root.Transform);
        hidden.SetActive(false);
        var deep = new SceneObject("Deep", hidden.Transform);
        var last = new SceneObject("Last", root.Transform);
        // Components are added in exactly the reverse of the expected order, so the result cannot
        // come from the order of adding.
        foreach (var o in new[] { last, deep, hidden, root }) o.AddComponent<Ordered>();

        scope.InjectTree(root);

        // Deep before Last means depth first; going level by level would give Root, Hidden, Last,
        // Deep.
        Assert.Equal(["Root", "Hidden", "Deep", "Last"], order);
    }

    [Fact]
    public void A_missing_service_names_the_component_its_path_and_the_parameter_type()
    {
        using var scope = InjectionScope.CreateRoot("App");
        var map = new SceneObject("Map");
        new SceneObject("Pin", new SceneObject("Pins", map.Transform).Transform).AddComponent<NeedsScene>();

        var e = Assert.Throws<MissingServiceException>(() => scope.InjectTree(map));

        Assert.Equal(typeof(SceneService), e.ServiceType);
        Assert.Contains("No service 'SceneService' for parameter 'scene'", e.Message);
        Assert.Contains("component NeedsScene on 'Map/Pins/Pin'", e.Message);
        Assert.Contains("scope 'App'", e.Message);
    }

    [Fact]
    public void A_type_with_two_Construct_methods_is_refused()
    {
        using var scope = InjectionScope.CreateRoot("App");
        // Assert.Throws wants the exact exception type. Neither parameter type is registered here,
        // so the refusal has to come before a missing service is reported.
        var e = Assert.Throws<InvalidOperationException>(() => scope.Inject(new TwoConstructs()));
        Assert.Contains("more than one Construct", e.Message);
    }

    sealed class AppService;

    sealed class SceneService;

    sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = [];

        public AppService? App { get; private set; }

        public SceneService? Scene { get; private set; }

        void Construct(AppService app, SceneService scene)
        {
            (App, Scene) = (app, scene);
            Calls.Add("Construct");
        }

        protected internal override void Awake() => Calls.Add("Awake");

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start() => Calls.Add("Start");
    }

    class BaseItem : Component
    {
        public List<string> Calls { get; } = [];

        void Construct(AppService app) => Calls.Add("Base");
    }

    class MiddleItem : BaseItem
    {
        protected virtual void Construct(SceneService scene) => Calls.Add("Middle");
    }

    sealed class LeafItem : MiddleItem
    {
        protected override void Construct(SceneService scene)
        {
            base.Construct(scene);
            Calls.Add("Leaf");
        }
    }

    sealed class Ordered : Component
    {
        void Construct(List<string> order) => order.Add(Name);
    }

    sealed class NeedsScene : Component
    {
        void Construct(SceneService scene) => _ = scene;
    }

    /// <summary>
    /// Not a Component, so this also covers Inject on a plain object. Both overloads sit in one
    /// class, unlike BaseItem and MiddleItem, which declare one each.
    /// </summary>
    sealed class TwoConstructs
    {
        void Construct(AppService app) => _ = app;

        void Construct(SceneService scene) => _ = scene;
    }
}
