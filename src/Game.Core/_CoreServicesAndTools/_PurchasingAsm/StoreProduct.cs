namespace _CoreServicesAndTools._PurchasingAsm;

/// <summary>A product as the store knows it: whether it can be bought, its price, and the receipt of its last purchase.</summary>
public sealed class StoreProduct(string id, ProductType type, bool availableToPurchase, string localizedPriceString, float localizedPrice)
{
    public string id { get; } = id;

    public ProductType type { get; } = type;

    public bool availableToPurchase { get; } = availableToPurchase;

    public string localizedPriceString { get; } = localizedPriceString;

    public float localizedPrice { get; } = localizedPrice;

    /// <summary>The transaction the receipt stands for; empty without one.</summary>
    public string receipt { get; set; } = "";

    public bool hasReceipt => receipt.Length > 0;
}
