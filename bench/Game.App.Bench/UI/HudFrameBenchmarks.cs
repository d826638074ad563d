/*
 * Puts the game's heads-up display into a headless world and times frames with it idle and during
 * the clue effect. Setup first prepares the services the display is injected with, instantiates it
 * from its registered template, and then binds it to a location made of simple findables.
 * ClueEffectFrame restarts the effect whenever its callback has cleared the flag, and otherwise
 * just runs the next frame. Store files go to a temporary folder deleted in Cleanup.
 */
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using _CoreServicesAndTools._SoundManaging;
using _LocationsCore;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Animation;
using Engine.Hosting;
using Engine.Injection;
using Engine.Localization;
using Engine.Rendering;
using Engine.Storage;
using Engine.Templates;
using Engine.Text;
using _Game;
using Microsoft.Extensions.Logging.Abstractions;
using _UI;

namespace Game.App.Bench.UI;

/// <summary>
/// One headless frame, drawing included, of the heads-up display over a location of twelve
/// findables: at rest, and through the clue-show effect, which starts again once it has run its
/// course (its start's allocations are spread over its 200 frames).
/// </summary>
[MemoryDiagnoser]
public class HudFrameBenchmarks
{
    const int Findables = 12;

    HeadlessHost host = null!;
    UIGamePlay hud = null!;
    SqliteKeyValueStore store = null!;
    string folder = "";
    bool effectRunning;
    /// <summary>
    /// One delegate serves all runs of the effect, so restarting it creates no new callback here.
    /// </summary>
    Action effectDone = null!;

    [GlobalSetup]
    public void Setup()
    {
        var content = Path.Combine(RepositoryFolder.Root(), "content");
        folder = Directory.CreateTempSubdirectory("hud-bench-").FullName;
        store = new SqliteKeyValueStore(Path.Combine(folder, "store.db"), NullLogger.Instance);
        // Selects the store for DataLocalSaver as a whole, so it comes before the instance that
        // the resource manager receives below.
        DataLocalSaver.Use(store);
        host = new HeadlessHost();
        var world = host.World;
        var camera = world.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag });
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        world.Audio.Clips.LoadFolder(Path.Combine(content, "audio"));
        _ = new SoundManager(GeneralSoundData.LoadAsync(content, world.Audio.Clips).GetAwaiter().GetResult(), store, world);

        var localization = new LocalizationService(content, NullLogger<LocalizationService>.Instance);
        localization.InitializeAsync().GetAwaiter().GetResult();
        var coins = new ResourceManager(100, new DataLocalSaver(), new ResourceProvider.Factory(NullLogger<ResourceProvider>.Instance), NullLogger<ResourceManager>.Instance);
        // This scope is disposed when Setup returns, after the display has been created and its
        // first frames have run.
        using var scope = InjectionScope.CreateRoot("Bench", new Installer(b =>
        {
            b.Instance(localization);
            b.Instance(coins);
            b.Instance(FontLibrary.LoadAsync(Path.Combine(content, "fonts")).GetAwaiter().GetResult());
            b.Instance(new RigLibrary(content, NullLogger<RigLibrary>.Instance));
            b.Instance(new ClipLibrary(content, NullLogger<ClipLibrary>.Instance));
            b.Instance(GameGeneralTexts.LoadAsync(content).GetAwaiter().GetResult());
            // The type argument is needed: inference would bind the concrete NullLoggerFactory
            // type instead of the interface.
            b.Instance<Microsoft.Extensions.Logging.ILoggerFactory>(NullLoggerFactory.Instance);
        }));
        var templates = new TemplateCatalog();
        // Registration has to come first, as the next line looks the display's template up by key.
        templates.RegisterMarked(typeof(UIGamePlay).Assembly);
        hud = templates.Get(UIGamePlayScene.Key).Instantiate(scope, world.ActiveScene).GetComponent<UIGamePlay>()!;

        var location = world.Add(new SceneObject("Shelf")).AddComponent<ShelfLocation>();
        for (var i = 0; i < Findables; i++)
        {
            var findable = world.Add(new SceneObject($"Thing{i}")).AddComponent<Findable>();
            findable.uiIcon = new Sprite("common/coin");
            // Indices 0, 3, 6 and 9 start as found, leaving eight of the twelve still to find.
            findable.Initialize(i, isFound: i % 3 == 0, null);
            location.findableItems.Add(findable);
        }
        host.RunFrame();
        hud.ResetUIItemsState();
        hud.Init(location);
        hud.ShowScrollingAllTheElements();
        effectDone = () => effectRunning = false;
        // Lets the scrolling started above play for 180 frames before anything is measured.
        host.RunFrames(180);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Closing the store before deleting its folder matters, since an open database file can
        // make the deletion fail.
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void SteadyFrame() => host.RunFrame();

    [Benchmark]
    public void ClueEffectFrame()
    {
        if (!effectRunning)
        {
            effectRunning = true;
            // Icons return to zero and the last item is hidden before each start, so a run does
            // not begin from the positions the previous one left.
            foreach (var icon in hud.uiItems) icon.container.AnchoredPosition = Vector2.Zero;
            hud.lastItem.Hide();
            hud.ShowItemForClue(effectDone);
        }
        host.RunFrame();
    }

    /// <summary>
    /// Adapts a lambda to IInstaller, which lets Setup list its bindings in place and capture its
    /// local variables.
    /// </summary>
    sealed class Installer(Action<Bindings> install) : IInstaller
    {
        public void Install(Bindings bind) => install(bind);
    }

    /// <summary>
    /// A concrete location with nothing but a name; Setup fills its findable list from outside.
    /// </summary>
    sealed class ShelfLocation : Location
    {
        public override LocName LocName => LocName.CentralPark;
    }
}
