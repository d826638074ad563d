using Engine.Settings;

namespace _Game;

/// <summary>How the offline consent services behave; read from "config/Consent.json".</summary>
public sealed class ConsentSettings
{
    /// <summary>Whether the advertising network asks for consent with its form (off: "not required").</summary>
    public required bool isAdsConsentRequired;

    /// <summary>Makes the advertising network's consent update answer with an error, for the start-up's error path.</summary>
    public required bool adsConsentUpdateFails;

    /// <exception cref="SettingsException">The file is missing or malformed.</exception>
    public static Task<ConsentSettings> LoadAsync(string contentRoot, CancellationToken cancellationToken = default) =>
        SettingsLoader.LoadAsync<ConsentSettings>(Path.Combine(contentRoot, "config", "Consent.json"), cancellationToken);
}
