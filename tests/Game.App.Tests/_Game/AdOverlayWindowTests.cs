using Game.App.Tests.Support;
using Engine;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;
using static Game.App.Tests.Support.PanelPixels;

namespace Game.App.Tests._Game;

// Both advertisement cards drawn in a real window over a plain background, saved for a person to look at.
[Collection(WindowCollection.Name)]
public sealed class AdOverlayWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void Both_advertisement_cards_draw_as_a_panel_over_the_darkened_screen_with_their_countdown()
    {
        using var cache = new TempFolder();
        var world = new World();
        using var stage = new AdsStage(TestAds.Settings(), world: world);
        world.Cameras.Main!.BackgroundColor = Background;
        using var host = Open(world, cache.Path);

        stage.Overlay.Show(rewarded: false, seconds: 5, null, () => { });
        var start = stage.Overlay.countdownText.Text;
        // The window's frames take as long as the machine makes them: the count is read when it first moves.
        RunUntil(host, () => stage.Overlay.countdownText.Text != start, "countdown tick");
        var countdown = stage.Overlay.countdownText.Text;
        var interstitial = Capture(host, output, "ad-interstitial.png", 1f);
        stage.Overlay.Close();
        stage.Overlay.Show(rewarded: true, seconds: 5, () => { }, () => { });
        var rewarded = Capture(host, output, "ad-rewarded.png", 1f);

        Assert.Contains("5", start);
        Assert.Contains("4", countdown);
        foreach (var image in new[] { interstitial, rewarded }) AssertPanelOverDarkenedScreen(image);
    }
}
