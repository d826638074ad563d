/*
 * Creates the menu's object tree and wires it to the MainMenu component in one call to Build.
 * Build links the menu with the map, pack and tutorial objects it is given, then adds a
 * PanelSwitcher, which MainPanel and QuestPanel fill with their contents and use for the buttons
 * that swap the two faces. The remaining buttons call methods of MainMenu directly. The small
 * helpers at the end fix the shared look and layout, so a change there reaches every button or
 * panel made through them.
 */
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SoundManaging;
using _TutorialNew;
using Engine;
using Engine.Templates;
using Engine.Tweening;
using Engine.UI;

namespace _UI;

/// <summary>
/// Builds the main menu on a canvas of the main scene: Dask on the rooftop at evening (his eyes
/// are their own pictures over closed lids), the title, the two faces of the menu (continue,
/// chapters and maps; the maps of the parts), the market and settings, the maker's other games
/// and the toast. In 1080p canvas units.
/// </summary>
public static class MainMenuBuilder
{
    /// <summary>
    /// Prefix of the text keys: a label key such as Continue is looked up as MainMenu/Continue.
    /// </summary>
    public const string Table = "MainMenu";
    public const string MusicKey = "music/menu_theme_loop";
    const string Art = "ui/main_menu/", Hud = "ui/hud/";
    /// <summary>
    /// Heights of the toast's top edge measured from the top of the canvas. At 160 the 120-unit
    /// toast has its lower edge 40 units above the screen, out of sight; at -36 it hangs 36 units
    /// below the top.
    /// </summary>
    const float ToastTop = 160, ToastDown = -36;
    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Vector2 MenuButtonSize = new(560, 120);
    /// <summary>
    /// Offsets from the centre of the background picture, not of the canvas, so they must be
    /// changed along with the artwork.
    /// </summary>
    static readonly Vector2 LeftEye = new(-550, 110), RightEye = new(-430, 110);
    static readonly EaseCurve EaseOut = new(new EaseCurve.Key(0f, 0f, 2f, 2f), new EaseCurve.Key(1f, 1f, 0f, 0f));
    static readonly EaseCurve EaseIn = new(new EaseCurve.Key(0f, 0f, 0f, 0f), new EaseCurve.Key(1f, 1f, 2f, 2f));

    /// <summary>The menu starts shown; its own start decides whether it stays.</summary>
    public static MainMenu Build(ObjectBuilder canvas, MapMenu mapMenu, PackageMenu packageMenu, TutorialManager tutorialManager)
    {
        var root = canvas.Child("MainMenu").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Add(out MainMenu menu);
        menu.mapMenu = mapMenu;
        menu.tutorialManager = tutorialManager;
        menu.packageMenu = packageMenu;
        // The two menus refer to each other, so the pack menu has to exist already and receives
        // its half of the link here.
        packageMenu._mainMenu = menu;
        menu.raycaster = canvas.Object.GetComponent<Canvas>()!;
        // Without a current world or a clip under the key, the sound info is still made, but with
        // a null clip.
        menu.bgSoundInfo = new SoundInfo { clip = World.Current?.Audio.Clips.TryGetClip(MusicKey, out var music) == true ? music : null, loop = true, volume = 0.8f };

        // The plain colour stretches with the canvas and fills what the fixed 1920 by 1080 picture
        // leaves free on other screen shapes.
        root.Child("Backdrop").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Image(null, Color.FromHex("#8E6BB8"));
        var picture = Decor(root.Child("Background").Rect(Center, Center, Center, Vector2.Zero, new(1920, 1080)).Image(Art + "background"));
        menu.leftEye = Decor(picture.Child("LeftEye").Rect(Center, Center, Center, LeftEye, new(56, 64)).Image(Art + "eye_open")).Object;
        menu.rightEye = Decor(picture.Child("RightEye").Rect(Center, Center, Center, RightEye, new(56, 64)).Image(Art + "eye_open")).Object;

        var plaque = Decor(root.Child("TitlePlaque").Rect(new(0.6f, 1), new(0.6f, 1), new(0.5f, 1), new(0, -44), new(760, 140)).Sliced("ui/map_menu/title_plaque", 56));
        // On stretched anchors the last pair is added to the parent's size: the 760 by 140 plaque
        // gives a text area of 680 by 124.
        plaque.Child("Title").Rect(Vector2.Zero, Vector2.One, Center, new(0, 4), new(-80, -16)).Label(Table + "/Title", 80, DialogPieces.Cream);

        // The switcher must exist before the panels are built, because their buttons are bound to
        // its methods.
        root.Add<PanelSwitcher>(out var panels);
        panels.raycasters = [menu.raycaster];
        panels.hideItemsAnimationCurve = EaseIn;
        panels.showItemsAnimationCurve = EaseOut;
        panels.itemsAnimDuration = 0.45f;
        panels.delayBeforeItemsAnim = 0.08f;
        MainPanel(root, menu, panels);
        QuestPanel(root, menu, panels);

        // Positions are button centres measured from the top right corner: at (-95, -90) a
        // 124-unit button keeps 33 units to the right edge and 28 to the top.
        RoundButton(root, "SettingsButton", new(-95, -90), "btn_settings", menu.OnSettingClicked);
        RoundButton(root, "MarketButton", new(-250, -90), "btn_market", menu.OnMarketClicked);
        StoreLinks(root, menu);
        Toast(root, menu);
        return menu;
    }

