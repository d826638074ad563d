/*
 * Builds one headless location in its constructor, so tests can tap or fetch its objects by name
 * and then read an ordered list of what happened. The constructor prepares audio, localization and
 * fonts, registers Build as a template, instantiates it through an injection scope while its root
 * is inactive, wires the animation events, activates the root and runs one frame. Build attaches
 * listeners made by Tell to the utilities' events, and each firing adds a string to Heard, the
 * list the narrator also receives. Disposing the bench releases the scope and the temporary
 * content folder.
 */
using System.Numerics;
using _CoreServicesAndTools._HintsProviding;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._NarrativesManagement;
using _CoreServicesAndTools._SoundManaging;
using __MiniGame;
using _CutScene;
using _LocationsCore;
using _Utils;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Events;
using Engine.Hosting;
using Engine.Injection;
using Engine.Localization;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Templates;
using Engine.Text;
using Engine.Tests.Audio;
using Game.Core.Tests.Support;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.Play.Tests._Utils;

/// <summary>
/// A workshop location scripted only with the action utilities, as a scene author wires them: a
/// lever whose tap fades the crate (a board, a puppet and a label), a glint, a hum, an alarm at
/// once, a blinking face, a flip-book, a sign read at start, a note naming no text, a back room
/// with its own music, event relays, a puppet with its tint and play utilities, two won-game fades, and a show of two
/// cut scenes, each ended by its animation's last event. What the scene is told goes to
/// <see cref="Heard"/>, in order.
/// </summary>
sealed class Workbench : IDisposable
{
    /// <summary>
    /// The constructor writes the rig to rigs/workbench_puppet.json and Build passes the same key
    /// to Skeleton, so the file name and the key must stay equal.
    /// </summary>
    public const string RigKey = "workbench_puppet";
    /// <summary>
    /// Has to match the "act" entry in the Rig text, which is a plain literal and does not follow a
    /// change made here.
    /// </summary>
    public const string Act = "act";

    /// <summary>"act" lasts 1 s: "cue" at 0.25 s and again at 0.5 s, "end" at 1 s.</summary>
    const string Rig = """
        {
          "bones": [ { "name": "root" }, { "name": "arm", "parent": "root" } ],
          "slots": [ { "name": "arm", "bone": "arm", "attachment": "common/coin" } ],
          "animations": {
            "idle": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 10 } ] } } },
            "act": {
              "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ] } },
              "events": [ { "time": 0.25, "name": "cue" }, { "time": 0.5, "name": "cue" }, { "time": 1, "name": "end" } ]
            }
          }
        }
        """;

    /// <summary>
    /// Holds the rig file and is the root folder given to RigLibrary, so it has to outlive the
    /// scope.
    /// </summary>
    readonly TempFolder content = new();
    readonly RecordingAudioBackend audio = new();
    readonly InjectionScope scope;

