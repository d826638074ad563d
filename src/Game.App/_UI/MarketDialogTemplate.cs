/*
 * Builds the shop's object tree and wires it to the components that run it. Build makes the dialog
 * with its Market, then a helper for each kind of card adds the objects and writes their texts,
 * images and buttons into the public fields of the card's item or of Market. Texts that depend on
 * the catalogue or the store start empty or with a placeholder, and the items and Market fill them
 * later. Market finds the items by searching its children, inactive ones included, so a new card
 * needs no registration but has to stay beneath Market's object.
 */
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Templates;
using Engine.Text;
using Engine.UI;
using static _UI.DialogPieces;

namespace _UI;

/// <summary>
/// The coin shop: a row of the six coin packs, and under it the free coins for an advertisement,
/// the slot of the special offer (empty while none runs) and the removal of advertisements.
/// </summary>
[Template(DialogsManager.MARKET_DIALOG_KEY)]
static class MarketDialogTemplate
{
    const string MarketArt = "ui/market/", Texts = "Market/";
    /// <summary>
    /// Offsets from the panel's centre. Packs 300 high at 160 span 10 to 310, and wide cards 390
    /// high at -214 span -409 to -19, which leaves 29 between the rows. A step of 495 leaves 25
    /// between wide cards of 470.
    /// </summary>
    const float PackY = 160, WideY = -214, WideStep = 495;
    static readonly Vector2 PackSize = new(228, 300), WideSize = new(470, 390);

    static readonly (MarketName Product, string Icon)[] Packs =
    [
        (MarketName.Coin_1, "common/coin"),
        (MarketName.Coin_2, "ui/hud/coin_pack"),
        (MarketName.Coin_3, "ui/hud/coin_pack"),
        (MarketName.Coin_4, "ui/store/bag"),
        (MarketName.Coin_5, "ui/store/bag"),
        (MarketName.Coin_6, MarketArt + "coin_chest"),
    ];

    public static SceneObject Build(SceneBuilder b)
    {
        var panel = Dialog<Market>(b, DialogsManager.MARKET_DIALOG_KEY, new Vector2(1560, 900), -20, Texts + "Title", out var market);
        var packs = panel.Child("Packs").Rect(Center, Center, Center, new(0, PackY), new(1480, PackSize.Y));
        // Centres the row for any number of packs: six, 248 apart, stand at -620, -372, -124, 124,
        // 372 and 620. They take 1468 of the row's 1480, so a seventh would need smaller cards.
        for (var i = 0; i < Packs.Length; i++) Pack(packs, Packs[i].Product, Packs[i].Icon, (i - (Packs.Length - 1) / 2f) * (PackSize.X + 20));

        FreeCoins(panel, market);
        foreach (var offer in (ReadOnlySpan<MarketName>)[MarketName.SPECIAL_OFFER_25, MarketName.SPECIAL_OFFER_15]) SpecialOffer(panel, offer);
        RemoveAds(panel);
        return market.SceneObject;
    }

    static void Pack(ObjectBuilder row, MarketName product, string icon, float x)
    {
        var card = row.Child(product.ToString()).Rect(Center, Center, Center, new(x, 0), PackSize).Sliced(MarketArt + "item_card", 32)
            .Add(out MarketItemSmall item);
        // The item's Construct looks its catalogue data up by this product, so it has to be set
        // before that runs.
        item.product = product;
        Picture(card, "Icon", icon, new(0, 72), 120);
        item.valueText = Line(card, "Value", new(0, -14), new(200, 52), 40);
        (item.buyButton, item.priceText) = BuyButton(card, product, new(0, -96), new(196, 84), item.clicked);
    }

    /// <summary>
    /// This card has no product and no MarketItem, so its parts go to Market itself, which greys
    /// them in MakeFreeButtonActive and writes the number of coins when it is first shown.
    /// </summary>
    static void FreeCoins(ObjectBuilder panel, Market market)
    {
        var card = panel.Child("FreeCoins").Rect(Center, Center, Center, new(-WideStep, WideY), WideSize).Sliced(MarketArt + "item_card", 32);
        market.freeCoinsBg = card.Object.GetComponent<Image>()!;
        card.Child("Title").Rect(new(0, 1), Vector2.One, new(0.5f, 1), new(0, -20), new(-40, 56)).Label(Texts + "FreeCoinsTitle", 40, Ink);
        market.freeCoinsIcon = Picture(card, "Icon", "ui/hud/free_coins", new(-90, 30), 140);
        market.freeCoinsValueText = Line(card, "Value", new(90, 30), new(200, 70), 56);

        var button = card.Child("FreeCoinsButton").Rect(Center, Center, Center, new(0, -120), new(320, 96))
            .Sliced("ui/hud/button_secondary", 48).Button(market.ShowRewardedVideoForCoin).Add(out RewardedAdButton rewarded);
        market.freeCoinsButton = button.Object.GetComponent<Button>()!;
        market.rewardedIcon = Picture(button, "RewardedIcon", MarketArt + "rewarded_play", new(-96, 2), 60);
        var watch = button.Child("Label").Rect(Center, Center, Center, new(34, 4), new(200, 80)).Label(Texts + "Watch", 40, Ink);
        market.freeCoinsPriceTMP = watch.Object.GetComponent<UIText>()!;

        // While the cool-down runs a shade over the button runs down with it, under the time left.
        var progress = button.Child("Progress").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Image("ui/hud/button_secondary", Ink.WithAlpha(0.55f));
        rewarded.progressImage = progress.Object.GetComponent<Image>()!;
        rewarded.progressImage.Type = ImageType.Filled;
        rewarded.progressImage.FillMethod = FillMethod.Radial360;
        // The shade covers the whole button and would otherwise take the taps meant for it.
        rewarded.progressImage.RaycastTarget = false;
        var timerBg = button.Child("TimerBg").Rect(Center, Center, Center, new(34, 4), new(200, 72)).Sliced("ui/hud/hint_text_bg", 28);
        timerBg.Object.GetComponent<Image>()!.RaycastTarget = false;
        rewarded.timerBg = timerBg.Object;
        rewarded.timerText = Line(timerBg, "Timer", Vector2.Zero, new(190, 64), 40);
    }

