using _CoreServicesAndTools._MainInfrastructure;
using System.Numerics;
using _LocationsCore;
using Engine;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Templates;
using Engine.Text;

namespace __MiniGame;

/// <summary>
/// Builds the frame every mini-game scene shares: the blockers, the win animation controller, the
/// interface with hint, skip and restart down the right edge, and the market panel in the middle.
/// Places are pixels of the 1920 x 1080 layout from its centre, y down, on the mini-game's layer.
/// </summary>
public static class MiniGameFrameSteps
{
    public const string ArtFolder = "minigame/";
    public const string Font = "NotoSans";
    public const string CoinKey = "common/coin";

    /// <summary>The blocker lies over the pieces; the interface over the blocker.</summary>
    public const int BlockerOrder = 100;
    public const int InterfaceOrder = 200;

    static readonly Color Ink = new(0.12f, 0.16f, 0.27f);

    /// <summary>The frame on <paramref name="o"/>; the mini-game's pieces go beside it, under the blocker's order.</summary>
    public static ObjectBuilder MiniGameFrame(this ObjectBuilder o, out MiniGame miniGame)
    {
        o.Add(out miniGame);
        var frame = miniGame;
        frame.miniGameInteractionBlocker = Blocker(o, "MiniGameInteractionBlocker");
        frame.closeGameBlocker = Blocker(o, "CloseGameBlocker");
        o.Child("WinAnimation").Add(out frame.winAnimationController);
        o.Child("MiniGameUI").Add(out frame.miniGameUI).Interface(frame.miniGameUI);
        return o;
    }

    static Collider2D Blocker(ObjectBuilder o, string name)
    {
        // Its empty renderer puts it in front of the pieces for the pointer; it draws nothing.
        o.Child(name).Add<SpriteRenderer>(r => { r.SortingLayerName = GameSortingLayers.MiniGame; r.SortingOrder = BlockerOrder; })
            .Add<BoxCollider2D>(out var collider);
        collider.Size = Pixels(1920, 1080);
        collider.Enabled = false;
        return collider;
    }

    static void Interface(this ObjectBuilder o, MiniGameUI ui)
    {
        var hint = o.Button("HintButton", "btn_hint", 124, 124, 820, -230, InterfaceOrder, out var hintButton);
        hintButton.OnClicked.AddListener(ui.hintClicked);
        var badge = hint.Child("HintBadge");
        ui.hintBadge = badge.Object;
        ui.hintPriceTMP = badge.Child("HintPrice").Offset(0, 80).PriceTag();
        var count = badge.Child("HintCount").Art("count_badge", 48, 48, InterfaceOrder + 3).Offset(44, -44);
        ui.hintCountTxt = count.Child("Count").Text(40, 28, InterfaceOrder + 4, Color.White);

        var skip = o.Button("SkipButton", "btn_skip", 124, 124, 820, 0, InterfaceOrder, out ui.skipButton);
        ui.skipButton.OnClicked.AddListener(ui.SkipBtnClicked);
        ui.skipPriceTMP = skip.Child("SkipPrice").Offset(0, 80).PriceTag();

        o.Button("RestartButton", "btn_restart", 124, 124, 820, 220, InterfaceOrder, out ui.restartButton);
        ui.restartButton.OnClicked.AddListener(ui.restartClicked);

        o.Child("MarketPanel").MarketPanel(out ui.marketPanel);
    }

    /// <summary>A coin and a price on a small tag; returns the price's text.</summary>
    static WorldText PriceTag(this ObjectBuilder o)
    {
        o.Art("price_tag", 110, 48, InterfaceOrder + 2);
        o.Child("Coin").Coin(34, InterfaceOrder + 3).Offset(-32, 0);
        return o.Child("Price").Offset(14, 0).Text(60, 28, InterfaceOrder + 4, Ink);
    }

