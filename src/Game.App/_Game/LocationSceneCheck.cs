using _LocationsCore;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// Names what a location's scene data lacks, one line per problem, when its play starts; the play
/// then goes as far as it can.
/// </summary>
static class LocationSceneCheck
{
    public static void Report(Location location, ILogger? logger)
    {
        if (logger is null) return;
        var name = location.LocName;
        if (location.clueItem is null)
            logger.LogError("Location {Location} has no clue: it cannot be completed", name);
        if (location.findableItems.Count > Game.MaxFindables)
            logger.LogError("Location {Location} has {Count} findables; the saved mask holds {Max}, so some share a bit",
                name, location.findableItems.Count, Game.MaxFindables);
        foreach (var findable in location.findableItems)
        {
            if (findable.UIIconSprite is null)
                logger.LogError("Location {Location}: findable {Findable} has no icon for the item bar", name, findable.Name);
            if (findable.GetComponent<_Items.ItemDefClick>() is null)
                logger.LogError("Location {Location}: findable {Findable} has no click item and cannot be collected", name, findable.Name);
        }
    }
}
