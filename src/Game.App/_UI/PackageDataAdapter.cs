using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._PurchasingAsm;

namespace _UI;

/// <summary>One card of the pack menu: the part it opens and whether the player can open it.</summary>
public sealed class PackageDataAdapter(PartInfo dataStorage, bool isUnlocked, bool isAvailable, int index, IAPData? iapProduct)
{
    public PartInfo dataStorage { get; } = dataStorage;

    public int index { get; } = index;

    public bool isAvailable { get; } = isAvailable;

    public bool isUnlocked { get; } = isUnlocked;

    public IAPData? iapProduct { get; } = iapProduct;
}
