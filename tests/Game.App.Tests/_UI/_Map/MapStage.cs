/*
 * Builds what a map needs to run outside the game: a headless host, a camera, sounds, a progress
 * store, an injection scope and a canvas with a scroll view. The constructor sets all of this up
 * in order, then a test calls Complete to record finished locations, Load to get a part's map, and
 * Show on that map. Complete has to come before Show, which reads the saved progress. Tests read
 * the outcome from Progress, Scroll, UnlockSounds and Animations.
 */
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Hosting;
using Engine.Injection;
using Engine.Rendering;
using Engine.Templates;
using Engine.Tests.Audio;
using Engine.UI;
using _Game;
using Game.Core.Tests._MainInfrastructure;
using Game.Core.Tests.Support;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using _UI._Map;

namespace Game.App.Tests._UI._Map;

/// <summary>
/// A world with a full-screen canvas whose horizontal scroll view holds a map built from the
/// game's own template, injected as the game injects it, over a progress store in memory and
/// the shipped sounds on a recording device.
/// </summary>
sealed class MapStage
{
    readonly RecordingAudioBackend audio = new();
    readonly InjectionScope scope;
    readonly TemplateCatalog templates = new();

    public MapStage(World? world = null)
    {
        Host = new HeadlessHost(world);
        World = Host.World;
        var cameraObject = World.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag });
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>();
        // Only a world made here gets the recording device. With a world passed in, its own audio
        // stays in use and UnlockSounds remains 0.
        if (world is null) World.Audio.UseBackend(audio);
        World.Audio.Clips.LoadFolder(Path.Combine(RepositoryContent.Folder, "audio"));
        var sounds = GeneralSoundData.LoadAsync(RepositoryContent.Folder, World.Audio.Clips).GetAwaiter().GetResult();
        _ = new SoundManager(sounds, new MemoryKeyValueStore(), World);

        Progress = new MemoryKeyValueStore();
        // Progress is saved through static calls, so this points them at the stage's own store;
        // Complete and the map then work on the same data that tests read.
        DataLocalSaver.Use(Progress);
        var saver = new DataLocalSaver();
        var resources = new ResourceManager(100, saver, new ResourceProvider.Factory(NullLogger<ResourceProvider>.Instance), NullLogger<ResourceManager>.Instance);
        // The scope is given the same catalog object that the next lines fill, so templates
        // registered later can still be found through it.
        scope = InjectionScope.CreateRoot("map test", new Installer(Config, resources, new RigLibrary(RepositoryContent.Folder, NullLogger<RigLibrary>.Instance), templates, World));
        templates.RegisterMarked(typeof(global::_UI._Map.Map).Assembly);

        templates.Register("Map menu", b =>
        {
            var canvas = b.Object("Canvas").Canvas();
            // Anchors from 0 to 1 with zero offsets stretch the scroll view over the whole canvas.
            canvas.Child("MapScroll").Rect(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).ScrollRect(horizontal: true, vertical: false);
            return canvas;
        });
        var menu = World.Add(templates.Get("Map menu").Build());
        Scroll = menu.GetComponentInChildren<ScrollRect>()!;
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public World World { get; }

    public GameConfig Config { get; } = Configs.TwoParts();

    public MemoryKeyValueStore Progress { get; }

    public ScrollRect Scroll { get; }

    /// <summary>How often the unlock sound started.</summary>
    public int UnlockSounds => audio.Calls.Count(c => c.StartsWith("play map_unlock ", StringComparison.Ordinal));

    public void Complete(params LocName[] locations)
    {
        foreach (var location in locations) DataLocalSaver.SaveLocationCompleted(location, true);
    }

    /// <summary>The part's map from its template under the scroll view, as the map menu loads it.</summary>
    public global::_UI._Map.Map Load(GamePartType part)
    {
        var root = templates.Get(Config.GetMapAddressableKey(part)).Instantiate(scope, Scroll.Transform);
        var map = root.GetComponent<global::_UI._Map.Map>()!;
        // Must come before Show, which fits the map to the scroller's height and moves it to the
        // next location.
        map.SetScroller(Scroll);
        return map;
    }

    /// <summary>
    /// One name per icon in map order, with the coming-soon icon last. OfType drops that icon where
    /// the part has none, and an icon with no animation yields an empty string.
    /// </summary>
    public static string[] Animations(global::_UI._Map.Map map) =>
        [.. map.icons.Append(map.comingSoonIcon).OfType<MapIcon>().Select(i => i.skAnim.AnimationName ?? "")];

    sealed class Installer(GameConfig config, ResourceManager resources, RigLibrary rigs, TemplateCatalog templates, World world) : IInstaller
    {
        /// <summary>
        /// Binds the instances made by the stage, so the map works on the config, resources and
        /// rigs set up there, with loggers that discard what they get.
        /// </summary>
        public void Install(Bindings bind)
        {
            bind.Instance(config);
            bind.Instance(resources);
            bind.Instance(rigs);
            bind.Instance<ILogger<global::_UI._Map.Map>>(NullLogger<global::_UI._Map.Map>.Instance);
            // A map takes both; no test here loads or starts anything through them.
            bind.Single(s => new PrefabsFactory(s, new AssetCatalog(new AssetCatalogSettings(RepositoryContent.Folder, Path.Combine(Path.GetTempPath(), "map-stage-no-downloads")), templates, world),
                world, NullLogger<PrefabsFactory>.Instance));
            bind.Instance(new LocationStarter());
        }
    }
}
