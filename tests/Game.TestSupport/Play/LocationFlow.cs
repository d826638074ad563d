using _LocationsCore;

namespace Game.Play.Tests.Support;

/// <summary>What the game flow does when a location opens, without the game around it.</summary>
public static class LocationFlow
{
    /// <summary>Initializes the location and its findables, writes down each one found, activates the clue once all are found, and starts it.</summary>
    public static void Start(Location location, List<string> heard)
    {
        location.Init();
        for (var i = 0; i < location.Findables.Count; i++)
        {
            var findable = location.Findables[i];
            findable.Initialize(i, isFound: false, location.Transform);
            findable.OnItemFound += (f, _) =>
            {
                heard.Add($"found {f.Name}");
                if (location.Findables.TrueForAll(x => x.IsFound)) location.ActivateLastElement();
            };
        }
        location.LocStartPoint();
    }
}
