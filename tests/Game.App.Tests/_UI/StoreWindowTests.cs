using System.Numerics;
using _UI;
using Engine;
using Engine.Input;
using Game.App.Tests.Support;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;
using static Game.App.Tests.Support.ScreenPixels;

namespace Game.App.Tests._UI;

// A coin pack bought from the hint market in a real window, saved for a person to look at: the
// store's confirmation, the big coin waiting for its tap, the coins on their way to the counter.
// Raylib has one window per process, so this runs beside no other test.
[Collection(WindowCollection.Name)]
public sealed class StoreWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void The_confirmation_and_the_coins_flying_to_the_counter_are_drawn_over_the_location()
    {
        using var cache = new Engine.Tests.Support.TempFolder();
        var world = new World();
        using var stage = new MainStage(templates: c => ShelfLocation.Register(c, HudPlay.Key, 7), world: world);
        stage.StartAndOpen<ShelfLocation>(HudPlay.Key);
        stage.Coins.UseResource(stage.Coins.GetResourceCount(_CoreServicesAndTools._MainInfrastructure.ResourceType.Coins),
            _CoreServicesAndTools._MainInfrastructure.ResourceType.Coins);
        stage.Host.Tap("ItemIcon_0");
        stage.Host.RunFor(1.5f);
        stage.Host.Tap("BuyCoins1Button");
        stage.Host.RunFor(0.5f);

        using var host = Open(world, cache.Path);
        var dialog = Capture(host, output, "store-confirmation.png", 2f);
        stage.StoreDialog.Buy();
        var waiting = Capture(host, output, "store-reward-waiting.png", 3.5f);
        var fx = world.Find(CollectFX_Invoker.CollectResourceFXKey)!.GetComponent<CollectHintFX>()!;
        var tap = new ScriptedInputSource();
        world.Input.Source = tap;
        tap.PointerDown(new Vector2(640, 400));
        tap.PointerUp(new Vector2(640, 400), afterFrames: 2);
        var flying = Capture(host, output, "store-reward-flying.png", 1.1f);

        PanelPixels.AssertPanelOverDarkenedScreen(dialog);
        Assert.True(Share(waiting, 0.4f, 0.3f, 0.6f, 0.6f, IsGold) > 0.1f, "No big coin in the middle");
        Assert.False(fx.IsWaitingForTap);
        Assert.True(Share(flying, 0.3f, 0.0f, 1f, 0.7f, IsGold) > 0.002f, "No coins on their way");
    }
}
