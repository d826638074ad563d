namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>The analytics events the lower layers report; the analytics logger implements it.</summary>
public interface IAnalyticsHelper
{
    void LogClueFound_I(LocName locName, string itemName);

    void LogClueActivated_I(LocName locName, string itemName);

    /// <summary>Reports a mini-game interface action: "hint", "restart" or "skip".</summary>
    void LogMiniGameUIAction_I(string miniGameName, string actionName, LocName locName);

    /// <summary>Reports a purchase with the granted coin amount as decimal text.</summary>
    void LogPurchase_I(LocName locName, string value);
}
