using _CoreServicesAndTools._MainInfrastructure;
using _Game;
using Game.App.Tests.Support;

namespace Game.App.Tests._Game;

// What each bought product gives, granted by the handler the purchaser tells.
public sealed class PurchaseHandlerTests
{
    public static TheoryData<MarketName?, int, int, bool, string?> Purchases => new()
    {
        // product (none: one the catalogue does not know), times bought, coins added, advertisements removed, event
        // A 500-coin pack after three locations.
        { MarketName.Coin_3, 1, 500, false, "purchase loc_value=3_500" },
        // The removal of advertisements twice.
        { MarketName.REMOVE_ADS, 2, 0, true, null },
        // A product that grants nothing.
        { MarketName.SHOW_AD, 1, 0, false, null },
        { null, 1, 0, false, null },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void Each_product_grants_what_it_is_for_and_nothing_else(MarketName? product, int times, int coins, bool adsRemoved, string? logged)
    {
        using var stage = new MainStage();
        foreach (var done in new[] { LocName.NewLife, LocName.NewHome, LocName.CentralPark }) DataLocalSaver.SaveLocationCompleted(done, true);
        var before = stage.Coins.GetResourceCount(ResourceType.Coins);
        var handler = stage.Scope.Resolve<PurchaseHandler>();
        var data = product is { } name ? stage.Purchaser.GetDataByType(name) : null;

        for (var i = 0; i < times; i++) handler.HandlePurchase(data);
        stage.Host.RunFor(0.5f);

        Assert.Equal(coins, stage.Coins.GetResourceCount(ResourceType.Coins) - before);
        Assert.Equal(adsRemoved ? 1 : 0, stage.Store.GetInt("is_ad_removed"));
        Assert.Equal(logged is null ? [] : [logged], stage.EventsWithParameters.Where(e => e.StartsWith("purchase", StringComparison.Ordinal)));
    }
}
