using System.Collections;
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _utils._DebugTools;
using Engine;
using Engine.UI;
using _Game;
using Microsoft.Extensions.Logging;
using _UI._Map;

namespace _UI;

/// <summary>
/// The screen that holds the map of one part: loads it behind the loading screen, starts the
/// location the player taps, brings the map back when that location's game ends, and then shows
/// at most one follow-up (<see cref="AfterLocationSchedule"/>).
/// </summary>
public class MapMenu : Behaviour
{
    /// <summary>The testers' controls, shown only while debugging is enabled.</summary>
    public SceneObject? debugCanvas;

    /// <summary>Where the back button leads.</summary>
    public PackageMenu packsMenu = null!;

    /// <summary>Parent of the loaded map: the scroll area's viewport, whose height the map fits.</summary>
    public Transform mapsParent = null!;

    public RectTransform defaultScrollContent = null!;
    public ScrollRect scrollRect = null!;

    /// <summary>The shown part's title on the menu's plaque.</summary>
    public LocalizedText? partTitle;

    /// <summary>Replaces the default back action once.</summary>
    public Action? OnBackClickedHandler;

    GamePartType _gamePartType;
    bool mapHasNewLocationOpened;
    Map? currentOpenedMap;
    int mapRequest;
    GameManager? listenedManager;

    AdsManager _adsManager = null!;
    PrefabsFactory _prefabsFactory = null!;
    FirebaseControl _firebaseControl = null!;
    GameConfig _gameConfig = null!;
    LocationStarter _locationStarter = null!;
    ILogger logger = null!;

    public void Construct(AdsManager adsManager, PrefabsFactory prefabsFactory, FirebaseControl firebaseControl, GameConfig gameConfig,
        LocationStarter locationStarter, ILoggerFactory loggers)
    {
        _adsManager = adsManager;
        _prefabsFactory = prefabsFactory;
        _firebaseControl = firebaseControl;
        _gameConfig = gameConfig;
        _locationStarter = locationStarter;
        logger = loggers.CreateLogger<MapMenu>();
    }

    /// <summary>The part shown, or last shown.</summary>
    public GamePartType GamePartType => _gamePartType;

    /// <summary>The map on screen, while there is one.</summary>
    public Map? CurrentMap => currentOpenedMap;

    public void ShowMap(GamePartType type, bool isFromPackMenu) => ShowMap(type, null, isFromPackMenu);

    /// <param name="isFromPackMenu">Opened from a menu: no follow-up but the part-completed dialog.</param>
    public void ShowMap(GamePartType type, Action? OnBackClicked, bool isFromPackMenu)
    {
        OnBackClickedHandler = OnBackClicked;
        SceneObject.SetActive(true);
        _gamePartType = type;
        if (partTitle is not null && _gameConfig.GetPartInfo(type) is { } part) partTitle.SetEntry(part.packTitle);
        // While testing, a finished location leads back to where the tester picks the next one.
        if (!isFromPackMenu && DebugDataContainer.IsDebugEnabled)
        {
            BackClicked();
            return;
        }
        // One map at a time: a second showing replaces the first.
        ReleaseMap();
        var request = ++mapRequest;
        var key = _gameConfig.GetMapAddressableKey(type);
        _prefabsFactory.LoadPrefabWithLoadingScreen<Map>(key, (map, error) =>
        {
            if (map is null)
            {
                logger.LogError(error, "Map {Key} could not be loaded", key);
                return;
            }
            if (request != mapRequest || !SceneObject.ActiveSelf)
            {
                // The menu was hidden or asked for another map while this one loaded.
                _prefabsFactory.ReleaseAsset(key, map.SceneObject);
                return;
            }
            MapLoaded(map, isFromPackMenu);
        }, mapsParent);
    }

    /// <summary>Hides the menu, then runs the one-time back handler, or goes to the packs.</summary>
    public void BackClicked()
    {
        Hide();
        var handler = OnBackClickedHandler;
        OnBackClickedHandler = null;
        if (handler is not null) handler();
        else ShowPacksMenu();
    }

    /// <summary>Lets the map go and deactivates the menu.</summary>
    public void Hide()
    {
        mapRequest++;
        scrollRect.Content = defaultScrollContent;
        ReleaseMap();
        SceneObject.SetActive(false);
    }

    /// <summary>A tap on the map chose a location: start it, and come back to the map when its game ends.</summary>
    public virtual void OnLocationReadyToStart(GamePartType partType, LocName locName)
    {
        _locationStarter.StartLocation(locName,
            () =>
            {
                // Only a started game ends; a failed start must not leave a listener behind.
                ListenForGameEnd(true);
                Hide();
            },
            error => DialogsManager.ShowErrorDialog(error.Message, _ => currentOpenedMap?.EnableInteraction(true)));
    }

