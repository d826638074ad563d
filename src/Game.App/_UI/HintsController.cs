using _CoreServicesAndTools._HintsProviding;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using _LocationsCore;
using Engine;
using Engine.UI;
using Microsoft.Extensions.Logging;

namespace _UI;

/// <summary>
/// Decides what a tapped item icon of the heads-up display opens: the button that buys the item's
/// next hint, the text of a hint already paid for, or the coin market when coins are short. At
/// most one panel is open; closing it reports the icon it served back to the display.
/// </summary>
public sealed class HintsController : Behaviour
{
    public HintButtonPanel hintButtonPanel = null!;
    public HintShownPanel hintShownPanel = null!;
    public HintMarketPanel hintMarketPanel = null!;

    /// <summary>Covers the screen while a panel is open; bound to <see cref="CloseCurrentPanel"/>.</summary>
    public Button outsideClickToCloseHintBtn = null!;

    /// <summary>Set by the game flow when a location is ready, cleared by the display's reset.</summary>
    public Location? location;

    HintPanelBase? currentPanel;
    IUIItemClickable? clickedItem;

    // The hint just paid for, shown once the button panel has sunk; -1 when none waits.
    int boughtItem = -1;
    int boughtStep;
    HintsProvider _hintProvider = null!;
    ResourceManager _resourceManager = null!;
    GameConfig _gameConfig = null!;
    ILogger? logger;

    readonly Action useHintClicked;
    readonly Action hintPurchased;
    readonly Action detailedHintClicked;
    readonly Action<HintPanelBase> panelShown;
    readonly Action panelClosed;
    readonly Action showBoughtHint;

    public HintsController()
    {
        useHintClicked = OnUseHintClicked;
        hintPurchased = OnHintPurchased;
        detailedHintClicked = OnDetailedHintClicked;
        panelShown = OnPanelShown;
        panelClosed = OnPanelClosed;
        showBoughtHint = ShowBoughtHint;
    }

    /// <summary>Raised with the icon whose panel closed.</summary>
    public event Action<IUIItemClickable?>? OnCurrentPanelClosed;

    public HintPanelBase? CurrentPanel => currentPanel;

    public void Construct(HintsProvider hintProvider, ResourceManager resourceManager, GameConfig gameConfig, ILoggerFactory loggers)
    {
        _hintProvider = hintProvider;
        _resourceManager = resourceManager;
        _gameConfig = gameConfig;
        logger = loggers.CreateLogger<HintsController>();
    }

    protected override void Start()
    {
        hintButtonPanel.OnUseHintClicked += useHintClicked;
        hintMarketPanel.onHintPurchased += hintPurchased;
        hintShownPanel.OnDetailedHintClicked += detailedHintClicked;
        foreach (var panel in Panels())
        {
            panel.Park();
            panel.OnPanelShown += panelShown;
            panel.OnPanelHidden += panelClosed;
        }
        currentPanel = null;
        outsideClickToCloseHintBtn.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        hintButtonPanel.OnUseHintClicked -= useHintClicked;
        hintMarketPanel.onHintPurchased -= hintPurchased;
        hintShownPanel.OnDetailedHintClicked -= detailedHintClicked;
    }

    public void Init(Location location) => this.location = location;

    /// <summary>
    /// The location is gone: an open panel is put away at once, since the display is reset icons
    /// first and its selected icon can no longer close it.
    /// </summary>
    public void Reset()
    {
        location = null;
        clickedItem = null;
        boughtItem = -1;
        foreach (var panel in Panels()) panel.Park();
        OnPanelClosed();
    }

    public void HandleItemClicked(IUIItemClickable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        clickedItem = item;
        boughtItem = -1;
        if (item is UIItemIcon { Findable.IsFound: true }) return;
        if (!TryCurrentStepOf(item, out var location, out var step))
        {
            // Another item's panel must not stay up under this item's selection.
            currentPanel?.Hide();
            return;
        }
        var itemIndex = item.GetItemIndex();
        if (_hintProvider.IsHintUsed(location.LocName, itemIndex, step, nameof(HandleItemClicked)))
        {
            currentPanel?.Hide();
            hintShownPanel.Show(location, itemIndex, step, null);
            return;
        }
        if (!HasCoinsForHint())
        {
            if (currentPanel == hintMarketPanel) return;
            currentPanel?.Hide();
            hintMarketPanel.Show(location, itemIndex, 0, null);
            return;
        }
        if (currentPanel == hintButtonPanel) return;
        currentPanel?.Hide();
        OfferHint(location, itemIndex, step);
    }

