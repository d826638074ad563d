using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Storage;

namespace _utils._DebugTools;

/// <summary>The testers' switches, set from the debug panel, and the picker's remembered choice.</summary>
public static class DebugDataContainer
{
    public const string PREV_MAP_KEY = "prev_map_selected";

    /// <summary>The part's name follows, as in "prev_loc_selectedPart_1".</summary>
    public const string PREV_LOC_SELECTED = "prev_loc_selected";

    // The switches of each world, so test hosts side by side never share them.
    static readonly WorldLocal<Switches> switches = new();

    sealed class Switches
    {
        public IKeyValueStore? store;
        public bool isDebugEnabled, showPlacingArea, showCollider;
        public LocName currentLocation;
        public GamePartType currentGamePartType;
    }

    public static bool IsDebugEnabled { get => Read()?.isDebugEnabled ?? false; set => Write().isDebugEnabled = value; }

    /// <summary>With <see cref="IsDebugEnabled"/>, drag items draw their drop area while dragged.</summary>
    public static bool ShowPlacingArea { get => Read()?.showPlacingArea ?? false; set => Write().showPlacingArea = value; }

    /// <summary>With <see cref="IsDebugEnabled"/>, interactive items draw their collider's outline.</summary>
    public static bool ShowCollider { get => Read()?.showCollider ?? false; set => Write().showCollider = value; }

    public static LocName currentLocation { get => Read()?.currentLocation ?? default; set => Write().currentLocation = value; }

    public static GamePartType currentGamePartType { get => Read()?.currentGamePartType ?? default; set => Write().currentGamePartType = value; }

    /// <summary>Where the choices are remembered; the picker hands over the store it is built with.</summary>
    public static void UseStore(IKeyValueStore keyValueStore) => Write().store = keyValueStore ?? throw new ArgumentNullException(nameof(keyValueStore));

    public static int GetPrevMap() => Store.GetInt(PREV_MAP_KEY);

    public static void SavePrevMapSelected(int i) => Store.SetInt(PREV_MAP_KEY, i);

    public static int GetPrevLocationSelected(GamePartType gamePartType) => Store.GetInt(LocationKey(gamePartType));

    public static void SavePrevLocationSelected(GamePartType gamePartType, int i) => Store.SetInt(LocationKey(gamePartType), i);

    static string LocationKey(GamePartType gamePartType) => PREV_LOC_SELECTED + gamePartType;

    static IKeyValueStore Store => Read()?.store ?? throw new InvalidOperationException("The debug choices have no store yet: build the location picker from a template first.");

    static Switches? Read() => switches.Value;

    static Switches Write() => switches.GetOrCreate(static () => new Switches());
}