    static void MainPanel(ObjectBuilder root, MainMenu menu, PanelSwitcher panels)
    {
        var panel = Panel(root, "MainPanel");
        // The number has to match the switcher's methods: Hide_1_Show_2 leaves this panel for the
        // maps, and Hide_2_Show_1 comes back.
        panels.panel_1 = Rect(panel);
        // The buttons stand 140 units apart and are 120 high, which leaves gaps of 20.
        panels.itemsForAnimatingSwitch_1 =
        [
            Rect(MenuButton(panel, "ContinueButton", "Continue", 150, primary: true, menu.OnContinueButtonClicked)),
            Rect(MenuButton(panel, "ChaptersButton", "Chapters", 10, primary: false, menu.OnChaptersButtonClicked)),
            Rect(MenuButton(panel, "MapsButton", "Maps", -130, primary: false, panels.Hide_1_Show_2)),
        ];
        menu.mainPanel = panel.Object;
    }

    static void QuestPanel(ObjectBuilder root, MainMenu menu, PanelSwitcher panels)
    {
        // Starts inactive, as MainMenu.Start also sets it, so the two faces are not seen together.
        var panel = Panel(root, "QuestPanel").SetActive(false);
        panels.panel_2 = Rect(panel);
        var title = panel.Child("MapsTitle").Rect(Center, Center, Center, new(0, 260), new(560, 80)).Label(Table + "/MapsTitle", 56, DialogPieces.Ink);
        var back = panel.Child("QuestBackButton").Rect(Center, Center, Center, new(-340, 260), new(124, 124)).Image(Hud + "btn_back").Button(panels.Hide_2_Show_1);
        // The title and back button go into the instant list, apart from the part buttons in the
        // animated one.
        panels.itemsForInstantSwitch_2 = [Rect(title), Rect(back)];
        panels.itemsForAnimatingSwitch_2 =
        [
            Rect(PartButton(panel, GamePartType.Part_1, 130, menu)),
            Rect(PartButton(panel, GamePartType.Part_2, -10, menu)),
            Rect(LockedButton(panel, -150, menu)),
        ];
        menu.questPanel = panel.Object;
    }

    static ObjectBuilder PartButton(ObjectBuilder panel, GamePartType part, float y, MainMenu menu)
    {
        // The part's enum name doubles as the text key, so another part needs an entry such as
        // MainMenu/Part_1 in the table. The lambda captures the part, which gives each button its
        // own map.
        var button = MenuButton(panel, $"MapButton_{part}", part.ToString(), y, primary: false, () => menu.ShowMap(part));
        var mark = Decor(button.Child("Mark").Rect(new(1, 0.5f), new(1, 0.5f), Center, new(-56, 4), new(64, 64)).Image(Art + "mark_done"));
        button.Add<QuestButton>(q =>
        {
            q.questType = part;
            q.markIcon = mark.Object;
        });
        return button;
    }

    static ObjectBuilder LockedButton(ObjectBuilder panel, float y, MainMenu menu)
    {
        var button = MenuButton(panel, "ChaptersLockedButton", "ComingSoon", y, primary: false, menu.OnChaptersLockedButtonClicked);
        // The button is only tinted grey and still takes taps, since a tap is what brings up the
        // toast.
        button.Object.GetComponent<Image>()!.Color = new Color(0.6f, 0.6f, 0.6f, 1f);
        Decor(button.Child("Lock").Rect(new(1, 0.5f), new(1, 0.5f), Center, new(-56, 4), new(56, 64)).Image(Art + "lock"));
        return button;
    }