    public void CloseCurrentPanel()
    {
        if (currentPanel is null && boughtItem < 0) return;
        currentPanel?.Hide();
        boughtItem = -1;
        OnCurrentPanelClosed?.Invoke(clickedItem);
    }

    /// <summary>The button panel's tap: pays, records the hint at once so a quit cannot lose it, then shows it.</summary>
    public void OnUseHintClicked()
    {
        if (clickedItem is not { } item || !TryCurrentStepOf(item, out var location, out var step)) return;
        if (!HasCoinsForHint())
        {
            currentPanel?.Hide();
            hintMarketPanel.Show(location, item.GetItemIndex(), 0, null);
            return;
        }
        _resourceManager.UseResource(_gameConfig.coinsResourceForHint, ResourceType.Coins);
        _hintProvider.SaveHintUsed(location.LocName, item.GetItemIndex(), step);
        boughtItem = item.GetItemIndex();
        boughtStep = step;
        hintButtonPanel.Hide(showBoughtHint);
    }

    /// <summary>Coins came in from the market: the hint they were for is offered, and only a paid one shown as paid.</summary>
    public void OnHintPurchased()
    {
        currentPanel?.Hide();
        if (clickedItem is not { } item || !TryCurrentStepOf(item, out var location, out var step)) return;
        var itemIndex = item.GetItemIndex();
        if (_hintProvider.IsHintUsed(location.LocName, itemIndex, step, nameof(OnHintPurchased)))
            hintShownPanel.Show(location, itemIndex, step, null);
        else
            OfferHint(location, itemIndex, step);
    }

    /// <summary>The detailed text is the shown panel's own business.</summary>
    public void OnDetailedHintClicked()
    {
    }

    public void OnPanelShown(HintPanelBase panel)
    {
        currentPanel = panel;
        outsideClickToCloseHintBtn.SceneObject.SetActive(true);
    }

    public void OnPanelClosed()
    {
        currentPanel = null;
        outsideClickToCloseHintBtn.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The button for an item none of whose hints is paid yet; once its first is, the last paid
    /// step, from which the next is bought.
    /// </summary>
    void OfferHint(Location location, int itemIndex, int step)
    {
        var firstUsed = _hintProvider.IsHintUsed(location.LocName, itemIndex, 0, nameof(OfferHint));
        if (firstUsed && step > 0) hintShownPanel.Show(location, itemIndex, step - 1, null);
        else hintButtonPanel.Show(location, itemIndex, step, null);
    }

    void ShowBoughtHint()
    {
        var itemIndex = boughtItem;
        boughtItem = -1;
        if (itemIndex < 0 || location is null) return;
        hintShownPanel.Show(location, itemIndex, boughtStep, isShowOnHintBtnClicked: true, null);
    }

    /// <summary>
    /// The item's first step not completed yet; with every step done, its last. An item without
    /// hints, or no running location, has none.
    /// </summary>
    bool TryCurrentStepOf(IUIItemClickable item, out Location location, out int step)
    {
        location = this.location!;
        step = 0;
        if (this.location is null) return false;
        var itemIndex = item.GetItemIndex();
        step = _hintProvider.GetCurrentStepIndex(itemIndex);
        if (step > 0 && _hintProvider.GetHintStep(location.LocName, itemIndex, step).hintStep is null) step--;
        if (_hintProvider.GetHintStep(location.LocName, itemIndex, step).hintStep is not null) return true;
        logger?.LogWarning("Item {Item} of {Location} has no hints; its icon opens nothing", itemIndex, location.LocName);
        return false;
    }

    bool HasCoinsForHint() => _resourceManager.HasEnoughResource(_gameConfig.coinsResourceForHint, ResourceType.Coins);

    HintPanelBase[] Panels() => [hintButtonPanel, hintShownPanel, hintMarketPanel];
}
