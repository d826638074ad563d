using _Analytics;
using System.Collections;
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._MainInfrastructure;
using _LocationsCore;
using Engine;
using Engine.Routines;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// The play of one location: initialises it, restores and saves which findables are found (one
/// bit each), activates the clue when all are found, and on the location's end saves, reports and
/// releases it.
/// </summary>
public class Game : Behaviour
{
    /// <summary>The mask is one 32-bit integer: findable i is bit i modulo 32.</summary>
    public const int MaxFindables = 32;

    GameManager? gm;
    int locationState;
    int showLastElementCondition;
    bool isLastElementActivated;
    bool isFinished;
    CameraProvider? cameraProvider;
    PrefabsFactory? prefabsFactory;
    ILogger? logger;

    /// <summary>Hears every start and end of a location; set in the scene.</summary>
    public LocationMetricsTracker? locMetricsTracker;

    public Action<Location>? OnReadyCallback;
    public Action<Location>? OnGameFinished;

    public Location? Location { get; private set; }

    /// <summary>The location had been completed before this play started: a replay, which saves nothing.</summary>
    public bool IsAlreadyCompleted { get; private set; }

    public bool IsLocationStarted { get; private set; }

    /// <summary>The found-findables bit mask of this play.</summary>
    public int LocationState => locationState;

    public void Construct(CameraProvider cameraProvider, PrefabsFactory prefabsFactory, ILoggerFactory loggers)
    {
        this.cameraProvider = cameraProvider;
        this.prefabsFactory = prefabsFactory;
        logger = loggers.CreateLogger<Game>();
    }

    protected override void Awake() => gm = GameManager.shared;

    public void LoadGame(Location location, Action<Location>? onLocationReadyCallback, Action<Location>? onGameFinishedCallback)
    {
        OnReadyCallback = onLocationReadyCallback;
        OnGameFinished = onGameFinishedCallback;
        InitGame(location);
    }

    public virtual void InitGame(Location loadedLocation)
    {
        Location = loadedLocation;
        isFinished = false;
        StartCoroutine(WaitAndInitGame());
        IsAlreadyCompleted = DataLocalSaver.IsLocationCompleted(loadedLocation.LocName);
    }

    protected virtual IEnumerator WaitAndInitGame()
    {
        var location = Location!;
        location.SceneObject.SetActive(true);
        yield return new WaitForSeconds(0.1f);

        LocationSceneCheck.Report(location, logger);
        location.Init();
        IsLocationStarted = false;
        LoadData();

        var findables = location.findableItems;
        for (var i = 0; i < findables.Count; i++)
        {
            findables[i].Initialize(i, IsItemFound(i), location.Transform);
            findables[i].OnItemFound += ItemFoundCallback;
        }

        isLastElementActivated = false;
        if (IsAlreadyCompleted)
        {
            // Every findable can be found again; the saved mask stays as it was.
            locationState = 0;
        }
        else
        {
            foreach (var findable in findables)
            {
                if (!findable.IsFound) continue;
                SaveItemFound(findable);
                findable.SetCurrentlyFound(true);
            }
            ActivateLastItemIfReady();
        }

        location.OnLocStartedCallback += OnLocationStarted;
        location.OnLocEndedCallback += OnLocationEnded;

        OnReadyCallback?.Invoke(location);
        location.LocStartPoint();
        yield return null;
        yield return null;
    }

    public bool IsItemFound(int index) => (locationState & Bit(index)) != 0;

    public static bool AreAllItemsFound(int locationBitState, int showLastItemConditionBitMask) =>
        locationBitState == showLastItemConditionBitMask;

    /// <summary>Bits 0 to n-1; all 32 bits for 32 findables or more (a plain shift by 32 would give 0).</summary>
    public static int AllFoundMask(int findablesCount) =>
        findablesCount >= MaxFindables ? -1 : (int)((1u << findablesCount) - 1u);

    public void ActivateLastItemIfReady()
    {
        if (isLastElementActivated || !AreAllItemsFound(locationState, showLastElementCondition)) return;
        isLastElementActivated = true;
        StartCoroutine(ActivateLastItem());
    }

    protected virtual IEnumerator ActivateLastItem()
    {
        while (!IsLocationStarted) yield return null;
        var location = Location!;
        yield return gm!.uiGamePlay.MakeClueShowEffect(location.ActivateLastElement);
    }

    public void ItemFoundCallback(Findable item, bool isFirstFound)
    {
        SaveItemFound(item);
        ActivateLastItemIfReady();
        AnalyticsLogger.LogItemFound(Location!.LocName, HintItemName(item));
    }

    public virtual void SaveItemFound(Findable item)
    {
        locationState |= Bit(item.Index);
        SaveData(false);
    }

    public void OnLocationStarted()
    {
        // A game quit while its opening line was up hears the line close later; it has nothing left to start.
        if (isFinished) return;
        IsLocationStarted = true;
        locMetricsTracker?.LocationStarted(Location!);
        var locName = Location!.LocName;
        if (IsAlreadyCompleted) AnalyticsLogger.logLevelStartedReplay(locName);
        else AnalyticsLogger.logLevelStarted(locName);
        if (!AreAllItemsFound(locationState, showLastElementCondition)) gm!.uiGamePlay.ShowScrollingAllTheElements();
    }

    public virtual void OnLocationEnded(Location loc, bool isClueFound)
    {
        locMetricsTracker?.LocationFinished(loc);
        SaveData(isClueFound);
        if (IsAlreadyCompleted) AnalyticsLogger.logLevelCompletedReplay(loc.LocName);
        else AnalyticsLogger.logLevelCompleted(loc.LocName);
        FinishGame();
    }

    /// <summary>Releases the location and reports the game's end, once per play (quit and end may both ask).</summary>
    public void FinishGame()
    {
        if (isFinished || Location is not { } location) return;
        isFinished = true;
        StopAllCoroutines();
        prefabsFactory?.ReleaseAsset(location.LocName.ToString(), location.SceneObject);
        // A location placed by other means than the factory (a test's) goes all the same.
        if (!location.IsDestroyed) location.SceneObject.Destroy();
        OnGameFinished?.Invoke(location);
        if (cameraProvider is not null)
        {
            cameraProvider.CameraFocuser.KillTweens();
            cameraProvider.CameraFocuser.ResetCamera();
        }
        // Last, so a failing disk cannot hold the game in a finished location. A journal lost after
        // this (deleted, then a kill) costs no more than the next location.
        DataLocalSaver.Checkpoint();
    }

    public void LoadData()
    {
        var location = Location!;
        showLastElementCondition = AllFoundMask(location.findableItems.Count);
        // Bits beyond the findables (an older or damaged save) are ignored, or the clue could never come.
        locationState = DataLocalSaver.GetLocationState(location.LocName) & showLastElementCondition;
    }

    public void SaveData(bool isLocCompleted)
    {
        if (IsAlreadyCompleted) return;
        var locName = Location!.LocName;
        DataLocalSaver.SaveLocationState(locName, locationState);
        DataLocalSaver.SaveLocationCompleted(locName, isLocCompleted || DataLocalSaver.IsLocationCompleted(locName));
    }

    static int Bit(int index) => 1 << (index % MaxFindables);

    string HintItemName(Findable item)
    {
        var hints = Location!.textsData.hintsData;
        if ((uint)item.Index < (uint)hints.Count) return hints[item.Index].itemName;
        logger?.LogError("Location {Location}: findable {Findable} (index {Index}) has no hint entry; it is reported without a name",
            Location.LocName, item.Name, item.Index);
        return "";
    }
}
