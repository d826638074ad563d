using System.Globalization;
using _Analytics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._PurchasingAsm;
using _LocationsCore;
using Engine.Rendering;
using Engine.UI;

namespace _UI;

/// <summary>
/// Opens instead of a hint when coins are short: coins for a rewarded advertisement, or one of
/// two coin packs from the store. A button that cannot be used now is greyed. The purchase
/// handler grants a bought pack; the panel hears the store while it is up.
/// </summary>
/// <remarks>
/// No advertisement is ever ready here, so the free-coins button explains why.
/// </remarks>
public sealed class HintMarketPanel : HintPanelBase, IIAPListener
{
    public const MarketName BUY_1_TYPE_COINS = MarketName.Coin_1;
    public const MarketName BUY_2_TYPE_COINS = MarketName.Coin_3;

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
    Purchaser purchaser = null!;
    bool isPurchasing;
    bool isInitialized;
    bool isStoreInitialized;
    string itemName = "";

    /// <summary>Raised when coins came in from here, so the hint they were for can be offered.</summary>
    public event Action? onHintPurchased;

    public override PanelType panelType => PanelType.MARKET;

    public override float bottomPos => -10f;

    public void Construct(Purchaser purchaser) => this.purchaser = purchaser;

    protected override void OnEnable() => purchaser.RegisterListener(this);

    protected override void OnDisable() => purchaser.RemoveListener(this);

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
        buyCoins1Btn.Interactable = canBuy && purchaser.GetDataByType(BUY_1_TYPE_COINS) is not null;
        buyCoins2Btn.Interactable = canBuy && purchaser.GetDataByType(BUY_2_TYPE_COINS) is not null;
        ShowPack(BUY_1_TYPE_COINS, buyCoins1Text, buyCoins1PriceText);
        ShowPack(BUY_2_TYPE_COINS, buyCoins2Text, buyCoins2PriceText);
    }

    /// <summary>Bound to the first pack's button.</summary>
    public void BuyCoins_1() => Buy(BUY_1_TYPE_COINS);

    /// <summary>Bound to the second pack's button.</summary>
    public void BuyCoins_2() => Buy(BUY_2_TYPE_COINS);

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
    public void OnProductPurchased(IAPData? productData)
    {
        isPurchasing = false;
        UpdateButtons();
        if (IsShown && productData is { iapType: IAP_Type.Coins }) onHintPurchased?.Invoke();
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
    void Buy(MarketName pack)
    {
        if (!IsShown || !isStoreInitialized || isPurchasing || purchaser.GetDataByType(pack) is not { } data) return;
        isPurchasing = true;
        UpdateButtons();
        purchaser.BuyProduct(data.idAndroid);
    }

    /// <summary>The pack's coins and, once the store is open, its price; before that the price line's own words say the store is closed.</summary>
    void ShowPack(MarketName pack, UIText coins, UIText price)
    {
        var data = purchaser.GetDataByType(pack);
        coins.Text = data is null ? Purchaser.UnknownPrice : string.Create(CultureInfo.InvariantCulture, $"x{data.value}");
        var open = isStoreInitialized && data is not null;
        if (price.GetComponent<LocalizedText>() is { } closedWords) closedWords.Enabled = !open;
        if (open) price.Text = purchaser.GetPriceForID(data!.idAndroid);
    }

    bool IsRewardedAvailable() => false;

    void Paint(Image? image, bool available) => image?.Material.CopyFrom(available ? normalMaterial : grayscaleMaterial);
}
