namespace _CoreServicesAndTools._PurchasingAsm;

/// <summary>The game's answer to a purchase: done with it, or keep it and offer it again later.</summary>
public enum PurchaseProcessingResult
{
    Complete = 0,
    Pending = 1,
}
