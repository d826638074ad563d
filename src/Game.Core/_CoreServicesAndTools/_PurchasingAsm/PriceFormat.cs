using System.Globalization;

namespace _CoreServicesAndTools._PurchasingAsm;

/// <summary>A price as the player reads it: the catalogue's currency, then the amount with two decimals, the same in every language.</summary>
public static class PriceFormat
{
    public static string Format(string currency, float price) =>
        string.Create(CultureInfo.InvariantCulture, $"{currency}{price:0.00}");
}
