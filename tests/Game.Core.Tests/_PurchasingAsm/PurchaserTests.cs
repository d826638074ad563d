/*
 * Drives a Purchaser against a hand-operated store, whose Start, Fail, Pay and Refuse calls play
 * the part of a real store's answers. The usual order is Construct with a catalogue, then the
 * listeners, then the start of the store, and several tests depart from it on purpose. Listeners
 * write down what they hear, so content and order of the notifications can both be compared. Two
 * tests put a second Purchaser on the same store, which has to take over its started state and any
 * pending purchase.
 */
using System.Globalization;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._PurchasingAsm;
using Game.Core.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Game.Core.Tests._PurchasingAsm;

public sealed class PurchaserTests
{
    static readonly IAPData SmallPack = Pack(MarketName.Coin_1, "coins_100", 100, 0.99f);
    static readonly IAPData BigPack = Pack(MarketName.Coin_4, "coins_1000", 1000, 7.5f);
    static readonly IAPData NoAds = new()
    {
        itemName = MarketName.REMOVE_ADS, idAndroid = "remove_ads", productType = ProductType.NonConsumable, iapType = IAP_Type.RemoveAds,
        hardcodedPrice = 2.99f, currency = "$",
    };

    readonly ManualStore store = new();
    readonly RecordingLogger<Purchaser> log = new();

    /// <summary>
    /// Leaves productType unset; the test of offered products expects such an item to reach the
    /// store as Consumable.
    /// </summary>
    static IAPData Pack(MarketName name, string id, int coins, float price) => new()
    {
        itemName = name, idAndroid = id, value = coins, hardcodedPrice = price, iapType = IAP_Type.Coins, currency = "$",
    };

    /// <summary>
    /// The purchaser returned is constructed, but its store has not started. Without arguments it
    /// gets the three standard products.
    /// </summary>
    Purchaser Made(params IAPData[] catalogue)
    {
        var purchaser = new Purchaser(store, log);
        purchaser.Construct(catalogue.Length == 0 ? [SmallPack, BigPack, NoAds] : catalogue);
        return purchaser;
    }

    [Fact]
    public void Listeners_hear_the_start_by_when_they_came_and_a_failed_start_ignores_every_purchase()
    {
        var purchaser = new Purchaser(store, log);
        var early = new Listener("early");
        purchaser.RegisterListener(early);
        // An exception from the services must not block purchasing: it is expected as a Debug
        // line, and this purchaser still becomes initialised when the store starts.
        store.ServicesThrow = true;
        purchaser.Construct([SmallPack, BigPack]);
        var beforeStart = purchaser.isInitialized();
        store.Start();
        var late = new Listener("late");
        purchaser.RegisterListener(late);
        // Registering the same listener twice must not tell it about the start a second time.
        purchaser.RegisterListener(late);

        var failingStore = new ManualStore();
        var failing = new Purchaser(failingStore, log);
        var unlucky = new Listener("unlucky");
        failing.RegisterListener(unlucky);
        failing.Construct([SmallPack]);
        failingStore.Fail();
        failing.BuyProduct(SmallPack.idAndroid);

        Assert.False(beforeStart);
        Assert.True(purchaser.isInitialized());
        // A listener registered before Construct hears False ahead of the outcome. One registered
        // between Construct and the start hears just the outcome, as the tests below show.
        Assert.Equal(["early initialised False", "early initialised True"], early.Heard);
        Assert.Equal(["late initialised True"], late.Heard);
        Assert.Equal(["unlucky initialised False", "unlucky initialised False"], unlucky.Heard);
        Assert.False(failing.isInitialized());
        Assert.Empty(failingStore.Started);
        Assert.Contains(log.At(LogLevel.Debug), l => l.Contains("No game services here"));
    }

    [Fact]
    public void Only_products_with_an_id_are_offered_and_a_later_purchaser_of_the_run_finds_the_store_started()
    {
        // An id made of spaces counts as missing, so this item must not be offered.
        var blank = new IAPData { itemName = MarketName.SHOW_AD, idAndroid = "   " };
        Made(blank, SmallPack, NoAds);
        store.Start();

        var again = new Purchaser(store, log);
        var listener = new Listener("later");
        // The store is not started again here, so the listener's True comes from the state the
        // first purchaser left.
        again.Construct([SmallPack, NoAds]);
        again.RegisterListener(listener);

        Assert.Equal([new ProductDefinition("coins_100", ProductType.Consumable), new ProductDefinition("remove_ads", ProductType.NonConsumable)],
            store.Offered);
        Assert.Equal(["later initialised True"], listener.Heard);
    }

    [Fact]
    public void Purchases_start_only_on_a_started_store_and_their_outcome_reaches_every_listener_even_when_one_leaves_while_hearing()
    {
        var purchaser = Made();
        var first = new Listener("first");
        // Leaves from inside its own purchase notification. Looping directly over the changing
        // list would throw or skip "last", which must still hear the purchase.
        var leaving = new Listener("leaving") { OnHeard = l => purchaser.RemoveListener(l) };
        var last = new Listener("last");
        foreach (var l in new[] { first, leaving, last }) purchaser.RegisterListener(l);
        // Sent before the start, this request is dropped and not queued: Started ends with a
        // single coins_100, from the call after the start.
        purchaser.BuyProduct("coins_100");
        store.Start();

        purchaser.BuyProduct("coins_100");
        purchaser.BuyProduct("not_sold_here");
        store.Pay("coins_100");
        store.Refuse("coins_1000", PurchaseFailureReason.UserCancelled);

        Assert.Equal(["coins_100"], store.Started);
        Assert.Equal(["first initialised True", "first bought coins_100", "first failed coins_1000 UserCancelled"], first.Heard);
        Assert.Equal(["leaving initialised True", "leaving bought coins_100"], leaving.Heard);
        Assert.Equal(["last initialised True", "last bought coins_100", "last failed coins_1000 UserCancelled"], last.Heard);
    }