    public Workbench()
    {
        // The rig goes to disk before the template is instantiated, because Build's skeletons name
        // it by key.
        content.Write($"rigs/{RigKey}.json", Rig);
        Host = new HeadlessHost();
        var camera = TestCameras.Add(Host.World);
        // The recording backend is installed before anything can play, so Played also includes
        // sounds started during construction.
        Host.World.Audio.UseBackend(audio);
        Host.World.Audio.Clips.LoadFolder(Path.Combine(RepositoryContent.Folder, "audio"));
        // Blocks on the load because a constructor cannot await. Sounds must be set before
        // Instantiate, as Build reads clips from it.
        Sounds = GeneralSoundData.LoadAsync(RepositoryContent.Folder, Host.World.Audio.Clips).GetAwaiter().GetResult();
        // The game reads its music switch before any screen shows.
        new SoundManager(Sounds, new MemoryKeyValueStore(), Host.World).IsMusicOn();
        var localization = new LocalizationService(RepositoryContent.Folder, NullLogger<LocalizationService>.Instance);
        localization.InitializeAsync().GetAwaiter().GetResult();
        // Current is static, so constructing a bench replaces the localization for every reader in
        // the process.
        LocalizationService.Current = localization;
        // Heard is created by its property initializer, so it already exists here. The narrator
        // gets that same list, which keeps its entries in one order with those of Tell.
        Narrator = new RecordingNarrator(Heard);
        var fonts = FontLibrary.LoadAsync(Path.Combine(RepositoryContent.Folder, "fonts")).GetAwaiter().GetResult();

        var catalog = new TemplateCatalog();
        catalog.Register("Workbench", Build);
        // Services receives a bench still under construction. Its Install reads Narrator and
        // content, so both must be set before the scope is used.
        scope = InjectionScope.CreateRoot("Workbench", new Services(this, camera, fonts));
        // Built hidden, so the authored animation data is in place before anything starts.
        Root = catalog.Get("Workbench").Instantiate(scope, Host.World.ActiveScene);
        // Works on the inactive tree because Object searches with includeInactive.
        WireAuthoredAnimationData();
        Root.SetActive(true);
        // One frame has already passed when a test gets the bench, so delays that begin on
        // activation are counted from before the test's first step.
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public SceneObject Root { get; }

    public GeneralSoundData Sounds { get; }

    public RecordingNarrator Narrator { get; }

    public List<string> Heard { get; } = [];

    /// <summary>Clips started, by file name, in order.</summary>
    public IEnumerable<string> Played => audio.Calls.Where(c => c.StartsWith("play ", StringComparison.Ordinal)).Select(c => c.Split(' ')[1]);

    /// <summary>
    /// Takes the last segment of the clip's key, so a key "audio/fx/tap" gives "tap", the form to
    /// compare with Played. The sound must have a clip.
    /// </summary>
    public static string NameOf(SoundInfo sound) => sound.clip!.Key.Split('/')[^1];

    /// <summary>
    /// Throws instead of returning null, so a wrong name or a missing component fails at the lookup
    /// and not later in an assertion.
    /// </summary>
    public T Get<T>(string name) where T : class =>
        Object(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");

    public SceneObject Object(string name) =>
        Host.World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No object '{name}' on the workbench.");

    /// <summary>
    /// Runs a frame after the tap, so callers see the state that frame leaves behind.
    /// </summary>
    public void Tap(string name)
    {
        Host.Tap(name);
        Host.RunFrame();
    }

    /// <summary>
    /// The scope goes first, while the folder its RigLibrary points at still exists.
    /// </summary>
    public void Dispose()
    {
        scope.Dispose();
        content.Dispose();
    }

    /// <summary>
    /// Runs when the catalogue instantiates "Workbench". The object names given here are the keys
    /// that Get, Object and Tap search by, so renaming one breaks its lookups.
    /// </summary>
    SceneObject Build(SceneBuilder b)
    {
        // The texts are attached with the location because Sign and Note below fetch them from it
        // while they are being built.
        var root = b.Object("Workbench").SetActive(false).Add<WorkbenchLocation>(l => l.textsData = new WorkbenchTexts());

        var crate = root.Child("Crate");
        crate.Child("CrateBoard").Sprite("common/coin");
        crate.Child("CratePuppet").Skeleton(RigKey, animation: "idle");
        crate.Child("CrateLabel").WorldText("Tools", "NotoSans", new Vector2(216, 108));
        var fader = root.Child("Fader").Add<FadeActionUtility>(f =>
        {
            f.GameObjectToFade = crate;
            f.disableObjectAfterFade = true;
            f.OnFadeFinished.AddListener(Tell("crate faded"));
        });
        // Fader must already exist, since the click listener is bound to its component's Fade
        // method here and not looked up at tap time.
        root.Child("Lever").LocalPosition(-4, 0).Add<BoxCollider2D>(c => c.Size = Vector2.One)
            .Add<ClickCatcher>(c => c.OnClicked.AddListener(fader.Object.GetComponent<FadeActionUtility>()!.Fade));

        root.Child("Glint").Sprite("common/coin").Add<ShineDistributionAnimation>(s =>
        {
            s.animationSound = Sounds.itemClicked.clip;
            s.OnAnimationFinished.AddListener(Tell("glint"));
        });
        // AudioSource is added first because the next component's setup fetches it from the same
        // object.
        root.Child("Hum").Add<AudioSource>().Add<SoundPlayActionUtility>(s =>
        {
            s.clip = Sounds.swiped.clip;
            s.clipSource = s.GetComponent<AudioSource>();
            s.OnSoundComplete.AddListener(Tell("hum done"));
        });
        root.Child("Alarm").Add<TimerUtility>(t =>
        {
            t.autoStart = true;
            t.OnComplete.AddListener(Tell("alarm"));
        });

        var face = root.Child("Face");
        var eyes = (face.Child("EyeLeft").Sprite("common/coin"), face.Child("EyeRight").Sprite("common/coin"));
        face.Add<EyesBlinking>(e => (e.eye_1, e.eye_2) = (eyes.Item1, eyes.Item2));
        root.Child("Flipbook").Sprite("common/coin").Add<FrameSpriteAnimation>(f =>
        {
            f.frames = [new Sprite("flip/0"), new Sprite("flip/1"), new Sprite("flip/2")];
            f.timeInterval = 0.5f;
        });

        // The text is chosen by field name, and nameof keeps that name in step with
        // WorkbenchTexts. With the 0.5 s delay, the sign is still unread when the constructor
        // returns.
        root.Child("Sign").Add<NarrativeDisplayer>(d =>
        {
            d.textToShow = new EditorText { LocTextData = root.Object.GetComponent<Location>()!.textsData, FieldName = nameof(WorkbenchTexts.greeting) };
            d.showOnStart = true;
            d.startDelay = 0.5f;
            d.OnTextShown.AddListener(Tell("sign read"));
        });
        // The field name matches nothing in WorkbenchTexts, which gives tests the case of a text
        // that cannot be found.
        root.Child("Note").Add<NarrativeDisplayer>(d =>
            d.textToShow = new EditorText { LocTextData = root.Object.GetComponent<Location>()!.textsData, FieldName = "nothingByThisName" });

        // Inactive in its own right, so activating the root leaves it off until a test activates
        // it.
        root.Child("Backroom").SetActive(false).Add<ScreenBgMusicPlayer>(p =>
        {
            p._bgMusic = Sounds.findableCollected;
            p._clueSound = Sounds.mapIconUnlocked;
        });
        // Slot 0 reports "relay 0" and slot 1 is null, so index 1 exercises an event entry with
        // nothing behind it.
        root.Child("Relay").Add<AnimationEventsHandler>(h => h.AnimationEvents = [Event("relay 0"), null])
            .Add<AnimationCompleteHandler>(h => h.OnAnimationComplete.AddListener(Tell("relay complete")));

        var trophy = root.Child("Trophy");
        trophy.Child("TrophyCup").Sprite("common/coin");
        // The win animation shares its object with the fade utility, and tests fetch it from there
        // by its base type, MiniGameWinAnimation. MedalFade pairs the other two classes in the
        // same way.
        root.Child("TrophyFade").Add<FadeActionUtility>(f =>
        {
            f.GameObjectToFade = trophy;
            f.OnFadeFinished.AddListener(Tell("trophy faded"));
        }).Add<MiniGameFadeActionUtility>();
        var medal = root.Child("Medal");
        medal.Child("MedalRibbon").Sprite("common/coin");
        root.Child("MedalFade").Add<ItemsFadeAction>(f =>
        {
            f.GameObjectToFade = medal;
            f.OnFadeFinished.AddListener(Tell("medal faded"));
        }).Add<MiniGameFadeAnimation>();

        root.Child("Puppet").Skeleton(RigKey, animation: "idle")
            .Add<SpineColorChanger>(c => c.color = new Color(1, 0.5f, 0.5f))
            .Add<SkeletonDoColor>(c => c.OnComplete.AddListener(Tell("puppet white")))
            .Add<SpineAnimationActionUtility>(u =>
            {
                // Skeleton comes earlier in the chain, so the component fetched here is already on
                // the object.
                u.skeletonAnimation = u.GetComponent<SkeletonAnimation>();
                u.animationName = Act;
                u.OnAnimationComplete.AddListener(Tell("old act done"));
            });
        // Has no skeleton of its own. WireAuthoredAnimationData points it at Puppet's, and it
        // stays inactive until a test activates it.
        root.Child("PuppetCue").SetActive(false).Add<SpineAnimationUtility>(u => u.OnAnimationComplete.AddListener(Tell("cue act done")));

        var show = root.Child("Show").Add<CutScenesControl>(c =>
        {
            c.startDelay = 0.5f;
            c.backgroundSound = Sounds.backpackFXStart;
            c.OnCutScenesFinished.AddListener(Tell("show over"));
        });
        // The scenes are children of Show, so they can only be made after it, and the control's
        // array is filled last.
        var scenes = new[] { CutSceneObject(show, "Scene1"), CutSceneObject(show, "Scene2") };
        show.Object.GetComponent<CutScenesControl>()!.cutScenes = scenes;
        return root;
    }

    /// <summary>
    /// Builds one inactive scene that runs itself once shown: enabling it fires WhenShown, which
    /// plays the animation, whose "end" event calls FinishCutScene, which adds for example "Scene1
    /// finished" to Heard. The "end" link is made later, in WireAuthoredAnimationData.
    /// </summary>
    CutScene CutSceneObject(ObjectBuilder show, string name)
    {
        var scene = show.Child(name).SetActive(false).Skeleton(RigKey)
            .Add<SpineAnimationUtility>()
            .Add<CutScene>(c => c.OnCutSceneFinished.AddListener(Tell($"{name} finished")))
            .Add<WhenShown>();
        var cutScene = scene.Object.GetComponent<CutScene>()!;
        // Linked after the chain because both components have to exist. The scene is still
        // inactive, so its first enabling already finds the listener.
        scene.Object.GetComponent<WhenShown>()!.Shown.AddListener(scene.Object.GetComponent<SpineAnimationUtility>()!.PlayAnimation);
        return cutScene;
    }

    /// <summary>What the authoring tool stores once it has read the rig: each utility's animation and its event list, wired.</summary>
    void WireAuthoredAnimationData()
    {
        var puppet = Get<SkeletonAnimation>("Puppet");
        var cue = Get<SpineAnimationUtility>("PuppetCue");
        // Playing PuppetCue moves Puppet, because the data holds that object's skeleton.
        cue.AnimationData = new SpineAnimationUtilityData(puppet, Act);
        var cueEvents = cue.AnimationData.animationEventsData.events;
        // The index is part of the text because two events are named "cue". In the rig's order the
        // entries read "cue 0 cue", "cue 1 cue" and "cue 2 end".
        for (var i = 0; i < cueEvents.Length; i++) cueEvents[i].OnEventTriggered.AddListener(Tell($"cue {i} {cueEvents[i].eventName}"));
        foreach (var name in new[] { "Scene1", "Scene2" })
        {
            var utility = Get<SpineAnimationUtility>(name);
            utility.AnimationData = new SpineAnimationUtilityData(Get<SkeletonAnimation>(name), Act);
            var events = utility.AnimationData.animationEventsData.events;
            // First takes only the earlier of the two cues, so one play adds a single cue entry
            // per scene. It throws if the rig loses the event.
            events.First(e => e.eventName == "cue").OnEventTriggered.AddListener(Tell($"{name} cue"));
            events.First(e => e.eventName == "end").OnEventTriggered.AddListener(Get<CutScene>(name).FinishCutScene);
        }
    }

    /// <summary>
    /// Returns an action, so the text is added when the event fires and not when the listener is
    /// wired.
    /// </summary>
    Action Tell(string what) => () => Heard.Add(what);

    SceneEvent Event(string what)
    {
        var e = new SceneEvent();
        e.AddListener(Tell(what));
        return e;
    }

    /// <summary>
    /// Nested so that it can read the bench's private content folder.
    /// </summary>
    sealed class Services(Workbench bench, _CoreServicesAndTools._CameraManaging.CameraProvider camera, FontLibrary fonts) : IInstaller
    {
        public void Install(Bindings bind)
        {
            bind.Instance(camera);
            bind.Instance<ICharacterNarrative>(bench.Narrator);
            // The store lives in memory, so no hint state passes from one bench to the next.
            bind.Instance(new HintsProvider(new MemoryKeyValueStore(), NullLogger<HintsProvider>.Instance));
            bind.Instance<IAnalyticsHelper>(new NoAnalytics());
            bind.Instance(new RigLibrary(bench.content.Path, NullLogger<RigLibrary>.Instance));
            bind.Instance(fonts);
        }
    }

    sealed class NoAnalytics : IAnalyticsHelper
    {
        public void LogClueFound_I(LocName locName, string itemName) { }

        public void LogClueActivated_I(LocName locName, string itemName) { }

        public void LogMiniGameUIAction_I(string miniGameName, string actionName, LocName locName) { }

        public void LogPurchase_I(LocName locName, string value) { }
    }
}

sealed class WorkbenchLocation : Location
{
    public override LocName LocName => LocName.CityCenter;
}

sealed class WorkbenchTexts : LocationTextsData
{
    /// <summary>
    /// Sign finds this field by its name. The table and key refer to the repository's own
    /// localization content.
    /// </summary>
    public LocationText greeting = new() { LocalizedText = new LocalizedString("General", "lastItemUIText") };
}

/// <summary>Tells the scene each time its object is shown, as an animation set to play on enable would start.</summary>
sealed class WhenShown : Behaviour
{
    /// <summary>
    /// Created with the component, so listeners can be attached before the object is first enabled.
    /// </summary>
    public readonly SceneEvent Shown = new();

    protected override void OnEnable() => Shown.Invoke();
}
