using System.Text.Json;
using _CoreServicesAndTools._HintsProviding;
using _LocationsCore;
using Engine;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// How many hint steps of each findable the player has done, kept for the last loaded location
/// under "items_last_completed_hints_for_loc_" and its name. Findables from index 15 up are not kept.
/// </summary>
public static class LocationItemsAndHintsStateManager
{
    const string KEY_PREFIX = "items_last_completed_hints_for_loc_";
    const int ItemsCount = LocHintState.MaxItemsCount;

    sealed class State(Location location)
    {
        public readonly Location location = location;
        public readonly int[] currentState = new int[ItemsCount];
    }

    static readonly WorldLocal<State> states = new();

    public static string GetPathBasedOnLoc(Location location) => KEY_PREFIX + location.LocName;

    /// <summary>
    /// A record of another length keeps what it holds in the places it has; a record that does not
    /// read is logged and counts as none, so a bad save never stops the location.
    /// </summary>
    public static void LoadStateForLocation(Location location)
    {
        var state = new State(location);
        states.Set(state);
        var json = DataLocalSaver.LoadString(GetPathBasedOnLoc(location));
        if (json.Length == 0) return;
        if (Parse(json) is not { } stored)
        {
            Log(location)?.LogWarning("Hint progress of {Location} does not read and is ignored: {Json}", location.LocName, json);
            return;
        }
        if (stored.Length != ItemsCount)
            Log(location)?.LogWarning("Hint progress of {Location} holds {Count} items, not {Expected}", location.LocName, stored.Length, ItemsCount);
        Array.Copy(stored, state.currentState, Math.Min(stored.Length, ItemsCount));
    }

    /// <summary>
    /// A tracker records its step by the digit its name starts with: "2..." means three steps done.
    /// A name without a leading digit records nothing, and an earlier step done again lowers nothing.
    /// </summary>
    public static void ReisterHintComplete(HintStepTracker hint, int findableIndex)
    {
        if (states.Value is not { } state || !IsKept(findableIndex)) return;
        var name = hint.Name;
        if (name.Length == 0 || !char.IsAsciiDigit(name[0]))
        {
            Log(state.location)?.LogWarning("Hint step {Name} of item {Index} does not start with its step digit and is not recorded", name, findableIndex);
            return;
        }
        var steps = name[0] - '0' + 1;
        if (steps <= state.currentState[findableIndex]) return;
        state.currentState[findableIndex] = steps;
        SaveCurrentState();
    }

    /// <summary>The steps recorded for the findable; 0 for one not kept or with no location loaded.</summary>
    public static int GetLastHintIndexForItem(int findableIndex) =>
        states.Value is { } state && IsKept(findableIndex) ? Math.Max(0, state.currentState[findableIndex]) : 0;

    public static void SaveCurrentState()
    {
        if (states.Value is not { } state) return;
        var json = JsonSerializer.Serialize(new IntArrayWrapper { array = state.currentState }, IntArrayWrapperJsonContext.Default.IntArrayWrapper);
        DataLocalSaver.SaveString(GetPathBasedOnLoc(state.location), json);
    }

    static bool IsKept(int findableIndex) => findableIndex is >= 0 and < ItemsCount;

    static int[]? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, IntArrayWrapperJsonContext.Default.IntArrayWrapper)?.array;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static ILogger? Log(Location location) => location.World?.Logger;
}
