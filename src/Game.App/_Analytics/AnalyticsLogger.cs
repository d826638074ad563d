/*
 * Reports game moments through static methods that look up the current world's logger on each
 * call. The named methods choose an event name and parameters and pass them to a LogEvent
 * overload, which checks IsReady and writes to the back end; LogAdInitialized does both itself.
 * The constructor registers the logger for its world and Dispose clears that registration. The
 * interface methods forward to the static ones, so both routes give the same events.
 */
using _CoreServicesAndTools._MainInfrastructure;
using System.Globalization;
using _Game;
using Engine;

namespace _Analytics;

/// <summary>
/// Turns game moments into analytics events. The operations are static so any code can report;
/// the location framework reaches it through <see cref="IAnalyticsHelper"/>. Nothing is queued:
/// an event sent before the back end is ready is dropped.
/// </summary>
public sealed class AnalyticsLogger : IAnalyticsHelper, IDisposable
{
    /// <summary>
    /// Applied only to events sent as a name alone; names sent with parameters go out at any
    /// length.
    /// </summary>
    const int MaxNameLength = 40;

    static readonly WorldLocal<AnalyticsLogger> instances = new();

    readonly AnalyticsEventsFile backEnd;
    readonly FirebaseControl firebaseControl;
    /// <summary>
    /// Kept from construction so that Dispose clears the entry of the world the logger was
    /// registered in, whichever world is current by then.
    /// </summary>
    readonly World world;

    public AnalyticsLogger(AnalyticsEventsFile backEnd, FirebaseControl firebaseControl)
    {
        this.backEnd = backEnd;
        this.firebaseControl = firebaseControl;
        world = World.Current ?? throw new InvalidOperationException("The analytics logger is made on the main thread of a world.");
        instances.Set(world, this);
    }

    /// <summary>The logger of the current world.</summary>
    public static AnalyticsLogger? instance => instances.Value;

    /// <summary>Stops sending: the back end goes away with its scope.</summary>
    public void Dispose() => instances.Clear(world, this);

    public static void LogTutStarted() => LogEvent("tutorial_started");

    public static void LogTutFinished() => LogEvent("tutorial_finished");

    public static void LogIntroStarted() => LogEvent("Intro_started");

    public static void LogIntroFinished() => LogEvent("Intro_finished");

    public static void LogIntroTapFirstTime() => LogEvent("intro_tap_first_time");

    public static void LogIntroTapSecondTime() => LogEvent("intro_tap_second_time");

    public static void LogIntroSkipShown() => LogEvent("intro_skip_shown");

    public static void LogIntroSkipClicked() => LogEvent("intro_skipped");

    /// <summary>
    /// Sends two events, one with the location as text and one with its number, so each parameter
    /// keeps a single type.
    /// </summary>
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

    /// <summary>
    /// The location goes into the event name itself, first as text and then as its number plus one:
    /// value 4 ends in "_5" here, while logLevelCompleted reports the same location as 4.
    /// </summary>
    public static void logLevelCompletedReplay(LocName locName)
    {
        LogEvent("level_passed_replay_" + locName);
        LogEvent("level_passed_replay_" + ((int)locName + 1));
    }

    public static void LogItemFound(LocName locName, string itemName) => LogEvent("item_found", "item_name", locName + "_" + itemName);

    public static void logItemFoundAfterHint(LocName locName, string itemName) => LogEvent("item_found_hint", "item_name", locName + "_" + itemName);

    /// <summary>
    /// Sends the same event name twice, with the seconds as text in "time_s" and as a number in
    /// "time_d": 75 gives "75" and 75.
    /// </summary>
    public static void logLocCompletionTime(LocName locName, int seconds)
    {
        var name = "level_" + locName + "_time";
        LogEvent(name, "time_s", seconds.ToString(CultureInfo.InvariantCulture));
        LogEvent(name, "time_d", seconds);
    }

    public static void logPlayButtonToOpenLocation() => LogEvent("play_button_to_open_loc");

    public static void logHintMarketOpened(LocName locName, string itemName) => LogEvent("hint_market_opened", "item_name", locName + "_" + itemName);

    /// <summary>
    /// The value starts with the action, then the location and the item, unlike the other item
    /// events, which start with the location.
    /// </summary>
    public static void logHintMarketAction(string locName, string itemName, string action) =>
        LogEvent("hint_market_action", "hint_purchased", action + "_" + locName + "_" + itemName);

    public static void LogGetSkipFromMarketPanel(string locName, string gameName, string action) =>
        LogEvent("skip_get", [("location", locName), ("gameName", gameName), ("action", action)]);

    /// <summary>
    /// The action becomes part of the event name, so each distinct action makes its own event;
    /// "shown" gives "mini_game_shown".
    /// </summary>
    public static void LogMiniGameUIAction(string gameName, string action, LocName locName) =>
        LogEvent("mini_game_" + action, "game_name", gameName + "_" + locName);

    public static void LogPartCompletedDialogShown(GamePartType partType) => LogEvent("part_completed_shown_" + partType);

    public static void logFacebookButtonClicked(GamePartType partType) => LogEvent("facebook_clicked_" + partType);

