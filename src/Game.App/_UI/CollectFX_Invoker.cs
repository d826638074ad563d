using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using Engine;

namespace _UI;

/// <summary>
/// Shows the coin reward effect over the interface, while the shown coin count follows the coins
/// flying in and finally lands on the stored count. Callers add the coins to the stored count
/// first. When the effect cannot be loaded the shown count is set to the stored count at once.
/// </summary>
public sealed class CollectFX_Invoker : IUI_FXHelper
{
    public const string CollectResourceFXKey = "CollectResource_FX";

    static readonly WorldLocal<CollectFX_Invoker> instances = new();

    PrefabsFactory prefabsFactory = null!;
    ResourceManager resourceManager = null!;

    /// <summary>The invoker constructed last in the current world.</summary>
    public static CollectFX_Invoker? shared => instances.Value;

    public void Construct(PrefabsFactory factory, ResourceManager manager)
    {
        prefabsFactory = factory ?? throw new ArgumentNullException(nameof(factory));
        resourceManager = manager ?? throw new ArgumentNullException(nameof(manager));
        instances.Set(this);
    }

    public void ShowAddResourceEffect(int addedHintsCount, ResourceType resourceType, Action? onFxFinished) =>
        ShowAddResourceFX(addedHintsCount, resourceType, onFxFinished);

    /// <exception cref="ArgumentException">The resource is not coins: only coins have a counter to fly to.</exception>
    /// <exception cref="InvalidOperationException">No invoker was constructed in this world.</exception>
    public static void ShowAddResourceFX(int addedHintsCount, ResourceType resourceType, Action? onFxFinished)
    {
        // Refused before anything is loaded, so no input blocker is ever left over the interface.
        if (resourceType != ResourceType.Coins)
            throw new ArgumentException($"The reward effect flies coins only, not {resourceType}.", nameof(resourceType));
        var invoker = shared ?? throw new InvalidOperationException($"No {nameof(CollectFX_Invoker)} was constructed in this world.");
        invoker.prefabsFactory.LoadPrefab<CollectHintFX>(CollectResourceFXKey, (fx, _) => invoker.Show(fx, addedHintsCount, resourceType, onFxFinished));
    }

    void Show(CollectHintFX? fx, int addedHintsCount, ResourceType resourceType, Action? onFxFinished)
    {
        if (fx is null)
        {
            // The player must not be left looking at a count that never catches up.
            BringShownCountLevel(resourceType);
            return;
        }
        var startValue = resourceManager.GetResourceCountForUI(resourceType);
        fx.StartShowFX(addedHintsCount, resourceType,
            (_, delta) => resourceManager.SetResourceForUI(startValue + delta, resourceType),
            () =>
            {
                BringShownCountLevel(resourceType);
                prefabsFactory.ReleaseAsset(CollectResourceFXKey, fx.SceneObject);
                onFxFinished?.Invoke();
            });
    }

    void BringShownCountLevel(ResourceType resourceType) =>
        resourceManager.SetResourceForUI(resourceManager.GetResourceCount(resourceType), resourceType);
}
