using _Analytics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._PurchasingAsm;
using Engine.UI;

namespace _UI;

/// <summary>
/// The offer to remove the advertisements, at the store's price. It hears the store while it is
/// up and closes when the removal is bought; the purchase handler grants the removal itself.
/// </summary>
public class RemoveAdsDialog : DialogOnWire, IIAPListener
{
    public IAPData? removeAdsData;
    public UIText priceText = null!;
    public Button buyButton = null!;
    Purchaser purchaser = null!;

    public void Construct(Purchaser purchaser) => this.purchaser = purchaser;

    public override void Show(Action onClosed)
    {
        base.Show(onClosed);
        removeAdsData ??= purchaser.GetDataByType(MarketName.REMOVE_ADS);
        UpdatePrice();
        purchaser.RegisterListener(this);
    }

    public override void Hide(Action? onClosed)
    {
        purchaser.RemoveListener(this);
        base.Hide(onClosed);
    }

    public void OnBuyButtonClicked()
    {
        if (removeAdsData is null) return;
        purchaser.BuyProduct(removeAdsData.idAndroid);
        AnalyticsLogger.LogActionInDialog("RemoveAdsDialog", "BuyClicked");
    }

    public void OnIAPInitialized(bool isSuccess) => UpdatePrice();

    public void OnProductPurchased(IAPData? productData)
    {
        if (removeAdsData is not null && productData?.idAndroid == removeAdsData.idAndroid) Hide();
    }

    /// <summary>A failed or cancelled purchase leaves the offer up, to try again.</summary>
    public void OnPurchaseFailed(string productId, string failureReason) { }

    protected override void OnDisable() => purchaser.RemoveListener(this);

    // Only a product the store can sell is offered for sale.
    void UpdatePrice()
    {
        priceText.Text = PriceTexts.Of(purchaser, removeAdsData);
        buyButton.Interactable = removeAdsData is not null && purchaser.isInitialized();
    }
}
