using System.Globalization;
using System.Text.Json;
using _LocationsCore;
using Engine;
using Engine.Storage;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// Counts started locations and assembles a record of each play's outcome. A play cut short by
/// closing the application is kept in the key-value store until the next location starts.
/// No metrics service is connected: the records go to the debug log alone.
/// </summary>
public sealed class LocationMetricsTracker : Behaviour
{
    public const string GAME_PLAYED_COUNT_KEY_FOR_APP_METRIC = "level_count_pref_key";
    public const string NOT_PUBLISHED_DATA = "game_quit_key";
    public const string TIME_IN_PAUSE_KEY = "time_in_pause";

    const string Win = "win", Leave = "leave", ClosedGame = "closed_game";

    IKeyValueStore store = null!;
    TimeProvider clock = null!;
    ILogger logger = null!;
    int gamesPlayedCount;
    long levelStartedTime;
    bool isLevelStarted;
    Location? location;
    int timeInPause;

    public void Construct(IKeyValueStore store, TimeProvider clock, ILoggerFactory loggers)
    {
        this.store = store;
        this.clock = clock;
        logger = loggers.CreateLogger<LocationMetricsTracker>();
    }

    protected override void Awake() => gamesPlayedCount = store.GetInt(GAME_PLAYED_COUNT_KEY_FOR_APP_METRIC, 1);

    public void LocationStarted(Location loc)
    {
        levelStartedTime = Now;
        location = loc;
        timeInPause = 0;
        isLevelStarted = true;
        // A pause of an earlier play (or of a run killed while away) is none of this play's.
        store.DeleteKey(TIME_IN_PAUSE_KEY);
        if (store.HasKey(NOT_PUBLISHED_DATA))
        {
            if (ReadQuitRecord() is { } quit) SendLevelFinishData(quit);
            store.DeleteKey(NOT_PUBLISHED_DATA);
        }
        gamesPlayedCount++;
        store.SetInt(GAME_PLAYED_COUNT_KEY_FOR_APP_METRIC, gamesPlayedCount);
    }

    public void LocationFinished(Location loc)
    {
        SendLevelFinishData(Record(loc, Win, gamesPlayedCount - 1, SecondsPlayed() - timeInPause));
        isLevelStarted = false;
        store.DeleteKey(NOT_PUBLISHED_DATA);
    }

    public void OnBackClicked()
    {
        if (!isLevelStarted || location is null) return;
        isLevelStarted = false;
        SendLevelFinishData(Record(location, Leave, gamesPlayedCount, SecondsPlayed()));
        store.DeleteKey(NOT_PUBLISHED_DATA);
        store.DeleteKey(TIME_IN_PAUSE_KEY);
    }

    /// <summary>Gathers the record's values as a metrics service would take them; none is connected.</summary>
    public void SendLevelFinishData(FinishData finishData)
    {
        logger.LogDebug("Level finish data: level_number={Number} level_name={Name} level_count={Count} result={Result} time={Time}",
            finishData.level_number.ToString(CultureInfo.InvariantCulture), finishData.level_name, finishData.level_count, finishData.result, finishData.time);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!isLevelStarted) return;
        if (paused)
        {
            store.SetInt(TIME_IN_PAUSE_KEY, (int)Now);
        }
        else if (store.HasKey(TIME_IN_PAUSE_KEY))
        {
            timeInPause += (int)(Now - store.GetInt(TIME_IN_PAUSE_KEY));
            // Consumed, so a second resume cannot count it again.
            store.DeleteKey(TIME_IN_PAUSE_KEY);
        }
    }

    protected override void OnApplicationQuit()
    {
        if (!isLevelStarted || location is null) return;
        var record = Record(location, ClosedGame, gamesPlayedCount, SecondsPlayed() - timeInPause);
        store.SetString(NOT_PUBLISHED_DATA, JsonSerializer.Serialize(record, FinishDataJsonContext.Default.FinishData));
        store.DeleteKey(TIME_IN_PAUSE_KEY);
    }

    long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    int SecondsPlayed() => (int)(Now - levelStartedTime);

    static FinishData Record(Location loc, string result, int levelCount, int seconds) => new()
    {
        level_number = (int)loc.LocName + 1,
        level_name = loc.LocName.ToString(),
        level_count = levelCount,
        time = seconds,
        result = result,
    };

    // A damaged record is dropped with a warning rather than kept to fail at every start.
    FinishData? ReadQuitRecord()
    {
        var json = store.GetString(NOT_PUBLISHED_DATA);
        try
        {
            return JsonSerializer.Deserialize(json, FinishDataJsonContext.Default.FinishData);
        }
        catch (JsonException e)
        {
            logger.LogWarning("The record of a play closed before its end is unreadable and is dropped: {Error}", e.Message);
            return null;
        }
    }
}
