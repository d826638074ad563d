/*
 * A save updates the dictionary that loads read from and also appends to the list of writes.
 */
using _CoreServicesAndTools._MainInfrastructure;

namespace Game.Core.Tests._ResourcesManaging;

/// <summary>Saved resource counts in memory, with every write kept in order.</summary>
public sealed class MemoryDataSaver : IDataSaverHelper
{
    public Dictionary<ResourceType, int> Stored { get; } = [];

    public List<(int Count, ResourceType Type)> Writes { get; } = [];

    public bool IsBackpackTutorialShown() => false;

    public void SaveBackpackTutorialShown() { }

    public void SaveResource(int resourceCount, ResourceType type)
    {
        // Only the latest count of a type stays here, while Writes grows on each call, even when
        // the count is unchanged.
        Stored[type] = resourceCount;
        Writes.Add((resourceCount, type));
    }

    public int LoadResource(ResourceType type, int defaultCount) => Stored.GetValueOrDefault(type, defaultCount);
}
