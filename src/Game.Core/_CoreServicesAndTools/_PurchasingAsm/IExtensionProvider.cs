namespace _CoreServicesAndTools._PurchasingAsm;

/// <summary>What a store offers beyond buying, such as restoring transactions; nothing when it has no such extension.</summary>
public interface IExtensionProvider
{
    T? GetExtension<T>() where T : class;
}
