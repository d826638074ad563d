using Engine.Settings;
using Engine.Text;

namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>The font material that texts use in one locale.</summary>
public sealed class LocaleToPresetInfo : IValidatedSettings
{
    /// <summary>A locale code or just its language, such as "zh", which "zh-Hans" and "zh-CN" find too.</summary>
    public required string localeCode;

    public required FontMaterial materialPreset;

    void IValidatedSettings.Validate(SettingsValidator validator) =>
        validator.Require(localeCode.Trim().Length > 0, nameof(localeCode), "must not be empty");
}
