using _CoreServicesAndTools._PurchasingAsm;
using Engine.Settings;

namespace _Game;

/// <summary>The product catalogue and how the offline store behaves; read from "config/Store.json".</summary>
public sealed class StoreSettings : IValidatedSettings
{
    /// <summary>Put before every price, once for the whole catalogue.</summary>
    public required string currency;

    /// <summary>How long the store takes to start.</summary>
    public required int initializeDelayMilliseconds;

    /// <summary>The store never starts: every purchase button stays off.</summary>
    public required bool initializeFails;

    /// <summary>A confirmed purchase is declined by the payment.</summary>
    public required bool purchaseFails;

    /// <summary>A restore answers with an error.</summary>
    public required bool restoreFails;

    /// <summary>How long a restore takes to answer.</summary>
    public int restoreDelayMilliseconds;

    public required IAPData[] products;

    void IValidatedSettings.Validate(SettingsValidator validator)
    {
        validator.Require(currency.Trim().Length > 0, nameof(currency), "must not be empty");
        validator.InRange(initializeDelayMilliseconds, 0, 60000, nameof(initializeDelayMilliseconds));
        validator.InRange(restoreDelayMilliseconds, 0, 60000, nameof(restoreDelayMilliseconds));
        validator.Require(products.Length > 0, nameof(products), "must list at least one product");
        validator.Unique(products, p => p.itemName, nameof(products), nameof(IAPData.itemName));
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < products.Length; i++)
        {
            var field = $"{nameof(products)}[{i}]";
            var id = products[i].idAndroid.Trim();
            validator.Require(id.Length == 0 || ids.Add(id), field + "." + nameof(IAPData.idAndroid), $"repeats the id {id} of an earlier product");
            validator.NotNegative(products[i].value, field + "." + nameof(IAPData.value));
            validator.Require(products[i].hardcodedPrice >= 0, field + "." + nameof(IAPData.hardcodedPrice), "must not be negative");
            validator.Require(products[i].currency.Length == 0, field + "." + nameof(IAPData.currency), "is set once, for the whole catalogue");
        }
    }

    /// <exception cref="SettingsException">The file is missing or malformed, or a value is out of range.</exception>
    public static async Task<StoreSettings> LoadAsync(string contentRoot, CancellationToken cancellationToken = default)
    {
        var settings = await SettingsLoader.LoadAsync<StoreSettings>(Path.Combine(contentRoot, "config", "Store.json"), cancellationToken).ConfigureAwait(false);
        foreach (var product in settings.products) product.currency = settings.currency;
        return settings;
    }
}
