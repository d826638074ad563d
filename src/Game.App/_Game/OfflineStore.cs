using _CoreServicesAndTools._PurchasingAsm;
using Engine.Routines;
using Engine.Storage;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// The store without one: it sells the catalogue of "config/Store.json". It starts after the
/// settings' delay, or fails to; each purchase asks the player in the <see cref="StoreDialog"/>,
/// and a confirmed one is kept as pending in the key-value store until the game is done with it,
/// then as the product's receipt ("iap_receipt_" with the product id). A purchase the game leaves
/// pending is offered again when the store starts or gets a new listener. Every answer comes a
/// frame later, on the main thread.
/// </summary>
public sealed class OfflineStore : IStoreService, IStoreController, IExtensionProvider, IRestoreTransactionsExtension
{
    public const string ReceiptKeyPrefix = "iap_receipt_";
    public const string PendingKeyPrefix = "iap_pending_";

    readonly StoreSettings settings;
    readonly IKeyValueStore keys;
    readonly StoreDialog dialog;
    readonly ILogger logger;
    readonly List<StoreProduct> products = [];
    IStoreListener? listener;
    bool starting;
    StoreProduct? buying;

    public OfflineStore(StoreSettings settings, IKeyValueStore keys, StoreDialog dialog, ILogger<OfflineStore> logger)
    {
        this.settings = settings;
        this.keys = keys;
        this.dialog = dialog;
        this.logger = logger;
    }

    public IStoreController? controller { get; private set; }

    public IExtensionProvider? extensions { get; private set; }

    public IReadOnlyList<StoreProduct> all => products;

    public Task InitializeServicesAsync(string environmentName) => Task.CompletedTask;

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> definitions)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ArgumentNullException.ThrowIfNull(definitions);
        // A second start while the first is on its way only changes who hears the outcome.
        this.listener = listener;
        if (starting || controller is not null) return;
        starting = true;
        _ = Start(definitions);
    }

    public StoreProduct? WithID(string id) => products.Find(p => p.id == id);

    public void InitiatePurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (buying is not null) Fail(product, PurchaseFailureReason.ExistingPurchasePending);
        else if (!product.availableToPurchase || WithID(product.id) != product) Fail(product, PurchaseFailureReason.ProductUnavailable);
        else
        {
            buying = product;
            var data = Array.Find(settings.products, p => p.idAndroid == product.id)!;
            dialog.Show(data.title?.GetLocalizedString() ?? product.id, data.description?.GetLocalizedString() ?? "", product.localizedPriceString,
                bought => OnAnswered(product, bought));
        }
    }

    public void ChangeListener(IStoreListener listener)
    {
        this.listener = listener ?? throw new ArgumentNullException(nameof(listener));
        OfferPending();
    }

    public T? GetExtension<T>() where T : class => this as T;

    public void RestoreTransactions(Action<bool, string?> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        _ = AnswerAfter(settings.restoreDelayMilliseconds / 1000f, () =>
        {
            if (settings.restoreFails)
            {
                onResult(false, "The offline store's restore is switched off by its settings");
                return;
            }
            foreach (var product in products) product.receipt = keys.GetString(ReceiptKeyPrefix + product.id);
            onResult(true, null);
        });
    }

    async Task Start(IReadOnlyList<ProductDefinition> definitions)
    {
        try
        {
            await Wait.SecondsUnscaled(settings.initializeDelayMilliseconds / 1000f);
            starting = false;
            if (settings.initializeFails)
            {
                listener!.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable, "The offline store is switched off by its settings");
                return;
            }
            // Every product of the catalogue is known, so a purchase left pending by another version
            // of the game still reaches it; only what the game asked for is on sale.
            foreach (var data in settings.products)
            {
                if (string.IsNullOrWhiteSpace(data.idAndroid)) continue;
                var wanted = definitions.Any(d => d.id == data.idAndroid);
                products.Add(new StoreProduct(data.idAndroid, data.productType, wanted, data.PriceS, data.hardcodedPrice)
                {
                    receipt = keys.GetString(ReceiptKeyPrefix + data.idAndroid),
                });
            }
            if (!products.Exists(p => p.availableToPurchase))
            {
                products.Clear();
                listener!.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable, "None of the game's products is in the catalogue");
                return;
            }
            controller = this;
            extensions = this;
            listener!.OnInitialized(this, this);
            OfferPending();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            logger.LogError(e, "IAP__ The offline store failed to start");
        }
    }

    void OnAnswered(StoreProduct product, bool bought)
    {
        buying = null;
        if (!bought) Fail(product, PurchaseFailureReason.UserCancelled);
        else if (settings.purchaseFails) Fail(product, PurchaseFailureReason.PaymentDeclined);
        else
        {
            // Kept before the game hears it, so a purchase the game never finished is not lost.
            keys.SetString(PendingKeyPrefix + product.id, Guid.NewGuid().ToString("N"));
            Answer(() => Process(product));
        }
    }

    void OfferPending()
    {
        if (controller is null) return;
        foreach (var product in products)
            if (keys.HasKey(PendingKeyPrefix + product.id)) Process(product);
    }

    void Process(StoreProduct product)
    {
        var transaction = keys.GetString(PendingKeyPrefix + product.id);
        if (transaction.Length == 0 || listener!.ProcessPurchase(product) != PurchaseProcessingResult.Complete) return;
        keys.SetString(ReceiptKeyPrefix + product.id, transaction);
        keys.DeleteKey(PendingKeyPrefix + product.id);
        product.receipt = transaction;
    }

    void Fail(StoreProduct product, PurchaseFailureReason reason)
    {
        logger.LogInformation("IAP__ Purchase of {Id} failed: {Reason}", product.id, reason);
        Answer(() => listener!.OnPurchaseFailed(product, reason));
    }

    void Answer(Action answer) => _ = AnswerAfter(0, answer);

    async Task AnswerAfter(float seconds, Action answer)
    {
        await Wait.NextFrame();
        if (seconds > 0) await Wait.SecondsUnscaled(seconds);
        try { answer(); }
        catch (Exception e) { logger.LogError(e, "IAP__ A store answer failed"); }
    }
}
