using _LocationsCore;

namespace __MiniGame;

/// <summary>A mini-game's line, named from the scene by its field in the location's own text class.</summary>
public sealed class MiniGameText
{
    [MiniGameText] public string FieldName = "";

    public bool IsAvailable() => FieldName.Length > 0;

    public LocationText? GetLocationText(LocationTextsData? data) => data?.GetOwnText(FieldName);
}
