using Engine;
using Game.App.Tests.Support;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;
using static Game.App.Tests.Support.ScreenPixels;

namespace Game.App.Tests._UI;

// The heads-up display over a small location in a real window, saved for a person to look at:
// two of seven things found, a third being stamped, then the clue-show effect halfway, at both window sizes.
// Raylib has one window per process, so this runs beside no other test.
[Collection(WindowCollection.Name)]
public sealed class HudWindowTests(ITestOutputHelper output)
{
    static readonly Color Sky = new(0.56f, 0.83f, 0.96f);

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_display_draws_its_bar_counter_and_buttons_and_the_clue_effect_over_a_location(int width, int height)
    {
        using var cache = new TempFolder();
        var world = new World();
        using var stage = new MainStage(templates: c => ShelfLocation.Register(c, "Shelf", 7), world: world);
        stage.Cameras.MainCamera.BackgroundColor = Sky;
        var location = stage.StartAndOpen<ShelfLocation>("Shelf");
        stage.Host.Tap("Thing1");
        stage.Host.Tap("Thing3");
        stage.Host.RunFor(3f);

        using var host = Open(world, cache.Path, width, height);
        var play = Capture(host, output, $"hud-{width}x{height}.png", 2f);
        location.findableItems[5].ItemDefClickOwner!.clicked();
        Capture(host, output, $"hud-stamp-{width}x{height}.png", 0.18f);
        host.RunFrames(60);
        stage.Hud.ShowItemForClue(null);
        var effect = Capture(host, output, $"hud-clue-effect-{width}x{height}.png", 2.3f);

        // The bar's navy along the bottom edge and the counter's near the top right.
        Assert.True(Share(play, 0.3f, 0.92f, 0.7f, 0.99f, IsNavyish) > 0.3f, "No item bar along the bottom");
        Assert.True(Share(play, 0.6f, 0.02f, 0.85f, 0.14f, IsNavyish) > 0.15f, "No coin counter at the top right");
        Assert.True(Share(effect, 0.42f, 0.72f, 0.58f, 0.9f, IsGold) > 0.05f, "The clue icon did not rise over the bar");
    }
}
