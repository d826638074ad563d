using _CoreServicesAndTools._MainInfrastructure;
using Microsoft.Extensions.Logging;

namespace _CoreServicesAndTools._ResourcesManaging;

/// <summary>
/// The coin economy every spender and earner talks to. Earning raises the stored count only;
/// the shown count follows through <see cref="SetResourceForUI"/> as the coin effect plays.
/// </summary>
public sealed class ResourceManager
{
    // Indexed by the numeric value of ResourceType; only Coins has a provider.
    readonly ResourceProvider[] allProviders;

    public ResourceManager(int defaultCoinsCount, IDataSaverHelper dataSaverHelper, ResourceProvider.Factory factory,
        ILogger<ResourceManager> logger)
    {
        logger.LogDebug("Resource manager starts with {Count} default coins", defaultCoinsCount);
        var coins = factory.Create(ResourceType.Coins, defaultCoinsCount, dataSaverHelper);
        allProviders = [coins];
        coins.OnResourceCountChanged += OnResourceCountChangedCallback;
        logger.LogDebug("Resource manager holds {Count} coins", coins.ResourceCount);
    }

    /// <summary>Every provider's change, with the amount and the type.</summary>
    public event Action<int, ResourceType>? OnResourceCountChanged;

    public void AddResource(int resourceAmount, ResourceType type) => GetResourceProvider(type).AddResource(resourceAmount);

    public void AddResourceForManager(int resourceAmount, ResourceType type) => GetResourceProvider(type).AddResourceForUI(resourceAmount);

    public void SetResourceForUI(int resourceAmount, ResourceType type) => GetResourceProvider(type).SetResourceForUI(resourceAmount);

    public void UseResource(int resourceAmount, ResourceType type) => GetResourceProvider(type).UseResource(resourceAmount);

    public bool HasEnoughResource(int resourceAmount, ResourceType type) => GetResourceProvider(type).CanUseResource(resourceAmount);

    public int GetResourceCount(ResourceType type) => GetResourceProvider(type).ResourceCount;

    public int GetResourceCountForUI(ResourceType type) => GetResourceProvider(type).ResourceCounterForUI;

    /// <exception cref="ArgumentOutOfRangeException">The type has no provider (<see cref="ResourceType.None"/>).</exception>
    public ResourceProvider GetResourceProvider(ResourceType type) =>
        (uint)type < (uint)allProviders.Length
            ? allProviders[(int)type]
            : throw new ArgumentOutOfRangeException(nameof(type), type, "Only coins are a resource with a counter.");

    void OnResourceCountChangedCallback(int count, ResourceType type) => OnResourceCountChanged?.Invoke(count, type);
}
