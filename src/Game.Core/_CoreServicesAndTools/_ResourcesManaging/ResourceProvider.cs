using _CoreServicesAndTools._MainInfrastructure;
using Microsoft.Extensions.Logging;

namespace _CoreServicesAndTools._ResourcesManaging;

/// <summary>
/// One resource's two counters: the stored count, which changes at once and is written through
/// on every change, and the count the interface shows, which the coin effect moves on its own
/// and finally sets to the stored count.
/// </summary>
public sealed class ResourceProvider
{
    readonly IDataSaverHelper _dataSaverHelper;

    ResourceProvider(ResourceType type, int defaultResourceCount, IDataSaverHelper dataSaverHelper, ILogger logger)
    {
        _dataSaverHelper = dataSaverHelper;
        ResourceType = type;
        ResourceCount = ResourceCounterForUI = dataSaverHelper.LoadResource(type, defaultResourceCount);
        logger.LogDebug("Resource {Type} starts with {Count}", type, ResourceCount);
    }

    /// <summary>Raised with the amount and the type whenever the shown counter changes.</summary>
    public event Action<int, ResourceType>? OnResourceCountChanged;

    public ResourceType ResourceType { get; }

    public int ResourceCount { get; private set; }

    public int ResourceCounterForUI { get; private set; }

    /// <summary>Earns without touching the shown counter: the coin effect moves that one.</summary>
    public void AddResource(int resourceAmount)
    {
        ResourceCount += resourceAmount;
        SaveResource();
    }

    public void AddResourceForUI(int resourceDeltaAmount)
    {
        ResourceCounterForUI += resourceDeltaAmount;
        OnResourceCountChanged?.Invoke(resourceDeltaAmount, ResourceType);
        SaveResource();
    }

    public void SetResourceForUI(int resourceAmount)
    {
        ResourceCounterForUI = resourceAmount;
        OnResourceCountChanged?.Invoke(resourceAmount, ResourceType);
        SaveResource();
    }

    /// <summary>Spends from both counters; spending more than owned leaves 0, never less.</summary>
    public void UseResource(int resourceAmount)
    {
        ResourceCount = ResourceCounterForUI = Math.Max(0, ResourceCount - resourceAmount);
        OnResourceCountChanged?.Invoke(-resourceAmount, ResourceType);
        SaveResource();
    }

    public bool CanUseResource(int resourceAmount) => ResourceCount >= resourceAmount;

    /// <summary>Writes the stored count, never the shown one.</summary>
    public void SaveResource() => _dataSaverHelper.SaveResource(ResourceCount, ResourceType);

    /// <summary>The only way to make a provider; the container builds it with the logger.</summary>
    public sealed class Factory(ILogger<ResourceProvider> logger)
    {
        public ResourceProvider Create(ResourceType type, int defaultResourceCount, IDataSaverHelper dataSaverHelper) =>
            new(type, defaultResourceCount, dataSaverHelper, logger);
    }
}