    public static void LogActionInDialog(string dialogName, string action) => LogEvent("dialog_action", [("dialog_name", dialogName), ("action", action)]);

    public static void logClueActivated(LocName locName, string itemName) => LogEvent("clue_available_", "item_name", locName + "_" + itemName);

    public static void logClueFound(LocName locName, string itemName) => LogEvent("clue_found", "item_name", locName + "_" + itemName);

    /// <summary>
    /// The flag travels as the text "True" or "False", because this overload takes only string
    /// values.
    /// </summary>
    public static void LogHintUsed(LocName locName, string itemName, bool isDetailed) =>
        LogEvent("hint_used", [("item_name", locName + "_" + itemName), ("is_detailed", isDetailed ? "True" : "False")]);

    /// <summary>The hint's string-table key, right after its <see cref="LogHintUsed"/>.</summary>
    public static void LogHintUsedByID(string hintKey) => LogEvent("hint_used_id", "hint_id", hintKey);

    /// <summary>The end-to-end location index comes in <paramref name="locName"/> and is written as a plain number.</summary>
    public static void LogPurchase(LocName locName, string value) => LogEvent("purchase", "loc_value", (int)locName + "_" + value);

    /// <summary>
    /// The fixed part takes 23 characters, so a name that is over the limit keeps only the first 16
    /// characters of location and item together.
    /// </summary>
    public static void LogHintClickedAdShown(LocName locName, string itemName) => LogEvent("hint_requested_with_ad_" + locName + "_" + itemName);

    /// <summary>One parameter "adapter_0", "adapter_1", ... per mediation adapter, in order.</summary>
    public static void LogAdInitialized(string[] adaptersStatusValues)
    {
        // Checked here because this method writes to the back end directly; it also spares
        // building the array when nothing can be sent.
        if (!IsReady) return;
        var parameters = new (string, object)[adaptersStatusValues.Length];
        for (var i = 0; i < parameters.Length; i++)
            parameters[i] = ("adapter_" + i.ToString(CultureInfo.InvariantCulture), adaptersStatusValues[i]);
        instance!.backEnd.Write("ad_initialized", parameters);
    }

    public static void LogAddLoadError(int errorCode, string adType, string mediationNetwork) =>
        LogEvent("ad_error", [("errorCode", errorCode.ToString(CultureInfo.InvariantCulture)), ("adType", adType), ("mediationFramework", mediationNetwork)]);

    /// <summary>A name alone: spaces become "_", and a name over 40 characters keeps its first 39.</summary>
    public static void LogEvent(string name)
    {
        if (!IsReady) return;
        name = name.Replace(' ', '_');
        // A name of exactly 40 characters stays whole, while one of 41 is cut to 39. Replacing
        // spaces beforehand does not change the length.
        if (name.Length > MaxNameLength) name = name[..(MaxNameLength - 1)];
        instance!.backEnd.Write(name, []);
    }

    /// <summary>
    /// Sends the name unchanged, with neither the space replacement nor the cut of the overload
    /// above.
    /// </summary>
    public static void LogEvent(string name, ReadOnlySpan<(string Name, string Value)> parameters)
    {
        if (!IsReady) return;
        // The back end takes object values, and a span of string pairs does not convert to that,
        // so the pairs are copied one by one.
        Span<(string, object)> values = new (string, object)[parameters.Length];
        for (var i = 0; i < parameters.Length; i++) values[i] = (parameters[i].Name, parameters[i].Value);
        instance!.backEnd.Write(name, values);
    }

    public static void LogEvent(string name, string parameterName, string value) => Send(name, parameterName, value);

    public static void LogEvent(string name, string parameterName, int value) => Send(name, parameterName, value);

    public static void LogEvent(string name, string parameterName, long value) => Send(name, parameterName, value);

    /// <summary>
    /// The three single-parameter overloads meet here. The value keeps its runtime type inside the
    /// object, which lets the back end write int and long as numbers and a string as text.
    /// </summary>
    static void Send(string name, string parameterName, object value)
    {
        if (IsReady) instance!.backEnd.Write(name, [(parameterName, value)]);
    }

    /// <summary>
    /// True only when the current world has a logger and its Firebase control reports ready. It is
    /// evaluated anew for each event, and callers rely on it before using instance with "!".
    /// </summary>
    static bool IsReady => instance is { } logger && logger.firebaseControl.IsFirebaseReady();

    /// <summary>
    /// Explicit implementations, reachable only through the interface; code holding the class calls
    /// the static methods instead.
    /// </summary>
    void IAnalyticsHelper.LogClueFound_I(LocName locName, string itemName) => logClueFound(locName, itemName);

    void IAnalyticsHelper.LogClueActivated_I(LocName locName, string itemName) => logClueActivated(locName, itemName);

    void IAnalyticsHelper.LogMiniGameUIAction_I(string miniGameName, string actionName, LocName locName) =>
        LogMiniGameUIAction(miniGameName, actionName, locName);

    void IAnalyticsHelper.LogPurchase_I(LocName locName, string value) => LogPurchase(locName, value);
}
