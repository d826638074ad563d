using Engine.Settings;

namespace _Game;

/// <summary>How the offline consent services behave; read from "config/Consent.json".</summary>
public sealed class ConsentSettings : IValidatedSettings
{
    const int MaxServiceAnswerMilliseconds = 5_000;

    /// <summary>Whether the advertising network asks for consent with its form (off: "not required").</summary>
    public required bool isAdsConsentRequired;

    /// <summary>Makes the advertising network's consent update answer with an error, for the start-up's error path.</summary>
    public required bool adsConsentUpdateFails;

    /// <summary>How long the services take to answer from their worker thread, as a network would.</summary>
    public required int serviceAnswerMilliseconds;

    /// <exception cref="SettingsException">The file is missing or malformed, or a value is out of range.</exception>
    public static Task<ConsentSettings> LoadAsync(string contentRoot, CancellationToken cancellationToken = default) =>
        SettingsLoader.LoadAsync<ConsentSettings>(Path.Combine(contentRoot, "config", "Consent.json"), cancellationToken);

    void IValidatedSettings.Validate(SettingsValidator validator) =>
        validator.InRange(serviceAnswerMilliseconds, 0, MaxServiceAnswerMilliseconds, nameof(serviceAnswerMilliseconds));
}
