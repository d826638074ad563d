using _CoreServicesAndTools._PurchasingAsm;

namespace Game.Core.Tests.Support;

/// <summary>A store that starts, sells and restores only when the test says, and writes down what it was asked.</summary>
public sealed class ManualStore : IStoreService, IStoreController, IExtensionProvider, IRestoreTransactionsExtension
{
    readonly List<StoreProduct> products = [];
    readonly List<StoreProduct> pending = [];
    IStoreListener? listener;

    /// <summary>The products the game asked the store to sell.</summary>
    public List<ProductDefinition> Offered { get; } = [];

    /// <summary>The ids of the purchases started, in order.</summary>
    public List<string> Started { get; } = [];

    public bool ServicesThrow { get; set; }

    public bool RestoreSucceeds { get; set; } = true;

    public IStoreController? controller { get; private set; }

    public IExtensionProvider? extensions { get; private set; }

    public IReadOnlyList<StoreProduct> all => products;

    /// <summary>A store already started with these products, as an earlier purchaser of the run left it.</summary>
    public static ManualStore StartedWith(params ProductDefinition[] definitions)
    {
        var store = new ManualStore();
        store.Offered.AddRange(definitions);
        store.Start();
        return store;
    }

    public Task InitializeServicesAsync(string environmentName) =>
        ServicesThrow ? throw new InvalidOperationException("No game services here") : Task.CompletedTask;

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        this.listener = listener;
        Offered.AddRange(products);
    }

    /// <summary>Dollar prices by product id; a product not listed costs $1.99.</summary>
    public Dictionary<string, float> Prices { get; } = [];

    /// <summary>The store starts with its prices.</summary>
    public void Start()
    {
        foreach (var d in Offered)
        {
            var price = Prices.GetValueOrDefault(d.id, 1.99f);
            products.Add(new StoreProduct(d.id, d.type, true, PriceFormat.Format("$", price), price));
        }
        controller = this;
        extensions = this;
        listener?.OnInitialized(this, this);
    }

    public void Fail() => listener!.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable, "No store here");

    /// <summary>The player paid: the product (one the store knows, or any other id) goes to the game, and gets its receipt once the game is done with it.</summary>
    public PurchaseProcessingResult Pay(string id)
    {
        var product = WithID(id) ?? new StoreProduct(id, ProductType.Consumable, true, "", 0f);
        var result = listener!.ProcessPurchase(product);
        if (result == PurchaseProcessingResult.Complete) product.receipt = "receipt-" + id;
        else pending.Add(product);
        return result;
    }

    public void Refuse(string id, PurchaseFailureReason reason) => listener!.OnPurchaseFailed(WithID(id)!, reason);

    public StoreProduct? WithID(string id) => products.Find(p => p.id == id);

    public void InitiatePurchase(StoreProduct product) => Started.Add(product.id);

    public void ChangeListener(IStoreListener listener)
    {
        this.listener = listener;
        foreach (var product in pending.ToArray())
        {
            if (listener.ProcessPurchase(product) != PurchaseProcessingResult.Complete) continue;
            pending.Remove(product);
            product.receipt = "receipt-" + product.id;
        }
    }

    public T? GetExtension<T>() where T : class => this as T;

    public void RestoreTransactions(Action<bool, string?> onResult) => onResult(RestoreSucceeds, RestoreSucceeds ? null : "Nobody signed in");
}
