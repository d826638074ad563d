namespace _CoreServicesAndTools._PurchasingAsm;

/// <summary>The started store: its products and purchases.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> all { get; }

    StoreProduct? WithID(string id);

    /// <summary>The answer comes to the listener: a processed purchase or a failure.</summary>
    void InitiatePurchase(StoreProduct product);

    /// <summary>The store's answers go to <paramref name="listener"/> from now on; purchases still pending are offered to it again.</summary>
    void ChangeListener(IStoreListener listener);
}
