using System.Text.Json.Serialization;
using Engine;
using Engine.Assets;
using Engine.Localization;
using Engine.Settings;
using Engine.Text;

namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>Shared resources: the findable effect, the current location's bounds and the font material per locale.</summary>
public sealed class GlobalResourcesStore : IValidatedSettings
{
    public required AssetReference collectFindableFX;

    /// <summary>The current location's top and bottom, set when a location scene starts; not settings.</summary>
    [JsonIgnore] public Transform? TopPointOfLocation;

    [JsonIgnore] public Transform? BottomPointOfLocation;

    public float camDefaultZPos = -30f;
    public float camDefaultSize = 5f;
    public required LocaleToPresetInfo[] LocaleToPresetInfo;

    public void SetLocationsConstraint(Transform bottomPoint, Transform topPoint)
    {
        BottomPointOfLocation = bottomPoint;
        TopPointOfLocation = topPoint;
    }

    /// <summary>
    /// The material for a locale code: the entry of that code, else the first of its language, so
    /// "ja-JP" and "zh-Hans" find "ja" and "zh" (language tags ignore case); null when none is.
    /// </summary>
    public FontMaterial? GetMaterialPreset(string localeCode)
    {
        var index = LanguageTag.BestMatch(LocaleToPresetInfo, static info => info.localeCode, localeCode);
        return index < 0 ? null : LocaleToPresetInfo[index].materialPreset;
    }

    void IValidatedSettings.Validate(SettingsValidator validator)
    {
        validator.Require(camDefaultSize > 0, nameof(camDefaultSize), $"must be positive (is {camDefaultSize})");
        validator.Each(LocaleToPresetInfo, nameof(LocaleToPresetInfo));
        validator.Unique(LocaleToPresetInfo, p => p.localeCode, nameof(LocaleToPresetInfo), nameof(_MainInfrastructure.LocaleToPresetInfo.localeCode));
    }
}
