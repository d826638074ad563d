using System.Text.Json;
using _CoreServicesAndTools._MainInfrastructure;
using Microsoft.Extensions.Logging;

namespace _CoreServicesAndTools._SkinManaging;

/// <summary>
/// The narrator look of the location being entered, which the loading screen's background follows.
/// The location starter sets it from the location-to-skin table before a load and back to the
/// default after it.
/// </summary>
public sealed class SkinService
{
    /// <summary>The text resource holding the table, "text/loc_skins_map.json" under the content folder.</summary>
    public const string SkinMappingFileName = "loc_skins_map";

    const CharacterSkin _defaultSkin = CharacterSkin.Lumen;

    static readonly JsonSerializerOptions TableOptions = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        AllowDuplicateProperties = false,
    };

    readonly LocSkinInfo[] _infos;
    CharacterSkin _skin = _defaultSkin;

    public SkinService(string contentRoot, ILogger<SkinService> logger) => _infos = LoadSkinInfo(contentRoot, logger);

    public CharacterSkin CurrentSkin => _skin;

    public CharacterSkin DefaultSkin => _defaultSkin;

    /// <summary>
    /// The table's rows. A missing or malformed table is logged as one error and read as no rows,
    /// so every location gets the default look and start-up goes on.
    /// </summary>
    public static LocSkinInfo[] LoadSkinInfo(string contentRoot, ILogger logger)
    {
        var file = Path.Combine(contentRoot, "text", SkinMappingFileName + ".json");
        try
        {
            var infos = JsonSerializer.Deserialize<LocSkinInfo[]>(File.ReadAllText(file), TableOptions)
                ?? throw new JsonException("the file holds null instead of an array");
            var nullRow = Array.IndexOf(infos, null);
            return nullRow < 0 ? infos : throw new JsonException($"row {nullRow} is null instead of an object");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            logger.LogError("Location-to-skin table {File} cannot be used ({Problem}); every location gets the {Skin} look",
                file, e.Message, _defaultSkin);
            return [];
        }
    }

    public void ChangeSkin(CharacterSkin skin) => _skin = skin;

    /// <summary>The skin of the location's first row; the default for a location without one.</summary>
    public CharacterSkin GetSkinByLocName(LocName locName)
    {
        foreach (var info in _infos)
            if (info._locName == locName) return info._skin;
        return _defaultSkin;
    }
}
