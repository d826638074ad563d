using _CoreServicesAndTools._MainInfrastructure;
using Microsoft.Extensions.Logging;

namespace _CoreServicesAndTools._PurchasingAsm;

/// <summary>
/// The game's gateway to the store: it starts the store with the catalogue's products, starts
/// purchases, tells every listener of purchases done and failed, and restores earlier purchases.
/// It grants nothing itself: the purchase handler, one of its listeners, does. Main thread only.
/// </summary>
public sealed class Purchaser : IStoreListener
{
    /// <summary>The price of a product the game does not list.</summary>
    public const string UnknownPrice = "...";

    public const string EnvironmentName = "production";

    readonly IStoreService store;
    readonly ILogger logger;
    IAPData[] data = [];
    readonly List<IIAPListener> listeners = [];

    public Purchaser(IStoreService store, ILogger<Purchaser> logger)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
        this.logger = logger ?? throw new ArgumentNullException(nameof(logger));
    }

    public IAPData[] IAPData => data;

    public void Construct(IAPData[] iapData)
    {
        data = iapData ?? throw new ArgumentNullException(nameof(iapData));
        _ = InitPurchasing();
    }

    public async Task InitPurchasing()
    {
        if (store.controller is { } started)
        {
            Initialized(true);
            started.ChangeListener(this);
            return;
        }
        try
        {
            await store.InitializeServicesAsync(EnvironmentName);
        }
        catch (Exception e)
        {
            logger.LogDebug("IAP__ The game services did not start: {Message}", e.Message);
        }
        // Listeners registered so far learn that the store is not ready yet.
        Initialized(false);
        var products = new List<ProductDefinition>(data.Length);
        foreach (var product in data)
            if (!string.IsNullOrWhiteSpace(product.idAndroid)) products.Add(new ProductDefinition(product.idAndroid, product.productType));
        store.Initialize(this, products);
    }

    public bool isInitialized() => store.controller is not null && store.extensions is not null;

    /// <summary>
    /// A listener that comes after the store started hears it at once; the first one to come also
    /// gets the purchases that waited for somebody to hear them.
    /// </summary>
    public void RegisterListener(IIAPListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (listeners.Contains(listener)) return;
        listeners.Add(listener);
        if (!isInitialized()) return;
        listener.OnIAPInitialized(true);
        if (listeners.Count == 1) store.controller!.ChangeListener(this);
    }

    public void RemoveListener(IIAPListener listener) => listeners.Remove(listener);

    /// <summary>Starts buying the product when the store has started and offers it; otherwise nothing happens.</summary>
    public void BuyProduct(string id)
    {
        if (store.controller is not { } controller || !isInitialized()) return;
        logger.LogDebug("IAP__ BuyProduct {Id}", id);
        if (controller.WithID(id) is { availableToPurchase: true } product) controller.InitiatePurchase(product);
    }

    public IAPData? GetDataByID(string id) => Array.Find(data, d => d.idAndroid == id);

    public IAPData? GetDataByType(MarketName itemName) => Array.Find(data, d => d.itemName == itemName);

    /// <summary>The store's price once it has started, the catalogue's before; <see cref="UnknownPrice"/> for a product neither lists.</summary>
    public string GetPriceForID(string id) => GetProductByID(id)?.localizedPriceString ?? GetDataByID(id)?.PriceS ?? UnknownPrice;

    public float GetPriceForIDValue(string id) => GetDataByID(id)?.hardcodedPrice ?? 0f;

    public StoreProduct? GetProductByID(string id) => isInitialized() ? store.controller!.WithID(id) : null;

    /// <summary>
    /// Asks the store for the earlier purchases and delivers each product bought once for ever
    /// again; coin packs are never granted twice. Before the store started nothing happens.
    /// </summary>
    public void RestorePurchases(Action<bool> onRestored)
    {
        ArgumentNullException.ThrowIfNull(onRestored);
        logger.LogDebug("IAP__ RestorePurchases");
        if (!isInitialized()) return;
        if (store.extensions!.GetExtension<IRestoreTransactionsExtension>() is not { } restorer)
        {
            onRestored(false);
            return;
        }
        restorer.RestoreTransactions((success, message) =>
        {
            if (!success)
            {
                logger.LogError("IAP__ Restore failed! {Message}", message);
                onRestored(false);
                return;
            }
            logger.LogDebug("IAP__ restoring started");
            foreach (var product in store.controller!.all)
            {
                if (!product.hasReceipt) continue;
                logger.LogDebug("IAP__ Restored: {Id}, hasReceipt: {HasReceipt}", product.id, product.hasReceipt);
                if (product.type == ProductType.NonConsumable) Purchased(product);
            }
            onRestored(true);
        });
    }

    void IStoreListener.OnInitialized(IStoreController controller, IExtensionProvider extensions) => Initialized(true);

    void IStoreListener.OnInitializeFailed(InitializationFailureReason reason, string? message)
    {
        logger.LogWarning("IAP__ The store did not start: {Reason} {Message}", reason, message);
        Initialized(false);
    }

    /// <summary>
    /// A purchase nobody hears yet, or of a product the catalogue does not list, stays pending so it
    /// is not lost: the first listener, or a later catalogue that lists it, gets it.
    /// </summary>
    PurchaseProcessingResult IStoreListener.ProcessPurchase(StoreProduct product)
    {
        logger.LogDebug("IAP__ ProcessPurchase {Id}", product.id);
        if (GetDataByID(product.id) is null)
        {
            logger.LogError("IAP__ Purchase of {Id} is not in the catalogue; it stays pending", product.id);
            return PurchaseProcessingResult.Pending;
        }
        if (listeners.Count == 0)
        {
            logger.LogWarning("IAP__ Purchase of {Id} has nobody to hear it yet; it stays pending", product.id);
            return PurchaseProcessingResult.Pending;
        }
        Purchased(product);
        return PurchaseProcessingResult.Complete;
    }

    void IStoreListener.OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) =>
        Notify(l => l.OnPurchaseFailed(product.id, reason.ToString()));

    void Initialized(bool isSuccess) => Notify(l => l.OnIAPInitialized(isSuccess));

    void Purchased(StoreProduct product)
    {
        var productData = GetDataByID(product.id);
        Notify(l => l.OnProductPurchased(productData));
    }

    /// <summary>Tells every listener, in the order they came, over a copy: one may come or go while it hears, and one that fails stops no other.</summary>
    void Notify(Action<IIAPListener> tell)
    {
        foreach (var listener in listeners.ToArray())
        {
            try { tell(listener); }
            catch (Exception e) { logger.LogError(e, "IAP__ A purchase listener failed"); }
        }
    }
}
