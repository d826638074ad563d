using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Storage;

namespace _Game;

/// <summary>
/// The player's progress flags and resource counts in the device's key-value store. The operations
/// are static so any component can reach them; they use the store that <see cref="Use"/> bound to
/// the current world at start. Every write is committed at once. The flags are only ever set, never cleared.
/// </summary>
public sealed class DataLocalSaver : IDataSaverHelper
{
    const string COINS_COUNT_KEY = "coins_count_key";

    static readonly string LOC_STATE_KEY = "location_state_";
    static readonly string LOC_COMPLETED_KEY = "location_completed_";
    static readonly string TUTORIAL_STARTED_KEY = "tutorial_started";
    static readonly string TUTORIAL_COMPLETED_KEY = "tutorial_completed";
    static readonly string TUTORIAL_FOR_BACKPACK_KEY = "tutorial_for_backpack";
    static readonly string IS_STORE_OPENED_KEY = "store_opened_key";
    static readonly string AD_REMOVED_KEY = "is_ad_removed";
    static readonly string GAME_RATED_TAG = "is_game_rated";

    static readonly LocName[] allLocations = Enum.GetValues<LocName>();

    static readonly WorldLocal<IKeyValueStore> stores = new();
    static readonly WorldLocal<DataLocalSaver> instances = new();

    GameConfig? gameConfig;

    /// <summary>The instance the current world's application scope made, once it is constructed.</summary>
    public static DataLocalSaver? shared => instances.Value;

    static IKeyValueStore Store =>
        stores.Value ?? throw new InvalidOperationException("Progress has no key-value store yet: call DataLocalSaver.Use at start.");

    /// <summary>Binds the store every operation of the current world reads and writes; called once at start.</summary>
    public static void Use(IKeyValueStore keyValueStore)
    {
        ArgumentNullException.ThrowIfNull(keyValueStore);
        stores.Set(keyValueStore);
    }

    /// <summary>Unbinds the store, if it is still the bound one, before its owner closes it.</summary>
    public static void StopUsing(IKeyValueStore keyValueStore) => stores.Release(keyValueStore);

    public void Construct(GameConfig gameConfig)
    {
        this.gameConfig = gameConfig;
        instances.Set(this);
    }

    /// <summary>
    /// Adds the location's found-findables bits to its stored mask; any integer is taken. Finds are
    /// only ever added: a bit the store holds stays, whichever play wrote it.
    /// </summary>
    public static void SaveLocationState(LocName locName, int locState) => Store.SetIntBits(LOC_STATE_KEY + locName, locState);

    public static int GetLocationState(LocName locName) => Store.GetInt(LOC_STATE_KEY + locName);

    /// <summary>Folds the writes so far into the store's own file, so a lost journal costs at most what follows.</summary>
    public static void Checkpoint() => Store.Checkpoint();

    public static void SaveLocationCompleted(LocName locName, bool isCompleted) =>
        Store.SetInt(LOC_COMPLETED_KEY + locName, isCompleted ? 1 : 0);

    public static bool IsLocationCompleted(LocName locName) => IsSet(LOC_COMPLETED_KEY + locName);

    public static void SaveTutorialStarted() => Set(TUTORIAL_STARTED_KEY);

    public static bool IsTutorialStarted() => IsSet(TUTORIAL_STARTED_KEY);

    public static void SaveTutorialCompleted() => Set(TUTORIAL_COMPLETED_KEY);

    public static bool IsTutorialCompleted() => IsSet(TUTORIAL_COMPLETED_KEY);

    public static void SaveBackpackTutorialShown() => Set(TUTORIAL_FOR_BACKPACK_KEY);

    public static bool IsBackpackTutorialShown() => IsSet(TUTORIAL_FOR_BACKPACK_KEY);

    public static void SaveStoreOpened() => Set(IS_STORE_OPENED_KEY);

    public static bool IsStoreOpened() => IsSet(IS_STORE_OPENED_KEY);

    public static void SaveRemoveAds() => Set(AD_REMOVED_KEY);

    public static bool IsAdsRemoved() => IsSet(AD_REMOVED_KEY);

    public static void SaveGameRated() => Set(GAME_RATED_TAG);

    public static bool IsAppRated() => IsSet(GAME_RATED_TAG);

    public static void SaveResource(int resourceCount, ResourceType type) => Store.SetInt(COINS_COUNT_KEY + type, resourceCount);

    public static int LoadResource(ResourceType type, int defaultCount) => Store.GetInt(COINS_COUNT_KEY + type, defaultCount);

    /// <summary>A number a screen keeps between showings (the map's last opened location), or the default when absent.</summary>
    public static int LoadInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public static void SaveInt(string key, int value) => Store.SetInt(key, value);

    public static string LoadString(string key) => Store.GetString(key);

    public static void SaveString(string key, string value) => Store.SetString(key, value);

    /// <summary>
    /// The position, inside the part, of the location to play next: the first not completed right
    /// after a completed one, 0 while the first is not completed, the count when all are.
    /// </summary>
    public static int GetActiveLocName(PartInfo info)
    {
        if (!IsLocationCompleted(info.startLocation)) return 0;
        for (var i = 1; i < info.LocationsCount; i++)
            if (IsLocationCompleted(info.startLocation + i - 1) && !IsLocationCompleted(info.startLocation + i))
                return i;
        return info.LocationsCount;
    }

    /// <summary>How many locations, from the first one on, are completed in a row.</summary>
    public static int GetActiveLocNameEndToEndIndex() => GetActiveLocNameEndToEndIndex(allLocations);

    /// <summary>As <see cref="GetActiveLocNameEndToEndIndex()"/>, bounded by the main story's locations; needs the constructed instance.</summary>
    public static int GetActiveLocNameEndToEndIndexNoQuest()
    {
        var config = shared?.gameConfig
            ?? throw new InvalidOperationException("DataLocalSaver has not been constructed with the game configuration.");
        return GetActiveLocNameEndToEndIndex(config.GetAllNonQuestLocations());
    }

    /// <summary>
    /// Counts locations completed in a row by value from <see cref="LocName.NewLife"/> up; the list
    /// only bounds the count, its elements are not what is tested.
    /// </summary>
    public static int GetActiveLocNameEndToEndIndex(LocName[] locs)
    {
        var k = 0;
        while (k < locs.Length && IsLocationCompleted((LocName)k)) k++;
        return k;
    }

    bool IDataSaverHelper.IsBackpackTutorialShown() => IsBackpackTutorialShown();

    void IDataSaverHelper.SaveBackpackTutorialShown() => SaveBackpackTutorialShown();

    void IDataSaverHelper.SaveResource(int resourceCount, ResourceType type) => SaveResource(resourceCount, type);

    int IDataSaverHelper.LoadResource(ResourceType type, int defaultCount) => LoadResource(type, defaultCount);

    static void Set(string key) => Store.SetInt(key, 1);

    static bool IsSet(string key) => Store.GetInt(key) == 1;
}
