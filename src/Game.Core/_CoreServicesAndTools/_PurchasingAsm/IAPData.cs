using _CoreServicesAndTools._MainInfrastructure;
using Engine.Localization;

namespace _CoreServicesAndTools._PurchasingAsm;

/// <summary>One product of the catalogue: what it is, its store identifier, how the store sells it, what it grants and its price.</summary>
public sealed class IAPData
{
    public MarketName itemName;
    public ProductType productType;

    /// <summary>The store's product id on every platform.</summary>
    public string idAndroid = "";

    /// <summary>Kept from the catalogue; the store knows every product by <see cref="idAndroid"/>.</summary>
    public string idIos = "";

    public LocalizedString? title;
    public LocalizedString? description;

    /// <summary>Kept from the catalogue; the price shown is <see cref="PriceS"/>.</summary>
    public string hardcodedPriceS = "";

    public float hardcodedPrice;

    /// <summary>The coins a <see cref="IAP_Type.Coins"/> product grants.</summary>
    public int value;

    public IAP_Type iapType = IAP_Type.None;

    /// <summary>The catalogue's currency, put before the amount.</summary>
    public string currency = "";

    public string ID => idAndroid;

    public float PriceF => hardcodedPrice;

    public string PriceS => PriceFormat.Format(currency, hardcodedPrice);
}
