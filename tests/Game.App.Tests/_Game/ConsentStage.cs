using _Game;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Hosting;
using Engine.Localization;
using Engine.Rendering;
using Engine.Storage;
using Engine.Templates;
using Engine.Text;
using Engine.UI;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.App.Tests._Game;

/// <summary>
/// The consent window on a canvas of a world, with the game's texts and fonts, the dispatcher, and
/// a real key-value store; <see cref="NextRun"/> reopens the store as a new launch would.
/// </summary>
sealed class ConsentStage : IDisposable
{
    static readonly FontLibrary Fonts = FontLibrary.LoadAsync(Path.Combine(RepositoryContent.Folder, "fonts")).GetAwaiter().GetResult();
    static readonly LocalizationService Texts = LoadTexts();

    readonly TempFolder folder = new();

    public ConsentStage(World? world = null)
    {
        Host = new HeadlessHost(world);
        LocalizationService.Current = Texts;
        var camera = Host.World.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }).AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        MainThreadDispatcher.Create(Host.World, new RecordingLogger<MainThreadDispatcher>());

        var catalog = new TemplateCatalog();
        ConsentDialog? dialog = null;
        catalog.Register("ConsentCanvas", b =>
        {
            var canvas = b.Object("ConsentCanvas").Canvas(sortingOrder: 100);
            dialog = ConsentDialogBuilder.Build(canvas);
            return canvas;
        });
        var root = catalog.Get("ConsentCanvas").Build();
        foreach (var text in root.GetComponentsInChildren<UIText>(includeInactive: true)) text.Construct(Fonts);
        Host.World.MarkPersistent(root);
        Dialog = dialog!;
        Store = Open();
    }

    public HeadlessHost Host { get; }

    public ConsentDialog Dialog { get; }

    public SqliteKeyValueStore Store { get; private set; }

    public RecordingLogger<ConsentWait> WaitLog { get; } = new();

    public bool WindowShown => Dialog.window.ActiveInHierarchy;

    public string Title => Dialog.titleText.Text;

    public static string Text(LocalizedString text) => text.GetLocalizedString(Texts);

    public static ConsentSettings Settings(bool required = false, bool updateFails = false) => new()
    {
        isAdsConsentRequired = required,
        adsConsentUpdateFails = updateFails,
    };

    public ConsentWait Wait() => new(Dialog, WaitLog);

    /// <summary>The store closed and opened again, as the next launch finds it.</summary>
    public void NextRun()
    {
        Store.Dispose();
        Store = Open();
    }

    /// <summary>
    /// Frames until the condition holds. The services answer on worker threads, to the test or
    /// through the main-thread queue, so each frame gives them some real time; the condition is
    /// read on the main thread, between frames.
    /// </summary>
    public void RunUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string? description = null) =>
        Host.RunInStepWithTheClock(condition, description);

    public void Dispose()
    {
        Store.Dispose();
        folder.Dispose();
    }

    SqliteKeyValueStore Open() => new(folder.File("progress.db"), new RecordingLogger());

    static LocalizationService LoadTexts()
    {
        var texts = new LocalizationService(RepositoryContent.Folder, NullLogger<LocalizationService>.Instance);
        texts.InitializeAsync().GetAwaiter().GetResult();
        return texts;
    }
}
