/*
 * Assembles the hints controller's layer and fills the component fields its panels read later.
 * Build adds the controller, the outside button and then the three panels, each from its own
 * method on top of the shared Panel, Price and Icon helpers. The panels are created inactive and
 * have no item bar until Attach hands it over. Their risen height is read from that bar, so Attach
 * must run before the first Show. Count texts start empty and are written by the panel components.
 */
using System.Numerics;
using Engine;
using Engine.Templates;
using Engine.Text;
using Engine.UI;

namespace _UI;

/// <summary>
/// The hints controller's part of the heads-up display: a clear full-screen button that closes
/// the open panel, and the three panels, which rise from behind the item bar. Built first on the
/// display's canvas so the bar and the top buttons stay over them.
/// </summary>
static class HintPanelsScene
{
    const string Art = UIGamePlayScene.Art;
    const string Font = "NotoSans";
    /// <summary>
    /// Heights of the text background's centre above the panel's bottom. The background is 150
    /// high, so at 220 it spans 145 to 295 and clears the buttons, which span 36 to 136. At 170 it
    /// sits in the middle of the 340-high panel and reaches down to 95, which only works while both
    /// buttons are hidden.
    /// </summary>
    const float TopTextPos = 220, CenterTextPos = 170;

    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Vector2 Bottom = new(0.5f, 0);
    static readonly Color Ink = DialogPieces.Ink;

