namespace _CoreServicesAndTools._PurchasingAsm;

/// <summary>A product the game asks the store to sell.</summary>
public readonly record struct ProductDefinition(string id, ProductType type);
