/*
 * Puts a NarratorScreen into a headless host so that tests can show lines and tap them away
 * without a window. The constructor builds the screen in the host's world and runs one frame
 * before any test acts on it. The members forward to the screen, and time passes only while the
 * host is run. The two tap helpers wait, then tap until a condition holds.
 */
using System.Collections;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._NarrativesManagement;
using _CoreServicesAndTools._SoundManaging;
using Engine.Hosting;

namespace Game.Core.Tests._NarrativesManagement;

/// <summary>The narrator screen in a headless host, tapped like a player would.</summary>
sealed class NarratorStage
{
    public readonly HeadlessHost host = new();
    readonly NarratorScreen screen;

    public NarratorStage(bool withCharacters = false, GamePartType part = GamePartType.Part_1)
    {
        screen = new NarratorScreen(host.World, withCharacters, part);
        host.RunFrame();
    }

    public CharacterNarrative typed => screen.typed;

    public CharacterNarrative_Scrollable voiced => screen.voiced;

    public CharacterNarrativeAnimation[] characters => screen.characters;

    public NarrativeCloud cloud => screen.cloud;

    public NarrativeProvider provider => screen.provider;

    public RecordingLogger<NarrativeProvider> logger => screen.logger;

    public SoundManager sound => screen.sound;

    public float MusicVolume => screen.MusicVolume;

    public static Narrative Typed(string message) => NarratorScreen.Typed(message);

    public Narrative Voiced(string message) => screen.Voiced(message);

    public Engine.Routines.Coroutine Run(IEnumerator routine) => screen.Run(routine);

    /// <summary>Lets the close button come on, then taps the open panel until it hides.</summary>
    public void TapUntilHidden(CharacterNarrativeBase view, Func<bool>? done = null)
    {
        // A caller passes its own condition when the close callback opens another line on the same
        // view, since the view may then never be seen inactive.
        done ??= () => !view.SceneObject.ActiveSelf;
        host.RunFor(0.6f);
        // Six taps at most keep a line that never closes from hanging the test. Running out is not
        // reported here, so callers assert the result themselves.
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
            // The cloud has its own tap area, so these taps are aimed apart from those for the
            // narrator panels.
            host.Tap("CloudTapArea");
            host.RunFor(0.1f);
        }
    }
}
