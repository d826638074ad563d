/*
 * Checks the dependency injection scope: when services are made, which scope supplies them, who
 * disposes them and what the errors say. Tests build a scope through Root, some add a child with
 * CreateChild, and then they resolve the small service types declared at the end of the class.
 * Those types take their dependencies either through a constructor or through a method named
 * Construct, and several record what was done to them. Parameter, type and scope names appear in
 * the expected messages, so renaming them can break tests.
 */
using Engine.Injection;
using Engine.Tests.Support;

namespace Engine.Tests.Injection;

public sealed class InjectionScopeTests
{
    [Fact]
    public void Eager_singletons_are_made_at_build_in_binding_order_and_lazy_ones_on_first_request()
    {
        var log = new Log();
        using var scope = Root(b =>
        {
            b.Instance(log);
            b.Single<ConstructedService>().Eager();
            b.Single<LazyService>();
            b.Single<EagerService>().Eager();
        });
        // LazyService is bound between the two eager services yet is missing here, so building
        // skips it and keeps the order of the rest.
        Assert.Equal([nameof(ConstructedService), nameof(EagerService)], log.Lines);

        var lazy = scope.Resolve<LazyService>();

        Assert.Same(lazy, scope.Resolve<LazyService>());
        Assert.Equal([nameof(ConstructedService), nameof(EagerService), nameof(LazyService)], log.Lines);
    }

    [Fact]
    public void One_instance_serves_every_type_it_is_bound_as_and_is_disposed_once()
    {
        // Bound under three types, its own included, but made once; the disposal count would be
        // higher if the scope disposed it once per type.
        var scope = Root(b => b.Single<Saver>().As<ISaver>().As<IHelper>());
        var saver = scope.Resolve<Saver>();

        Assert.Same(saver, scope.Resolve<ISaver>());
        Assert.Same(saver, scope.Resolve<IHelper>());
        scope.Dispose();
        Assert.Equal(1, saver.Disposals);
    }

    [Fact]
    public void A_binding_to_an_interface_only_hides_the_implementation()
    {
        using var scope = Root(b => b.Single<ISaver, Saver>());

        Assert.IsType<Saver>(scope.Resolve<ISaver>());
        // GetService answers null for a type that is not bound, where Resolve throws.
        Assert.Null(scope.GetService(typeof(Saver)));
    }

    [Fact]
    public void A_child_resolves_its_own_and_its_parents_services_and_the_parent_sees_none_of_the_childs()
    {
        using var app = Root(b =>
        {
            b.Single<AppService>();
            b.Instance(new Label("app"));
        });
        using var main = app.CreateChild("Main", new Installer(b =>
        {
            b.Single<SceneService>();
            // A child may bind a type its parent also binds, and its own binding wins there. Two
            // bindings of one type in the same scope fail instead, as BadBindings shows.
            b.Instance(new Label("main"));
        }));

        // SceneService is made by the child, but its AppService comes from the parent and is the
        // same object that the parent resolves.
        Assert.Same(app.Resolve<AppService>(), main.Resolve<SceneService>().App);
        Assert.Equal("main", main.Resolve<Label>().Text);
        Assert.Equal("app", app.Resolve<Label>().Text);
        Assert.Null(app.GetService(typeof(SceneService)));
        var e = Assert.Throws<MissingServiceException>(() => app.Resolve<SceneService>());
        Assert.Contains("'SceneService' in scope 'App'", e.Message);
    }

    [Fact]
    public void Disposing_a_child_disposes_only_the_singletons_it_made()
    {
        var app = Root(b => b.Single<AppResource>());
        // Made by the test and only handed to the scope, so it remains the test's to dispose.
        var bound = new Resource();
        var main = app.CreateChild("Main", new Installer(b =>
        {
            b.Single<SceneResource>();
            b.Instance(bound);
        }));
        var appResource = app.Resolve<AppResource>();
        var sceneResource = main.Resolve<SceneResource>();

        main.Dispose();
        Assert.True(sceneResource.Disposed);
        Assert.False(appResource.Disposed);
        Assert.False(bound.Disposed);
        // The parent stays usable after its child is gone and still returns the same singleton.
        Assert.Same(appResource, app.Resolve<AppResource>());

        app.Dispose();
        Assert.True(appResource.Disposed);
    }

    [Fact]
    public void Services_get_arguments_the_scope_itself_and_new_objects_on_request()
    {
        using var app = Root(b =>
        {
            b.Single<AppService>();
            // The 100 fills the int parameter of Construct, and the scope supplies the AppService.
            b.Single<Counter>().WithArguments(100);
            b.Factory(_ => new Label("fresh"));
        });
        using var main = app.CreateChild("Main", new Installer(b => b.Single<ScopeUser>()));

        Assert.Equal(100, app.Resolve<Counter>().Start);
        Assert.Same(app.Resolve<AppService>(), app.Resolve<Counter>().App);
        Assert.Same(main, main.Resolve<ScopeUser>().Scope);
        // The factory runs on each request. Label is a record, so the two results are equal by
        // value; only a reference check can tell them apart.
        Assert.NotSame(app.Resolve<Label>(), app.Resolve<Label>());
        // Made is not bound anywhere: Create builds a new one per call, taking the int from the
        // arguments and AppService from the parent scope.
        var made = main.Create<Made>(7);
        Assert.Equal((7, app.Resolve<AppService>()), (made.Count, made.App));
        Assert.NotSame(made, main.Create<Made>(7));
    }