    public static HintsController Build(ObjectBuilder root)
    {
        var layer = root.Child("HintsController").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        var controller = layer.Object.AddComponent<HintsController>();
        // Added before the panels, so it lies behind them and a panel's own buttons get their taps
        // first.
        var outside = layer.Child("OutsideClickToClose").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero)
            .Image(null, Color.Clear).Button(controller.CloseCurrentPanel);
        controller.outsideClickToCloseHintBtn = outside.Object.GetComponent<Button>()!;
        controller.hintMarketPanel = BuildMarketPanel(layer);
        controller.hintButtonPanel = BuildButtonPanel(layer);
        // The shown panel opens the market when coins run short, so the market has to exist by
        // now.
        controller.hintShownPanel = BuildShownPanel(layer, controller.hintMarketPanel);
        return controller;
    }

    /// <summary>The panels rise to just above the bar, so they learn its height once it is built.</summary>
    public static void Attach(HintsController controller, RectTransform bottomPanel)
    {
        // topPos is the bar's height less 20: a bar 200 high lifts the panel's lower edge to 180.
        controller.hintButtonPanel.bottomPanel = bottomPanel;
        controller.hintShownPanel.bottomPanel = bottomPanel;
        controller.hintMarketPanel.bottomPanel = bottomPanel;
    }

    static HintButtonPanel BuildButtonPanel(ObjectBuilder layer)
    {
        var o = Panel(layer, "HintButtonPanel", new(560, 270));
        var panel = o.Object.AddComponent<HintButtonPanel>();
        panel.tr = o.Object.GetComponent<RectTransform>()!;
        // The anchors span the panel's top edge, so the width is relative: 560 less 60 leaves 500.
        o.Child("Title").Rect(new(0, 1), Vector2.One, new(0.5f, 1), new(0, -26), new(-60, 56)).Label("Hud/hintOffer", 38, Ink);
        var button = o.Child("UseHintButton").Rect(Bottom, Bottom, Bottom, new(0, 50), new(400, 104))
            .Sliced("common/button_primary", 48).Button(panel.hintBtnClicked);
        Icon(button, "Bulb", Art + "hint_bulb", new(-130, 4), 76);
        button.Child("Label").Rect(Center, Center, Center, new(-10, 4), new(170, 80)).Label("Hud/hintUse", 40, Ink);
        panel.coinsCountForHintText = Price(button, new(120, 4));
        return panel;
    }

    static HintShownPanel BuildShownPanel(ObjectBuilder layer, HintMarketPanel market)
    {
        var o = Panel(layer, "HintShownPanel", new(940, 340));
        var panel = o.Object.AddComponent<HintShownPanel>();
        panel.tr = o.Object.GetComponent<RectTransform>()!;
        panel.marketPanel = market;
        panel.topTextPos = TopTextPos;
        panel.centerTextPos = CenterTextPos;

        var textBg = o.Child("TextBackground").Rect(Bottom, Bottom, Center, new(0, TopTextPos), new(860, 150)).Sliced(Art + "hint_text_bg", 28);
        textBg.Object.GetComponent<Image>()!.RaycastTarget = false;
        panel.textBgTr = textBg.Object.GetComponent<RectTransform>()!;
        var text = textBg.Child("HintText").Rect(Vector2.Zero, Vector2.One, Center, new(0, 2), new(-70, -24))
            .Text("", Font, 36, HorizontalAlignment.Center, VerticalAlignment.Middle, Ink);
        panel.hintText = text.Object.GetComponent<UIText>()!;
        panel.hintText.WordWrap = true;
        // Long hints shrink from size 36 down to 24 to fit the area inside the margins, 790 by
        // 126.
        panel.hintText.AutoSize = true;
        panel.hintText.FontSizeMin = 24;
        panel.hintText.FontSizeMax = 36;
        // Anchored to the background's top right corner, 24 in and 20 down. As a child of the
        // background it moves along when the text changes height.
        panel.markIcon = Icon(textBg, "MarkIcon", Art + "mark_active", new(-24, -20), 64, Vector2.One);

        var next = o.Child("NextHintButton").Rect(Bottom, Bottom, Bottom, new(-220, 36), new(400, 100))
            .Sliced(Art + "button_secondary", 48).Button(panel.OnNextHintButton);
        next.Child("Label").Rect(Center, Center, Center, new(-50, 4), new(260, 80)).Label("Hud/hintNext", 36, Color.White);
        panel.coinsCountForHintText = Price(next, new(120, 4));
        // The panel toggles the whole button object, so the label and the price disappear together
        // with it.
        panel.nextHintButtonCoinsSystem = next.Object;

        var detailed = o.Child("DetailedHintButton").Rect(Bottom, Bottom, Bottom, new(220, 36), new(400, 100))
            .Sliced("common/button_primary", 48).Button(panel.OnDetailedButton);
        detailed.Child("Label").Rect(Center, Center, Center, new(-50, 4), new(260, 80)).Label("Hud/hintDetailed", 36, Ink);
        panel.coinsCountForDetailedText = Price(detailed, new(120, 4));
        panel.detailedHintButtonCoinsSystem = detailed.Object;
        return panel;
    }

    static HintMarketPanel BuildMarketPanel(ObjectBuilder layer)
    {
        var o = Panel(layer, "HintMarketPanel", new(1000, 250));
        // HintMarketPanel registers with its purchaser in OnEnable, so its Construct must have
        // supplied one before the panel is activated.
        var panel = o.Object.AddComponent<HintMarketPanel>();
        panel.tr = o.Object.GetComponent<RectTransform>()!;
        o.Child("Title").Rect(new(0, 1), Vector2.One, new(0.5f, 1), new(0, -22), new(-60, 52)).Label("Hud/hintMarketTitle", 36, Ink);

        // Three buttons 300 wide, centred at -320, 0 and 320, leave gaps of 20 and a margin of 30
        // on either side of the 1000-wide panel.
        var free = o.Child("FreeCoinsButton").Rect(Bottom, Bottom, Bottom, new(-320, 44), new(300, 110))
            .Sliced(Art + "button_secondary", 48).Button(panel.CoinsForAdsBtn);
        panel.freeCoinsBtn = free.Object.GetComponent<Button>()!;
        panel.freeCoinsIcon = Icon(free, "FreeCoinsIcon", Art + "free_coins", new(-90, 4), 80);
        var freePanel = free.Child("FreeCoinsTextPanel").Rect(Center, Center, Center, new(40, 4), new(170, 74)).Sliced(Art + "hint_text_bg", 28);
        panel.freeCoinsTextPanel = freePanel.Object.GetComponent<Image>()!;
        panel.freeCoinsTextPanel.RaycastTarget = false;
        panel.freeCoinsText = Price(freePanel, Vector2.Zero);

        (panel.buyCoins1Btn, panel.buyCoins1Text, panel.buyCoins1PriceText) = PackButton(o, "BuyCoins1Button", 0, panel.BuyCoins_1);
        (panel.buyCoins2Btn, panel.buyCoins2Text, panel.buyCoins2PriceText) = PackButton(o, "BuyCoins2Button", 320, panel.BuyCoins_2);
        return panel;
    }

    /// <summary>
    /// Returns the parts HintMarketPanel updates: the button to enable or disable, the pack's coin
    /// amount, and the price line, whose localized words ShowPack switches off before it writes a
    /// store price.
    /// </summary>
    static (Button button, UIText coins, UIText price) PackButton(ObjectBuilder panel, string name, float x, Action onClick)
    {
        var o = panel.Child(name).Rect(Bottom, Bottom, Bottom, new(x, 44), new(300, 110)).Sliced("common/button_primary", 48).Button(onClick);
        Icon(o, "PackIcon", Art + "coin_pack", new(-95, 6), 80);
        var coins = o.Child("Coins").Rect(Center, Center, Center, new(40, 20), new(170, 44))
            .Text("", Font, 34, HorizontalAlignment.Center, VerticalAlignment.Middle, Ink).Object.GetComponent<UIText>()!;
        coins.Bold = true;
        // Until the store answers with its price, the price line says the pack cannot be bought.
        var price = o.Child("Price").Rect(Center, Center, Center, new(40, -16), new(180, 40)).Label("Hud/hintStoreClosed", 26, Ink)
            .Object.GetComponent<UIText>()!;
        return (o.Object.GetComponent<Button>()!, coins, price);
    }

    /// <summary>
    /// Anchor and pivot are both at the bottom centre, so a panel's Y is the height of its lower
    /// edge; bottomPos and topPos rely on this.
    /// </summary>
    static ObjectBuilder Panel(ObjectBuilder layer, string name, Vector2 size) =>
        layer.Child(name).Rect(Bottom, Bottom, Bottom, Vector2.Zero, size).Sliced(Art + "hint_panel", 40).SetActive(false);

    /// <summary>The coin and the price in coins, right of a button's label.</summary>
    static UIText Price(ObjectBuilder button, Vector2 at)
    {
        // Inside the 130-wide group the coin spans -62 to -10 and the count -11 to 59, so they sit
        // side by side. The count's box is 70 wide.
        var group = button.Child("Price").Rect(Center, Center, Center, at, new(130, 70));
        Icon(group, "Coin", "common/coin", new(-36, 0), 52);
        var count = group.Child("Count").Rect(Center, Center, Center, new(24, 0), new(70, 60))
            .Text("", Font, 38, HorizontalAlignment.Center, VerticalAlignment.Middle, Ink).Object.GetComponent<UIText>()!;
        count.Bold = true;
        return count;
    }

    static Image Icon(ObjectBuilder parent, string name, string sprite, Vector2 at, float size, Vector2? anchor = null)
    {
        // One point serves as both anchors, so the size is absolute and the icon does not stretch
        // with its parent.
        var a = anchor ?? Center;
        var image = parent.Child(name).Rect(a, a, Center, at, new(size, size)).Image(sprite).Object.GetComponent<Image>()!;
        // The icon takes no taps, so a touch on it still reaches the button underneath.
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }
}
