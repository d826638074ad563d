using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._PurchasingAsm;
using Game.Core.Tests.Support;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.App.Tests.Support;

/// <summary>The real purchaser over a manual store with the offer products; it records each purchase asked for and answers when the test says.</summary>
sealed class RecordingStore
{
    public static readonly IAPData[] Products =
    [
        new() { itemName = MarketName.REMOVE_ADS, idAndroid = "remove_ads", hardcodedPrice = 2.99f },
        new() { itemName = MarketName.Coin_6, idAndroid = "coins_6", value = 1000, hardcodedPrice = 19.99f },
        new() { itemName = MarketName.Coin_OneTimeOffer1000, idAndroid = "oto_1000", value = 1000, hardcodedPrice = 9.99f },
        new() { itemName = MarketName.SPECIAL_OFFER_25, idAndroid = "special_25", value = 2500, hardcodedPrice = 4.99f },
    ];

    readonly ManualStore store = new();

    /// <param name="started">False: the store never starts, as without a network.</param>
    public RecordingStore(bool started = true)
    {
        foreach (var product in Products) store.Prices[product.idAndroid] = product.hardcodedPrice;
        Purchaser = new Purchaser(store, NullLogger<Purchaser>.Instance);
        Purchaser.Construct(started ? Products : []);
        if (started) store.Start();
    }

    public Purchaser Purchaser { get; }

    public List<string> Bought => store.Started;

    public void Succeed(string id) => store.Pay(id);

    public void Fail(string id, string reason) => store.Refuse(id, Enum.Parse<PurchaseFailureReason>(reason));
}
