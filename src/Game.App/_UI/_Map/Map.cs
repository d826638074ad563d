using System.Collections;
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using _CoreServicesAndTools._SoundManaging;
using _utils._DebugTools;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using _Game;
using _LocationsCore;
using Microsoft.Extensions.Logging;

namespace _UI._Map;

/// <summary>
/// The picture of one part of the story with an icon per location in story order. Each showing
/// marks the completed, next and locked locations, plays the complete and unlock animations once
/// after a new location opened, scrolls to the next location and reports a chosen icon. The map
/// menu loads a map for one showing and enables its taps.
/// </summary>
public class Map : Behaviour
{
    public const string PREV_LAST_LOC_KEY = "prev_las_loc_opened_";

    /// <summary>In story order: icon i is the part's location startLocation + i.</summary>
    public MapIcon[] icons = [];

    public Sprite?[] iconsSprites = [];
    public MapIcon? comingSoonIcon;
    public GamePartType GamePartType;
    public ScrollRect? scrollRect;
    public RectTransform tr = null!;

    protected Action? onShowCompleted;

    /// <summary>Taps on icons count only while this is set; the map menu sets it.</summary>
    protected bool isInteractionEnabled;

    protected bool isInit;
    protected int prevActiveLocation;
    protected Vector2 mapSizeBeforeResizing;
    protected PrefabsFactory _prefabsFactory = null!;
    protected ResourceManager _resourceManager = null!;
    protected LocationStarter _locationStarter = null!;
    protected GameConfig _gameConfig = null!;
    ILogger logger = null!;

    /// <summary>A location icon was chosen: the part and the location to start.</summary>
    public event Action<GamePartType, LocName>? OnLocationReadyToStartFromMap;

    public void Construct(PrefabsFactory prefabsFactory, ResourceManager resourceManager, LocationStarter locationStarter, GameConfig gameConfig, ILogger<Map> logger)
    {
        _prefabsFactory = prefabsFactory;
        _resourceManager = resourceManager;
        _locationStarter = locationStarter;
        _gameConfig = gameConfig;
        this.logger = logger;
    }

    /// <summary>Shows the part's progress; <paramref name="onCompleted"/> runs once the opening animations are over.</summary>
    /// <param name="isNewLocationOpened">Whether a location opened since the map was last shown.</param>
    public virtual void Show(bool isFromPackMenu, out bool isNewLocationOpened, Action onCompleted)
    {
        onShowCompleted = onCompleted;
        SceneObject.SetActive(true);
        if (scrollRect is not null)
        {
            scrollRect.Enabled = true;
            scrollRect.Content = tr;
        }
        var partInfo = _gameConfig.GetPartInfo(GamePartType)
            ?? throw new InvalidOperationException($"The game configuration has no part {GamePartType} for its map.");
        var active = DataLocalSaver.GetActiveLocName(partInfo);
        var key = PREV_LAST_LOC_KEY + GamePartType;
        // The stored value is an index inside the part, so a map never shown before starts from 0.
        var prev = DataLocalSaver.LoadInt(key, 0);
        prevActiveLocation = prev;
        isNewLocationOpened = prev < active;
        DataLocalSaver.SaveInt(key, active);
        StartCoroutine(Showing(isFromPackMenu, active, isNewLocationOpened));
    }

