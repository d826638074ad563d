using Engine.Settings;

namespace _Game;

/// <summary>The connectivity test's sites and its patience; read from "config/Connectivity.json".</summary>
public sealed class ConnectivitySettings : IValidatedSettings
{
    const int MaxRequestTimeoutMilliseconds = 30_000;

    /// <summary>Asked all at once; the first that answers successfully means the network is up.</summary>
    public required string[] connectivityCheckSites;

    /// <summary>How long one site may take before it counts as failed.</summary>
    public required int requestTimeoutMilliseconds;

    /// <exception cref="SettingsException">The file is missing or malformed, or a value is out of range.</exception>
    public static Task<ConnectivitySettings> LoadAsync(string contentRoot, CancellationToken cancellationToken = default) =>
        SettingsLoader.LoadAsync<ConnectivitySettings>(Path.Combine(contentRoot, "config", "Connectivity.json"), cancellationToken);

    void IValidatedSettings.Validate(SettingsValidator validator)
    {
        validator.Require(connectivityCheckSites.Length > 0, nameof(connectivityCheckSites), "must list at least one site");
        for (var i = 0; i < connectivityCheckSites.Length; i++)
        {
            var site = connectivityCheckSites[i];
            validator.Require(Uri.TryCreate(site, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp),
                $"{nameof(connectivityCheckSites)}[{i}]", $"must be an absolute http:// or https:// address (is '{site}')");
        }
        validator.InRange(requestTimeoutMilliseconds, 1, MaxRequestTimeoutMilliseconds, nameof(requestTimeoutMilliseconds));
    }
}
