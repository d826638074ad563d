/*
 * Builds the display's object tree and gives the UIGamePlay component the references it works
 * with. Build creates a canvas of its own and BuildOn uses one that exists; the first calls the
 * second, so both give the same display. The component is added before anything else, because the
 * later steps fill its fields and bind buttons to its methods. Objects needed only at certain
 * moments, such as the cover, the papers and the quit question, start inactive and are switched on
 * while playing.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Localization;
using Engine.Rendering;
using Engine.Templates;
using Engine.Text;
using Engine.UI;

namespace _UI;

/// <summary>
/// The heads-up display's canvas: the item bar along the bottom with the clue icon, the coin
/// counter and the back, settings and market buttons at the top, the testers' buttons, the dark
/// start cover and the quit question. Laid out at 1920 x 1080 and scaled by the screen's height.
/// </summary>
[Template(Key)]
public static class UIGamePlayScene
{
    /// <summary>
    /// A constant because the template attribute takes it; Build also names its canvas object with
    /// it.
    /// </summary>
    public const string Key = "UIGamePlay";

    /// <summary>A location has at most 32 findables.</summary>
    public const int SlotCount = 32;

    public const string Art = "ui/hud/";
    public const string IconClips = "hud/item_icon";
    public const string PapersRig = "hud_papers";
    const string Font = "NotoSans";

    /// <summary>
    /// Serves as anchor and as pivot in the Rect calls, which take two anchors, the pivot, the
    /// position and the size. Between the anchors Zero and One the size is added to the parent's,
    /// so a size of Zero fills the parent.
    /// </summary>
    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Color Navy = new(0x1F / 255f, 0x2A / 255f, 0x44 / 255f);
    static readonly Color Darkest = new(0x1A / 255f, 0x1F / 255f, 0x2E / 255f);
    /// <summary>
    /// Slots of 150 set 170 apart leave gaps of 20. Centred at 104, they reach from 29 to 179,
    /// inside the strip's height of 200.
    /// </summary>
    const float BarHeight = 200, SlotSize = 150, SlotWidth = 170, SlotCentreY = 104;

    public static SceneObject Build(SceneBuilder b)
    {
        var root = b.Object(Key).Canvas();
        BuildOn(root);
        return root;
    }

    /// <summary>Puts the display on a canvas object of another scene, such as the main scene's.</summary>
    public static UIGamePlay BuildOn(ObjectBuilder root)
    {
        var hud = root.Object.AddComponent<UIGamePlay>();
        // Created before the bottom panel exists, which is why Attach follows only after
        // BuildBottom.
        hud.hintsController = HintPanelsScene.Build(root);

        BuildBottom(root, hud);
        HintPanelsScene.Attach(hud.hintsController, hud.bottomPanel);
        BuildTop(root, hud);
        BuildDebugButtons(root, hud);
        // Inactive until ShowDarkStartCover switches it on.
        hud.darkStartCover = root.Child("DarkStartCover").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero)
            .Image(null, Darkest).SetActive(false).Object.GetComponent<Image>()!;
        hud.doYouWantToQuitDialog = BuildQuitDialog(root);
        return hud;
    }

    static void BuildBottom(ObjectBuilder root, UIGamePlay hud)
    {
        var bottom = root.Child("BottomPanel").Rect(Vector2.Zero, new(1, 0), new(0.5f, 0), Vector2.Zero, new(0, BarHeight));
        // Taps on the strip stay off the scene below it.
        bottom.Object.AddComponent(new Image { Sprite = new Sprite(Art + "item_bar"), Type = ImageType.Sliced, Border = new SliceBorder(48), Color = Color.White.WithAlpha(0.8f) });
        // Must be set before BuildClueIcon below and before BuildOn attaches the hint panels, as
        // both are given this panel.
        hud.bottomPanel = bottom.Object.GetComponent<RectTransform>()!;

        // Taller than the strip, so a raised icon and its stamping hand are not clipped at the top.
        var viewport = bottom.Child("ItemsBar").Rect(Vector2.Zero, Vector2.One, new(0.5f, 0), Vector2.Zero, new(-60, 190)).ScrollRect(horizontal: true, vertical: false);
        // Stretched over the viewport, so the width LayOutBar sets is an addition to the
        // viewport's. On a canvas 1920 wide the viewport has 1860: 10 icons take 1700 and add
        // nothing, 12 take 2040 and add 180 to scroll.
        var content = viewport.Child("Items").Rect(Vector2.Zero, Vector2.One, new(0.5f, 0), Vector2.Zero, Vector2.Zero).ScrollContent();
        hud.itemsScroll = viewport.Object.GetComponent<ScrollRect>()!;
        // LayOutBar spaces the icons by this value, so it has to match the width the slots are
        // designed for.
        hud.itemSlotWidth = SlotWidth;
        // The slots are built once and reused: Init fills as many as the location has findables
        // and hides the rest.
        hud.uiItems = new UIItemIcon[SlotCount];
        for (var i = 0; i < SlotCount; i++) hud.uiItems[i] = BuildIcon(content, i);

        // Covers the middle 40 percent of the strip's width, from 10 to 20 above its bottom edge,
        // which keeps it below the slots that begin at 29.
        var track = bottom.Child("Bar").Rect(new(0.3f, 0), new(0.7f, 0), new(0.5f, 0), new(0, 10), new(0, 10)).Image(null, Navy.WithAlpha(0.5f));
        var handle = track.Child("Handle").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Image(null, new Color(0xE8 / 255f, 0xEE / 255f, 0xF5 / 255f, 0.8f));
        var bar = track.Object.AddComponent<Scrollbar>();
        // Value 0 lies at the left, matching BarPositionOf, where 0 is the first icon.
        bar.Direction = ScrollbarDirection.LeftToRight;
        bar.HandleRect = handle.Object.GetComponent<RectTransform>();
        bar.TargetGraphic = handle.Object.GetComponent<Image>();
        hud.bar = bar;
        // NavigateToItem and its animated form write only the bar's value; this link is what makes
        // the icons follow.
        hud.itemsScroll.HorizontalScrollbar = bar;

        hud.papersSkAnim = bottom.Child("PapersSkAnim").Rect(new(0.5f, 0), new(0.5f, 0), Center, new(0, 150), new(10, 10))
            .SkeletonGraphic(PapersRig).SetActive(false).Object.GetComponent<SkeletonAnimation>()!;
        // A child of the strip and not of the scrolled content, so it stays put when the icons
        // scroll.
        hud.lastItem = BuildClueIcon(bottom, hud.bottomPanel);

        // The pivot is the middle of the top edge, 420 above the strip's bottom, so a rotation
        // swings the hand below that point like a pendulum.
        var sweep = bottom.Child("HandCircling").Rect(new(0.5f, 0), new(0.5f, 0), new(0.5f, 1), new(0, 420), new(150, 190))
            .Image(Art + "pointing_hand").SetActive(false);
        // The hand passes over the icons and must not catch their taps.
        sweep.Object.GetComponent<Image>()!.RaycastTarget = false;
        hud.handCircling = sweep.Object.GetComponent<RectTransform>()!;
        // Degrees: MakeClueShowEffect starts the hand at the first angle and turns it through 90
        // to the second.
        hud.handStartRotation = -45;
        hud.handEndRotation = 45;
    }

    static UIItemIcon BuildIcon(ObjectBuilder content, int index)
    {
        // The x given here is provisional. LayOutBar centres the row each time a location starts:
        // three icons end up at -170, 0 and 170.
        var slot = content.Child($"ItemIcon_{index}").Rect(new(0.5f, 0), new(0.5f, 0), Center, new(index * SlotWidth, SlotCentreY), new(SlotSize, SlotSize))
            .Image(null, Color.Clear);
        var icon = slot.Object.AddComponent<UIItemIcon>();
        // The slot's clear image is what receives the tap, since the pictures inside it have their
        // raycasts turned off.
        slot.Button(icon.clicked);
        // Holds all that is visible in the slot. The clue effect slides this container away, while
        // the slot itself keeps the position LayOutBar gave it.
        var container = slot.Child("Container").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        Picture(container.Child("Slot").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Image(Art + "icon_slot"));
        // 34 smaller than the slot each way, so pictures of any shape are fitted into a square of
        // 116.
        var item = Picture(container.Child("Item").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, new(-34, -34)).Image(null));
        item.PreserveAspect = true;
        icon.itemImage = item;
        icon.darkOverlay = container.Child("DarkOverlay").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero)
            .Image(Art + "icon_overlay", Color.White.WithAlpha(0.6f)).SetActive(false);
        Picture(icon.darkOverlay.GetComponent<Image>()!);
        icon.pinImage = Picture(container.Child("Pin").Rect(new(0, 1), new(0, 1), Center, new(22, -18), new(44, 56)).Image(Art + "pin_red"));
        icon.markImage = Picture(container.Child("Mark").Rect(new(1, 0), new(1, 0), Center, new(-30, 30), new(68, 68)).Image(Art + "mark_active"));
        icon.markImage.SceneObject.SetActive(false);
        // Both versions of the pin and of the mark are kept on the icon, so its look can change
        // without building new objects.
        icon.pinRed = new Sprite(Art + "pin_red");
        icon.pinGreen = new Sprite(Art + "pin_green");
        icon.markActive = new Sprite(Art + "mark_active");
        icon.markPassive = new Sprite(Art + "mark_passive");
        // The stamp's face comes down onto the mark; its clip starts it high and brings it back up.
        var hand = container.Child("Hand").Rect(Center, Center, new(0.5f, 0), new(45, 130), new(112, 150)).Image(Art + "stamp_hand", Color.White.WithAlpha(0f)).Clip(IconClips);
        Picture(hand.Object.GetComponent<Image>()!);
        hand.SetActive(false);
        icon.hand = hand.Object.GetComponent<RectTransform>()!;
        icon.container = container.Object.GetComponent<RectTransform>()!;
        return icon;
    }

    static UIIconLastItem BuildClueIcon(ObjectBuilder bottom, RectTransform bottomPanel)
    {
        // Used for the starting position and for the icon's own hidden position, which have to
        // agree. With a height of 230 the icon's top edge is then at -305, below the strip.
        const float hidden = -420;
        var clue = bottom.Child("LastItem").Rect(new(0.5f, 0), new(0.5f, 0), Center, new(0, hidden), new(230, 230)).Image(Art + "clue_icon");
        var icon = clue.Object.AddComponent<UIIconLastItem>();
        clue.Button(icon.clicked);
        var ribbon = clue.Child("Ribbon").Rect(new(0.5f, 0), new(0.5f, 0), Center, new(0, 14), new(330, 64)).Image(Art + "caption_ribbon");
        Picture(ribbon.Object.GetComponent<Image>()!);
        icon.findClueText = ribbon.Child("FindClueText").Rect(Vector2.Zero, Vector2.One, Center, new(0, 2), new(-40, 0))
            .Text("", Font, 34, HorizontalAlignment.Center, VerticalAlignment.Middle, Color.White).Object.GetComponent<UIText>()!;
        icon.findClueText.Bold = true;
        // The size may shrink from 34 to 20, so that a longer translation still fits the ribbon.
        icon.findClueText.AutoSize = true;
        icon.findClueText.FontSizeMin = 20;
        icon.findClueText.FontSizeMax = 34;
        var hand = clue.Child("Hand").Rect(new(0.78f, 0.66f), new(0.78f, 0.66f), new(0.3f, 0), Vector2.Zero, new(120, 150)).Image(Art + "pointing_hand");
        Picture(hand.Object.GetComponent<Image>()!);
        icon.hand = hand.Object.GetComponent<RectTransform>()!;
        icon.handTopPos = 110;
        icon.tr = clue.Object.GetComponent<RectTransform>()!;
        icon.hiddenAnchoresPosition = hidden;
        icon.bottomPanel = bottomPanel;
        clue.SetActive(false);
        return icon;
    }

    static void BuildTop(ObjectBuilder root, UIGamePlay hud)
    {
        // No reference is kept, because EnableUIButtons blocks only the settings and market
        // buttons while a dialog is open.
        RoundButton(root, "BackButton", new(0, 1), new(95, -90), "btn_back", hud.BackClicked);
        hud.settingsButton = RoundButton(root, "SettingsButton", new(1, 1), new(-95, -90), "btn_settings", hud.SettingsClicked);

        // Reaches from 575 to 265 left of the screen's right edge. The market button begins at
        // 312, so it covers the panel's last 47.
        var coins = root.Child("CoinsPanel").Rect(new(1, 1), new(1, 1), Center, new(-420, -90), new(310, 96)).Image(Art + "coins_panel", Color.White.WithAlpha(0.9f));
        hud.coinsPanel = coins.Object;
        var coinIcon = coins.Child("CoinIcon").Rect(new(0, 0.5f), new(0, 0.5f), Center, new(44, 0), new(84, 84)).Image("common/coin");
        Picture(coinIcon);
        coins.Add<TopUIPanelCollectFXTargetPositions>(t => t.coinTarget = coinIcon.Object.GetComponent<RectTransform>()!);
        // 180 narrower than the panel, which leaves 130 for the digits, from 84 to 214 across it:
        // between the coin, ending at 86, and the market button, starting at 263.
        var count = coins.Child("CoinsCount").Rect(Vector2.Zero, Vector2.One, Center, new(-6, 2), new(-180, 0))
            .Text("0", Font, 50, HorizontalAlignment.Center, VerticalAlignment.Middle, Color.White);
        hud.coinsCountText = count.Object.GetComponent<UIText>()!;
        hud.coinsCountText.Bold = true;
        // Overlaps the counter's right end, where players look for more coins.
        hud.marketButton = RoundButton(root, "MarketButton", new(1, 1), new(-250, -90), "btn_market", hud.OpenMarket);
    }

    /// <summary>
    /// The buttons are built whether or not debugging is on; ShowDebugButtons decides on their
    /// visibility, and their handlers test the same flag again.
    /// </summary>
    static void BuildDebugButtons(ObjectBuilder root, UIGamePlay hud)
    {
        hud.debugButtons =
        [
            DebugButton(root, "DebugCompleteClue", new(-150, -70), "debugCompleteClue", hud.OnCompleteClueClicked),
            DebugButton(root, "DebugCollectFindables", new(150, -70), "debugCollectFindables", hud.OnCollectFindablesClicked),
        ];
    }

    static SceneObject DebugButton(ObjectBuilder root, string name, Vector2 position, string textKey, Action onClick)
    {
        // Two buttons of 270 centred at -150 and 150 leave a gap of 30 between them.
        var button = root.Child(name).Rect(new(0.5f, 1), new(0.5f, 1), Center, position, new(270, 72)).Image("common/button_primary").Button(onClick);
        Label(button, "Hud", textKey, 30, Color.White);
        return button.SetActive(false);
    }

    static DoYouWantToQuitDialog BuildQuitDialog(ObjectBuilder root)
    {
        // Fills the screen, and its image takes the taps that would otherwise reach the display
        // while the question is open.
        var veil = root.Child("DoYouWantToQuitDialog").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Image(null, Navy.WithAlpha(0.7f));
        // Sits on the veil, so switching that one object shows or hides the whole question. It has
        // to exist before the two buttons bind to its handlers.
        var dialog = veil.Object.AddComponent<DoYouWantToQuitDialog>();
        var panel = veil.Child("QuitPanel").Rect(Center, Center, Center, new(0, 20), new(820, 470)).Image(Art + "quit_panel");
        var question = panel.Child("Question").Rect(Center, Center, Center, new(0, 40), new(680, 200));
        Label(question, "Hud", "quitQuestion", 44, Navy).WordWrap = true;
        var yes = panel.Child("YesButton").Rect(Center, Center, Center, new(-170, -150), new(300, 96)).Image("common/button_primary").Button(dialog.YesBtnClicked);
        Label(yes, "Hud", "quitYes", 40, Color.White).Bold = true;
        var no = panel.Child("NoButton").Rect(Center, Center, Center, new(170, -150), new(300, 96)).Image(Art + "button_secondary").Button(dialog.NoBtnClicked);
        Label(no, "Hud", "quitNo", 40, Color.White).Bold = true;
        veil.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// The same point serves as both anchors, so the button keeps its size and its distance from
    /// that corner on any screen width.
    /// </summary>
    static Button RoundButton(ObjectBuilder root, string name, Vector2 anchor, Vector2 position, string art, Action onClick) =>
        root.Child(name).Rect(anchor, anchor, Center, position, new(124, 124)).Image(Art + art).Button(onClick).Object.GetComponent<Button>()!;

    /// <summary>A text filling its object's rectangle, in the player's language.</summary>
    static UIText Label(ObjectBuilder o, string table, string key, float size, Color color)
    {
        // 24 narrower than its parent, a margin of 12 on either side.
        var label = o.Child("Label").Rect(Vector2.Zero, Vector2.One, Center, new(0, 3), new(-24, 0))
            .Text("", Font, size, HorizontalAlignment.Center, VerticalAlignment.Middle, color);
        // The text starts empty; this component supplies it from the table entry.
        label.Object.AddComponent<LocalizedText>().entry = new LocalizedString(table, key);
        return label.Object.GetComponent<UIText>()!;
    }

    /// <summary>Decoration takes no taps, so they reach the control it sits on.</summary>
    static Image Picture(ObjectBuilder o) => Picture(o.Object.GetComponent<Image>()!);

    /// <summary>
    /// Returns the image it was given, so a caller can store it in the same statement.
    /// </summary>
    static Image Picture(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
