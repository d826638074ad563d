using Engine;
using Engine.Rendering;
using Engine.Settings;

namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>The game-wide settings: coin prices, the parts, hint colours and the links the game opens.</summary>
public sealed class GameConfig : IValidatedSettings
{
    static readonly GamePartType[] PartTypesInLookupOrder = Enum.GetValues<GamePartType>();

    public required int defaultCoinsCount;
    public required int coinsResourceForSkip;
    public required int coinsResourceForHint;
    public required int coinsResourceForDetailedHint;

    /// <summary>0 makes mini-game hints free and hides the hint button's price badge.</summary>
    public required int coinsResourceForMiniGameHint;

    public required int coinsCountForRewarded;
    public required PartInfo[] partsInfo;
    public required Sprite coinsIcons;
    public required Color useHintPanelTextColor;
    public required Color hintDefaultTextColor;
    public required Color hintCompletedTextColor;
    public required string AndroidRatingURI;
    public required string iOSRatingURI;
    public required string AppStore_TAVO_Link;
    public required string GooglePlay_TAVO_StoreLink;
    public required string AppStore_ULVEN_Link;
    public required string GooglePlay_ULVEN_StoreLink;
    public required string FacebookPageLink;
    public required string InstagramPageLink;
    public required string TikTokPageLink;

    public PartInfo? GetPartInfo(GamePartType partType)
    {
        foreach (var info in partsInfo)
            if (info.partType == partType) return info;
        return null;
    }

    public LocName GetLastLocNameNonQuest() => partsInfo[^1].endLocation;

    public LocName[] GetAllNonQuestLocations()
    {
        var locations = new List<LocName>();
        foreach (var info in partsInfo)
        {
            if (info.IsSideQuest) continue;
            for (var location = info.startLocation; location <= info.endLocation; location++)
                locations.Add(location);
        }
        return [.. locations];
    }

    /// <summary>
    /// The first part, in the order of the values read as unsigned numbers (Part_1, Part_2, then
    /// ComingSoon), whose range holds the location; so with overlapping ranges Part_1 wins.
    /// </summary>
    public GamePartType GetPartTypeByLocation(LocName locName)
    {
        // Enum.GetValues is documented to sort by unsigned magnitude, which puts -1 last.
        foreach (var partType in PartTypesInLookupOrder)
        {
            var info = GetPartInfo(partType);
            if (info is not null && info.startLocation <= locName && locName <= info.endLocation) return partType;
        }
        return GamePartType.ComingSoon;
    }

    public string GetMapAddressableKey(GamePartType type) => $"Map_{type}";

    void IValidatedSettings.Validate(SettingsValidator validator)
    {
        validator.NotNegative(defaultCoinsCount, nameof(defaultCoinsCount));
        validator.NotNegative(coinsResourceForSkip, nameof(coinsResourceForSkip));
        validator.NotNegative(coinsResourceForHint, nameof(coinsResourceForHint));
        validator.NotNegative(coinsResourceForDetailedHint, nameof(coinsResourceForDetailedHint));
        validator.NotNegative(coinsResourceForMiniGameHint, nameof(coinsResourceForMiniGameHint));
        validator.NotNegative(coinsCountForRewarded, nameof(coinsCountForRewarded));

        validator.Require(partsInfo.Length > 0, nameof(partsInfo), "must hold at least one part");
        validator.Each(partsInfo, nameof(partsInfo));
        validator.Unique(partsInfo, p => p.partType, nameof(partsInfo), nameof(PartInfo.partType));

        WebLink(validator, AndroidRatingURI, nameof(AndroidRatingURI));
        WebLink(validator, iOSRatingURI, nameof(iOSRatingURI));
        // An empty store link leaves its menu button out.
        foreach (var (link, field) in (ReadOnlySpan<(string, string)>)[(AppStore_TAVO_Link, nameof(AppStore_TAVO_Link)),
            (GooglePlay_TAVO_StoreLink, nameof(GooglePlay_TAVO_StoreLink)), (AppStore_ULVEN_Link, nameof(AppStore_ULVEN_Link)),
            (GooglePlay_ULVEN_StoreLink, nameof(GooglePlay_ULVEN_StoreLink))])
            if (link.Length > 0) WebLink(validator, link, field);
        WebLink(validator, FacebookPageLink, nameof(FacebookPageLink));
        WebLink(validator, InstagramPageLink, nameof(InstagramPageLink));
        WebLink(validator, TikTokPageLink, nameof(TikTokPageLink));
    }

    // Links go to the system browser, which opens only https addresses.
    static void WebLink(SettingsValidator validator, string link, string field) =>
        validator.Require(Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps,
            field, $"'{link}' is not an absolute https address");
}
