/*
 * Builds the narrator scene in a World supplied by the caller, who also advances it. The
 * constructor loads the clips and starts the location music, builds the cloud, panels and
 * characters from a template, hands them fonts and rigs, and only then adds them to the world and
 * wires the provider. Typed and Voiced make lines to show, and Run starts routines on an object
 * living in the same world.
 */
using System.Collections;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._NarrativesManagement;
using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Templates;
using Engine.UI;
using Game.Core.Tests.Support;

namespace Game.Core.Tests._NarrativesManagement;

/// <summary>Both narrator panels, their characters and a scene cloud on a canvas in a world, the sound service with location music, and a routine runner.</summary>
sealed class NarratorScreen
{
    readonly World world;
    public readonly CharacterNarrative typed;
    public readonly CharacterNarrative_Scrollable voiced;
    public readonly CharacterNarrativeAnimation[] characters;
    public readonly NarrativeCloud cloud;
    public readonly NarrativeProvider provider;
    public readonly RecordingLogger<NarrativeProvider> logger = new();
    public readonly SoundManager sound;
    readonly Runner runner;

    public NarratorScreen(World world, bool withCharacters, GamePartType part)
    {
        this.world = world;
        world.Audio.Clips.LoadFolder(Path.Combine(RepositoryContent.Folder, "audio"));
        var data = GeneralSoundData.LoadAsync(RepositoryContent.Folder, world.Audio.Clips).GetAwaiter().GetResult();
        sound = new SoundManager(data, new MemoryKeyValueStore(), world);
        // Clip reads this.world and the clips loaded above, so both must be set by now. The 0.8 is
        // the undisturbed level that tests compare with: an open line lowers it to 0.8 * 0.2 =
        // 0.16.
        sound.PlayLocationBgMusic(new SoundInfo { clip = Clip, volume = 0.8f });

        var catalog = new TemplateCatalog();
        // These are assigned inside the template callback, which has run once Build returns; the
        // null-forgiving reads further down rely on that.
        CharacterNarrative? t = null;
        CharacterNarrative_Scrollable? v = null;
        CharacterNarrativeAnimation[] c = [];
        NarrativeCloud? s = null;
        catalog.Register("Narrator", b =>
        {
            var canvas = b.Object("Canvas").Canvas();
            s = NarrativeCloudBuilder.Build(canvas, "SceneCloud", new(300, 250), new(-100, -200));
            t = NarratorPanelBuilder.BuildTyped(canvas);
            v = NarratorPanelBuilder.BuildVoiced(canvas);
            c = NarratorPanelBuilder.BuildCharacters(canvas, part);
            return canvas;
        });
        var root = catalog.Get("Narrator").Build();
        var fonts = Engine.Text.FontLibrary.LoadAsync(Path.Combine(RepositoryContent.Folder, "fonts")).GetAwaiter().GetResult();
        // Inactive objects are included, because a text or rig under a hidden panel would
        // otherwise be left without its library when the panel opens.
        foreach (var text in root.GetComponentsInChildren<UIText>(includeInactive: true)) text.Construct(fonts);
        var rigs = new Engine.Animation.RigLibrary(RepositoryContent.Folder, new RecordingLogger<Engine.Animation.RigLibrary>());
        foreach (var rig in root.GetComponentsInChildren<Engine.Animation.SkeletonAnimation>(includeInactive: true)) rig.Construct(rigs);
        world.Add(root);
        typed = t!;
        voiced = v!;
        characters = c;
        cloud = s!;
        runner = new SceneObject("Runner").AddComponent<Runner>();
        world.Add(runner.SceneObject);
        // The characters are built in either case; the flag only decides whether the provider
        // knows them. With an empty list it logs an error for each line's missing character but
        // still shows the line.
        provider = new NarrativeProvider(typed, voiced, withCharacters ? characters : [], logger);
    }

    public Engine.Audio.AudioClip Clip => world.Audio.Clips.GetClip("sfx/click");

    public float MusicVolume => sound.LocationMusicAudioSource.Volume;

    /// <summary>
    /// Without a sound the provider shows the line on the typed panel; a line with a SoundInfo goes
    /// to the voiced one.
    /// </summary>
    public static Narrative Typed(string message) => new(message, null);

    public Narrative Voiced(string message) => new(message, new SoundInfo { clip = Clip });

    public Engine.Routines.Coroutine Run(IEnumerator routine) => runner.StartCoroutine(routine);

    /// <summary>
    /// Adds nothing to Behaviour: it only gives routines an active component to run on.
    /// </summary>
    sealed class Runner : Behaviour;
}
