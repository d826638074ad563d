using _CoreServicesAndTools._MainInfrastructure;

namespace _CoreServicesAndTools._PurchasingAsm;

/// <summary>
/// The game's gateway to the store: its products, its listeners, purchases. No store is connected
/// in this build, so it never initialises: every panel keeps its purchase buttons off and nothing
/// is ever bought.
/// </summary>
public class Purchaser
{
    /// <summary>The price of a product the game does not list.</summary>
    public const string UnknownPrice = "...";

    IAPData[] data = [];
    readonly List<IIAPListener> listeners = [];

    public void Construct(IAPData[] iapData) => data = iapData;

    public virtual bool isInitialized() => false;

    /// <summary>A listener that comes after the store initialised hears it at once.</summary>
    public void RegisterListener(IIAPListener listener)
    {
        if (listeners.Contains(listener)) return;
        listeners.Add(listener);
        if (isInitialized()) listener.OnIAPInitialized(true);
    }

    public void RemoveListener(IIAPListener listener) => listeners.Remove(listener);

    /// <summary>Starts buying the product when the store is there; without one, nothing happens.</summary>
    public virtual void BuyProduct(string id)
    {
    }

    public IAPData? GetDataByID(string id) => Array.Find(data, d => d.idAndroid == id);

    public IAPData? GetDataByType(MarketName itemName) => Array.Find(data, d => d.itemName == itemName);

    public string GetPriceForID(string id) => GetDataByID(id)?.PriceS ?? UnknownPrice;

    /// <summary>Tells every listener, in the order they came; one may remove itself while it hears.</summary>
    protected void Notify(Action<IIAPListener> tell)
    {
        foreach (var listener in listeners.ToArray()) tell(listener);
    }
}
