using _CoreServicesAndTools._MainInfrastructure;
using Engine;

namespace _Analytics;

/// <summary>
/// Turns game moments into analytics events. The operations are static so any code can report;
/// the location framework reaches it through <see cref="IAnalyticsHelper"/>. Nothing is queued:
/// an event sent while no back end is set is dropped.
/// </summary>
public sealed class AnalyticsLogger : IAnalyticsHelper, IDisposable
{
    const int MaxNameLength = 40;

    static readonly WorldLocal<AnalyticsLogger> instances = new();

    readonly AnalyticsEventsFile backEnd;
    readonly World world;

    public AnalyticsLogger(AnalyticsEventsFile backEnd)
    {
        this.backEnd = backEnd;
        world = World.Current ?? throw new InvalidOperationException("The analytics logger is made on the main thread of a world.");
        instances.Set(world, this);
    }

    /// <summary>The logger of the current world.</summary>
    public static AnalyticsLogger? instance => instances.Value;

    /// <summary>Stops sending: the back end goes away with its scope.</summary>
    public void Dispose() => instances.Clear(world, this);

    public static void logLevelStarted(LocName locName)
    {
        LogEvent("level_started_by_name", "loc_name", locName.ToString());
        LogEvent("level_started_by_number", "loc_number", (int)locName);
    }

    public static void logLevelStartedReplay(LocName locName) => LogEvent("level_started_replay_" + locName);

    public static void logLevelCompleted(LocName locName)
    {
        LogEvent("level_passed_by_name", "loc_name", locName.ToString());
        LogEvent("level_passed_by_number", "loc_number", (int)locName);
    }

    public static void logLevelCompletedReplay(LocName locName)
    {
        LogEvent("level_passed_replay_" + locName);
        LogEvent("level_passed_replay_" + ((int)locName + 1));
    }

    public static void LogItemFound(LocName locName, string itemName) => LogEvent("item_found", "item_name", locName + "_" + itemName);

    public static void LogClueFound(LocName locName, string itemName) => LogEvent("clue_found", "item_name", locName + "_" + itemName);

    public static void LogClueActivated(LocName locName, string itemName) => LogEvent("clue_available_", "item_name", locName + "_" + itemName);

    public static void LogMiniGameUIAction(string gameName, string action, LocName locName) =>
        LogEvent("mini_game_" + action, "game_name", gameName + "_" + locName);

    public static void logHintMarketOpened(LocName locName, string itemName) => LogEvent("hint_market_opened", "item_name", locName + "_" + itemName);

    public static void LogHintUsed(LocName locName, string itemName, bool isDetailed) =>
        instance?.backEnd.Write("hint_used", [("item_name", locName + "_" + itemName), ("is_detailed", isDetailed ? "True" : "False")]);

    /// <summary>The hint's string-table key, right after its <see cref="LogHintUsed"/>.</summary>
    public static void LogHintUsedByID(string hintKey) => LogEvent("hint_used_id", "hint_id", hintKey);

    /// <summary>The end-to-end location index comes in <paramref name="locName"/> and is written as a plain number.</summary>
    public static void LogPurchase(LocName locName, string value) => LogEvent("purchase", "loc_value", (int)locName + "_" + value);

    /// <summary>A name alone: spaces become "_", and a name over 40 characters keeps its first 39.</summary>
    public static void LogEvent(string name)
    {
        if (instance is null) return;
        name = name.Replace(' ', '_');
        if (name.Length > MaxNameLength) name = name[..(MaxNameLength - 1)];
        instance.backEnd.Write(name, []);
    }

    public static void LogEvent(string name, string parameterName, string value) => instance?.backEnd.Write(name, [(parameterName, value)]);

    public static void LogEvent(string name, string parameterName, int value) => instance?.backEnd.Write(name, [(parameterName, value)]);

    void IAnalyticsHelper.LogClueFound_I(LocName locName, string itemName) => LogClueFound(locName, itemName);

    void IAnalyticsHelper.LogClueActivated_I(LocName locName, string itemName) => LogClueActivated(locName, itemName);

    void IAnalyticsHelper.LogMiniGameUIAction_I(string miniGameName, string actionName, LocName locName) =>
        LogMiniGameUIAction(miniGameName, actionName, locName);

    void IAnalyticsHelper.LogPurchase_I(LocName locName, string value) => LogPurchase(locName, value);
}
