using _CoreServicesAndTools._MainInfrastructure;

namespace _UI;

/// <summary>The one-time coin offer, shown with its product and the product whose price it undercuts.</summary>
public class OneTimeOfferDialog : DialogOnWire
{
    protected MarketName offerType;
    protected MarketName oldPriceType;

    public void SetPurchaseData(MarketName offerType, MarketName oldPriceType)
    {
        this.offerType = offerType;
        this.oldPriceType = oldPriceType;
    }
}
