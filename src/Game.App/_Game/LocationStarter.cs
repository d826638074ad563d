using _CoreServicesAndTools._HintsProviding;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SkinManaging;
using _LocationsCore;
using Engine;
using Engine.Assets;
using Engine.Routines;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// The one way the menus start a location: checks it can be loaded, loads it behind the loading
/// screen dressed in the location's narrator skin, and hands it to the game manager; or reports a
/// player-readable error. Exactly one of the two callbacks runs.
/// </summary>
public sealed class LocationStarter
{
    const string UnexpectedReason = "Unexpected error occured...";

    PrefabsFactory prefabsFactory = null!;
    GameConfig gameConfig = null!;
    GameGeneralTexts gameTexts = null!;
    SkinService skinService = null!;
    string contentRoot = "";
    World world = null!;
    ILogger logger = null!;

    /// <summary>The content settings tell where a location's hint list lives, loaded beside its scene; the world is where the load runs.</summary>
    public void Construct(PrefabsFactory prefabFactory, GameConfig gameConfig, GameGeneralTexts gameTexts, SkinService skinService,
        AssetCatalogSettings content, World world, ILoggerFactory loggers)
    {
        this.world = world;
        prefabsFactory = prefabFactory;
        this.gameConfig = gameConfig;
        this.gameTexts = gameTexts;
        this.skinService = skinService;
        contentRoot = content.ContentRoot;
        logger = loggers.CreateLogger<LocationStarter>();
    }

    /// <summary>Returns at once; the callbacks come on the main thread.</summary>
    public void StartLocation(LocName locName, Action? onStarted, Action<Exception>? onFailedToStart) =>
        _ = StartLocationAsync(locName, onStarted, onFailedToStart);

    async Task StartLocationAsync(LocName locName, Action? onStarted, Action<Exception>? onFailedToStart)
    {
        var key = locName.ToString();
        bool canLoad;
        try
        {
            canLoad = await Utils.CanLoadAddressable(key);
        }
        catch (AssetLoadException e)
        {
            // Nothing to download for a key the catalogue does not know; its load reports the real fault.
            logger.LogWarning("Location {Location} cannot be checked for download: {Problem}", key, e.Message);
            canLoad = true;
        }
        if (!canLoad)
        {
            onFailedToStart?.Invoke(new Exception(gameTexts.noConnectionText.GetLocalizedString()));
            return;
        }

        var hints = await LoadHintsAsync(locName);
        // A caller outside a frame, or a file read, may leave us off the main thread; the load belongs there.
        await world.SynchronizationContext.SwitchTo();
        skinService.ChangeSkin(skinService.GetSkinByLocName(locName));
        prefabsFactory.LoadPrefabWithLoadingScreen<Location>(key, (location, error) =>
        {
            skinService.ChangeSkin(skinService.DefaultSkin);
            if (location is null)
            {
                logger.LogError(error, "Location {Location} failed to load", key);
                onFailedToStart?.Invoke(new Exception(gameTexts.locationLoadingErrorText.GetLocalizedString() + ". Reason: " + UnexpectedReason));
                return;
            }
            if (hints is not null) location.textsData.hintsData = hints;
            GameManager.shared!.StartGame(gameConfig.GetPartTypeByLocation(locName), location);
            onStarted?.Invoke();
        });
    }

    /// <summary>A location without its hint list still plays: the hint state reports the gap.</summary>
    async Task<List<HintData>?> LoadHintsAsync(LocName locName)
    {
        try
        {
            return await LocationHints.LoadAsync(contentRoot, locName);
        }
        catch (Exception e)
        {
            logger.LogError("Location {Location} has no usable hint list: {Problem}", locName, e.Message);
            return null;
        }
    }
}
