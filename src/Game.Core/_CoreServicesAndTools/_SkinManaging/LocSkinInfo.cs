using System.Text.Json.Serialization;
using _CoreServicesAndTools._MainInfrastructure;

namespace _CoreServicesAndTools._SkinManaging;

/// <summary>One row of the location-to-skin table: the narrator look a location's loading screen uses.</summary>
public sealed class LocSkinInfo
{
    [JsonConverter(typeof(EnumNameOrNumberConverter<CharacterSkin>))]
    public required CharacterSkin _skin;

    [JsonConverter(typeof(EnumNameOrNumberConverter<LocName>))]
    public required LocName _locName;
}
