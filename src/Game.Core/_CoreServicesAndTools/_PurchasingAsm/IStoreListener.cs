namespace _CoreServicesAndTools._PurchasingAsm;

/// <summary>The store's answers, all on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IExtensionProvider extensions);

    void OnInitializeFailed(InitializationFailureReason reason, string? message);

    /// <summary>A purchase went through, or one left pending is offered again; <see cref="PurchaseProcessingResult.Pending"/> keeps it.</summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}