    public void OnGameEnded(GamePartType partType)
    {
        logger.LogDebug("BG_MAP_ OnGameEnded partType: {PartType}", partType);
        ListenForGameEnd(false);
        ShowMap(partType, null, false);
    }

    /// <summary>Bound to the rate button.</summary>
    public void RateBtnClicked() => DialogsManager.ShowRateDialog(null);

    /// <summary>Any of the locations is completed while the one after it is not.</summary>
    public bool IsOneOfLocationsIsJustCompleted(params LocName[] locNames)
    {
        foreach (var location in locNames)
            if (IsJustCompleted(location)) return true;
        return false;
    }

    /// <summary>Shows the debug canvas exactly while debugging is enabled; the debug panel's switch calls it too.</summary>
    public void UpdateDebugCanvas() => debugCanvas?.SetActive(DebugDataContainer.IsDebugEnabled);

    protected override void OnEnable() => UpdateDebugCanvas();

    protected override void OnDisable() => debugCanvas?.SetActive(false);

    protected override void OnDestroy() => ListenForGameEnd(false);

    void MapLoaded(Map map, bool isFromPackMenu)
    {
        currentOpenedMap = map;
        map.Transform.SetParent(mapsParent, worldPositionStays: false);
        map.SetScroller(scrollRect);
        map.OnLocationReadyToStartFromMap += OnLocationReadyToStart;
        map.Transform.LocalScale = Vector3.One;
        map.tr.AnchoredPosition = Vector2.Zero;
        map.Show(isFromPackMenu, out mapHasNewLocationOpened, () =>
        {
            if (currentOpenedMap == map && IsActiveAndEnabled) StartCoroutine(ShowDialogs(isFromPackMenu, map));
        });
    }

    /// <summary>The after-location schedule; ends one frame after it started its follow-up.</summary>
    IEnumerator ShowDialogs(bool isFromMainMenu, Map map)
    {
        var partInfo = _gameConfig.GetPartInfo(map.GamePartType)!;
        var state = new AfterLocationState(
            DataLocalSaver.GetActiveLocNameEndToEndIndex(),
            mapHasNewLocationOpened,
            isFromMainMenu,
            DataLocalSaver.GetActiveLocName(partInfo) >= partInfo.LocationsCount,
            DataLocalSaver.IsAppRated(),
            IsJustCompleted,
            _firebaseControl.IsAppFree(),
            DataLocalSaver.IsAdsRemoved(),
            _adsManager.IsInterstitialLoaded());
        var followUp = AfterLocationSchedule.Decide(state);
        logger.LogDebug("BG_MAP_ After the map of {PartType}: {FollowUp}", partInfo.partType, followUp);

        Action<object?> enableMap = _ => map.EnableInteraction(true);
        if (followUp == AfterLocationFollowUp.PartCompleted)
        {
            DialogsManager.ShowPartCompletedDialog(partInfo, _ =>
            {
                Hide();
                ShowPacksMenu();
            });
        }
        else
        {
            map.EnableInteraction(true);
            switch (followUp)
            {
                case AfterLocationFollowUp.Rate:
                    DialogsManager.ShowRateDialog(enableMap);
                    break;
                case AfterLocationFollowUp.Social:
                    DialogsManager.ShowFacebookDialog(enableMap);
                    break;
                case AfterLocationFollowUp.OneTimeOffer:
                    DialogsManager.ShowOneTimeOfferDialog(MarketName.Coin_OneTimeOffer1000, MarketName.Coin_6, enableMap);
                    break;
                case AfterLocationFollowUp.Interstitial:
                    _adsManager.ShowInterstitial(() => map.EnableInteraction(true));
                    break;
                case AfterLocationFollowUp.InterstitialThenRemoveAds:
                    _adsManager.ShowInterstitial(() => DialogsManager.ShowRemoveAdsDialog(enableMap));
                    break;
            }
        }
        yield return null;
    }

    void ShowPacksMenu() => packsMenu.Show();

    static bool IsJustCompleted(LocName location) =>
        DataLocalSaver.IsLocationCompleted(location) && !DataLocalSaver.IsLocationCompleted(location + 1);

    /// <summary>At most one subscription, to the manager it was made on.</summary>
    void ListenForGameEnd(bool listen)
    {
        if (listenedManager is not null)
        {
            listenedManager.OnGameEndedEvent -= OnGameEnded;
            listenedManager = null;
        }
        if (!listen || GameManager.shared is not { } manager) return;
        manager.OnGameEndedEvent += OnGameEnded;
        listenedManager = manager;
    }

    void ReleaseMap()
    {
        if (currentOpenedMap is not { } map) return;
        map.OnLocationReadyToStartFromMap -= OnLocationReadyToStart;
        currentOpenedMap = null;
        _prefabsFactory.ReleaseAsset(_gameConfig.GetMapAddressableKey(map.GamePartType), map.SceneObject);
    }
}
