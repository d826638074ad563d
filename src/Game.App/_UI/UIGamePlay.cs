using System.Collections;
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using _CoreServicesAndTools._SoundManaging;
using _utils._DebugTools;
using _LocationsCore;
using Engine;
using _Game;
using Engine.Animation;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Extensions.Logging;

namespace _UI;

/// <summary>
/// The heads-up display over a running location: the bar of item icons with the clue icon, the
/// coin counter, the back, settings and market buttons, the clue-show effect and the testers'
/// buttons. The game flow drives it; it lives as long as the main scene and serves every location.
/// </summary>
public sealed class UIGamePlay : Behaviour, ISpecialOfferListener
{
    public static float STARTING_SCROLL_ITEM_DURATION = 2f;
    public const string PapersAnimation = "animation";

    static readonly WaitForSeconds EffectLead = new(1f);
    static readonly WaitForSeconds SweepLead = new(0.06f);
    static readonly WaitForSeconds Slide = new(0.65f);
    static readonly WaitForSeconds ClueRise = new(UIIconLastItem.showHintPanelAnimDuration);
    static readonly WaitForSeconds BetweenDebugCollects = new(0.5f);

    public DoYouWantToQuitDialog doYouWantToQuitDialog = null!;
    public HintsController hintsController = null!;
    public UIText coinsCountText = null!;
    public SceneObject coinsPanel = null!;
    public Button marketButton = null!;
    public Button settingsButton = null!;
    public Image darkStartCover = null!;
    public Scrollbar bar = null!;
    public UIItemIcon[] uiItems = [];
    public UIIconLastItem lastItem = null!;
    public RectTransform bottomPanel = null!;
    public RectTransform handCircling = null!;
    public SkeletonAnimation papersSkAnim = null!;
    public float handStartRotation;
    public float handEndRotation;

    /// <summary>The scroll view of the bar and the width one icon takes in it.</summary>
    public ScrollRect itemsScroll = null!;
    public float itemSlotWidth = 170f;

    /// <summary>The testers' buttons: there only while debugging is on.</summary>
    public SceneObject[] debugButtons = [];

    /// <summary>The screen in canvas units, the room the clue effect sweeps the icons across.</summary>
    public Vector2 uiCameraSize;

    IUIItemClickable? _selectedItem;
    Location? _location;
    ResourceManager? _resourceManager;
    ILogger? logger;
    Tween navigatingTween;
    Canvas? canvas;
    SpecialOffersSystem? specialOffers;

    readonly Action<IUIItemClickable> itemClicked;
    readonly Action<IUIItemClickable?> panelClosed;
    readonly Action<Findable, bool> itemFound;
    readonly Action<int, ResourceType> resourceCountChanged;
    readonly Action<bool> quitAnswered;
    readonly Action<SettingsDialog?> settingsClosed;
    readonly Action marketClosed;

    public UIGamePlay()
    {
        itemClicked = OnItemClicked;
        panelClosed = OnPanelClosedEvent;
        itemFound = OnItemFound;
        resourceCountChanged = ResourceCountChangedCallback;
        quitAnswered = yes =>
        {
            if (yes) QuitGame();
        };
        settingsClosed = _ => EnableUIButtons(true);
        marketClosed = () => EnableUIButtons(true);
    }

    public Location? Location => _location;

    public IUIItemClickable? SelectedItem => _selectedItem;

    public void Construct(ResourceManager resourceManager, ILoggerFactory loggers)
    {
        _resourceManager = resourceManager;
        logger = loggers.CreateLogger<UIGamePlay>();
    }

    protected override void Awake() => canvas = SceneObject.GetComponentInParent<Canvas>(includeInactive: true);

    protected override void Start()
    {
        uiCameraSize = canvas?.Size ?? Vector2.Zero;
        if (_resourceManager is not null) _resourceManager.OnResourceCountChanged += resourceCountChanged;
        specialOffers = SpecialOffersSystem.shared;
        specialOffers?.RegisterListener(this);
    }

