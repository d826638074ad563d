using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._PurchasingAsm;

namespace Game.App.Tests.Support;

/// <summary>A store with the offer products at shop prices that records each purchase asked for and answers when the test says.</summary>
sealed class RecordingStore : Purchaser
{
    public static readonly IAPData[] Products =
    [
        new() { itemName = MarketName.REMOVE_ADS, idAndroid = "remove_ads", hardcodedPrice = 2.99f },
        new() { itemName = MarketName.Coin_6, idAndroid = "coins_6", value = 1000, hardcodedPrice = 19.99f },
        new() { itemName = MarketName.Coin_OneTimeOffer1000, idAndroid = "oto_1000", value = 1000, hardcodedPrice = 9.99f },
        new() { itemName = MarketName.SPECIAL_OFFER_25, idAndroid = "special_25", value = 2500, hardcodedPrice = 4.99f },
    ];

    public RecordingStore() => Construct(Products);

    public bool Initialized { get; set; } = true;

    public List<string> Bought { get; } = [];

    public override bool isInitialized() => Initialized;

    public override void BuyProduct(string id) => Bought.Add(id);

    public void Succeed(string id) => Notify(l => l.OnProductPurchased(GetDataByID(id)));

    public void Fail(string id, string reason) => Notify(l => l.OnPurchaseFailed(id, reason));
}
