using System.Globalization;
using _CoreServicesAndTools._MainInfrastructure;

namespace _CoreServicesAndTools._PurchasingAsm;

/// <summary>One product of the store: what it is, its store identifier, the coins it grants and the price shown.</summary>
public sealed class IAPData
{
    public MarketName itemName;
    public string idAndroid = "";
    public int value;
    public float hardcodedPrice;

    public string PriceS => string.Format(CultureInfo.InvariantCulture, "${0}", hardcodedPrice);
}