    protected override void OnEnable()
    {
        if (_resourceManager is not null) UpdateResourceCount(ResourceType.Coins, _resourceManager.GetResourceCountForUI(ResourceType.Coins));
        coinsPanel.SetActive(true);
        if (canvas is not null) canvas.BlocksRaycasts = true;
        ShowDebugButtons();
    }

    protected override void OnDestroy()
    {
        if (_resourceManager is not null) _resourceManager.OnResourceCountChanged -= resourceCountChanged;
        specialOffers?.RemoveListener(this);
    }

    // The display shows no offer of its own.
    public void OnActivated(MarketName type) { }

    public void OnTimeTicked(int secondsLeft) { }

    public void OnFinished() { }

    public void ShowDarkStartCover(bool show) => darkStartCover.SceneObject.SetActive(show);

    public void ResetUIItemsState()
    {
        navigatingTween.Kill();
        foreach (var icon in uiItems) icon.Reset();
        lastItem.Reset();
        hintsController.Reset();
        _selectedItem?.ClickOnItem();
        _selectedItem = null;
        papersSkAnim.SceneObject.SetActive(false);
        handCircling.SceneObject.SetActive(false);
    }

    public void Init(Location location)
    {
        ArgumentNullException.ThrowIfNull(location);
        _location = location;
        _selectedItem = null;
        var findables = location.Findables;
        ReportBadFindables(location);
        var shown = Math.Min(findables.Count, uiItems.Length);
        LayOutBar(shown);
        for (var i = 0; i < uiItems.Length; i++)
        {
            var icon = uiItems[i];
            if (i >= shown)
            {
                icon.SceneObject.SetActive(false);
                continue;
            }
            var findable = findables[i];
            icon.SetUp(findable);
            icon.SceneObject.SetActive(true);
            icon.OnIconSelected -= itemClicked;
            icon.OnIconSelected += itemClicked;
            findable.OnItemFound -= itemFound;
            findable.OnItemFound += itemFound;
        }
        lastItem.onIconSelected -= itemClicked;
        lastItem.onIconSelected += itemClicked;
        lastItem.SetUp(findables.Count);
        lastItem.Hide();
        hintsController.OnCurrentPanelClosed -= panelClosed;
        hintsController.OnCurrentPanelClosed += panelClosed;
        UpdateItemsDarkLightState();
        ShowDebugButtons();
    }

    /// <summary>From the last icon back to the first, as the location starts.</summary>
    public void ShowScrollingAllTheElements()
    {
        NavigateToItem(uiItems.Length - 1);
        NavigateToItemAnimated(0, STARTING_SCROLL_ITEM_DURATION, Ease.OutBack, null);
    }

    public void NavigateToItem(int itemIndex) => bar.Value = BarPositionOf(itemIndex);

    public void NavigateToItemAnimated(int itemIndex, float duration, Ease ease, Action? finishCallback)
    {
        navigatingTween.Kill();
        navigatingTween = Tween.To(bar, static b => b.Value, static (b, v) => b.Value = v, BarPositionOf(itemIndex), duration).SetEase(ease);
        if (finishCallback is not null) navigatingTween.OnComplete(finishCallback);
    }

    /// <summary>Starts the clue-show effect on the display.</summary>
    public void ShowItemForClue(Action? showingCompleted) => StartCoroutine(MakeClueShowEffect(showingCompleted));

