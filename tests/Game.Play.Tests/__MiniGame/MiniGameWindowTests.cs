using Engine;
using Engine.Hosting;
using Engine.Raylib.Hosting;
using Engine.Rendering;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;

namespace Game.Play.Tests.__MiniGame;

// The lamps mini-game played in a real window at 1280 x 720 with the same taps, its pictures saved for a person to look at.
[Collection(WindowCollection.Name)]
public sealed class MiniGameWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void The_frame_plays_skips_and_restarts_in_the_window()
    {
        using var cache = new TempFolder();
        var world = new World();
        using var window = Open(world, cache.Path);
        var stage = new MiniGameStage(coins: 40, host: new HeadlessHost(world, window.RunFrame));
        Preload(window, world);
        stage.ReadIntro();

        stage.Tap("HintButton");
        stage.Tap("Lamp_1");
        var playing = Capture(window, output, "minigame-playing.png", 0.3f);

        stage.Tap("SkipButton");
        var market = Capture(window, output, "minigame-market.png", 0.3f);
        stage.Tap("SkipButton");
        stage.Tap("RestartButton");
        var litAfterRestart = stage.Game.Lit;

        stage.Coins.AddResource(60, _CoreServicesAndTools._MainInfrastructure.ResourceType.Coins);
        stage.Tap("SkipButton");
        stage.Host.RunUntil(() => stage.Heard.Contains("completed"));
        Capture(window, output, "minigame-skipped.png", 0.3f);

        Assert.Equal(0, litAfterRestart);
        Assert.True(stage.Game.IsWon);
        // The market panel's off-white body fills the middle of the screen only while it is open.
        Assert.True(Light(market.GetPixel(640, 300)) && !Light(playing.GetPixel(640, 300)), "The market panel is not drawn over the game");
    }

    static bool Light(uint rgba) => (rgba >> 24 & 0xFF) > 220 && (rgba >> 16 & 0xFF) > 210 && (rgba >> 8 & 0xFF) > 180;

    /// <summary>Loads the art of every sprite in the world, inactive ones too, so the pictures do not wait for it.</summary>
    static void Preload(RaylibHost window, World world)
    {
        var keys = world.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            .Where(r => r.Sprite is not null).Select(r => r.Sprite!.Key).Distinct().ToList();
        window.RunUntilComplete(window.Art.Preload(keys).Completion, TimeSpan.FromSeconds(20));
    }
}
