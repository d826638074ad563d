/*
 * Builds part and game configurations as plain objects, without reading a config file. TwoParts
 * calls Part once for each part and hands the results to Game, which keeps them in the order given
 * as partsInfo. Every call creates new objects, so a test may change the one it holds without
 * touching another test's.
 */
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Localization;
using Engine.Rendering;

namespace Game.Core.Tests._MainInfrastructure;

/// <summary>Configurations built in code, with only the fields a test cares about varied.</summary>
public static class Configs
{
    /// <summary>
    /// The text keys come from the enum name: GamePartType.Part_1 gives "Part_1_packTitle" in the
    /// "Parts" table, so renaming an enum member changes the keys looked up. The start location
    /// also serves as chapterAvailableLocation.
    /// </summary>
    public static PartInfo Part(GamePartType type, LocName start, LocName end, bool sideQuest = false) => new()
    {
        partType = type,
        packTitle = new LocalizedString("Parts", $"{type}_packTitle"),
        packInfo = new LocalizedString("Parts", $"{type}_packInfo"),
        partOverText = new LocalizedString("Parts", $"{type}_partOverText"),
        partReadyText = new LocalizedString("Parts", $"{type}_partReadyText"),
        packIcon = new Sprite("menu/pack"),
        lockedIcon = new Sprite("menu/locked"),
        questIcon = new Sprite("menu/quest"),
        chapterAvailableLocation = start,
        startLocation = start,
        endLocation = end,
        IsSideQuest = sideQuest,
        startQuestDay = 0,
        endQuestDay = 0,
    };

    /// <summary>
    /// The skip and the three hint prices all differ (60, 20, 30, 25), so a changed balance shows
    /// which one was charged. From the 100 starting coins one skip leaves 40, enough for any hint
    /// but not for a second skip. Called with no parts, partsInfo is an empty array, not null.
    /// </summary>
    public static GameConfig Game(params PartInfo[] parts) => new()
    {
        defaultCoinsCount = 100,
        coinsResourceForSkip = 60,
        coinsResourceForHint = 20,
        coinsResourceForDetailedHint = 30,
        coinsResourceForMiniGameHint = 25,
        coinsCountForRewarded = 25,
        partsInfo = parts,
        coinsIcons = new Sprite("ui/coin"),
        useHintPanelTextColor = Color.White,
        hintDefaultTextColor = Color.Black,
        hintCompletedTextColor = Color.Green,
        AndroidRatingURI = "https://example.invalid/1",
        iOSRatingURI = "https://example.invalid/2",
        AppStore_TAVO_Link = "https://example.invalid/3",
        GooglePlay_TAVO_StoreLink = "https://example.invalid/4",
        AppStore_ULVEN_Link = "https://example.invalid/5",
        GooglePlay_ULVEN_StoreLink = "https://example.invalid/6",
        FacebookPageLink = "https://example.invalid/7",
        InstagramPageLink = "https://example.invalid/8",
        TikTokPageLink = "https://example.invalid/9",
    };

    /// <summary>The two parts as the game ships them: 0..14 and 15..17.</summary>
    public static GameConfig TwoParts(bool secondIsSideQuest = false) => Game(
        Part(GamePartType.Part_1, LocName.NewLife, LocName.Victory),
        Part(GamePartType.Part_2, LocName.MeetingPlace, LocName.FindBunker, secondIsSideQuest));
}
