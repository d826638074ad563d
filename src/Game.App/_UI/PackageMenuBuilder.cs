using System.Numerics;
using Engine;
using Engine.Templates;
using Engine.Text;
using Engine.UI;

namespace _UI;

/// <summary>
/// Builds the pack menu on the main scene's canvas: the backdrop, the title, the carousel of part
/// cards with its dot row, the market and settings buttons and the hidden corner of the debug
/// console. In 1080p canvas units.
/// </summary>
public static class PackageMenuBuilder
{
    const string HudArt = "ui/hud/";
    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Vector2 CornerButtonSize = new(124, 124);
    const float CellSpacing = 120;

    /// <summary>The menu starts hidden; <see cref="PackageMenu.Show"/> shows it.</summary>
    public static PackageMenu Build(ObjectBuilder canvas, MapMenu mapMenu)
    {
        var root = canvas.Child("PackageMenu").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Add(out PackageMenu menu);
        menu.mapMenu = mapMenu;
        Decor(root.Child("Backdrop").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Image("menu/pack_menu_backdrop"));

        var plaque = Decor(root.Child("TitlePlaque").Rect(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -28), new(640, 120))
            .Sliced("ui/map_menu/title_plaque", 56));
        plaque.Child("Title").Rect(Vector2.Zero, Vector2.One, Center, new(0, 4), new(-96, -16)).Label("PackMenu/Title", 56, DialogPieces.Cream);

        // The carousel's own rectangle takes the drags; the dots below are outside it.
        var carousel = root.Child("Carousel").Rect(new(0, 0.5f), new(1, 0.5f), Center, new(0, -10), new(0, 760))
            .Image(null, Color.Clear).Add(out Scroller scroller).Add(out PackageCarouselView view);
        scroller.ScrollDirection = ScrollDirection.Horizontal;
        scroller.Inertia = false;
        view._scroller = scroller;
        view._cellPrefab = PackageCellTemplate.Key;
        view._cellSize = PackageCellTemplate.Size;
        view._cellSpacing = CellSpacing;
        view._snapAnimationDuration = 0.35f;
        view._autoScrollingEnabled = true;
        view._autoScrollingIntervalSec = 5f;
        view._progressViewInteraction = true;
        menu.carouselView = view;

        var dots = root.Child("Dots").Rect(new(0.5f, 0), new(0.5f, 0), Center, new(0, 70), new(400, 60)).Add(out StackLayout layout).Add(out DotCarouselProgressPacksMenu progress);
        layout.Spacing = 28;
        progress.progressElementPrefab = DotCarouselPackMenuTemplate.Key;
        view._progressView = progress;

        menu.settingsButton = CornerButton(root, "PacksSettingsButton", "btn_settings", new(-40, -28), menu.OnSettingClicked);
        menu.marketButton = CornerButton(root, "PacksMarketButton", "btn_market", new(-188, -28), menu.OnMarketClicked);

        // Beside the hidden corner, as on the map.
        root.Child("PacksBackButton").Rect(new(0, 1), new(0, 1), new(0, 1), new(160, -28), CornerButtonSize).Image(HudArt + "btn_back").Button(menu.BackButtonClicked);

        menu.debugConsole = DebugConsole(root).Object;
        root.Child("PacksDebugButton").Rect(new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(140, 140)).Image(null, Color.Clear).Button(menu.OnGameConsoleClicked);

        root.SetActive(false);
        return menu;
    }

    static Button CornerButton(ObjectBuilder root, string name, string art, Vector2 position, Action onClick) =>
        root.Child(name).Rect(Vector2.One, Vector2.One, Vector2.One, position, CornerButtonSize).Image(HudArt + art).Button(onClick)
            .Object.GetComponent<Button>()!;

    /// <summary>The testers' card of the pack menu, shown on every tenth tap of the hidden corner.</summary>
    static ObjectBuilder DebugConsole(ObjectBuilder root)
    {
        var card = Decor(root.Child("DebugConsole").Rect(new(0, 1), new(0, 1), new(0, 1), new(40, -170), new(560, 170))
            .Sliced("ui/debug/panel", 40)).SetActive(false);
        card.Child("ConsoleTitle").Rect(new(0, 1), Vector2.One, new(0.5f, 1), new(0, -20), new(-48, 60)).Label("PackMenu/DebugConsole", 38, DialogPieces.Cream);
        card.Child("ConsoleHint").Rect(Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 24), new(-48, 60))
            .Text("", DialogPieces.Font, 30, HorizontalAlignment.Center, VerticalAlignment.Middle, DialogPieces.Cream).Localized("PackMenu/DebugConsoleHint");
        return card;
    }

    static ObjectBuilder Decor(ObjectBuilder o)
    {
        o.Object.GetComponent<Image>()!.RaycastTarget = false;
        return o;
    }
}
