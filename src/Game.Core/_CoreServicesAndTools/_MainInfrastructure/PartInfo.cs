using Engine.Localization;
using Engine.Rendering;
using Engine.Settings;

namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>One part of the story: its texts and icons on the menus and its closed range of locations.</summary>
public sealed class PartInfo : IValidatedSettings
{
    public required GamePartType partType;
    public required LocalizedString packTitle;
    public required LocalizedString packInfo;
    public required LocalizedString partOverText;
    public required LocalizedString partReadyText;
    public required Sprite packIcon;
    public required Sprite lockedIcon;
    public required Sprite questIcon;

    /// <summary>The part-completed dialog shows <see cref="partReadyText"/> only when this is true.</summary>
    public bool isNextPartReady = true;

    public required LocName chapterAvailableLocation;
    public required LocName startLocation;
    public required LocName endLocation;

    /// <summary>A side quest is left out of the main progression.</summary>
    public required bool IsSideQuest;

    public required int startQuestDay;
    public required int endQuestDay;

    public int LocationsCount => endLocation - startLocation + 1;

    void IValidatedSettings.Validate(SettingsValidator validator)
    {
        validator.InRange(chapterAvailableLocation, LocName.NewLife, LocName.FindBunker, nameof(chapterAvailableLocation));
        validator.InRange(startLocation, LocName.NewLife, LocName.FindBunker, nameof(startLocation));
        validator.InRange(endLocation, LocName.NewLife, LocName.FindBunker, nameof(endLocation));
        validator.Require(startLocation <= endLocation, nameof(startLocation), $"must not come after endLocation ({startLocation} > {endLocation})");
        validator.NotNegative(startQuestDay, nameof(startQuestDay));
        validator.Require(startQuestDay <= endQuestDay, nameof(startQuestDay), $"must not come after endQuestDay ({startQuestDay} > {endQuestDay})");
    }
}
