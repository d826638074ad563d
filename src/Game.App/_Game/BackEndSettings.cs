using Engine.Settings;

namespace _Game;

/// <summary>How the offline analytics and remote-configuration back end behaves; read from "config/BackEnd.json".</summary>
public sealed class BackEndSettings : IValidatedSettings
{
    /// <summary>What the dependency check answers; anything but available keeps analytics and remote configuration off.</summary>
    public required DependencyStatus dependencyStatus;

    /// <summary>How long a fetch of the remote values takes, as a slow network would.</summary>
    public required int fetchDelayMilliseconds;

    void IValidatedSettings.Validate(SettingsValidator validator) =>
        validator.InRange(fetchDelayMilliseconds, 0, 60_000, nameof(fetchDelayMilliseconds));

    /// <exception cref="SettingsException">The file is missing or malformed.</exception>
    public static Task<BackEndSettings> LoadAsync(string contentRoot, CancellationToken cancellationToken = default) =>
        SettingsLoader.LoadAsync<BackEndSettings>(Path.Combine(contentRoot, "config", "BackEnd.json"), cancellationToken);
}
