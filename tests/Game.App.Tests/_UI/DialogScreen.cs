using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Injection;
using Engine.Localization;
using Engine.Rendering;
using Engine.Templates;
using Engine.Text;
using Engine.UI;
using Microsoft.Extensions.Logging.Abstractions;
using _UI;

namespace Game.App.Tests._UI;

/// <summary>
/// The dialog service over the real template factory in a world: the game's dialog templates (or
/// none, so every load fails), the repository's texts, fonts and rigs, a main camera, and a
/// screen button behind the dialogs that counts the taps reaching it.
/// </summary>
sealed class DialogScreen : IDisposable
{
    readonly InjectionScope scope;
    readonly AssetCatalog assets;
    readonly TemplateCatalog templates = new();
    readonly TempFolder cache = new();

    /// <param name="services">Binds what the dialogs under test need besides.</param>
    public DialogScreen(World world, bool withDialogTemplates = true, Action<Bindings>? services = null)
    {
        World = world;
        var camera = world.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag });
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();

        var localization = new LocalizationService(RepositoryContent.Folder, NullLogger<LocalizationService>.Instance);
        localization.InitializeAsync().GetAwaiter().GetResult();
        var fonts = FontLibrary.LoadAsync(Path.Combine(RepositoryContent.Folder, "fonts")).GetAwaiter().GetResult();
        var rigs = new RigLibrary(RepositoryContent.Folder, NullLogger<RigLibrary>.Instance);
        scope = InjectionScope.CreateRoot("Dialog tests", new Installer(b =>
        {
            b.Instance(localization);
            b.Instance(fonts);
            b.Instance(rigs);
            services?.Invoke(b);
        }));

        if (withDialogTemplates) templates.RegisterMarked(typeof(DialogsManager).Assembly);
        templates.Register("Screen", b =>
        {
            var canvas = b.Object("Screen").Canvas();
            canvas.Child("Behind").Rect(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(1600, 900)).Image(null, Color.Clear)
                .Button(() => BehindTaps++);
            return canvas;
        });
        templates.Get("Screen").Instantiate(scope, world.ActiveScene);

        assets = new AssetCatalog(new AssetCatalogSettings(RepositoryContent.Folder, cache.Path), templates, world);
        Factory = new PrefabsFactory(scope, assets, world, NullLogger<PrefabsFactory>.Instance);
        Dialogs = new DialogsManager(Factory, Logger);
    }

    public World World { get; }

    public PrefabsFactory Factory { get; }

    public DialogsManager Dialogs { get; }

    public RecordingLogger<DialogsManager> Logger { get; } = new();

    /// <summary>Taps that reached the screen behind the dialogs.</summary>
    public int BehindTaps { get; private set; }

    /// <summary>Builds a screen of the test's own on a canvas over the others, injected from the screen's scope.</summary>
    public SceneObject Add(string key, Action<ObjectBuilder> build)
    {
        templates.Register(key, b =>
        {
            var canvas = b.Object(key).Canvas(DialogPieces.DialogSortingOrder);
            build(canvas);
            return canvas;
        });
        return templates.Get(key).Instantiate(scope, World.ActiveScene);
    }

    public T? Find<T>(string name) where T : class => World.Find(name)?.GetComponent<T>();

    public List<T> All<T>() where T : class
    {
        var found = new List<T>();
        World.FindComponents(found, includeInactive: true);
        return found;
    }

    public void Dispose()
    {
        assets.Dispose();
        scope.Dispose();
        cache.Dispose();
    }
}
