using _CoreServicesAndTools._HintsProviding;

namespace _LocationsCore;

/// <summary>The texts of a location; a location's own subclass adds one field per line of dialogue.</summary>
public class LocationTextsData
{
    public List<HintData> hintsData = [];
    public LocationText characterStartText = new();
    public LocationText characterEndText = new();
    public LocationText clueReady = new();
}
