using System.Globalization;
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._PurchasingAsm;
using _Game;
using Engine;
using Engine.Localization;
using Engine.Tweening;
using Engine.UI;

namespace _UI;

/// <summary>
/// The sale's own dialog: its product at the store's price beside twice that price struck out, in
/// the same currency. It listens to the sales while it is up and goes when the sale ends or its
/// product is bought. Nothing opens it by itself: a screen that wants it shows it.
/// </summary>
public sealed class SpecialOfferDialog : Behaviour, ISpecialOfferListener, IIAPListener
{
    const float ShowDuration = 0.45f, HideDuration = 0.3f;
    static readonly LocalizedString ValueFormat = new("Offers", "SpecialOfferValue");

    public Button darkBgCloseButton = null!;
    public UIText priceText = null!;
    public UIText fakePrice = null!;
    public UIText valueText = null!;
    public RectTransform panel = null!;
    public Button buyButton = null!;
    IAPData? data;
    Purchaser _purchaser = null!;
    Action? hidden;
    LocalizationService localization = null!;

    public void Construct(Purchaser purchaser, LocalizationService localization)
    {
        _purchaser = purchaser;
        this.localization = localization;
    }

    /// <summary>The product on sale, once the sales named one.</summary>
    public IAPData? Data => data;

    public void Show()
    {
        SceneObject.SetActive(true);
        World!.Tweens.KillById(this);
        panel.Transform.LocalScale = new Vector3(0.2f);
        panel.Transform.TweenScale(1, ShowDuration).SetEase(Ease.OutBack).SetId(this);
        darkBgCloseButton.Interactable = true;
        SpecialOffersSystem.shared?.RegisterListener(this);
        _purchaser.RegisterListener(this);
    }

    public void Hide()
    {
        _purchaser.RemoveListener(this);
        darkBgCloseButton.Interactable = false;
        buyButton.Interactable = false;
        hidden ??= onHidingFinishedEvent;
        World!.Tweens.KillById(this);
        panel.Transform.TweenScale(0.2f, HideDuration).SetEase(Ease.InBack).SetId(this).OnComplete(hidden);
    }

    public void buyClicked()
    {
        if (data is not null) _purchaser.BuyProduct(data.idAndroid);
    }

    /// <summary>The end of the hiding animation.</summary>
    public void onHidingFinishedEvent() => SceneObject.SetActive(false);

    public void OnActivated(MarketName type)
    {
        if (_purchaser.GetDataByType(type) is not { } product) return;
        data = product;
        var price = _purchaser.GetPriceForID(product.idAndroid);
        priceText.Text = price;
        fakePrice.Text = PriceTexts.Times(price, 2);
        valueText.ShowInSelectedLanguage(string.Format(CultureInfo.InvariantCulture, ValueFormat.GetLocalizedString(localization), product.value), localization);
        buyButton.Interactable = _purchaser.isInitialized();
    }

    public void OnTimeTicked(int secondsLeft) { }

    public void OnFinished() => SceneObject.SetActive(false);

    public void OnIAPInitialized(bool isSuccess) => buyButton.Interactable = data is not null && isSuccess;

    public void OnProductPurchased(IAPData? productData)
    {
        if (data is null || productData?.idAndroid != data.idAndroid) return;
        // The purchase handler grants the coins and flies them in.
        SpecialOffersSystem.shared?.SpecialOfferWasPurchased(data.idAndroid);
        Hide();
    }

    public void OnPurchaseFailed(string productId, string failureReason) { }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy()
    {
        StopListening();
        World?.Tweens.KillById(this);
    }

    void StopListening()
    {
        SpecialOffersSystem.shared?.RemoveListener(this);
        _purchaser?.RemoveListener(this);
    }
}
