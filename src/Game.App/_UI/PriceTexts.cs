using System.Globalization;
using System.Text.RegularExpressions;
using _CoreServicesAndTools._PurchasingAsm;

namespace _UI;

/// <summary>
/// The prices the offer dialogs show, always as the store words them, so an old or a struck-out
/// price reads in the same currency as the price the player pays.
/// </summary>
static partial class PriceTexts
{
    /// <summary>The store's price of the product; the store's unknown price when there is no product.</summary>
    public static string Of(Purchaser purchaser, IAPData? product) =>
        product is null ? Purchaser.UnknownPrice : purchaser.GetPriceForID(product.idAndroid);

    /// <summary>
    /// The price text with its amount times <paramref name="factor"/>, keeping the currency sign,
    /// its place and the decimals ("$4.99" twice is "$9.98"); a text with no amount stays unknown.
    /// </summary>
    public static string Times(string price, int factor)
    {
        var amount = Amount().Match(price);
        if (!amount.Success) return Purchaser.UnknownPrice;
        var digits = amount.Value;
        var grouped = digits.Contains(',');
        var point = digits.IndexOf('.');
        var decimals = point < 0 ? 0 : digits.Length - point - 1;
        if (!decimal.TryParse(digits.Replace(",", ""), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value))
            return Purchaser.UnknownPrice;
        var scaled = (value * factor).ToString((grouped ? "N" : "F") + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return string.Concat(price.AsSpan(0, amount.Index), scaled, price.AsSpan(amount.Index + amount.Length));
    }

    [GeneratedRegex(@"\d[\d,]*(\.\d+)?", RegexOptions.CultureInvariant)]
    private static partial Regex Amount();
}
