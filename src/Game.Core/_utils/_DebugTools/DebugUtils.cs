using System.Collections.ObjectModel;
using _CoreServicesAndTools._MainInfrastructure;

namespace _utils._DebugTools;

public static class DebugUtils
{
    /// <summary>The first and last <see cref="LocName"/> value of each part, in lookup order.</summary>
    public static readonly IReadOnlyDictionary<GamePartType, Pair> LocationsForMap = new ReadOnlyDictionary<GamePartType, Pair>(
        new OrderedDictionary<GamePartType, Pair>
        {
            [GamePartType.Part_1] = new Pair(0, 14),
            [GamePartType.Part_2] = new Pair(15, 29),
        });

    /// <exception cref="ArgumentOutOfRangeException">The part has no locations (<see cref="GamePartType.ComingSoon"/>).</exception>
    public static Pair GetLocationsRangeForPart(GamePartType partType) =>
        LocationsForMap.TryGetValue(partType, out var range)
            ? range
            : throw new ArgumentOutOfRangeException(nameof(partType), partType, "This part has no locations.");

    /// <summary>The first part whose range holds the location; <see cref="GamePartType.ComingSoon"/> (-1) when none does.</summary>
    public static GamePartType GetPartTypeOfLocation(LocName locName)
    {
        foreach (var (part, range) in LocationsForMap)
            if ((int)locName >= range.i && (int)locName <= range.j) return part;
        return (GamePartType)(-1);
    }
}