    static void StoreLinks(ObjectBuilder root, MainMenu menu)
    {
        var links = root.Child("StoreLinks").Rect(new(1, 0), new(1, 0), new(1, 0), new(-40, 36), new(620, 250));
        Decor(links.Child("Card").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Sliced(Art + "toast", 28));
        links.Child("MoreGames").Rect(new(0, 1), Vector2.One, new(0.5f, 1), new(0, -14), new(-40, 56)).Label(Table + "/MoreGames", 36, DialogPieces.Ink);
        Decor(links.Child("UlvenIcon").Rect(new(0, 1), new(0, 1), Center, new(70, -118), new(80, 80)).Image(Art + "game_compass"));
        Decor(links.Child("TavoIcon").Rect(new(0, 1), new(0, 1), Center, new(70, -202), new(80, 80)).Image(Art + "game_lighthouse"));
        // One group per store, so ShowStoreLinks can switch a store as a whole and single links
        // within it. Both groups stretch over the card, so their buttons share the icons' top left
        // origin.
        var googlePlay = links.Child("GooglePlayButtons").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        var appStore = links.Child("AppStoreButtons").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        // Rows lie at -118 and -202 beside their icons, and columns at 250 and 470, which leaves
        // 20 units between 200-unit buttons. Start later hides those whose link is empty.
        menu.ulvenGooglePlayBtn = StoreButton(googlePlay, "UlvenGooglePlayButton", "Android", 250, -118, menu.OpenUlvenPlayGoogle);
        menu.tavoGooglePlayBtn = StoreButton(googlePlay, "TavoGooglePlayButton", "Android", 250, -202, menu.OpenTavoPlayGoogle);
        menu.ulvenAppStoreBtn = StoreButton(appStore, "UlvenAppStoreButton", "iOS", 470, -118, menu.OpenUlvenAppStore);
        menu.tavoAppStoreBtn = StoreButton(appStore, "TavoAppStoreButton", "iOS", 470, -202, menu.OpenTavoAppStore);
        menu.googlePlayBtns = googlePlay.Object;
        menu.appStoreBtns = appStore.Object;
    }

    static SceneObject StoreButton(ObjectBuilder group, string name, string labelKey, float x, float y, Action onClick)
    {
        var button = group.Child(name).Rect(new(0, 1), new(0, 1), Center, new(x, y), new(200, 72)).Sliced(Hud + "button_secondary", 36).Button(onClick);
        button.Child("Label").Rect(Vector2.Zero, Vector2.One, Center, new(0, 3), new(-24, 0)).Label(Table + "/" + labelKey, 32, DialogPieces.Cream);
        return button.Object;
    }

    static void Toast(ObjectBuilder root, MainMenu menu)
    {
        // Built inactive at its hidden height, which is the state HideToast takes as nothing to
        // do.
        var toast = root.Child("Toast").Rect(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, ToastTop), new(900, 120)).Sliced(Art + "toast", 28).SetActive(false);
        // The toast slides over the top of the menu and must not catch taps meant for what lies
        // beneath.
        toast.Object.GetComponent<Image>()!.RaycastTarget = false;
        toast.Child("Text").Rect(Vector2.Zero, Vector2.One, Center, new(0, 2), new(-60, -20)).Label(Table + "/Toast", 40, DialogPieces.Ink);
        menu.toastPanel = Rect(toast);
        menu.toastTopPos = ToastTop;
        menu.toastDownPos = ToastDown;
    }

    /// <summary>
    /// Both faces use this same frame, so they change in place; their children are positioned from
    /// its centre. On a 1920-unit canvas that centre lies at about x = 1382.
    /// </summary>
    static ObjectBuilder Panel(ObjectBuilder root, string name) =>
        root.Child(name).Rect(new(0.72f, 0.5f), new(0.72f, 0.5f), Center, new(0, 20), new(760, 640));

    static ObjectBuilder MenuButton(ObjectBuilder panel, string name, string labelKey, float y, bool primary, Action onClick)
    {
        var button = panel.Child(name).Rect(Center, Center, Center, new(0, y), MenuButtonSize)
            .Sliced(primary ? "common/button_primary" : Hud + "button_secondary", 48).Button(onClick);
        button.Child("Label").Rect(Vector2.Zero, Vector2.One, Center, new(0, 4), new(-120, 0)).Label(Table + "/" + labelKey, 52, primary ? DialogPieces.Ink : DialogPieces.Cream);
        return button;
    }

    static void RoundButton(ObjectBuilder root, string name, Vector2 position, string art, Action onClick) =>
        root.Child(name).Rect(Vector2.One, Vector2.One, Center, position, new(124, 124)).Image(Hud + art).Button(onClick);

    /// <summary>
    /// Call it only after Rect has given the object its RectTransform; the null check is suppressed
    /// here.
    /// </summary>
    static RectTransform Rect(ObjectBuilder o) => o.Object.GetComponent<RectTransform>()!;

    /// <summary>Pictures that only dress the screen take no taps.</summary>
    static ObjectBuilder Decor(ObjectBuilder o)
    {
        // Needs an Image, so Image or Sliced has to come earlier in the chain; otherwise this line
        // throws.
        o.Object.GetComponent<Image>()!.RaycastTarget = false;
        return o;
    }
}