    [Fact]
    public void A_purchase_the_catalogue_lacks_stays_pending_until_a_catalogue_that_lists_it_comes()
    {
        var shortCatalogue = Made(SmallPack);
        var listener = new Listener("game");
        shortCatalogue.RegisterListener(listener);
        store.Start();

        // The store reports a paid product that this catalogue does not list. Pending tells the
        // store that the purchase has not been handed over, so it can be delivered later.
        var answer = store.Pay("coins_1000");
        var heardBefore = listener.Heard.Count;
        var fullCatalogue = new Purchaser(store, log);
        fullCatalogue.Construct([SmallPack, BigPack]);
        var unheard = store.Started.Count;
        var later = new Listener("later");
        fullCatalogue.RegisterListener(later);
        fullCatalogue.RegisterListener(new Listener("second"));

        Assert.Equal(PurchaseProcessingResult.Pending, answer);
        Assert.Equal(1, heardBefore);
        Assert.Contains(log.At(LogLevel.Error), l => l.Contains("coins_1000"));
        Assert.Equal(0, unheard);
        // The held purchase waits until a listener registers with the fuller catalogue. That
        // listener hears the start first and the purchase second, and the registration after it
        // causes no repeat.
        Assert.Equal(["later initialised True", "later bought coins_1000"], later.Heard);
        Assert.Equal(PurchaseProcessingResult.Complete, store.Pay("coins_1000"));
    }

    [Theory]
    [InlineData(true, new[] { "bought remove_ads" }, true)]
    [InlineData(false, new string[0], false)]
    public void A_restore_delivers_again_only_what_was_bought_once_for_ever(bool succeeds, string[] delivered, bool answer)
    {
        var purchaser = Made();
        var listener = new Listener("") { Quiet = true };
        var answers = new List<bool>();
        // Asked before the store has started, this restore gives no answer; the one entry expected
        // in answers comes from the later call.
        purchaser.RestorePurchases(answers.Add);
        store.Start();
        purchaser.RegisterListener(listener);
        store.Pay("coins_100");
        store.Pay("remove_ads");
        // Forgets the two ordinary deliveries, so that what remains was brought by the restore.
        // The consumable coins_100 must not be among it.
        listener.Heard.Clear();
        store.RestoreSucceeds = succeeds;

        purchaser.RestorePurchases(answers.Add);

        Assert.Equal(delivered, listener.Heard.Select(h => h.Trim()));
        Assert.Equal([answer], answers);
        Assert.Equal(succeeds ? 0 : 1, log.Count(LogLevel.Error));
    }

    // The tests run without culture data, so a German and an English culture are made from their separators.
    [Theory]
    [InlineData(",", ".")]
    [InlineData(".", ",")]
    public void Prices_read_the_same_in_every_culture_from_the_catalogue_and_then_from_the_store(string decimalSeparator, string groupSeparator)
    {
        var saved = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone takes the new separators. With a decimal
        // comma, a price formatted by the current culture would read "$7,50" and fail.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = culture.NumberFormat.CurrencyDecimalSeparator = decimalSeparator;
        culture.NumberFormat.NumberGroupSeparator = culture.NumberFormat.CurrencyGroupSeparator = groupSeparator;
        CultureInfo.CurrentCulture = culture;
        try
        {
            var purchaser = Made();
            var before = (purchaser.GetPriceForID("coins_1000"), purchaser.GetPriceForIDValue("coins_1000"));
            store.Start();

            Assert.Equal(("$7.50", 7.5f), before);
            // The catalogue price of coins_100 is 0.99, so 1.99 shows that the started store now
            // supplies the price.
            Assert.Equal(["$1.99", "...", "$0.00"], [purchaser.GetPriceForID("coins_100"), purchaser.GetPriceForID("nothing"),
                PriceFormat.Format("$", 0f)]);
            Assert.Equal(0f, purchaser.GetPriceForIDValue("nothing"));
        }
        finally
        {
            // Restored even after a failed assertion, so the altered culture does not leak into
            // later work on this thread.
            CultureInfo.CurrentCulture = saved;
        }
    }

    sealed class Listener(string name) : IIAPListener
    {
        public List<string> Heard { get; } = [];

        public bool Quiet { get; init; }

        /// <summary>
        /// Runs after a purchase has been recorded, not after a start or a failure.
        /// </summary>
        public Action<Listener>? OnHeard { get; init; }

        public void OnIAPInitialized(bool isSuccess)
        {
            if (!Quiet) Heard.Add($"{name} initialised {isSuccess}");
        }

        public void OnProductPurchased(IAPData? productData)
        {
            Heard.Add($"{name} bought {productData?.idAndroid ?? "nothing"}");
            OnHeard?.Invoke(this);
        }

        public void OnPurchaseFailed(string productId, string failureReason) => Heard.Add($"{name} failed {productId} {failureReason}");
    }
}
