namespace _CoreServicesAndTools._PurchasingAsm;

/// <summary>What a bought product gives the player.</summary>
public enum IAP_Type
{
    Coins = 0,
    RemoveAds = 1,
    None = 2,
}
