/*
 * Checks the panel that offers coins when a skip costs more than the player has. OpenedShort gives
 * each test a stage with 40 coins and presses skip, which opens the panel. The tests then control
 * the outside answers themselves, through TestAds for advertisements and ManualStore for
 * purchases, and look at the buttons, the coins and whether the panel stays open.
 */
using Engine;
using Engine.Physics2D;
using Game.Core.Tests.Support;

namespace Game.Play.Tests.__MiniGame;

// The market panel over a store and advertisements that are there, opened by a skip the player cannot pay for.
public sealed class MiniGameMarketPanelTests
{
    /// <summary>
    /// 40 coins are below the skip price of 60, so the tap opens the panel. Ready is set before
    /// that tap so the panel opens in the wanted state. With a null store, the stage's own store is
    /// never started.
    /// </summary>
    static MiniGameStage OpenedShort(ManualStore? store = null, bool adReady = true)
    {
        var stage = new MiniGameStage(coins: 40, store: store);
        stage.Ads.Ready = adReady;
        stage.ReadIntro();
        stage.Tap("SkipButton");
        return stage;
    }

    static bool Usable(Component button) => button.SceneObject.ActiveInHierarchy && button.GetComponent<Collider2D>()!.Enabled;

    [Fact]
    public void A_watched_advertisement_adds_its_coins_with_the_effect_and_closes_the_panel_so_the_skip_can_be_paid()
    {
        var stage = OpenedShort();

        stage.Tap(stage.Market.rewardedBtn);
        var panelWhileWatching = stage.Market.IsPanelShown;
        // The reward arrives only now, so the panel must have stayed open while the advertisement
        // ran. The coins go from 40 to 65, and the second skip leaves 5.
        stage.Ads.PendingReward!();
        stage.Host.RunFrame();
        stage.Tap("SkipButton");

        Assert.True(panelWhileWatching);
        Assert.False(stage.Market.IsPanelShown);
        Assert.Contains("effect +25", stage.Heard);
        Assert.Equal(5, stage.CoinCount);
        Assert.True(stage.Game.IsWon);
    }

    [Fact]
    public void The_rewarded_button_appears_when_an_advertisement_loads_while_the_panel_is_open()
    {
        var stage = OpenedShort(adReady: false);
        var before = stage.Market.rewardedBtn.SceneObject.ActiveInHierarchy;

        // No frame is run after this, so the button has to appear in response to the load event
        // itself.
        stage.Ads.Load();

        Assert.False(before);
        Assert.True(Usable(stage.Market.rewardedBtn));
    }

    [Fact]
    public void A_reward_that_arrives_after_the_panel_was_released_is_ignored()
    {
        var stage = OpenedShort();
        stage.Tap(stage.Market.rewardedBtn);

        stage.Frame.SceneObject.Destroy();
        // Lets the destruction take effect before the late reward is delivered.
        stage.Host.RunFrame();
        stage.Ads.PendingReward!();

        Assert.Equal(40, stage.CoinCount);
        Assert.DoesNotContain("effect +25", stage.Heard);
    }

    /// <summary>
    /// Pack prices and amounts need the catalogue and fall back to dots. The advertisement's x25
    /// does not depend on it.
    /// </summary>
    [Fact]
    public void Without_a_product_catalogue_the_packs_show_dots_and_stay_off()
    {
        var stage = new MiniGameStage(coins: 0, withProducts: false);
        stage.ReadIntro();

        stage.Tap("SkipButton");

        var market = stage.Market;
        Assert.Equal(["...", "...", "...", "...", "x25"],
            [market.price1TMP.Text, market.price2TMP.Text, market.valueBuy_1_TMP.Text, market.valueBuy_2_TMP.Text, market.valueRewardedTMP.Text]);
        Assert.False(Usable(market.buySkipBtn_1) || Usable(market.buySkipBtn_2));
    }

    /// <summary>
    /// Covers a refusal of each pack and one payment. A refusal leaves the panel open with the
    /// button usable again, while a payment closes it.
    /// </summary>
    [Theory]
    [InlineData(1, "coins_small", false)]
    [InlineData(2, "coins_large", false)]
    [InlineData(1, "coins_small", true)]
    public void A_purchase_in_flight_locks_all_three_buttons_until_the_store_answers(int pack, string productId, bool succeeds)
    {
        var store = new ManualStore();
        var stage = OpenedShort(store);
        var market = stage.Market;
        var button = pack == 1 ? market.buySkipBtn_1 : market.buySkipBtn_2;
        var packsUsable = Usable(market.buySkipBtn_1) && Usable(market.buySkipBtn_2);

        stage.Tap(button);
        var locked = !Usable(market.rewardedBtn) && !Usable(market.buySkipBtn_1) && !Usable(market.buySkipBtn_2);
        // A second tap while the purchase is pending, which must not start another, so Started
        // holds a single id.
        stage.Tap(button);
        if (succeeds) store.Pay(productId);
        else store.Refuse(productId, _CoreServicesAndTools._PurchasingAsm.PurchaseFailureReason.UserCancelled);

        Assert.True(packsUsable);
        Assert.True(locked);
        Assert.Equal([productId], store.Started);
        Assert.False(market.IsPurchaseProcessing);
        Assert.Equal(!succeeds, market.IsPanelShown);
        Assert.Equal(!succeeds, Usable(button));
        // The count stays at 40 even when the store pays, so closing the panel is the only effect
        // of payment checked here.
        Assert.Equal(40, stage.CoinCount);
    }
}