    static void RemoveAds(ObjectBuilder panel)
    {
        // Stands in the panel without a slot, because Market.UpdateVisibility switches the card
        // itself. Calling showItem on this item would switch its parent, which is the whole panel.
        var card = panel.Child(nameof(MarketName.REMOVE_ADS)).Rect(Center, Center, Center, new(WideStep, WideY), WideSize)
            .Sliced(MarketArt + "item_card", 32).Add(out MarketItemLarge item);
        item.product = MarketName.REMOVE_ADS;
        item.title = Line(card, "Title", new(0, 145), new(430, 56), 40);
        Picture(card, "Icon", "ui/offers/no_ads", new(-140, 30), 130);
        item.description = Words(card, new(70, 30), new(270, 150));
        (item.buyButton, item.priceText) = BuyButton(card, MarketName.REMOVE_ADS, new(0, -120), new(300, 96), item.clicked);
    }

    // Each offer has its own slot, so showing one shows it alone.
    static void SpecialOffer(ObjectBuilder panel, MarketName product)
    {
        // Starts hidden until Market.OnActivated calls showItem, which switches the card's parent.
        // The card must therefore stay a direct child of its slot. Both offers' slots share the
        // same middle place.
        var slot = panel.Child(product + "Slot").Rect(Center, Center, Center, new(0, WideY), WideSize).SetActive(false);
        var card = slot.Child(product.ToString()).Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero)
            .Sliced(MarketArt + "offer_card", 32).Add(out MarketItemSpecialOffer item);
        item.product = product;
        item.offerTitleName = card.Child("Badge").Rect(new(0.5f, 1), new(0.5f, 1), Center, new(0, 0), new(300, 56))
            .Sliced("ui/hud/caption_ribbon", 24).Child("Text").Rect(Vector2.Zero, Vector2.One, Center, new(0, 2), new(-24, 0))
            .Label(Texts + "SpecialOfferBadge", 32, Cream).Object.GetComponent<UIText>()!;
        item.title = Line(card, "Title", new(0, 136), new(430, 50), 36);
        Picture(card, "Icon", "ui/hud/coin_pack", new(-150, 40), 110);
        item.iconCountText = Line(card, "Count", new(-150, -32), new(160, 48), 36);
        item.description = Words(card, new(70, 52), new(280, 90));
        item.timerText = Line(card, "Timer", new(70, -36), new(260, 44), 34);
        item.oldPriceText = Line(card, "OldPrice", new(-150, -116), new(150, 44), 30);
        // Line colours its text with Ink, so the paler colour has to be set after it.
        item.oldPriceText.Color = Ink.WithAlpha(0.6f);
        Picture(card, "OldPriceStrike", "ui/offers/price_strike", new(-150, -116), 130, 16);
        (item.buyButton, item.priceText) = BuyButton(card, product, new(70, -116), new(260, 90), item.clicked);
    }

    /// <summary>
    /// The caller passes its item's clicked, which raises the item's event for Market to start the
    /// purchase. The price shows the unknown price until UpdateItem brings the store's.
    /// </summary>
    static (Button, UIText) BuyButton(ObjectBuilder card, MarketName product, Vector2 at, Vector2 size, Action onClick)
    {
        var button = card.Child(product + "_Buy").Rect(Center, Center, Center, at, size).Sliced("common/button_primary", 48).Button(onClick);
        var price = Line(button, "Price", new(0, 4), size - new Vector2(24, 8), 36);
        price.Text = _CoreServicesAndTools._PurchasingAsm.Purchaser.UnknownPrice;
        return (button.Object.GetComponent<Button>()!, price);
    }

    /// <summary>
    /// Starts empty for its owner to fill. It ignores taps, so a price lying on a buy button does
    /// not block it.
    /// </summary>
    static UIText Line(ObjectBuilder parent, string name, Vector2 at, Vector2 size, float fontSize)
    {
        var text = parent.Child(name).Rect(Center, Center, Center, at, size)
            .Text("", Font, fontSize, HorizontalAlignment.Center, VerticalAlignment.Middle, Ink).Object.GetComponent<UIText>()!;
        text.Bold = true;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Descriptions differ in length with the language, so the font shrinks from 26 down to 18 to
    /// fit the box.
    /// </summary>
    static UIText Words(ObjectBuilder card, Vector2 at, Vector2 size)
    {
        var text = card.Child("Description").Rect(Center, Center, Center, at, size)
            .Text("", Font, 26, HorizontalAlignment.Center, VerticalAlignment.Middle, Ink).Object.GetComponent<UIText>()!;
        text.RaycastTarget = false;
        text.AutoSize = true;
        text.FontSizeMin = 18;
        text.FontSizeMax = 26;
        return text;
    }

    /// <summary>
    /// Without a height the box is square; the price strike passes 130 by 16. The sprite keeps its
    /// own proportions inside the box.
    /// </summary>
    static Image Picture(ObjectBuilder parent, string name, string sprite, Vector2 at, float width, float? height = null)
    {
        var image = parent.Child(name).Rect(Center, Center, Center, at, new(width, height ?? width)).Image(sprite).Object.GetComponent<Image>()!;
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }
}
