using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._PurchasingAsm;
using Engine;
using Engine.Localization;
using Engine.UI;

namespace _UI;

/// <summary>
/// One product of the coin shop: its buy button and the store's price. A tap raises
/// <see cref="OnClicked"/> with the product; the shop starts the purchase.
/// </summary>
public class MarketItem : Behaviour
{
    /// <summary>The catalogue's product this item sells, found by it when the item is made.</summary>
    public MarketName product;
    public IAPData? IAPData;
    public Button buyButton = null!;
    public UIText priceText = null!;
    protected Purchaser purchaser = null!;
    protected LocalizationService localization = null!;
    Action<Locale>? localeChanged;

    public event Action<IAPData>? OnClicked;

    public void Construct(Purchaser purchaser, LocalizationService localization)
    {
        this.purchaser = purchaser;
        this.localization = localization;
        IAPData ??= purchaser.GetDataByType(product);
    }

    /// <summary>Bound to the buy button.</summary>
    public void clicked()
    {
        if (IAPData is not null) OnClicked?.Invoke(IAPData);
    }

    public void EnableInteraction(bool isInteractable) => buyButton.Interactable = isInteractable;

    /// <summary>The store's price of its product; the unknown price while the store has none.</summary>
    public virtual void UpdateItem(StoreProduct? storeProduct) =>
        priceText.Text = storeProduct is null ? Purchaser.UnknownPrice : storeProduct.localizedPriceString;

    protected override void Start()
    {
        updateLocalizedTexts();
        localeChanged ??= _ => updateLocalizedTexts();
        localization.SelectedLocaleChanged += localeChanged;
    }

    protected override void OnDestroy()
    {
        if (localeChanged is not null) localization.SelectedLocaleChanged -= localeChanged;
    }

    protected virtual void updateLocalizedTexts() { }
}
