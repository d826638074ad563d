using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using _CoreServicesAndTools._MainInfrastructure;
using Engine.Storage;
using Microsoft.Extensions.Logging;

namespace _CoreServicesAndTools._HintsProviding;

/// <summary>
/// Hint steps per item and location. Bought hints and bought detailed texts are stored per
/// location and survive restarts; the steps completed by playing belong to the current location
/// and live in memory only. They decide together what a hint request shows.
/// </summary>
public sealed class HintsProvider
{
    /// <summary>The stored record's key is this followed by the location's name.</summary>
    public const string PREF_KEY = "loc_hint_state_";

    const string NoRecordText = "Ooops! No string found";

    readonly IKeyValueStore store;
    readonly ILogger<HintsProvider> logger;
    readonly Dictionary<LocName, LocHintState> locHintsState = [];
    int[]? _currentHintState;
    List<HintData>? _currentLocHintsData;

    /// <summary>Gives every declared location a record, writing the missing ones, then loads them all.</summary>
    public HintsProvider(IKeyValueStore store, ILogger<HintsProvider> logger)
    {
        this.store = store;
        this.logger = logger;
        var locations = Enum.GetValues<LocName>();
        foreach (var locName in locations)
            if (!store.HasKey(KeyOf(locName)))
                InitializeHintState(locName);
        foreach (var locName in locations)
            locHintsState[locName] = LoadState(locName);
    }

    public LocHintState InitializeHintState(LocName locName)
    {
        var state = new LocHintState(locName);
        SaveState(state);
        return state;
    }

    /// <summary>The stored record; one that cannot be read is logged and replaced by a fresh one.</summary>
    public LocHintState LoadState(LocName locName)
    {
        var json = store.GetString(KeyOf(locName));
        if (TryParse(json, locName, out var state)) return state;
        logger.LogWarning("Hint state of {LocName} cannot be read ({Json}); the location's bought hints start over", locName, json);
        return InitializeHintState(locName);
    }

    public void SaveState(LocHintState state) =>
        store.SetString(KeyOf(state.locName), JsonSerializer.Serialize(state, LocHintStateJsonContext.Default.LocHintState));

    public void SaveState(LocName locName)
    {
        if (FindState(locName) is { } state) SaveState(state);
    }

    public LocHintState? FindState(LocName locName) => locHintsState.GetValueOrDefault(locName);

    public void SaveHintUsed(LocName locName, int itemIndex, int stepIndex)
    {
        var state = StateOf(locName);
        state.itemsHintState[itemIndex] |= 1 << stepIndex;
        SaveState(state);
    }

    public void SaveDetailedHintUsed(LocName locName, int itemIndex, int stepIndex)
    {
        var state = StateOf(locName);
        state.itemsSecondState[itemIndex] |= 1 << stepIndex;
        SaveState(state);
    }

    /// <param name="callSource">Names the caller in the trace log only.</param>
    public bool IsHintUsed(LocName locName, int itemIndex, int stepIndex, string callSource)
    {
        if (logger.IsEnabled(LogLevel.Trace))
            logger.LogTrace("Hint used? {LocName} item {Item} step {Step}, asked by {Source}", locName, itemIndex, stepIndex, callSource);
        return IsBitSet(StateOf(locName).itemsHintState[itemIndex], stepIndex);
    }

    public bool IsDetailedHintUsed(LocName locName, int itemIndex, int stepIndex) =>
        IsBitSet(StateOf(locName).itemsSecondState[itemIndex], stepIndex);

    public void PrintLocState(LocName locName) =>
        logger.LogDebug("State for {LocName} is {State}", locName, store.GetString(KeyOf(locName)));

    /// <summary>
    /// Starts the current location's completed steps, all clear. <paramref name="itemsCount"/> is the
    /// number of findables plus the clue; a hint list of another length is logged once here.
    /// </summary>
    public void InitializeLocationState(int itemsCount, List<HintData> currentLocHintsData)
    {
        _currentHintState = new int[itemsCount];
        _currentLocHintsData = currentLocHintsData;
        if (currentLocHintsData.Count != itemsCount)
            logger.LogWarning("The location has {ItemsCount} items (findables and the clue) but {HintsCount} hint entries ({ItemNames}); items without an entry show no hints",
                itemsCount, currentLocHintsData.Count, string.Join(", ", currentLocHintsData.Select(h => h.itemName)));
        else
            logger.LogDebug("Hint state started for {ItemsCount} items", itemsCount);
    }

    public void ResetLocationState()
    {
        logger.LogDebug("Hint state of the current location cleared");
        _currentHintState = null;
        _currentLocHintsData = null;
    }

    public void CompleteStep(int itemIndex, int hintStepIndex) => CurrentHintState()[itemIndex] |= 1 << hintStepIndex;

    public bool IsStepCompleted(int itemIndex, int stepIndex) => IsBitSet(CurrentHintState()[itemIndex], stepIndex);

    public int GetCurrentHintStateForItem(int itemIndex) => CurrentHintState()[itemIndex];

    public HintData GetHintData(int itemIndex) =>
        (_currentLocHintsData ?? throw NoCurrentLocation())[itemIndex];

    /// <summary>The first step not completed yet; the step count when all are.</summary>
    public int GetCurrentStepIndex(int itemIndex)
    {
        var stepsCount = StepsCountOf(itemIndex);
        var completed = CurrentHintState()[itemIndex];
        var step = 0;
        while (step < stepsCount && IsBitSet(completed, step)) step++;
        return step;
    }

    public bool IsLastHint(int itemIndex, int stepIndex) => stepIndex == StepsCountOf(itemIndex) - 1;

    /// <summary>The step, or no step and the text that says why (for the debug log).</summary>
    public (HintStep? hintStep, string? errorText) GetHintStep(LocName locName, int itemIndex, int stepIndex)
    {
        if (FindState(locName) is null) return (null, NoRecordText);
        if (_currentLocHintsData is null || (uint)itemIndex >= (uint)_currentLocHintsData.Count)
            return (null, $"Index {itemIndex} out of range for HintData");
        if ((uint)stepIndex >= (uint)StepsCountOf(itemIndex)) return (null, $"Index {stepIndex} out of range for HintData");
        return (_currentLocHintsData[itemIndex].HintSteps[stepIndex], null);
    }

    // An item past the location's hint list has no steps (the mismatch was logged when the location started).
    int StepsCountOf(int itemIndex) =>
        _currentLocHintsData is { } data && (uint)itemIndex < (uint)data.Count ? data[itemIndex].HintSteps.Count : 0;

    LocHintState StateOf(LocName locName) =>
        FindState(locName) ?? throw new ArgumentOutOfRangeException(nameof(locName), locName, "Not a declared location.");

    int[] CurrentHintState() => _currentHintState ?? throw NoCurrentLocation();

    static InvalidOperationException NoCurrentLocation() =>
        new("No location's hint state is started: InitializeLocationState comes first.");

    static bool IsBitSet(int mask, int bit) => (mask & (1 << bit)) != 0;

    static string KeyOf(LocName locName) => PREF_KEY + locName;

    static bool TryParse(string json, LocName locName, [NotNullWhen(true)] out LocHintState? state)
    {
        try
        {
            state = JsonSerializer.Deserialize(json, LocHintStateJsonContext.Default.LocHintState);
        }
        catch (JsonException)
        {
            state = null;
        }
        // Arrays of another length would misplace or lose bits: such a record is not ours.
        return state is not null && state.locName == locName
            && state.itemsHintState?.Length == LocHintState.MaxItemsCount
            && state.itemsSecondState?.Length == LocHintState.MaxItemsCount;
    }
}