    /// <summary>Fits the map to its parent's height and gives every icon its place, picture and location.</summary>
    public virtual IEnumerator Initialize()
    {
        isInit = true;
        tr = GetComponent<RectTransform>()!;
        mapSizeBeforeResizing = tr.Size;
        logger.LogDebug("Before mapSizeBeforeResizing: {Size}", mapSizeBeforeResizing);
        yield return null;

        if (tr.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is { } parent && tr.Size.Y > 0)
        {
            var scale = parent.Size.Y / tr.Size.Y;
            tr.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        yield return null;
        logger.LogDebug("After mapSizeBeforeResizing: {Size}", mapSizeBeforeResizing);

        var partInfo = _gameConfig.GetPartInfo(GamePartType)!;
        for (var i = 0; i < icons.Length; i++)
            icons[i].Initialize(CalculateNormalizedPosition(icons[i]), i < iconsSprites.Length ? iconsSprites[i] : null, partInfo.startLocation + i);
        comingSoonIcon?.Initialize(CalculateNormalizedPosition(comingSoonIcon), null, LocName.ComingSoon);
    }

    public virtual IEnumerator Showing(bool isFromMainMenu, int activeLocation, bool mapHasNewOpenedLocation)
    {
        yield return Initialize();

        var target = icons.Length > 0 ? icons[^1] : null;
        var duration = 0f;
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = icons[i];
            float iconDuration;
            if (i < activeLocation - 1) icon.UpdateItem(true, false, false, false, out iconDuration);
            else if (i == activeLocation - 1) icon.UpdateItem(true, false, mapHasNewOpenedLocation, false, out iconDuration);
            else if (i == activeLocation)
            {
                icon.UpdateItem(false, true, false, mapHasNewOpenedLocation, out iconDuration);
                target = icon;
            }
            else icon.UpdateItem(false, false, false, false, out iconDuration);
            icon.clickedCallback = OnLocIconClicked;
            duration += iconDuration;
        }

        if (comingSoonIcon is not null)
        {
            var comingSoonActive = activeLocation == icons.Length;
            comingSoonIcon.UpdateItem(false, comingSoonActive, false, comingSoonActive && mapHasNewOpenedLocation, out var comingSoonDuration);
            comingSoonIcon.clickedCallback = OnLocIconClicked;
            duration += comingSoonDuration;
        }

        if (target is not null) NavigateTo(target);
        if (mapHasNewOpenedLocation) SoundManager.PlayMapIconUnlockedSound();

        yield return new WaitForSeconds(duration);
        onShowCompleted?.Invoke();
    }

    public void NavigateTo(MapIcon icon) => NavigateTo(icon.percentPosOnMap.X);

    public void NavigateTo(float percent)
    {
        if (scrollRect is not null) scrollRect.HorizontalNormalizedPosition = percent;
    }

    public void SetScroller(ScrollRect? scroller) => scrollRect = scroller;

    public void EnableInteraction(bool isEnabled) => isInteractionEnabled = isEnabled;

    /// <summary>Moves an icon placed on the map before it was scaled to the same spot of the scaled map.</summary>
    public void RepositionIcon(RectTransform rt)
    {
        var size = rt.Size;
        var p = rt.AnchoredPosition;
        rt.AnchoredPosition = new Vector2(p.X * size.X / mapSizeBeforeResizing.X, p.Y * size.Y / mapSizeBeforeResizing.Y);
    }

    /// <summary>The icon's anchored position as a share of the map's width and height.</summary>
    public Vector2 CalculateNormalizedPosition(MapIcon icon)
    {
        var size = tr.Size;
        var p = icon.selTr.AnchoredPosition;
        return new Vector2(p.X / size.X, p.Y / size.Y);
    }

    /// <summary>
    /// An icon's tap: once per enabling, the chosen location goes to the map menu (a tester's pick
    /// instead while debugging). The coming-soon icon starts nothing and keeps taps enabled.
    /// </summary>
    public virtual void OnLocIconClicked(LocName locName)
    {
        if (!isInteractionEnabled) return;
        isInteractionEnabled = false;
        if (locName == LocName.ComingSoon)
        {
            isInteractionEnabled = true;
            return;
        }
        var (part, location) = DebugDataContainer.IsDebugEnabled
            ? (DebugDataContainer.currentGamePartType, DebugDataContainer.currentLocation)
            : (GamePartType, locName);
        OnLocationReadyToStartFromMap?.Invoke(part, location);
    }

    /// <summary>Plays a loaded location straight away, past the map menu and its follow-ups.</summary>
    public virtual void StartLocation(GamePartType gamePartType, Location location)
    {
        ArgumentNullException.ThrowIfNull(location);
        var manager = GameManager.shared
            ?? throw new InvalidOperationException($"No game manager runs to start {location.LocName} of {gamePartType}; the main scene is not up.");
        manager.StartGame(gamePartType, location);
    }
}