    /// <summary>The hand sweeps the found icons off the bar, papers fly and the clue icon rises.</summary>
    public IEnumerator MakeClueShowEffect(Action? showingCompleted)
    {
        yield return EffectLead;
        handCircling.SceneObject.SetActive(true);
        handCircling.Transform.LocalEulerAngles = new Vector3(0, 0, handStartRotation);
        handCircling.Transform.TweenLocalRotate(handEndRotation, 0.4f).SetEase(Ease.Linear);
        yield return SweepLead;

        SoundManager.PlayItemSwipedSound();
        uiCameraSize = canvas?.Size ?? uiCameraSize;
        var away = 1.2f * uiCameraSize.X;
        for (var i = 0; i < uiItems.Length; i++)
            uiItems[i].container.Transform.TweenLocalMoveX(away, 0.55f).SetEase(Ease.Linear).SetDelay(i * 0.04f);
        yield return Slide;
        handCircling.SceneObject.SetActive(false);

        papersSkAnim.SceneObject.SetActive(true);
        papersSkAnim.SetToSetupPose();
        papersSkAnim.ClearTracks();
        papersSkAnim.SetAnimation(0, PapersAnimation, loop: false);
        ShowLastItemHintPanel();
        yield return ClueRise;

        showingCompleted?.Invoke();
    }

    public void ShowLastItemHintPanel() => lastItem.Show();

    public void ShowItems(int startIndex, int endIndex, bool show)
    {
        for (var i = Math.Max(0, startIndex); i <= endIndex && i < uiItems.Length; i++) uiItems[i].SceneObject.SetActive(show);
    }

    /// <summary>The slot after the last findable's is the clue icon's, which is highlighted there.</summary>
    public void HighlightItemForTutorial(int itemIndex)
    {
        var isClue = IsClueSlot(itemIndex);
        foreach (var icon in uiItems) icon.ShowDarkOverlay(isClue || icon.Index != itemIndex);
        if (TutorialIconOf(itemIndex) is { } highlighted) highlighted.LocalScale = new Vector3(1.3f, 1.3f, 1f);
    }

    public void ResetTutorialHighlight(int itemIndex)
    {
        foreach (var icon in uiItems) icon.ShowDarkOverlay(false);
        if (TutorialIconOf(itemIndex) is { } highlighted) highlighted.LocalScale = Vector3.One;
    }

    bool IsClueSlot(int itemIndex) => _location is { } location && itemIndex == location.Findables.Count;

    Engine.Transform? TutorialIconOf(int itemIndex) => IsClueSlot(itemIndex) ? lastItem.Transform : SlotOf(itemIndex)?.Transform;

    /// <summary>One icon at most is selected: tapping it again clears the selection, tapping another moves it.</summary>
    public void OnItemClicked(IUIItemClickable item)
    {
        if (item is UIItemIcon { Findable.IsFound: true }) return;
        IUIItemClickable? selection = item;
        if (_selectedItem is { } selected)
        {
            if (selected.GetItemIndex() == item.GetItemIndex()) selection = null;
            else UnselectIconOf(selected);
        }
        _selectedItem = selection;
        UpdateItemsDarkLightState();
        if (_selectedItem is not null) hintsController.HandleItemClicked(item);
        else hintsController.CloseCurrentPanel();
    }

    public void OnPanelClosedEvent(IUIItemClickable? item)
    {
        if (item is not null)
        {
            UnselectIconOf(item);
            _selectedItem = null;
        }
        UpdateItemsDarkLightState();
    }

    /// <summary>The bar shows where the findable is and its icon gets the found stamp.</summary>
    public void OnItemFound(Findable item, bool isFirstFound)
    {
        NavigateToItem(item.Index);
        SlotOf(item.Index)?.ShowHand();
    }

    /// <summary>Bound to the back button.</summary>
    public void BackClicked() => doYouWantToQuitDialog.Show(quitAnswered);

    public void QuitGame()
    {
        if (_selectedItem is not null) hintsController.CloseCurrentPanel();
        GameManager.shared?.game?.FinishGame();
    }

    /// <summary>Bound to the settings button; both top buttons wait for the dialog to close.</summary>
    public void SettingsClicked()
    {
        EnableUIButtons(false);
        DialogsManager.ShowSettingDialog(settingsClosed);
    }

    /// <summary>Bound to the market button; both top buttons wait for the dialog to close.</summary>
    public void OpenMarket()
    {
        EnableUIButtons(false);
        DialogsManager.ShowMarketDialog(marketClosed);
    }

