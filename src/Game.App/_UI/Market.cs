using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._PurchasingAsm;
using _CoreServicesAndTools._ResourcesManaging;
using _Game;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace _UI;

/// <summary>
/// The coin shop: every product of the catalogue at the store's price, the removal of
/// advertisements while they are on, the special offer while one runs, and free coins for a
/// rewarded advertisement. It only starts a purchase and closes when the store has sold it; the
/// purchase handler grants what was bought.
/// </summary>
public class Market : DialogOnWire, IIAPListener, ISpecialOfferListener
{
    public Image freeCoinsBg = null!;
    public Image freeCoinsIcon = null!;
    public Button freeCoinsButton = null!;
    public UIText freeCoinsPriceTMP = null!;
    public Image rewardedIcon = null!;
    public UIText freeCoinsValueText = null!;
    public Material grayscaleMaterial = new(MaterialShaders.Grayscale);
    public Color freeActivePriceColor = Color.FromHex("#1F2A44");
    public Color freeDisablePriceColor = Color.FromHex("#7A7A7A");
    public Color freeDisableIconColor = Color.FromHex("#999999");
    bool isInitialized;
    Action? onClosed;
    Purchaser _purchaser = null!;
    AdsManager _adsManager = null!;
    ResourceManager _resourceManager = null!;
    IUI_FXHelper _uiFXHelper = null!;
    // Asked for so that the handler hears the store before any purchase started here.
    PurchaseHandler _purchaseHandler = null!;
    GameConfig _gameConfig = null!;
    readonly List<MarketItem> items = [];
    MarketItemSpecialOffer? curSpecialOfferItem;

    readonly Material normalMaterial = new();
    RewardedTimeManager? rewardedTimer;
    Action? updateUI;
    Action? rewardedLoaded;

    public void Construct(AdsManager adsManager, Purchaser purchaser, ResourceManager resourceManager, GameConfig gameConfig, IUI_FXHelper uiFXHelper,
        PurchaseHandler purchaseHandler)
    {
        _adsManager = adsManager;
        _purchaser = purchaser;
        _resourceManager = resourceManager;
        _gameConfig = gameConfig;
        _uiFXHelper = uiFXHelper;
        _purchaseHandler = purchaseHandler;
    }

    /// <summary>The shop's items, the hidden ones too, once it has been shown.</summary>
    public IReadOnlyList<MarketItem> Items => items;

    /// <summary>The special offer's item while an offer runs.</summary>
    public MarketItemSpecialOffer? SpecialOfferItem => curSpecialOfferItem;

    public override void Show(Action onMarketClosed)
    {
        if (!isInitialized) Initialize();
        UpdateVisibility();
        onClosed += onMarketClosed;
        base.Show(Closed);

        _purchaser.RegisterListener(this);
        SpecialOffersSystem.shared?.RegisterListener(this);
        _adsManager.OnRewardedAdLoaded -= rewardedLoaded;
        _adsManager.OnRewardedAdLoaded += rewardedLoaded;
        rewardedTimer = RewardedTimeManager.shared;
        if (rewardedTimer is not null)
        {
            rewardedTimer.OnRewardedBecameAvailable -= updateUI;
            rewardedTimer.OnRewardedBecameAvailable += updateUI;
        }
        UpdateUI();
    }

    /// <summary>Bound to the close button; also closes the shop after a purchase or a reward.</summary>
    public override void Hide(Action? onHidden)
    {
        if (isInitialized)
        {
            _adsManager.OnRewardedAdLoaded -= rewardedLoaded;
            _purchaser.RemoveListener(this);
        }
        base.Hide(onHidden);
    }

    /// <summary>The remove-advertisements item is on sale only while the advertisements are on.</summary>
    public void UpdateVisibility()
    {
        var removeAds = items.Find(i => i.product == MarketName.REMOVE_ADS);
        removeAds?.SceneObject.SetActive(!DataLocalSaver.IsAdsRemoved());
    }

