using _CoreServicesAndTools._MainInfrastructure;

namespace _CoreServicesAndTools._HintsProviding;

/// <summary>
/// A location's bought hints as stored: per item, bit s marks step s. The JSON shape (members in
/// this order, the location as a number) is what saves already hold, so it never changes.
/// </summary>
public sealed class LocHintState
{
    /// <summary>The stored arrays have this many elements, so a location has at most this many items.</summary>
    public const int MaxItemsCount = 15;

    public LocName locName;
    public int[] itemsHintState;
    public int[] itemsSecondState;

    public LocHintState(LocName locName)
    {
        this.locName = locName;
        itemsHintState = new int[MaxItemsCount];
        itemsSecondState = new int[MaxItemsCount];
    }
}
