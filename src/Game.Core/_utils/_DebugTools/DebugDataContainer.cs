using _CoreServicesAndTools._MainInfrastructure;
using Engine.Storage;

namespace _utils._DebugTools;

/// <summary>The testers' switches, set from the debug panel, and the picker's remembered choice.</summary>
public static class DebugDataContainer
{
    public const string PREV_MAP_KEY = "prev_map_selected";

    /// <summary>The part's name follows, as in "prev_loc_selectedPart_1".</summary>
    public const string PREV_LOC_SELECTED = "prev_loc_selected";

    static IKeyValueStore? store;

    public static bool IsDebugEnabled { get; set; }

    /// <summary>With <see cref="IsDebugEnabled"/>, drag items draw their drop area while dragged.</summary>
    public static bool ShowPlacingArea { get; set; }

    /// <summary>With <see cref="IsDebugEnabled"/>, interactive items draw their collider's outline.</summary>
    public static bool ShowCollider { get; set; }

    public static LocName currentLocation { get; set; }

    public static GamePartType currentGamePartType { get; set; }

    /// <summary>Where the choices are remembered; the picker hands over the store it is built with.</summary>
    public static void UseStore(IKeyValueStore keyValueStore) => store = keyValueStore ?? throw new ArgumentNullException(nameof(keyValueStore));

    public static int GetPrevMap() => Store.GetInt(PREV_MAP_KEY);

    public static void SavePrevMapSelected(int i) => Store.SetInt(PREV_MAP_KEY, i);

    public static int GetPrevLocationSelected(GamePartType gamePartType) => Store.GetInt(LocationKey(gamePartType));

    public static void SavePrevLocationSelected(GamePartType gamePartType, int i) => Store.SetInt(LocationKey(gamePartType), i);

    static string LocationKey(GamePartType gamePartType) => PREV_LOC_SELECTED + gamePartType;

    static IKeyValueStore Store => store ?? throw new InvalidOperationException("The debug choices have no store yet: build the location picker from a template first.");
}
