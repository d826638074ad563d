using System.Collections;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._NarrativesManagement;
using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Hosting;
using Engine.Templates;
using Engine.UI;
using Game.Core.Tests.Support;

namespace Game.Core.Tests._NarrativesManagement;

/// <summary>Both narrator panels and a scene cloud on a canvas in a headless host, the sound service with location music, and a routine runner.</summary>
sealed class NarratorStage
{
    public readonly HeadlessHost host = new();
    public readonly CharacterNarrative typed;
    public readonly CharacterNarrative_Scrollable voiced;
    public readonly CharacterNarrativeAnimation[] characters;
    public readonly NarrativeCloud cloud;
    public readonly NarrativeProvider provider;
    public readonly RecordingLogger<NarrativeProvider> logger = new();
    public readonly SoundManager sound;
    readonly Runner runner;

    public NarratorStage(bool withCharacters = false, GamePartType part = GamePartType.Part_1)
    {
        host.World.Audio.Clips.LoadFolder(Path.Combine(RepositoryContent.Root, "audio"));
        var data = GeneralSoundData.LoadAsync(RepositoryContent.Root, host.World.Audio.Clips).GetAwaiter().GetResult();
        sound = new SoundManager(data, new MemoryKeyValueStore(), host.World);
        sound.PlayLocationBgMusic(new SoundInfo { clip = Clip, volume = 0.8f });

        var catalog = new TemplateCatalog();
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
        var fonts = Engine.Text.FontLibrary.LoadAsync(Path.Combine(RepositoryContent.Root, "fonts")).GetAwaiter().GetResult();
        foreach (var text in root.GetComponentsInChildren<UIText>(includeInactive: true)) text.Construct(fonts);
        var rigs = new Engine.Animation.RigLibrary(RepositoryContent.Root, new RecordingLogger<Engine.Animation.RigLibrary>());
        foreach (var rig in root.GetComponentsInChildren<Engine.Animation.SkeletonAnimation>(includeInactive: true)) rig.Construct(rigs);
        host.World.Add(root);
        typed = t!;
        voiced = v!;
        characters = c;
        cloud = s!;
        runner = new SceneObject("Runner").AddComponent<Runner>();
        host.World.Add(runner.SceneObject);
        provider = new NarrativeProvider(typed, voiced, withCharacters ? characters : [], logger);
        host.RunFrame();
    }

    public Engine.Audio.AudioClip Clip => host.World.Audio.Clips.GetClip("sfx/click");

    public float MusicVolume => sound.LocationMusicAudioSource.Volume;

    public static Narrative Typed(string message) => new(message, null);

    public Narrative Voiced(string message) => new(message, new SoundInfo { clip = Clip });

    public Engine.Routines.Coroutine Run(IEnumerator routine) => runner.StartCoroutine(routine);

    /// <summary>Lets the close button come on, then taps the open panel until it hides.</summary>
    public void TapUntilHidden(CharacterNarrativeBase view, Func<bool>? done = null)
    {
        done ??= () => !view.SceneObject.ActiveSelf;
        host.RunFor(0.6f);
        for (var i = 0; i < 6 && !done(); i++)
        {
            host.Tap("TapArea");
            host.RunFor(0.1f);
        }
    }

    /// <summary>Taps the scene cloud until it hides.</summary>
    public void TapCloudUntilHidden(Func<bool>? done = null)
    {
        done ??= () => !cloud.SceneObject.ActiveSelf;
        host.RunFor(0.2f);
        for (var i = 0; i < 6 && !done(); i++)
        {
            host.Tap("CloudTapArea");
            host.RunFor(0.1f);
        }
    }

    sealed class Runner : Behaviour;
}
