using _Analytics;
using _CoreServicesAndTools._MainInfrastructure;
using _LocationsCore;
using Engine.Rendering;
using Engine.UI;

namespace _UI;

/// <summary>
/// Opens instead of a hint when coins are short: coins for a rewarded advertisement, or one of
/// two coin packs from the store. A button that cannot be used now is greyed.
/// </summary>
/// <remarks>
/// The game has no store or advertising service yet: the store reports itself uninitialised and
/// no advertisement is ready, so both ways stay closed and the free-coins button explains why.
/// </remarks>
public sealed class HintMarketPanel : HintPanelBase
{
    public Button freeCoinsBtn = null!;
    public Image freeCoinsIcon = null!;
    public Image freeCoinsTextPanel = null!;
    public Button buyCoins1Btn = null!;
    public Button buyCoins2Btn = null!;
    public UIText freeCoinsText = null!;
    public UIText buyCoins1Text = null!;
    public UIText buyCoins2Text = null!;
    public UIText buyCoins1PriceText = null!;
    public UIText buyCoins2PriceText = null!;
    public Material grayscaleMaterial = new(MaterialShaders.Grayscale);

    readonly Material normalMaterial = new();
    bool isPurchasing;
    bool isInitialized;
    bool isStoreInitialized;
    string itemName = "";

    /// <summary>Raised when coins came in from here, so the hint they were for can be offered.</summary>
    public event Action? onHintPurchased;

    public override PanelType panelType => PanelType.MARKET;

    public override float bottomPos => -10f;

    public override void Show(Location location, int itemIndex, int hintStepIndex, Action? onShown)
    {
        if (!isInitialized) Init();
        itemName = _hintsProvider.GetHintData(itemIndex).itemName;
        AnalyticsLogger.logHintMarketOpened(location.LocName, itemName);
        base.Show(location, itemIndex, hintStepIndex, onShown);
        isPurchasing = false;
        UpdateButtons();
    }

    public void UpdateButtons()
    {
        var rewarded = IsRewardedAvailable();
        Paint(freeCoinsBtn.SceneObject.GetComponent<Image>(), rewarded);
        Paint(freeCoinsIcon, rewarded);
        Paint(freeCoinsTextPanel, rewarded);
        var canBuy = isStoreInitialized && !isPurchasing;
        buyCoins1Btn.Interactable = canBuy;
        buyCoins2Btn.Interactable = canBuy;
    }

    /// <summary>Bound to the first pack's button.</summary>
    public void BuyCoins_1() => Buy();

    /// <summary>Bound to the second pack's button.</summary>
    public void BuyCoins_2() => Buy();

    /// <summary>Bound to the free-coins button: without an advertisement ready the player is told so.</summary>
    public void CoinsForAdsBtn()
    {
        if (!IsShown) return;
        if (!IsRewardedAvailable()) DialogsManager.ShowNoRewardedDialog(null);
    }

    public void OnIAPInitialized(bool isSuccess)
    {
        isStoreInitialized = isSuccess;
        UpdateButtons();
    }

    /// <summary>The purchase handler grants the coins; here the hint they were for is offered.</summary>
    public void OnProductPurchased(MarketName product)
    {
        isPurchasing = false;
        UpdateButtons();
        onHintPurchased?.Invoke();
    }

    public void OnPurchaseFailed(string productId, string failureReason)
    {
        isPurchasing = false;
        UpdateButtons();
    }

    /// <summary>First show: the free-coins amount, which does not change while the game runs.</summary>
    void Init()
    {
        isInitialized = true;
        freeCoinsText.Text = Count(_gameConfig.coinsCountForRewarded);
    }

    // One purchase at a time: the buttons stay off until the store answers.
    void Buy()
    {
        if (!IsShown || !isStoreInitialized || isPurchasing) return;
        isPurchasing = true;
        UpdateButtons();
    }

    bool IsRewardedAvailable() => false;

    void Paint(Image? image, bool available) => image?.Material.CopyFrom(available ? normalMaterial : grayscaleMaterial);
}
