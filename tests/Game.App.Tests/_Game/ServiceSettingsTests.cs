using _UI;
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

    [Theory]
    [InlineData("""{ "isAdsConsentRequired": "yes", "adsConsentUpdateFails": false }""", "$.isAdsConsentRequired")]
    [InlineData("""{ "isAdsConsentRequired": true }""", "$")]
    public async Task Broken_consent_settings_stop_start_up_naming_the_field(string json, string path)
    {
        content.Write("config/Consent.json", json);

        var e = await Assert.ThrowsAsync<SettingsException>(() => ConsentSettings.LoadAsync(content.Path));

        Assert.Equal(path, e.JsonPath);
    }
}
