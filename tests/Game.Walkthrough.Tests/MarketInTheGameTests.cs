/*
 * Buys one coin pack through the interface and follows the coins from the store's confirmation to
 * the count on display. The balance is read before the shop opens, and the result is compared with
 * it, so the test does not depend on the starting amount. Each tap waits for the state that makes
 * it possible, since the shop, the confirmation and the collecting effect follow one another.
 */
using static Game.Walkthrough.Tests.CovePlaythrough;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using _UI;

namespace Game.Walkthrough.Tests;

/// <summary>The coin shop in the composed game: opened from the pack menu with what the game gives it, and a pack bought at the offline store.</summary>
public sealed class MarketInTheGameTests
{
    [Fact]
    public void The_pack_menu_opens_the_shop_and_a_confirmed_pack_brings_its_coins_once()
    {
        using var data = new TempFolder();
        using var game = new GameLaunch(data);
        FirstLaunchToMainMenu(game);
        game.RunInStepWithTheClock(() => game.Host.World.Find("ChaptersButton") is { ActiveInHierarchy: true }, "main menu");
        game.Host.Tap("ChaptersButton");
        // Found while still hidden, so the same reference serves the wait below and the button
        // lookup at the end.
        var packs = game.Host.World.Find("PackageMenu", includeInactive: true)!;
        game.RunInStepWithTheClock(() => packs.ActiveInHierarchy && game.Host.World.Find("LoadingScreen") is not { ActiveInHierarchy: true }, "pack menu");
        var coins = game.Startup.AppScope.Resolve<ResourceManager>();
        var before = coins.GetResourceCount(ResourceType.Coins);

        game.Host.Tap("PacksMarketButton");
        // Looks the dialog up afresh on each call and gives null once it is gone, despite the
        // non-null return type; the wait for the shop's closing relies on that.
        Market Shop() => game.Host.World.Find(DialogsManager.MARKET_DIALOG_KEY)?.GetComponent<Market>()!;
        game.RunInStepWithTheClock(() => Shop() is { } m && !m.raycastBlocker.ActiveSelf && m.Items[0].buyButton.Interactable, "coin shop open at the store's prices");
        Assert.Equal("$0.99", Shop().Items.Single(i => i.product == MarketName.Coin_1).priceText.Text);
        game.Host.Tap(DialogsManager.MARKET_DIALOG_KEY + "/Panel/Packs/Coin_1/Coin_1_Buy");
        game.RunInStepWithTheClock(() => game.Host.World.Find("BuyButton") is { ActiveInHierarchy: true }, "the store's confirmation");
        game.Host.Tap("BuyButton");
        game.RunInStepWithTheClock(() => Shop() is null && game.Host.World.Find(CollectFX_Invoker.CollectResourceFXKey)?.GetComponent<CollectHintFX>() is { IsWaitingForTap: true },
            "coins to collect, shop closed");
        game.Host.Tap("TapText");
        var market = packs.GetComponent<PackageMenu>()!.marketButton;
        // Stored and displayed counts must agree before either is checked.
        game.RunInStepWithTheClock(() => market.Interactable && coins.GetResourceCountForUI(ResourceType.Coins) == coins.GetResourceCount(ResourceType.Coins), "coins arrived");
        // A second grant landing in this extra second would break the exact sums: from 50 coins,
        // 150 passes and 250 fails.
        game.Host.RunFor(1f);

        Assert.Equal(before + 100, coins.GetResourceCount(ResourceType.Coins));
        Assert.Equal(before + 100, coins.GetResourceCountForUI(ResourceType.Coins));
    }
}
