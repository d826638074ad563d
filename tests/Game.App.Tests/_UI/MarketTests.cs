/*
 * Plays the coin shop through MarketStage and checks what the player sees and what is granted.
 * Each test builds a stage with its own store or advertisement settings, opens the shop, taps
 * items by their paths and answers the store's confirmation or the advertisement card. Values that
 * change when the shop closes or updates are read into locals first and asserted afterwards. Coins
 * are compared with the count taken before the shop opened, both as owned and as shown on the
 * display.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _Game;
using _UI;
using Game.App.Tests.Support;

namespace Game.App.Tests._UI;

// The coin shop as a player uses it from the heads-up display: the offline store asks for each
// purchase's confirmation, the offline network plays each advertisement as a card.
public sealed class MarketTests
{
    /// <summary>
    /// Paths below the shop's panel; MarketStage.Tap puts the dialog key and "/Panel/" before them.
    /// </summary>
    const string SmallPack = "Packs/Coin_1/Coin_1_Buy", RemoveAds = "REMOVE_ADS/REMOVE_ADS_Buy", FreeCoins = "FreeCoins/FreeCoinsButton";

    /// <summary>
    /// Single also looks at inactive items and throws when a product is missing or listed twice.
    /// </summary>
    static MarketItem Item(Market market, MarketName product) => market.Items.Single(i => i.product == product);

    /// <summary>
    /// Sets the currency on the store and on each of its products, so both agree when a price is
    /// put together.
    /// </summary>
    static Action<StoreSettings> Currency(string currency) => s =>
    {
        s.currency = currency;
        foreach (var product in s.products) product.currency = currency;
    };

    [Theory]
    [InlineData("$")]
    [InlineData("€")]
    public void The_market_button_opens_every_product_at_the_store_price_in_its_currency_and_the_close_gives_the_buttons_back(string currency)
    {
        using var stage = new MarketStage(store: Currency(currency));
        // Saved before the shop opens and the listeners are activated; the expected $4.99 offer
        // and its x1250 belong to this type.
        stage.Main.Store.SetString(SpecialOffersSystem.OFFER_TYPE_KEY, nameof(MarketName.SPECIAL_OFFER_25));
        var market = stage.Open();
        var whileOpen = (stage.Main.Hud.marketButton.Interactable, stage.Main.Hud.settingsButton.Interactable);
        stage.Offers.ActivateListeners();
        // Started by hand to give the timer a known value: 3725 seconds are 1 hour, 2 minutes and
        // 5 seconds, shown as 01:02:05.
        stage.Offers.StartCoroutine(stage.Offers.TimerTicking(3725));
        stage.Host.RunFrame();

        // Inactive items are left out, so the exact comparison below also proves that no other
        // product is on show.
        var prices = market.Items.Where(i => i.SceneObject.ActiveInHierarchy).ToDictionary(i => i.product, i => i.priceText.Text);
        Assert.Equal(new Dictionary<MarketName, string>
        {
            [MarketName.Coin_1] = currency + "0.99", [MarketName.Coin_2] = currency + "1.99", [MarketName.Coin_3] = currency + "3.99",
            [MarketName.Coin_4] = currency + "6.99", [MarketName.Coin_5] = currency + "14.99", [MarketName.Coin_6] = currency + "24.99",
            [MarketName.REMOVE_ADS] = currency + "2.99", [MarketName.SPECIAL_OFFER_25] = currency + "4.99",
        }, prices);
        var offer = Assert.IsType<MarketItemSpecialOffer>(market.SpecialOfferItem);
        // The old price is twice the offer's own: 2 x 4.99 = 9.98.
        Assert.Equal((currency + "9.98", "x1250", "01:02:05"), (offer.oldPriceText.Text, offer.iconCountText.Text, offer.timerText.Text));
        Assert.Equal("Harbour deal", offer.title.Text);
        Assert.Equal(["x100", "x250", "x500", "x1000", "x2500", "x5000"], market.Items.OfType<MarketItemSmall>().Select(i => i.valueText.Text));
        Assert.All(market.Items.Where(i => i.SceneObject.ActiveInHierarchy), i => Assert.True(i.buyButton.Interactable));
        Assert.Equal((false, false), whileOpen);

        stage.Tap("TitleBand/CloseButton");
        Assert.True(stage.UntilClosed());
        Assert.True(stage.Main.Hud.marketButton.Interactable);
        Assert.True(stage.Main.Hud.settingsButton.Interactable);
    }

    [Fact]
    public void The_special_offer_leaves_the_shop_when_it_is_over_and_a_store_that_never_starts_sells_nothing()
    {
        using var stage = new MarketStage(store: s => s.initializeFails = true);
        var market = stage.Open();
        stage.Offers.ActivateListeners();
        // Read before the purchase is reported, because SpecialOfferItem is null afterwards.
        var shown = market.SpecialOfferItem!.SceneObject.ActiveInHierarchy;
        // Reported straight to the offers system, as a store that never started cannot complete a
        // sale itself.
        stage.Offers.SpecialOfferWasPurchased("merrow.special_offer_15");

        Assert.True(shown);
        Assert.Null(market.SpecialOfferItem);
        Assert.All(market.Items.OfType<MarketItemSpecialOffer>(), i => Assert.False(i.SceneObject.ActiveInHierarchy));
        Assert.All(market.Items, i => Assert.Equal(("...", false), (i.priceText.Text, i.buyButton.Interactable)));
        // The button is off, so the tap must not bring up the store's confirmation.
        stage.Tap(SmallPack);
        Assert.False(stage.Main.StoreDialog.IsOpen);
    }

    // What the player does at the store's confirmation (null: the store declines the payment after it).
    public static TheoryData<string, string, string?> Purchases => new()
    {
        { "coins bought", SmallPack, "BuyButton" },
        { "coins cancelled", SmallPack, "CancelButton" },
        { "coins declined", SmallPack, null },
        { "removal bought", RemoveAds, "BuyButton" },
        { "removal cancelled", RemoveAds, "CancelButton" },
        { "removal declined", RemoveAds, null },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_confirmed_at_the_store_is_granted_once_and_closes_the_shop_otherwise_nothing_changes(string why, string button, string? answer)
    {
        // A null answer makes the store decline; the test still taps BuyButton further down, so
        // the refusal comes after the player has confirmed.
        using var stage = new MarketStage(store: answer is null ? s => s.purchaseFails = true : null);
        var coins = stage.Coins;
        var market = stage.Open();
        stage.Tap(button);
        var asked = stage.Main.StoreDialog.IsOpen;
        stage.Host.Tap(answer ?? "BuyButton");
        stage.Host.RunFrames(3);
        var bought = answer == "BuyButton";
        var closed = stage.UntilClosed();
        // Only the coin pack brings the coin effect; after a bought removal this wait would time
        // out.
        if (bought && button == SmallPack) stage.CollectCoins();

        Assert.True(asked, why);
        Assert.Equal(bought, closed);
        // For the small pack, bought adds 100 coins, while cancelled and declined add 0; the
        // removal adds none in any case.
        Assert.Equal(coins + (bought && button == SmallPack ? 100 : 0), stage.Coins);
        Assert.Equal(stage.Coins, stage.ShownCoins);
        Assert.Equal(bought && button == RemoveAds, DataLocalSaver.IsAdsRemoved());
        // Only a bought coin pack logs a purchase event, and just one; the removal is expected to
        // log none.
        Assert.Equal(bought && button == SmallPack ? 1 : 0, stage.Main.EventsWithParameters.Count(e => e.StartsWith("purchase ", StringComparison.Ordinal)));
        if (!bought) Assert.All(market.Items.Where(i => i.SceneObject.ActiveInHierarchy), i => Assert.True(i.buyButton.Interactable));
        Assert.Equal(closed, stage.Main.Hud.marketButton.Interactable);

        // Opened again, the shop offers the removal only while the advertisements are on.
        if (!closed) return;
        market = stage.Open();
        Assert.Equal(button != RemoveAds, Item(market, MarketName.REMOVE_ADS).SceneObject.ActiveSelf);
        // Counted again after reopening, to show that the purchase is not granted a second time.
        Assert.Equal(coins + (button == SmallPack ? 100 : 0), stage.Coins);
    }

    // How the rewarded advertisement goes: watched to its end, closed early, or failing to show.
    [Theory]
    [InlineData("watched")]
    [InlineData("closed early")]
    [InlineData("fails to show")]
    public void Free_coins_come_once_for_a_watched_advertisement_and_the_free_item_waits_out_the_cool_down(string how)
    {
        using var stage = new MarketStage(TestAds.Settings(showFails: how == "fails to show", answerFromWorkerThread: false), coolDownSeconds: 30);
        var coins = stage.Coins;
        var reward = stage.Main.Scope.Resolve<GameConfig>().coinsCountForRewarded;
        var market = stage.Open();
        var before = market.freeCoinsButton.Interactable;
        stage.Tap(FreeCoins);
        if (how == "closed early")
        {
            stage.RunUntil(() => stage.Overlay.IsShowing);
            stage.Host.Tap("AdCloseButton");
        }
        // Just after the tap the card may not be up yet, so a hidden overlay alone could end the
        // wait too early; a watched advertisement must also have changed the coins.
        stage.RunUntil(() => !stage.Overlay.IsShowing && (how != "watched" || stage.Coins != coins));
        var watched = how == "watched";
        var closed = stage.UntilClosed();
        if (watched) stage.CollectCoins();

        Assert.True(before);
        Assert.Equal(watched, closed);
        Assert.Equal(coins + (watched ? reward : 0), stage.Coins);
        Assert.Equal(stage.Coins, stage.ShownCoins);
        // Only a watched advertisement starts the cool-down; one closed early or failing leaves
        // the timer free.
        Assert.Equal(watched, !stage.Timer.CanUseRewarded());
        if (!watched)
        {
            Assert.True(market.freeCoinsButton.Interactable);
            return;
        }

        // During the cool-down the free item is greyed and off; once it has run out it is back.
        stage.RunUntil(() => stage.Ads.IsRewardedVideoReady());
        // The next advertisement is ready by now, so a grey free item can only come from the
        // cool-down.
        market = stage.Open();
        var during = (market.freeCoinsButton.Interactable, market.freeCoinsBg.Material.Shader, market.rewardedIcon.Color);
        // One second more than the 30-second cool-down, with the shop left open, so the item has
        // to come back without a reopening.
        stage.Host.RunFor(31f);
        var after = (market.freeCoinsButton.Interactable, market.freeCoinsBg.Material.Shader, market.rewardedIcon.Color);

        Assert.Equal((false, Engine.Rendering.MaterialShaders.Grayscale, market.freeDisableIconColor), during);
        Assert.Equal((true, Engine.Rendering.MaterialShaders.Sprite, Engine.Color.White), after);
        Assert.Equal(coins + reward, stage.Coins);
    }

    [Fact]
    public void Without_a_rewarded_advertisement_the_free_item_is_grey_and_says_why_instead()
    {
        // With loadFails the stage does not wait for a ready advertisement, which would never
        // come.
        using var stage = new MarketStage(TestAds.Settings(loadFails: true, answerFromWorkerThread: false));
        var coins = stage.Coins;
        var market = stage.Open();
        stage.Tap(FreeCoins);
        stage.RunUntil(() => stage.Host.World.Find(DialogsManager.NO_REWARDED_AVAILABLE_DIALOG_KEY) is not null);

        Assert.Equal(Engine.Rendering.MaterialShaders.Grayscale, market.freeCoinsIcon.Material.Shader);
        Assert.Equal(market.freeDisablePriceColor, market.freeCoinsPriceTMP.Color);
        Assert.False(stage.Overlay.IsShowing);
        Assert.Equal(coins, stage.Coins);
        // The notice opens over the shop and does not close it.
        Assert.NotNull(stage.Market);
    }
}