    [Fact]
    public void A_service_asking_for_its_own_logger_gets_one_of_its_category_from_a_parents_factory_and_none_without_one()
    {
        var factory = new RecordingLoggerFactory();
        using var app = Root(b => b.Instance<Microsoft.Extensions.Logging.ILoggerFactory>(factory));
        // The child binds no logger at all. ILogger<Logs> has to be produced from the factory
        // found in the parent, and with no factory in reach it counts as a missing service.
        using var main = app.CreateChild("Main", new Installer(b => b.Single<Logs>()));

        Microsoft.Extensions.Logging.LoggerExtensions.LogWarning(main.Resolve<Logs>().Logger, "hello");

        Assert.Equal(["hello"], factory.Logger.At(Microsoft.Extensions.Logging.LogLevel.Warning));
        using var bare = Root(b => b.Single<Logs>());
        Assert.Throws<MissingServiceException>(() => bare.Resolve<Logs>());
    }

    sealed class Logs(Microsoft.Extensions.Logging.ILogger<Logs> logger)
    {
        public Microsoft.Extensions.Logging.ILogger<Logs> Logger { get; } = logger;
    }

    [Fact]
    public void A_missing_service_names_what_is_missing_and_the_chain_that_needed_it()
    {
        using var scope = Root(b => b.Single<NeedsMissing>());

        // Top asks for NeedsMissing, whose constructor asks for the unbound IMissing. The error
        // must name the innermost gap and also the outer step that led to it.
        var e = Assert.Throws<MissingServiceException>(() => scope.Create<Top>());

        Assert.Equal(typeof(IMissing), e.ServiceType);
        Assert.Contains("No service 'IMissing' for parameter 'missing' of the constructor of NeedsMissing", e.Message);
        Assert.Contains("parameter 'needs' of Top.Construct", e.Message);
    }

    [Fact]
    public void A_circular_dependency_fails_with_the_cycle()
    {
        using var scope = Root(b =>
        {
            b.Single<Egg>();
            b.Single<Chicken>();
        });

        // Both services are lazy, so the scope builds without trouble and the cycle only shows
        // once one of them is requested.
        var e = Assert.Throws<InvalidOperationException>(() => scope.Resolve<Egg>());

        Assert.Contains("Egg -> Chicken -> Egg", e.Message);
    }

    /// <summary>
    /// One type bound twice in a scope, a service bound as an interface it lacks, and arguments
    /// given for an object that already exists.
    /// </summary>
    public static TheoryData<Action<Bindings>, string> BadBindings => new()
    {
        { b => { b.Single<AppService>(); b.Instance(new AppService()); }, "'AppService' is bound twice" },
        { b => b.Single<AppService>().As<ISaver>(), "does not implement it" },
        { b => b.Instance(new AppService()).WithArguments(1), "Arguments apply only" },
    };

    [Theory]
    [MemberData(nameof(BadBindings))]
    public void Bad_bindings_fail_when_the_scope_is_built(Action<Bindings> install, string message)
    {
        // The exception comes from Root itself, before anything is resolved, so there is no scope
        // to dispose.
        var e = Assert.Throws<InvalidOperationException>(() => Root(install));
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// Names the scope "App", which the missing-service message quotes. The caller owns the scope
    /// and disposes it.
    /// </summary>
    static InjectionScope Root(Action<Bindings> install) => InjectionScope.CreateRoot("App", new Installer(install));

    sealed class Log
    {
        public List<string> Lines { get; } = [];
    }

    sealed class EagerService
    {
        public EagerService(Log log) => log.Lines.Add(nameof(EagerService));
    }

    sealed class LazyService
    {
        public LazyService(Log log) => log.Lines.Add(nameof(LazyService));
    }

    sealed class ConstructedService
    {
        /// <summary>
        /// Private and not a constructor: the scope finds it by name and calls it after creating
        /// the object.
        /// </summary>
        void Construct(Log log) => log.Lines.Add(nameof(ConstructedService));
    }

    interface ISaver;

    interface IHelper;

    sealed class Saver : ISaver, IHelper, IDisposable
    {
        public int Disposals { get; private set; }

        public void Dispose() => Disposals++;
    }

    sealed class AppService;

    sealed class SceneService(AppService app)
    {
        public AppService App { get; } = app;
    }

    sealed record Label(string Text);

    /// <summary>
    /// Derived types give each scope a type of its own to bind, while the flag is shared code.
    /// </summary>
    class Resource : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    sealed class AppResource : Resource;

    sealed class SceneResource : Resource;

    sealed class Counter
    {
        public int Start { get; private set; }

        public AppService? App { get; private set; }

        void Construct(int start, AppService app) => (Start, App) = (start, app);
    }

    sealed class ScopeUser(InjectionScope scope)
    {
        public InjectionScope Scope { get; } = scope;
    }

    sealed class Made(int count, AppService app)
    {
        public int Count { get; } = count;

        public AppService App { get; } = app;
    }

    interface IMissing;

    sealed class NeedsMissing(IMissing missing)
    {
        public IMissing Missing { get; } = missing;
    }

    sealed class Top
    {
        /// <summary>
        /// Keeps nothing; it exists so that resolving has to go through a parameter named needs.
        /// </summary>
        void Construct(NeedsMissing needs) => _ = needs;
    }

    sealed class Egg(Chicken chicken)
    {
        public Chicken Chicken { get; } = chicken;
    }

    sealed class Chicken(Egg egg)
    {
        public Egg Egg { get; } = egg;
    }
}
