/*
 * Loads the connectivity, consent and store settings, first as shipped with the repository and
 * then from broken JSON written into a temp folder. Each broken case expects a SettingsException
 * whose JsonPath points at the offending value. xUnit creates a new instance of the class for each
 * case, so every case gets its own folder, which Dispose removes.
 */
using _Game;
using Engine.Settings;

namespace Game.App.Tests._Game;

public sealed class ServiceSettingsTests : IDisposable
{
    readonly TempFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public async Task The_shipped_connectivity_and_consent_settings_load()
    {
        var connectivity = await ConnectivitySettings.LoadAsync(RepositoryContent.Folder);
        var consent = await ConsentSettings.LoadAsync(RepositoryContent.Folder);

        Assert.Equal(3, connectivity.connectivityCheckSites.Length);
        Assert.All(connectivity.connectivityCheckSites, s => Assert.StartsWith("https://", s));
        Assert.False(consent.isAdsConsentRequired);
        Assert.False(consent.adsConsentUpdateFails);
    }

    /// <summary>
    /// A wrong value is reported at its own path, with the index for a list entry: in the second
    /// row the first site is valid, so the path must end in [1]. A field that is absent has no path
    /// of its own and is reported at the object that should hold it, here "$".
    /// </summary>
    [Theory]
    [InlineData("""{ "connectivityCheckSites": [], "requestTimeoutMilliseconds": 3000 }""", "$.connectivityCheckSites")]
    [InlineData("""{ "connectivityCheckSites": ["https://a.example/", "ftp://b.example/"], "requestTimeoutMilliseconds": 3000 }""", "$.connectivityCheckSites[1]")]
    [InlineData("""{ "connectivityCheckSites": ["example.com"], "requestTimeoutMilliseconds": 3000 }""", "$.connectivityCheckSites[0]")]
    [InlineData("""{ "connectivityCheckSites": ["https://a.example/"], "requestTimeoutMilliseconds": 0 }""", "$.requestTimeoutMilliseconds")]
    [InlineData("""{ "connectivityCheckSites": ["https://a.example/"] }""", "$")]
    public async Task Broken_connectivity_settings_stop_start_up_naming_the_field(string json, string path)
    {
        content.Write("config/Connectivity.json", json);

        var e = await Assert.ThrowsAsync<SettingsException>(() => ConnectivitySettings.LoadAsync(content.Path));

        Assert.Equal(path, e.JsonPath);
    }

    /// <summary>
    /// The same two kinds of failure as for connectivity: a value of the wrong type is named
    /// itself, while a missing one is reported at the root.
    /// </summary>
    [Theory]
    [InlineData("""{ "isAdsConsentRequired": "yes", "adsConsentUpdateFails": false }""", "$.isAdsConsentRequired")]
    [InlineData("""{ "isAdsConsentRequired": true }""", "$")]
    public async Task Broken_consent_settings_stop_start_up_naming_the_field(string json, string path)
    {
        content.Write("config/Consent.json", json);

        var e = await Assert.ThrowsAsync<SettingsException>(() => ConsentSettings.LoadAsync(content.Path));

        Assert.Equal(path, e.JsonPath);
    }

    [Fact]
    public async Task The_shipped_catalogue_lists_every_product_once_with_its_price_in_the_catalogue_currency()
    {
        var store = await StoreSettings.LoadAsync(RepositoryContent.Folder);

        var listed = store.products.Select(p => p.itemName).ToHashSet();
        // Walks the enum rather than the file, so a product name added to MarketName without a
        // catalogue entry fails here. CoinLastTypeIndex is exempt from needing one.
        Assert.All(Enum.GetValues<_CoreServicesAndTools._MainInfrastructure.MarketName>()
            .Where(n => n != _CoreServicesAndTools._MainInfrastructure.MarketName.CoinLastTypeIndex), n => Assert.Contains(n, listed));
        Assert.All(store.products, p => Assert.StartsWith(store.currency, p.PriceS, StringComparison.Ordinal));
        Assert.All(store.products.Where(p => p.iapType == _CoreServicesAndTools._PurchasingAsm.IAP_Type.Coins), p => Assert.True(p.value > 0));
    }

    /// <summary>
    /// A valid entry put in place of the word PRODUCT in the rows below. As it loads without
    /// complaint, the error in a row that uses it must come from the field that row breaks.
    /// </summary>
    const string Product = """{ "itemName": "Coin_1", "productType": "Consumable", "idAndroid": "a", "hardcodedPrice": 0.99, "value": 100, "iapType": "Coins" }""";

    /// <summary>
    /// The two rows with a second product expect index 1: a repeated itemName is blamed on the
    /// later entry, not on the first one that used the name.
    /// </summary>
    [Theory]
    [InlineData(""" "currency": " ", "products": [PRODUCT] """, "$.currency")]
    [InlineData(""" "currency": "$", "products": [] """, "$.products")]
    [InlineData(""" "currency": "$", "products": [PRODUCT, { "itemName": "Coin_2", "idAndroid": " a " }] """, "$.products[1].idAndroid")]
    [InlineData(""" "currency": "$", "products": [PRODUCT, { "itemName": "Coin_1", "idAndroid": "b" }] """, "$.products[1].itemName")]
    [InlineData(""" "currency": "$", "products": [{ "itemName": "Coin_1", "idAndroid": "a", "value": -1 }] """, "$.products[0].value")]
    [InlineData(""" "currency": "$", "products": [{ "itemName": "Coin_1", "idAndroid": "a", "currency": "€" }] """, "$.products[0].currency")]
    public async Task A_broken_catalogue_stops_start_up_naming_the_field(string fields, string path)
    {
        // Each row gives only the inside of the object, so the fixed fields and both braces are
        // added here. They are valid, which leaves the row's own fields as the only cause of
        // failure.
        content.Write("config/Store.json",
            """{ "initializeDelayMilliseconds": 0, "initializeFails": false, "purchaseFails": false, "restoreFails": false, """ + fields.Replace("PRODUCT", Product) + "}");

        var e = await Assert.ThrowsAsync<SettingsException>(() => StoreSettings.LoadAsync(content.Path));

        Assert.Equal(path, e.JsonPath);
    }
}
