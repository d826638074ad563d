namespace _CoreServicesAndTools._PurchasingAsm;

/// <summary>How the store sells a product: again and again, once for ever, or by the period.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