    public void EnableUIButtons(bool enable)
    {
        marketButton.Interactable = enable;
        settingsButton.Interactable = enable;
    }

    /// <summary>Testers' button: completes the running location's clue.</summary>
    public void OnCompleteClueClicked()
    {
        if (!DebugDataContainer.IsDebugEnabled || _location is null) return;
        _location.SceneObject.GetComponentInChildren<ItemClue>(includeInactive: true)?.CompleteClue(true);
    }

    /// <summary>Testers' button: taps every findable of the running location in turn.</summary>
    public void OnCollectFindablesClicked()
    {
        if (!DebugDataContainer.IsDebugEnabled || _location is null) return;
        StartCoroutine(CollectFindables(_location));
    }

    public void UpdateResourceCount(ResourceType type, int count)
    {
        if (type == ResourceType.Coins) coinsCountText.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void ResourceCountChangedCallback(int delta, ResourceType resourceType)
    {
        if (resourceType == ResourceType.Coins && _resourceManager is not null)
            UpdateResourceCount(resourceType, _resourceManager.GetResourceCountForUI(resourceType));
    }

    IEnumerator CollectFindables(Location location)
    {
        foreach (var findable in location.Findables.ToArray())
        {
            if (findable.IsDestroyed) continue;
            findable.Transform.SetParent(location.Transform);
            findable.SceneObject.SetActive(true);
            logger?.LogDebug("Clicked findable: {Name}", findable.Name);
            findable.ItemDefClickOwner?.clicked();
            yield return BetweenDebugCollects;
        }
    }

    void ShowDebugButtons()
    {
        foreach (var button in debugButtons) button.SetActive(DebugDataContainer.IsDebugEnabled);
    }

    void UpdateItemsDarkLightState()
    {
        var anySelected = _selectedItem is not null;
        foreach (var icon in uiItems) icon.ShowDarkOverlay(anySelected);
        if (_selectedItem is { } selected && !selected.IsLastElement()) SlotOf(selected.GetItemIndex())?.ShowDarkOverlay(false);
    }

    void UnselectIconOf(IUIItemClickable item)
    {
        if (!item.IsLastElement()) SlotOf(item.GetItemIndex())?.Unselect();
    }

    UIItemIcon? SlotOf(int index) => (uint)index < (uint)uiItems.Length ? uiItems[index] : null;

    /// <summary>Where the bar stands for an icon: 0 the first, 1 the last; a single icon is always at 0.</summary>
    float BarPositionOf(int itemIndex)
    {
        var count = _location?.Findables.Count ?? 0;
        return count <= 1 ? 0f : (float)itemIndex / (count - 1);
    }

    /// <summary>The icons side by side, centred while they fit the bar and scrolling once they do not.</summary>
    void LayOutBar(int shown)
    {
        var content = itemsScroll.Content!;
        var overflow = shown * itemSlotWidth - itemsScroll.Viewport.Size.X;
        content.SizeDelta = content.SizeDelta with { X = Math.Max(0f, overflow) };
        // A bar that cannot move would only be a line under the icons.
        bar.SceneObject.SetActive(overflow > 0);
        for (var i = 0; i < shown; i++)
        {
            var slot = uiItems[i].SceneObject.GetComponent<RectTransform>()!;
            slot.AnchoredPosition = slot.AnchoredPosition with { X = (i - (shown - 1) / 2f) * itemSlotWidth };
        }
        itemsScroll.HorizontalNormalizedPosition = 0;
    }

    // Findables without an icon are the game flow's scene check to name; the slots are the display's own limit.
    void ReportBadFindables(Location location)
    {
        var count = location.Findables.Count;
        if (count > uiItems.Length)
            logger?.LogError("Location {Location} has {Count} findables but the item bar has {Slots} icon slots; findables {First} to {Last} get no icon.",
                location.LocName, count, uiItems.Length, uiItems.Length, count - 1);
    }
}