    static void MarketPanel(this ObjectBuilder o, out MiniGameMarketPanel panel)
    {
        o.Add(out panel).Art("market_panel", 820, 460, InterfaceOrder + 10).Offset(0, -20);
        // The panel's body takes the taps that miss its buttons, so nothing under it is played.
        o.Add<BoxCollider2D>(c => c.Size = Pixels(820, 460));
        panel.titleTMP = o.Child("Title").Offset(30, -191).Text(560, 48, InterfaceOrder + 12, Color.White);
        var icons = new SpriteRenderer[3];
        o.Offer("Rewarded", "btn_rewarded", -260, out icons[0], out panel.valueRewardedTMP, out panel.rewardedBtn)
            .Child("Sign").Art("sign_watch", 56, 56, InterfaceOrder + 14).Offset(0, -4);
        o.Offer("Pack1", "btn_pack", 0, out icons[1], out panel.valueBuy_1_TMP, out panel.buySkipBtn_1)
            .Child("Price").Offset(0, -4).Text(170, 40, InterfaceOrder + 14, Color.White, out panel.price1TMP);
        o.Offer("Pack2", "btn_pack", 260, out icons[2], out panel.valueBuy_2_TMP, out panel.buySkipBtn_2)
            .Child("Price").Offset(0, -4).Text(170, 40, InterfaceOrder + 14, Color.White, out panel.price2TMP);
        panel.icons = icons;
        panel.rewardedBtn.OnClicked.AddListener(panel.FreeResourceClicked);
        panel.buySkipBtn_1.OnClicked.AddListener(panel.Buy_1_Clicked);
        panel.buySkipBtn_2.OnClicked.AddListener(panel.Buy_2_Clicked);
        o.SetActive(false);
    }

    /// <summary>One column of the panel: the coins it gives, their count, and the button that gets them; returns the button.</summary>
    static ObjectBuilder Offer(this ObjectBuilder o, string name, string buttonArt, float x, out SpriteRenderer icon, out WorldText value,
        out ClickCatcher button)
    {
        var column = o.Child(name).Offset(x, 10);
        icon = column.Child("Coins").Coin(120, InterfaceOrder + 12).Offset(0, -80).Object.GetComponent<SpriteRenderer>()!;
        value = column.Child("Value").Offset(0, 10).Text(200, 44, InterfaceOrder + 12, Ink);
        return column.Button("Button", buttonArt, 200, 92, 0, 110, InterfaceOrder + 12, out button);
    }

    static ObjectBuilder Button(this ObjectBuilder o, string name, string art, int width, int height, float x, float y, int order,
        out ClickCatcher button)
    {
        var b = o.Child(name).Art(art, width, height, order).Offset(x, y).Add<BoxCollider2D>(c => c.Size = Pixels(width, height))
            .Add<MiniClickCatcher>(out var catcher);
        catcher.changeDisableStateColor = true;
        catcher.disableStateColor = new Color(0.6f, 0.6f, 0.6f, 0.7f);
        button = catcher;
        return b;
    }

    static ObjectBuilder Text(this ObjectBuilder o, float width, float height, int order, Color color, out WorldText text)
    {
        text = o.Text(width, height, order, color);
        return o;
    }

    static WorldText Text(this ObjectBuilder o, float width, float height, int order, Color color)
    {
        var text = new WorldText
        {
            FontMaterial = new FontMaterial(Font),
            BoxSize = new Vector2(width, height),
            FontSize = height * 0.85f,
            Bold = true,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
            SortingLayerName = GameSortingLayers.MiniGame,
            SortingOrder = order,
            Color = color,
        };
        o.Object.AddComponent(text);
        return text;
    }

    static ObjectBuilder Art(this ObjectBuilder o, string art, int width, int height, int order) =>
        o.Picture(ArtFolder + art, width, height, order);

    /// <summary>The game's coin; the market panel shows the configured coin icon in its place when it opens.</summary>
    static ObjectBuilder Coin(this ObjectBuilder o, int size, int order) => o.Picture(CoinKey, size, size, order);

    static ObjectBuilder Picture(this ObjectBuilder o, string key, int width, int height, int order)
    {
        o.Sprite(key, GameSortingLayers.MiniGame, order);
        o.Object.GetComponent<SpriteRenderer>()!.Sprite!.Size = Pixels(width, height);
        return o;
    }

    /// <summary>Placed in pixels from its parent, y down like the layout.</summary>
    static ObjectBuilder Offset(this ObjectBuilder o, float x, float y)
    {
        var p = Pixels(x, -y);
        return o.LocalPosition(p.X, p.Y);
    }

    static Vector2 Pixels(float x, float y) => new Vector2(x, y) / SpriteSizes.ArtPixelsPerUnit;
}
