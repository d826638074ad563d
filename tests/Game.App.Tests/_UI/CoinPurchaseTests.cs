/*
 * Plays purchases in the offline store from the hint market and checks what is stored, what the
 * counter shows and what the store remembers. Most tests start from MarketOpen, which gives a
 * player with no coins and the market panel open, then tap through the store dialog while the host
 * runs frames. Coins are stored first and shown later: the collect effect waits for a tap before
 * the counter moves. The last test skips the market and carries a pending key from one stage to
 * the next through a shared folder.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _Game;
using _UI;
using Engine.Localization;

namespace Game.App.Tests._UI;

// Coins bought in the offline store from the hint market, as a player buys them: a tap on a pack,
// the store's confirmation, the coins flying to the counter, the hint they were for.
public sealed class CoinPurchaseTests
{
    /// <summary>
    /// These ids complete the receipt and pending keys checked below, so they must match the ids
    /// the store sells under.
    /// </summary>
    const string SmallPackId = "merrow.coins_100", NoAdsId = "merrow.remove_ads";

    /// <summary>
    /// Starting from zero coins lets the tests compare stored and shown counts with plain pack
    /// sizes. The caller owns the returned play and must dispose it; the optional action changes
    /// the store's settings, for example to make payments fail.
    /// </summary>
    static HintPlay MarketOpen(Action<StoreSettings>? store = null)
    {
        var hints = new HintPlay(coins: 0, store: store);
        hints.TapIcon();
        Assert.Equal(PanelType.MARKET, hints.Open);
        return hints;
    }

    /// <summary>
    /// Null means the effect is not in the world, either because it has not loaded yet or because
    /// it has ended; the tests rely on both readings.
    /// </summary>
    static CollectHintFX? Effect(HintPlay hints) =>
        hints.Play.Stage.Host.World.Find(CollectFX_Invoker.CollectResourceFXKey)?.GetComponent<CollectHintFX>();

    [Fact]
    public void A_confirmed_pack_flies_its_coins_to_the_counter_which_counts_up_to_the_stored_count_and_the_hint_is_offered()
    {
        using var hints = MarketOpen();
        var stage = hints.Play.Stage;
        var shown = new List<int>();
        // Records the shown count at each notification, so that the whole climb can be judged and
        // not just its end.
        stage.Coins.OnResourceCountChanged += (_, _) => shown.Add(stage.Coins.GetResourceCountForUI(ResourceType.Coins));

        hints.TapAndSettle("BuyCoins1Button");
        // Read while the dialog is up, because the next tap closes it; the values are asserted at
        // the end.
        var asked = (stage.StoreDialog.IsOpen, stage.StoreDialog.titleText.Text, stage.StoreDialog.buyText.Text);
        hints.TapAndSettle("BuyButton");
        stage.Host.RunUntil(() => Effect(hints) is { IsWaitingForTap: true }, 5f);
        // At this point the purchase is already stored (100) while the counter still shows 0, and
        // only the tap on the effect sets the coins flying.
        var beforeTap = (stored: hints.Coins, shown: stage.Coins.GetResourceCountForUI(ResourceType.Coins), label: Effect(hints)!.resourceCountText.Text);
        var flying = Effect(hints)!;
        stage.Host.Tap("TapText");
        stage.Host.RunFor(0.9f);
        // The effect's own coin is counted as 1 and the active copies are added to it, so the
        // expected 13 means 12 copies in the air at 0.9 seconds.
        var inFlight = 1 + flying.coinCopies.Count(c => c.SceneObject.ActiveSelf);
        stage.Host.RunFor(3f);

        Assert.Equal((true, new LocalizedString("Store", "Coin_1_title").GetLocalizedString(), "Buy for $0.99"), asked);
        Assert.Equal((100, 0, "+100"), beforeTap);
        Assert.Equal(13, inFlight);
        Assert.Null(Effect(hints));
        Assert.Equal(100, stage.Coins.GetResourceCountForUI(ResourceType.Coins));
        Assert.Equal("100", stage.Hud.coinsCountText.Text);
        // Step by step: never down, many steps, the last one on the stored count.
        Assert.True(shown.Count >= 13, string.Join(",", shown));
        // A list equal to its own sorted form never goes down; repeated values are allowed.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(100, shown[^1]);
        Assert.Equal(PanelType.HINT_BTN, hints.Open);
        // A finished purchase leaves a receipt and no pending key. A pending key left here would
        // be granted again at the next start.
        Assert.NotEmpty(stage.Store.GetString(OfflineStore.ReceiptKeyPrefix + SmallPackId));
        Assert.False(stage.Store.HasKey(OfflineStore.PendingKeyPrefix + SmallPackId));
        Assert.Contains("purchase loc_value=0_100", stage.EventsWithParameters);
    }

    /// <summary>
    /// Each row gives a reason, a change to the store's settings and the dialog button to tap. A
    /// null button means that no dialog is expected, so there is nothing to answer.
    /// </summary>
    public static TheoryData<string, Action<StoreSettings>?, string?> Refusals => new()
    {
        { "the player cancels", null, "CancelButton" },
        { "the payment is declined", s => s.purchaseFails = true, "BuyButton" },
        { "the store never starts", s => s.initializeFails = true, null },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_purchase_that_does_not_go_through_grants_nothing_and_leaves_the_market_as_it_was(string why, Action<StoreSettings>? store, string? answer)
    {
        using var hints = MarketOpen(store);
        var stage = hints.Play.Stage;
        var market = hints.Controller.hintMarketPanel;
        // Taken before the tap, so the check holds whether the button starts out live or, with a
        // store that never starts, does not.
        var before = (market.buyCoins1Btn.Interactable, market.buyCoins1PriceText.Text);

        hints.TapAndSettle("BuyCoins1Button");
        if (answer is not null) hints.TapAndSettle(answer);
        stage.Host.RunFor(1f);

        // Where the dialog is answered, the buy button must have been live beforehand, or the row
        // would pass without attempting a purchase.
        Assert.True(answer is null || before.Interactable, why);
        Assert.Equal(before, (market.buyCoins1Btn.Interactable, market.buyCoins1PriceText.Text));
        Assert.False(stage.StoreDialog.IsOpen);
        Assert.Null(Effect(hints));
        Assert.Equal((0, 0), (hints.Coins, stage.Coins.GetResourceCountForUI(ResourceType.Coins)));
        Assert.False(stage.Store.HasKey(OfflineStore.ReceiptKeyPrefix + SmallPackId));
        Assert.Equal(PanelType.MARKET, hints.Open);
    }

    [Fact]
    public void A_restore_brings_back_the_removal_of_advertisements_and_never_a_coin_pack_again()
    {
        using var hints = MarketOpen();
        var stage = hints.Play.Stage;
        hints.TapAndSettle("BuyCoins1Button");
        hints.TapAndSettle("BuyButton");
        // The removal is bought directly through the purchaser, and the short run afterwards lets
        // its dialog come up before the confirming tap.
        stage.Purchaser.BuyProduct(NoAdsId);
        stage.Host.RunFor(0.2f);
        hints.TapAndSettle("BuyButton");
        stage.Host.RunUntil(() => Effect(hints) is { IsWaitingForTap: true }, 5f);
        stage.Host.Tap("TapText");
        stage.Host.RunFor(4f);
        // Captured before the flag is deleted below, since the restore is meant to set that same
        // flag again.
        var bought = (hints.Coins, DataLocalSaver.IsAdsRemoved());
        // As a fresh install with the store's receipts would be.
        stage.Store.DeleteKey("is_ad_removed");
        var answers = new List<bool>();

        stage.Purchaser.RestorePurchases(answers.Add);
        stage.Host.RunFor(1f);

        Assert.Equal((100, true), bought);
        // The restore must answer exactly once, with true.
        Assert.Equal([true], answers);
        Assert.True(DataLocalSaver.IsAdsRemoved());
        Assert.Equal(100, hints.Coins);
        Assert.Null(Effect(hints));
        // Two products were bought and one restore was run, yet just one purchase event may exist.
        Assert.Single(stage.EventsWithParameters, e => e.StartsWith("purchase", StringComparison.Ordinal));
    }

    [Fact]
    public void A_purchase_the_game_never_finished_is_granted_once_when_the_store_starts_again()
    {
        using var folder = new Engine.Tests.Support.TempFolder();
        // The first stage is disposed at the end of this statement, before the second opens the
        // same folder. It leaves only a pending key, as a purchase cut short would.
        using (var first = new Support.MainStage(reuse: folder))
            first.Store.SetString(OfflineStore.PendingKeyPrefix + SmallPackId, "interrupted");

        using var again = new Support.MainStage(reuse: folder);
        again.Host.RunUntil(() => again.Purchaser.isInitialized(), 5f);
        again.Host.RunFor(0.5f);

        Assert.Equal(100, CoinsAdded(again));
        Assert.False(again.Store.HasKey(OfflineStore.PendingKeyPrefix + SmallPackId));
        // The receipt keeps the value that was stored under the pending key.
        Assert.Equal("interrupted", again.Store.GetString(OfflineStore.ReceiptKeyPrefix + SmallPackId));
    }

    /// <summary>
    /// Measures from the configured starting coins, so the result is right only for a profile that
    /// has neither spent nor earned anything else.
    /// </summary>
    static int CoinsAdded(Support.MainStage stage) =>
        stage.Coins.GetResourceCount(ResourceType.Coins) - stage.Scope.Resolve<GameConfig>().defaultCoinsCount;
}