    /// <summary>Prices and buttons as the store has them now, and the free coins as the advertisements and their cool-down allow.</summary>
    public void UpdateUI()
    {
        var storeOpen = _purchaser.isInitialized();
        foreach (var item in items)
        {
            // Only a product the store sells can be bought.
            var product = item.IAPData is { } data ? _purchaser.GetProductByID(data.idAndroid) : null;
            item.EnableInteraction(storeOpen && product is not null);
            item.UpdateItem(product);
        }
        MakeFreeButtonActive(IsRewardedAvailable());
    }

    public void MakeFreeButtonActive(bool isActive)
    {
        var material = isActive ? normalMaterial : grayscaleMaterial;
        freeCoinsBg.Material.CopyFrom(material);
        freeCoinsIcon.Material.CopyFrom(material);
        freeCoinsButton.GetComponent<Image>()?.Material.CopyFrom(material);
        rewardedIcon.Color = isActive ? Color.White : freeDisableIconColor;
        freeCoinsPriceTMP.Color = isActive ? freeActivePriceColor : freeDisablePriceColor;
    }

    /// <summary>Listener of every item: starts buying its product at the store.</summary>
    public void OnClicked(IAPData data)
    {
        if (data.itemName != MarketName.SHOW_AD) _purchaser.BuyProduct(data.idAndroid);
    }

    /// <summary>Bound to the free-coins button: the coins come when the advertisement was watched to its end.</summary>
    public void ShowRewardedVideoForCoin()
    {
        if (!IsRewardedAvailable())
        {
            DialogsManager.ShowNoRewardedDialog(null);
            return;
        }
        _adsManager.ShowRewardedVideo(Rewarded, UpdateUI);
    }

    public void OnRewardedLoaded() => UpdateUI();

    public void OnIAPInitialized(bool isSuccess) => UpdateUI();

    public void OnProductPurchased(IAPData? productData) => Hide();

    /// <summary>A failed or cancelled purchase leaves the shop open, to try again.</summary>
    public void OnPurchaseFailed(string productId, string failureReason) => UpdateUI();

    public void OnActivated(MarketName type)
    {
        var offer = items.Find(i => i.product == type && i is MarketItemSpecialOffer) as MarketItemSpecialOffer;
        if (offer is null) return;
        offer.showItem(true);
        curSpecialOfferItem = offer;
    }

    public void OnTimeTicked(int secondsLeft) =>
        curSpecialOfferItem?.UpdateTimer(Utils.ConvertSecondsToHumanReadableTime(secondsLeft, true, true));

    public void OnFinished()
    {
        curSpecialOfferItem?.showItem(false);
        curSpecialOfferItem = null;
    }

    // Whatever way the shop goes, nothing it listened to keeps calling it.
    protected override void OnDestroy()
    {
        if (!isInitialized) return;
        _adsManager.OnRewardedAdLoaded -= rewardedLoaded;
        _purchaser.RemoveListener(this);
        SpecialOffersSystem.shared?.RemoveListener(this);
        if (rewardedTimer is not null) rewardedTimer.OnRewardedBecameAvailable -= updateUI;
    }

    void Initialize()
    {
        isInitialized = true;
        updateUI = UpdateUI;
        rewardedLoaded = OnRewardedLoaded;
        items.AddRange(SceneObject.GetComponentsInChildren<MarketItem>(includeInactive: true));
        foreach (var item in items) item.OnClicked += OnClicked;
        freeCoinsValueText.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"x{_gameConfig.coinsCountForRewarded}");
    }

    bool IsRewardedAvailable() => _adsManager.IsRewardedVideoReady() && RewardedTimeManager.shared?.CanUseRewarded() != false;

    void Rewarded()
    {
        var coins = _gameConfig.coinsCountForRewarded;
        _resourceManager.AddResource(coins, ResourceType.Coins);
        if (!IsDestroyed) UpdateUI();
        RewardedTimeManager.shared?.RewardedAdUsed();
        _uiFXHelper.ShowAddResourceEffect(coins, ResourceType.Coins, null);
        if (!IsDestroyed) Hide();
    }

    void Closed()
    {
        var closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }
}
