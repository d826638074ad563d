using System.Text.Json.Serialization;
using Engine;
using Engine.Assets;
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

    /// <summary>The entry's material for exactly this code (ordinal comparison), or null.</summary>
    public FontMaterial? GetMaterialPreset(string localeCode)
    {
        foreach (var info in LocaleToPresetInfo)
            if (string.Equals(info.localeCode, localeCode, StringComparison.Ordinal)) return info.materialPreset;
        return null;
    }

    void IValidatedSettings.Validate(SettingsValidator validator)
    {
        validator.Require(camDefaultSize > 0, nameof(camDefaultSize), $"must be positive (is {camDefaultSize})");
        validator.Each(LocaleToPresetInfo, nameof(LocaleToPresetInfo));
        validator.Unique(LocaleToPresetInfo, p => p.localeCode, nameof(LocaleToPresetInfo), nameof(_MainInfrastructure.LocaleToPresetInfo.localeCode));
    }
}
