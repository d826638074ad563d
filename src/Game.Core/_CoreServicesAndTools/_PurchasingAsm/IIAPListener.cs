namespace _CoreServicesAndTools._PurchasingAsm;

/// <summary>Hears the store: its initialisation, and each purchase completed or failed.</summary>
public interface IIAPListener
{
    void OnIAPInitialized(bool isSuccess);

    /// <summary><paramref name="productData"/> is null for a product the game does not list.</summary>
    void OnProductPurchased(IAPData? productData);

    void OnPurchaseFailed(string productId, string failureReason);
}
