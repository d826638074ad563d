using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Rendering;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;

namespace Game.Core.Tests._NarrativesManagement;

// The narrator screen drawn in a real window over a plain background, saved for a person to look
// at: Dask typing on the left, Lumen voiced on the right, and a conversation's scene cloud.
[Collection(Support.WindowCollection.Name)]
public sealed class NarratorWindowTests(ITestOutputHelper output)
{
    static readonly Color Background = new(0.55f, 0.7f, 0.8f);

    [SkippableFact]
    public void Narrator_lines_and_a_scene_cloud_draw_in_the_window()
    {
        using var cache = new TempFolder();
        var world = new World();
        var camera = world.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }).AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.BackgroundColor = Background;
        using var host = Open(world, cache.Path);
        var screen = new NarratorScreen(world, withCharacters: true, GamePartType.Part_1);

        screen.provider.SetSkin(CharacterSkin.Dask);
        screen.provider.ShowDialog(NarratorScreen.Typed("One more turn of the screw... there. Lumen, stay close."), true, null);
        var dask = Capture(host, output, "narrator-dask-left-typed.png", 4f);
        screen.typed.Hide();

        screen.provider.SetSkin(CharacterSkin.Lumen);
        screen.provider.ShowDialog(screen.Voiced("Dask says: do not lick the batteries. Noted. Also noted: the sandwich is not a battery either. Probably."),
            false, null);
        var lumen = Capture(host, output, "narrator-lumen-right-voiced.png", 6f);
        screen.voiced.Hide();

        screen.Run(screen.provider.MakeConversation(screen.cloud, false,
            NarratorScreen.Typed("Hey, little robot! You dropped this. I think it's a detail."), NarratorScreen.Typed("Thank you!")));
        var cloud = Capture(host, output, "conversation-scene-cloud.png", 4f);
        screen.cloud.CloseNarrative();

        // One sentence far over the page limit is never cut: it is set smaller to fit.
        screen.provider.ShowDialog(NarratorScreen.Typed("Nobody in the bay remembers when the old relay tower first began to hum at night or why " +
            "the fishermen still leave a coil of copper wire at its door every spring before the boats go out"), true, null);
        var longLine = Capture(host, output, "narrator-long-sentence-typed.png", 8.5f);

        // Something other than the background at each character's edge and in each cloud.
        Assert.True(Drawn(dask, Background, 60, 420, 300, 700) > 2000, "Dask is not at the left edge");
        Assert.True(Drawn(lumen, Background, 980, 420, 1220, 700) > 2000, "Lumen is not at the right edge");
        Assert.True(Drawn(cloud, Background, 560, 120, 1000, 260) > 2000, "The scene cloud is not over the scene");
        Assert.True(Drawn(longLine, Background, 420, 470, 1000, 650) > 2000, "The long line's cloud is missing");
    }
}
