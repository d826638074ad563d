using System.Globalization;
using _CoreServicesAndTools._PurchasingAsm;
using Engine.UI;

namespace _UI;

/// <summary>
/// The shop's card of the running sale: its coins, its time left, and the store's price beside
/// twice that price struck out, in the same currency.
/// </summary>
public class MarketItemSpecialOffer : MarketItemLarge
{
    public UIText timerText = null!;
    public UIText oldPriceText = null!;
    public UIText iconCountText = null!;
    public UIText offerTitleName = null!;

    public override void UpdateItem(StoreProduct? storeProduct)
    {
        base.UpdateItem(storeProduct);
        oldPriceText.Text = storeProduct is null ? "" : PriceTexts.Times(storeProduct.localizedPriceString, 2);
        iconCountText.Text = IAPData is { value: not 0 } data ? string.Create(CultureInfo.InvariantCulture, $"x{data.value}") : "";
    }

    public void UpdateTimer(string timeValue) => timerText.Text = timeValue;
}
