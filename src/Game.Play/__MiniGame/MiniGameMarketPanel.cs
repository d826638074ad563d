using System.Globalization;
using _CoreServicesAndTools._PurchasingAsm;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using _LocationsCore;
using _UI;
using Engine;
using Engine.Localization;
using Engine.Rendering;
using Engine.Text;
using Microsoft.Extensions.Logging;

namespace __MiniGame;

/// <summary>
/// The small coin shop a mini-game opens when the player cannot pay: coins for a rewarded
/// advertisement and two coin packs. The purchase handler grants bought coins; the panel only
/// starts purchases and closes once one is made. The rewarded button shows only while an
/// advertisement is ready; the packs take taps only while the store is initialised.
/// </summary>
public sealed class MiniGameMarketPanel : Behaviour, IIAPListener
{
    public const MarketName BUY_1_TYPE_COINS = MarketName.Coin_1;
    public const MarketName BUY_2_TYPE_COINS = MarketName.Coin_3;

    public const string TextTable = "MiniGame";

    public SpriteRenderer[] icons = [];

    /// <summary>The title over the offers, in the current language each time the panel opens.</summary>
    public WorldText titleTMP = null!;
    public LocalizedString titleText = new(TextTable, "marketTitle");

    public WorldText valueRewardedTMP = null!;
    public WorldText valueBuy_1_TMP = null!;
    public WorldText valueBuy_2_TMP = null!;
    public WorldText price1TMP = null!;
    public WorldText price2TMP = null!;
    public ClickCatcher rewardedBtn = null!;
    public ClickCatcher buySkipBtn_1 = null!;
    public ClickCatcher buySkipBtn_2 = null!;

    ResourceManager? resourceManager;
    IAdsManagerHelper? adsManagerHelper;
    Purchaser? purchaser;
    GameConfig? gameConfig;
    IUI_FXHelper? collectFXHelper;
    ILogger? logger;

    readonly Action rewardedAdLoaded;
    readonly Action rewarded;

    public MiniGameMarketPanel()
    {
        rewardedAdLoaded = UpdateInteraction;
        rewarded = OnRewarded;
    }

    /// <summary>A purchase of this panel waits for the store's answer.</summary>
    public bool IsPurchaseProcessing { get; private set; }

    public bool IsPanelShown => SceneObject.ActiveSelf;

    public void Construct(ResourceManager resourceManager, Purchaser purchaser, GameConfig gameConfig, IAdsManagerHelper adsManager,
        IUI_FXHelper fxHelper, ILoggerFactory loggers)
    {
        this.resourceManager = resourceManager;
        this.purchaser = purchaser;
        this.gameConfig = gameConfig;
        adsManagerHelper = adsManager;
        collectFXHelper = fxHelper;
        logger = loggers.CreateLogger<MiniGameMarketPanel>();
    }

    protected override void OnEnable()
    {
        Store.RegisterListener(this);
        Ads.OnRewardedAdLoaded += rewardedAdLoaded;
    }

    protected override void OnDisable()
    {
        Store.RemoveListener(this);
        Ads.OnRewardedAdLoaded -= rewardedAdLoaded;
    }

    /// <summary>Opens the panel; it looks the same whether a skip or a hint was short of coins.</summary>
    public void Show(bool isPanelForSkip)
    {
        SceneObject.SetActive(true);
        titleTMP.ShowInSelectedLanguage(titleText.GetLocalizedString());
        foreach (var icon in icons) icon.Sprite = Config.coinsIcons;
        UpdatePanel();
    }

    public void Hide() => SceneObject.SetActive(false);

    public void FreeResourceClicked()
    {
        if (!Ads.IsRewardedVideoReady()) return;
        Ads.ShowRewardedVideo(rewarded, null);
    }

    public void Buy_1_Clicked() => Buy(BUY_1_TYPE_COINS);

    public void Buy_2_Clicked() => Buy(BUY_2_TYPE_COINS);

    public void OnIAPInitialized(bool isSuccess)
    {
        if (isSuccess) UpdatePanel();
    }

    public void OnProductPurchased(IAPData? productData)
    {
        IsPurchaseProcessing = false;
        if (productData is not null) Hide();
        UpdateInteraction();
    }

    public void OnPurchaseFailed(string productId, string failureReason)
    {
        logger?.LogInformation("OnPurchaseFailed for id: {ProductId}", productId);
        IsPurchaseProcessing = false;
        UpdateInteraction();
    }

    void UpdatePanel()
    {
        var pack1 = Store.GetDataByType(BUY_1_TYPE_COINS);
        var pack2 = Store.GetDataByType(BUY_2_TYPE_COINS);
        price1TMP.Text = pack1 is null ? Purchaser.UnknownPrice : Store.GetPriceForID(pack1.idAndroid);
        price2TMP.Text = pack2 is null ? Purchaser.UnknownPrice : Store.GetPriceForID(pack2.idAndroid);
        valueRewardedTMP.Text = Times(Config.coinsCountForRewarded);
        valueBuy_1_TMP.Text = pack1 is null ? Purchaser.UnknownPrice : Times(pack1.value);
        valueBuy_2_TMP.Text = pack2 is null ? Purchaser.UnknownPrice : Times(pack2.value);
        UpdateInteraction();
    }

    void UpdateInteraction()
    {
        rewardedBtn.SceneObject.SetActive(Ads.IsRewardedVideoReady());
        rewardedBtn.EnableInteraction(!IsPurchaseProcessing);
        var canBuy = Store.isInitialized() && !IsPurchaseProcessing;
        buySkipBtn_1.EnableInteraction(canBuy);
        buySkipBtn_2.EnableInteraction(canBuy);
    }

    void Buy(MarketName pack)
    {
        if (!Store.isInitialized() || Store.GetDataByType(pack) is not { } data) return;
        IsPurchaseProcessing = true;
        Store.BuyProduct(data.idAndroid);
        UpdateInteraction();
    }

    /// <summary>The reward comes through the dispatcher, possibly after the location and this panel were released.</summary>
    void OnRewarded()
    {
        if (IsDestroyed) return;
        var amount = Config.coinsCountForRewarded;
        Coins.AddResource(amount, ResourceType.Coins);
        collectFXHelper?.ShowAddResourceEffect(amount, ResourceType.Coins, null);
        Hide();
    }

    static string Times(int count) => string.Create(CultureInfo.InvariantCulture, $"x{count}");

    GameConfig Config => gameConfig ?? throw NotConstructed();

    ResourceManager Coins => resourceManager ?? throw NotConstructed();

    Purchaser Store => purchaser ?? throw NotConstructed();

    IAdsManagerHelper Ads => adsManagerHelper ?? throw NotConstructed();

    InvalidOperationException NotConstructed() => new($"Market panel {Name} was not constructed with its services.");
}
