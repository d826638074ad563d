using System.Globalization;
using System.Numerics;
using _Analytics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._PurchasingAsm;
using _CoreServicesAndTools._ResourcesManaging;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Extensions.Logging;

namespace _UI;

/// <summary>
/// The one-time coin offer, shown with its product and the product whose price it undercuts, both
/// at the store's prices. The first close only drops a last-chance note over it; once the note has
/// landed the next close lets the offer go. Buying closes it at once.
/// </summary>
public class OneTimeOfferDialog : DialogOnWire, IIAPListener
{
    const float NoteDropDuration = 1.5f, NoteDropAmplitude = 1, NoteDropPeriod = 1, ReferenceHeight = 1080;

    public Image _areYouSurePopUp = null!;
    public UIText newPriceText = null!;
    public UIText oldPriceText = null!;
    public UIText coinsCountText = null!;
    public Button buyButton = null!;
    int _hideDialogClickCount;
    bool _canHide;
    Purchaser _purchaser = null!;
    ResourceManager _resourceManager = null!;
    IAPData? _oldIAPData;
    IAPData? _newIAPData;
    IAPData? data;

    MarketName offerType;
    Vector2 notePlace;
    bool noteRemembered;
    ILogger logger = null!;

    public void Construct(Purchaser purchaser, ResourceManager resourceManager, ILogger<OneTimeOfferDialog> logger)
    {
        _purchaser = purchaser;
        _resourceManager = resourceManager;
        this.logger = logger;
    }

    /// <summary>Whether a close now would let the dialog go.</summary>
    public bool CanHide => _canHide;

    public void SetPurchaseData(MarketName offerType, MarketName oldPriceType)
    {
        this.offerType = offerType;
        _newIAPData = _purchaser.GetDataByType(offerType);
        _oldIAPData = _purchaser.GetDataByType(oldPriceType);
        data = _newIAPData;
        UpdatePrices();
        coinsCountText.Text = data is null ? "" : string.Create(CultureInfo.InvariantCulture, $"x{data.value}");
    }

    public override void Show(Action onClosed)
    {
        base.Show(onClosed);
        AnalyticsLogger.LogActionInDialog(DialogName, "Show");
    }

    /// <summary>The first request drops the last-chance note; a later one closes, once the note has landed.</summary>
    public override void Hide(Action? onClosed)
    {
        if (_hideDialogClickCount == 0)
        {
            _hideDialogClickCount = 1;
            DropNote();
            return;
        }
        if (_canHide) base.Hide(onClosed);
    }

    public void OnBuyButtonClicked()
    {
        logger.LogDebug("Data == null: {Missing}", data is null);
        if (data is null) return;
        AnalyticsLogger.LogActionInDialog(DialogName, "BuyClicked");
        _purchaser.BuyProduct(data.idAndroid);
    }

    public void OnIAPInitialized(bool isSuccess) => UpdatePrices();

    public void OnProductPurchased(IAPData? productData)
    {
        if (data is null) return;
        logger.LogDebug("data.ID: {Id}", data.idAndroid);
        logger.LogDebug("product.definition.id: {Id}", productData?.idAndroid);
        if (productData?.idAndroid != data.idAndroid) return;
        // The purchase handler grants the coins and flies them in; a second effect here would fly them twice.
        _canHide = true;
        _hideDialogClickCount = 1;
        Hide();
    }

    /// <summary>A failed or cancelled purchase leaves the offer up.</summary>
    public void OnPurchaseFailed(string productId, string failureReason) { }

    protected override void OnEnable() => _purchaser.RegisterListener(this);

    protected override void OnDisable() => _purchaser.RemoveListener(this);

    protected override void OnDestroy() => World?.Tweens.KillById(this);

    string DialogName => "OTO_" + (data?.itemName ?? offerType);

    void UpdatePrices()
    {
        newPriceText.Text = PriceTexts.Of(_purchaser, _newIAPData);
        oldPriceText.Text = PriceTexts.Of(_purchaser, _oldIAPData);
        buyButton.Interactable = data is not null && _purchaser.isInitialized();
    }

    // The note falls from the top edge of the screen to its place in the dialog.
    void DropNote()
    {
        var note = _areYouSurePopUp.SceneObject.GetComponent<RectTransform>()!;
        if (!noteRemembered)
        {
            notePlace = note.AnchoredPosition;
            noteRemembered = true;
        }
        _areYouSurePopUp.SceneObject.SetActive(true);
        note.AnchoredPosition = notePlace + new Vector2(0, SceneObject.GetComponent<Canvas>()?.Size.Y ?? ReferenceHeight);
        note.TweenAnchorPos(notePlace, NoteDropDuration).SetEase(Ease.OutElastic, NoteDropAmplitude, NoteDropPeriod).SetId(this)
            .OnComplete(() => _canHide = true);
    }
}
