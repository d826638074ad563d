namespace _CoreServicesAndTools._PurchasingAsm;

/// <summary>
/// The platform's store. It starts once per run and stays started; every purchaser of the run
/// shares its controller and extensions.
/// </summary>
public interface IStoreService
{
    /// <summary>Set once the store has started.</summary>
    IStoreController? controller { get; }

    IExtensionProvider? extensions { get; }

    /// <summary>The platform's services the store needs; may throw.</summary>
    Task InitializeServicesAsync(string environmentName);

    /// <summary>Starts the store with the products; the outcome reaches <paramref name="listener"/>.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);
}
