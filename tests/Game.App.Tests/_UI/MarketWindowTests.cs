using _CoreServicesAndTools._MainInfrastructure;
using _Game;
using Engine;
using Game.App.Tests.Support;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;

namespace Game.App.Tests._UI;

// The coin shop over a running location in a real window, saved for a person to look at: the
// packs, the free coins, the special offer and the removal of advertisements, then the free coins
// greyed during their cool-down, at both window sizes.
[Collection(WindowCollection.Name)]
public sealed class MarketWindowTests(ITestOutputHelper output)
{
    static readonly Color Background = new(0.55f, 0.7f, 0.8f);

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_shop_draws_its_items_with_their_prices_and_the_special_offer(int width, int height)
    {
        using var cache = new TempFolder();
        var world = new World();
        using var stage = new MarketStage(world: world);
        stage.Main.Cameras.MainCamera.BackgroundColor = Background;
        stage.Main.Store.SetString(SpecialOffersSystem.OFFER_TYPE_KEY, nameof(MarketName.SPECIAL_OFFER_25));
        var market = stage.Open();
        stage.Offers.ActivateListeners();
        market.OnTimeTicked(2537);

        using var host = Open(world, cache.Path, width, height);
        var shop = Capture(host, output, $"market-{width}x{height}.png", 1f);

        stage.Timer.RewardedAdUsed();
        market.UpdateUI();
        Capture(host, output, $"market-cool-down-{width}x{height}.png", 2.5f);

        Assert.True(Colours(shop) > 60, "The shop's art is missing");
        Assert.True(Drawn(shop, Background, width / 4, height / 4, width * 3 / 4, height * 3 / 4) > width * height / 5, "No shop in the middle");
    }
}
