/*
 * Plays a cut scene in a headless world and times its frames with and without fades being started.
 * Setup builds the stage from a template, hands rigs and fonts to its components by hand, adds it
 * to the world and checks that the cut scene has begun. Playing then drives a small cycle: it
 * starts a fade, runs frames until the callback reports the end, and starts the opposite one. The
 * key-value store lives in a temporary folder that Cleanup removes.
 */
using System.Numerics;
using _CoreServicesAndTools._SoundManaging;
using _CutScene;
using _Utils;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Animation;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;
using Engine.Templates;
using Engine.Text;
using Engine.Tweening;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.App.Bench.CutScenes;

/// <summary>
/// One headless frame, drawing included, while a cut scene plays: its skeleton bounces, and a
/// group of sprites, a second skeleton and a label fade out and in again and again through the
/// fade utility, as a scene fades its props around a cut scene.
/// </summary>
[MemoryDiagnoser]
public class CutSceneFrameBenchmarks
{
    HeadlessHost host = null!;
    FadeActionUtility fader = null!;
    /// <summary>
    /// Created once in Setup and reused for each fade, so the benchmark allocates no new delegate
    /// of its own.
    /// </summary>
    Action faded = null!;
    bool fading;
    /// <summary>
    /// Flipped before use, so the first fade goes to 0, the next to 1, and so on.
    /// </summary>
    float target = 1f;
    SqliteKeyValueStore store = null!;
    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        var content = Path.Combine(RepositoryFolder.Root(), "content");
        folder = Directory.CreateTempSubdirectory("cutscene-bench-").FullName;
        host = new HeadlessHost();
        var world = host.World;
        var cameraObject = world.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag });
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>();
        world.Audio.Clips.LoadFolder(Path.Combine(content, "audio"));
        var sounds = GeneralSoundData.LoadAsync(content, world.Audio.Clips).GetAwaiter().GetResult();
        store = new SqliteKeyValueStore(Path.Combine(folder, "store.db"), NullLogger.Instance);
        // The instance is discarded: only what its constructor sets up matters here.
        _ = new SoundManager(sounds, store, world);
        var rigs = new RigLibrary(content, NullLogger<RigLibrary>.Instance);
        var fonts = FontLibrary.LoadAsync(Path.Combine(content, "fonts")).GetAwaiter().GetResult();

        var catalog = new TemplateCatalog();
        catalog.Register("Stage", b =>
        {
            var root = b.Object("Stage");
            var props = root.Child("Props");
            for (var i = 0; i < 6; i++) props.Child($"Prop{i}").LocalPosition(i - 3, -2).Sprite("locations/meeting_place/bucket", sortingOrder: i);
            props.Child("Sleeper").LocalPosition(3, 1).Skeleton("example_blink", animation: "blink");
            props.Child("Caption").LocalPosition(0, 3).WorldText("The cove at dawn", "NotoSans", new Vector2(540, 108));
            root.Child("Fader").Add<FadeActionUtility>(f => f.GameObjectToFade = props);
            // Arrival is built inactive, so finding it active later shows that the control below
            // has started it.
            var scene = root.Child("Arrival").SetActive(false).Skeleton("example_blink", animation: "bounce").Add<CutScene>();
            root.Child("Show").Add<CutScenesControl>(c =>
            {
                c.cutScenes = [scene.Object.GetComponent<CutScene>()!];
                c.backgroundSound = sounds.backpackFXStart;
                c.playOnStart = true;
            });
            return root;
        });
        var stage = catalog.Get("Stage").Build();
        var skeletons = new List<SkeletonAnimation>();
        // Inactive objects must be included, or the skeleton on Arrival would be missed and left
        // without its rig library.
        stage.GetComponentsInChildren(skeletons, includeInactive: true);
        foreach (var skeleton in skeletons) skeleton.Construct(rigs);
        var texts = new List<WorldText>();
        stage.GetComponentsInChildren(texts);
        foreach (var text in texts) text.Construct(fonts);
        // Added only after the skeletons and texts have received their libraries, so no frame runs
        // with them unset.
        world.Add(stage);
        fader = stage.GetComponentInChildren<FadeActionUtility>()!;
        faded = () => fading = false;
        host.RunFor(1f);
        // Stops the run if the cut scene is missing or inactive after one second, since the
        // figures would then describe a different scene.
        if (host.World.Find("Arrival") is not { ActiveInHierarchy: true }) throw new InvalidOperationException("The cut scene did not start.");
        // A few fades out and in, as the scene had played them before the measured frames.
        for (var i = 0; i < 300; i++) Playing();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The store goes first, because its database file lies in the folder and an open file can
        // block the deletion.
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The cut scene and its props with nothing moving but the skeletons' own animations.</summary>
    [Benchmark(Baseline = true)]
    public void SkeletonsOnly() => host.RunFrame();

    [Benchmark]
    public void Playing()
    {
        // A new fade starts only after the previous one has called back. The flag is set before
        // Fade is called, so a callback arriving during the call itself would still clear it.
        if (!fading)
        {
            fading = true;
            target = 1f - target;
            fader.Fade(target, 0.75f, Ease.Linear, faded);
        }
        host.RunFrame();
    }
}
