/*
 * Builds the object tree of a two-room location and wires its pieces to two components on it,
 * LocNewLife and ItemClue_NewLife. Build creates both components, then passes them through the
 * helper methods, which place the art and store each button, item, highlight and transform in
 * their fields. Those fields are the shared state between the helpers, so the order of calls
 * matters: the belt items must exist before the rooms are built, and both rooms before the doors
 * are joined. The lambdas and listeners attached on the way run later, when the player clicks or
 * places things.
 */
using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SoundManaging;
using _GestureDetection;
using _Items;
using _LocationsCore;
using Engine;
using Engine.Animation;
using Engine.Localization;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Templates;
using _BackpackScripts;
using _LocScreensControl;
using _Utils;
using static _Locations.LocationLayout;

namespace LocationsData_Locations_Part_1_1_NewLife_;

/// <summary>
/// The office and the workshop behind its door, two screens of the 1920 x 1080 layout: the door
/// zooms into the workshop, its door back fades to the office. The backpack carries the cassette
/// and the floppy from one room to the other.
/// </summary>
[Template(nameof(LocName.NewLife))]
static class NewLifeScene
{
    /// <summary>
    /// Joined to an art name with nothing in between, so the slash at the end is required.
    /// </summary>
    public const string ArtFolder = "locations/new_life/";
    public const string MusicKey = "music/rainy_office_loop";
    /// <summary>
    /// Text keys are looked up in the table that has the same name as the location's root object
    /// and template.
    /// </summary>
    const string TextTable = nameof(LocName.NewLife);

    /// <summary>
    /// Positions in the screens array that BuildScreens fills; reordering that array means changing
    /// these numbers too.
    /// </summary>
    public const int OfficeScreen = 0, WorkshopScreen = 1;
    /// <summary>The backpack's height in the view, clear of the item bar and the top buttons.</summary>
    const float BackpackY = 1.6f;

    /// <summary>
    /// The null-forgiving reads in the helpers hold only in this order. BuildBackpack sets
    /// cassetteInBackpack and floppyDrag, which both rooms read. The rooms set enterBtn and
    /// exitBtn, which ConnectDoors reads, and the findables that go into the list after it.
    /// </summary>
    public static SceneObject Build(SceneBuilder b)
    {
        var root = b.Object(nameof(LocName.NewLife)).Add<LocNewLife>(out var loc);
        root.Child("FloppyClue").Add<ItemClue_NewLife>(out var clue);

        var (office, workshop) = BuildScreens(root, loc, clue);
        BuildBackpack(root, loc);
        BuildOffice(office, loc, clue);
        BuildWorkshop(workshop, loc, clue);
        ConnectDoors(office, workshop, loc);

        // In the order the tutorial walks them.
        loc.findableItems = [loc.coffeeMug!, loc.book!, loc.pen!, loc.laptop!, loc.notes!];
        BuildTutorialPieces(root, loc);
        loc.clueItem = clue;
        loc.characterSkinInLocation = CharacterSkin.Dask;
        loc.textsData = Texts();
        // Clip gives null when the sound is not loaded, so the location still builds then, with a
        // SoundInfo that has no clip.
        loc.bgMusic = new SoundInfo { clip = Clip(MusicKey), loop = true };
        loc.coffeeSound = Sound("sfx/coffee_brew");
        loc.extinguisherSound = Sound("sfx/extinguisher_spray");
        loc.cassetteInsertSound = Sound("sfx/cassette_insert");
        loc.notesMusic = new SoundInfo { clip = Clip("music/cassette_notes_loop"), loop = true };
        clue.loadingProgramSound = new SoundInfo { clip = Clip("sfx/program_loading_loop"), loop = true };
        clue.bipSound = Sound("sfx/computer_bip");
        clue.lidOpenSound = Sound("sfx/crate_lid_open");
        clue.robotCutSceneSound = Sound("sfx/robot_wake_up");
        return root;
    }

    /// <summary>The office and, through its door, the workshop: one shown at a time, the clue's in the workshop.</summary>
    static (ObjectBuilder Office, ObjectBuilder Workshop) BuildScreens(ObjectBuilder root, LocNewLife loc, ItemClue_NewLife clue)
    {
        // The location and the clue both get this one controller, so they act on the same current
        // screen. The focus point of each screen is (960, 540), the middle of the 1920 x 1080
        // layout.
        var controller = ScreensControllerBuilder.Add(root, out var screens);
        screens.startScreenIndex = OfficeScreen;
        screens.clueScreenIndex = WorkshopScreen;
        var office = controller.Child("Office").Add<LocationScreen>(out var officeScreen);
        var workshop = controller.Child("Workshop").Add<LocationScreen>(out var workshopScreen);
        officeScreen.transitionSettings = new TransitionSettings(office.Child("OfficeFocus").At(960, 540).Transform);
        workshopScreen.transitionSettings = new TransitionSettings(workshop.Child("WorkshopFocus").At(960, 540).Transform);
        // The office has to come first, because OfficeScreen is 0 and WorkshopScreen is 1.
        screens.screens = [officeScreen, workshopScreen];
        loc.screensController = screens;
        clue.screensController = screens;
        return (office, workshop);
    }

    /// <summary>The door leads in with a zoom onto it; the workshop's door back is its screen's exit.</summary>
    static void ConnectDoors(ObjectBuilder office, ObjectBuilder workshop, LocNewLife loc)
    {
        // The screens are fetched back from their objects because BuildScreens returns only the
        // builders. Both buttons must already be set by BuildOffice and BuildWorkshop. The door's
        // own transform is the focus position, which puts the zoom on the door and not on the
        // middle of the screen.
        var officeScreen = office.Object.GetComponent<LocationScreen>()!;
        officeScreen.enterInfo = [new EnterInfo { clickCatcher = loc.enterBtn!, enterScreenIndex = WorkshopScreen, customFocusPos = loc.enterBtn!.Transform }];
        workshop.Object.GetComponent<LocationScreen>()!.exitBtn = loc.exitBtn;
    }

    /// <summary>
    /// The backpack comes into play with the first thing it carries: the one on the office floor
    /// flies to its place at the left of the view, where the cassette and the floppy wait on its belt.
    /// </summary>
    static void BuildBackpack(ObjectBuilder root, LocNewLife loc)
    {
        // Hidden at the start; PutInBackpack checks this active flag to tell whether the backpack
        // is still to be brought in.
        var bag = root.Backpack(BackpackY, 2, out var backpack).SetActive(false);
        loc.backpack = backpack;
        // Found by name, so it depends on the backpack having a direct child called Button.
        loc.backpackIcon = bag.Transform.Find("Button");
        loc.cassetteInBackpack = BeltItem(bag, backpack, "CassetteInBackpack", "cassette", 110, 70, out loc.cassetteInBackpackHighlight);
        // The drop target is not known yet: BuildOffice sets it for the cassette and BuildCrate
        // for the floppy, once the tape player and the crate are there.
        loc.cassetteInBackpack.actionFinishedEvent.AddListener(loc.OnCassettePlaced);
        var floppy = BeltItem(bag, backpack, "FloppyInBackpack", "floppy", 90, 90, out _);
        loc.floppyDrag = floppy;
        backpack.items = [loc.cassetteInBackpack, floppy];
    }

    /// <summary>The backpack moves each item into its slot, in the order of its list, when it first shows.</summary>
    static BackpackItemDrag BeltItem(ObjectBuilder bag, Backpack backpack, string name, string art, int width, int height, out ItemToHighlight highlight)
    {
        // The item starts hidden and is drawn only inside the backpack's mask, at order 5 of the
        // overlay layer. Its scene counterpart, a separate object, is linked to it by ForBackpack.
        var item = bag.Child(name).Sprite(ArtFolder + art, GameSortingLayers.Overlay, 5, MaskInteraction.VisibleInsideMask).Item(width, height)
            .Add<BackpackItemDrag>(out var drag).SetActive(false);
        // The sprite is made without a size here, so it is given the item's pixel size, the same
        // as its touch area.
        item.Object.GetComponent<SpriteRenderer>()!.Sprite!.Size = Pixels(width, height);
        drag.backpack = backpack;
        drag.hideAfterInteraction = true;
        drag.placingAreaRadius = 1f;
        highlight = Glow(item, width, height);
        // Glow knows nothing of the overlay layer or the mask. Without these settings the glow
        // could be drawn on another layer than its item or show outside the mask; order 4 keeps it
        // just behind the item's 5.
        var glow = highlight._highlightSR!;
        glow.SortingLayerName = GameSortingLayers.Overlay;
        glow.SortingOrder = 4;
        glow.MaskInteraction = MaskInteraction.VisibleInsideMask;
        return drag;
    }

    /// <summary>Collected, a scene object is presented with its name and flies onto the belt.</summary>
    static ItemForBackpack ForBackpack(ObjectBuilder item, BackpackItemDrag onBelt, string nameKey)
    {
        // The name key must exist in the location's text table; the two keys in use,
        // backpackCassette and backpackFloppy, are also field names of TextData_NewLife.
        item.Add<ItemForBackpack>(out var forBackpack);
        forBackpack.backpackItemDrag = onBelt;
        forBackpack.itemNameLocalized = new LocalizedString(TextTable, nameKey);
        return forBackpack;
    }

    /// <summary>The first thing collected brings the backpack itself.</summary>
    static void PutInBackpack(LocNewLife loc, ItemForBackpack item)
    {
        // The pattern matches only a backpack that exists and is inactive, so a null one or one
        // already in play goes straight to the throw. The call comes before the throw because the
        // item flies to the backpack. Cassette and floppy both pass through here, so either may be
        // the first.
        if (loc.backpack is { SceneObject.ActiveSelf: false }) loc.OnBackpackCollectClicked();
        item.ThrowToBackpack();
    }

    /// <summary>
    /// Depth comes from the order values and not from the order of creation: the background is at
    /// -100, and higher numbers are drawn in front. Needs the belt items from BuildBackpack, whose
    /// targets and links are completed at the end.
    /// </summary>
    static void BuildOffice(ObjectBuilder root, LocNewLife loc, ItemClue_NewLife clue)
    {
        root.Child("OfficeBackground").Art(ArtFolder + "office_background", 1920, 1080, order: -100).At(960, 540);

        // Smoke from the street rises behind the rain-streaked glass: the frame is drawn over it.
        loc.smokeScreen1 = root.Child("SmokeBehindWindow").Art(ArtFolder + "window_smoke", 300, 260, order: -91).At(560, 280)
            .Object.GetComponent<SpriteRenderer>();
        // A hidden second puff at 0.4 of the size, 140 px lower and 20 px to the right of the
        // first one. Both have order -91, one behind the window frame at -90.
        loc.smokeScreen1Start = root.Child("SmokeBehindWindowStart").Art(ArtFolder + "window_smoke", 300, 260, order: -91).At(580, 420)
            .LocalScale(0.4f).SetActive(false).Object.GetComponent<SpriteRenderer>();
        root.Child("WindowFrame").Art(ArtFolder + "window_frame", 460, 400, order: -90).At(560, 270);

        root.Child("CoffeeCabinet").Art(ArtFolder + "coffee_cabinet", 300, 260, order: -30).At(540, 750);
        var robot = root.Child("CoffeeRobot").At(510, 480)
            .Skeleton("coffee_robot", animation: "idle", sortingOrder: -20)
            .Add<BoxCollider2D>(c => c.Size = Pixels(200, 280)).Add<ClickCatcher>(out var robotButton);
        loc.coffeeRobotAnim = robot.Object.GetComponent<SkeletonAnimation>();
        loc.coffeeRobotButton = robotButton;
        // Interaction is switched off before the location reacts, so a second tap cannot start the
        // coffee again while the first is being handled.
        robotButton.OnClicked.AddListener(() =>
        {
            robotButton.EnableInteraction(false);
            loc.OnCoffeeRobotClicked();
        });

        root.Child("Desk").Art(ArtFolder + "desk", 820, 330, order: -40).At(1060, 745);
        var computer = root.Child("Computer").Art(ArtFolder + "computer", 330, 300, order: -30).At(1000, 450)
            .Add<BoxCollider2D>(c => c.Size = Pixels(300, 280)).Add<ClickCatcher>(out var compOpener);
        // Only stored here; the click that opens the full screen is attached in
        // BuildComputerScreen, which must therefore run after this.
        loc.compOpener = compOpener;
        loc.compHighlight = Glow(computer, 330, 300);
        BuildMonitorLoading(root, clue);

        root.Child("DeskLamp").Art(ArtFolder + "desk_lamp", 180, 240, order: -25).At(790, 470);
        root.Child("RubberDuck").Art(ArtFolder + "rubber_duck", 70, 64, order: -24).At(1090, 294);
        root.Child("PenCup").Art(ArtFolder + "pen_cup", 80, 110, order: -22).At(1230, 545);
        root.Child("StickyNotes").Art(ArtFolder + "sticky_notes", 110, 70, order: -22).At(880, 610);
        root.Child("PaperStack").Art(ArtFolder + "paper_stack", 170, 90, order: -22).At(1180, 620);

        loc.book = Findable(root, "Book", "book", 150, 110, 170, 372, order: -10, out loc.bookHighlight, angle: 6);
        root.Child("Cactus").Art(ArtFolder + "cactus", 90, 130, order: -8).At(272, 352);

        // The pen lies under a moving box; swiped aside, the box drops to the floor in front of the desk.
        loc.pen = Findable(root, "Pen", "pen", 150, 60, 1320, 598, order: -12, out loc.penHighlight, angle: -12);
        // Order -5 puts the box in front of the pen at -12. The box covers x 1210 to 1430 and the
        // pen, before its tilt, x 1245 to 1395, so the pen stays hidden until the box moves.
        var boxObject = root.Child("Box").Art(ArtFolder + "moving_box", 220, 170, order: -5).At(1320, 550).Item(220, 170)
            .Add<ItemDefSwipe>(out var box);
        // Either sideways swipe moves the box, and it ends in the same place both ways.
        box.swipeDirection = [SwipeDirection.right, SwipeDirection.left];
        box.isMovedAfterFinished = true;
        box.usePosition = true;
        // The layout counts from the top-left with y down, while this position counts from the
        // centre with y up. The resting point (1300, 835) thus becomes (340, -295) px before
        // conversion to units.
        box.positionToMove = Pixels(1300 - 960, 540 - 835);
        box.changeRotation = true;
        box.finalRotation = new Vector3(0, 0, 6);
        loc.box = box;
        loc.boxHighlight = Glow(boxObject, 220, 170);

        root.Child("SideTable").Art(ArtFolder + "side_table", 300, 280, order: -40).At(1550, 760);
        var player = root.Child("TapePlayer").Art(ArtFolder + "tape_player", 250, 150, order: -20).At(1550, 570);
        loc.playerHighlight = Glow(player, 250, 150);
        // An empty object that marks where the cassette is to be dropped; it has no art of its
        // own.
        loc.cassetteDragTarget = root.Child("TapePlayerSlot").At(1550, 560).Transform;
        loc.notes = Findable(root, "Notes", "notes", 130, 110, 1490, 690, order: -6, out loc.notesHighlight, angle: -14);
        // Stays in the list of findables although it starts hidden, so the list holds an item that
        // cannot be tapped yet.
        loc.notes.SceneObject.SetActive(false);
        root.Child("Radio").Art(ArtFolder + "headphones", 120, 90, order: -18).At(1640, 652);

        loc.coffeeMug = Findable(root, "CoffeeMug", "coffee_mug", 100, 100, 650, 572, order: -6, out loc.coffeeMugHighlight);
        root.Child("SugarJar").Art(ArtFolder + "sugar_jar", 70, 90, order: -8).At(420, 580);

        root.Child("MovingBoxes").Art(ArtFolder + "box_stack", 300, 300, order: -35).At(190, 790);
        root.Child("Umbrella").Art(ArtFolder + "umbrella", 110, 300, order: -35).At(1700, 720);

        // The floppy turns up on the stack of moving boxes once everything else is unpacked.
        var floppy = root.Child("Floppy").Art(ArtFolder + "floppy", 90, 90, order: -4).At(220, 655)
            .Add<BoxCollider2D>(c => c.Size = Pixels(110, 110)).Add<ClickCatcher>(out var floppyClick).SetActive(false);
        // The collider is 110 px square around art of 90 px, which leaves 10 px of extra touch
        // area on each side.
        loc.floppyClick = floppyClick;
        loc.floppyClickHighlight = Glow(floppy, 90, 90);

        // The door is part of no sprite here, only a touch area. Its glow therefore finds no
        // renderer to follow and takes order -1.
        var door = root.Child("DoorToWorkshop").At(1800, 500).Add<BoxCollider2D>(c => c.Size = Pixels(230, 560)).Add<ClickCatcher>(out var enter);
        loc.enterBtn = enter;
        loc.doorHighlight = Glow(door, 260, 600, "door_glow");

        var backpack = root.Child("BackpackOnFloor").Art(ArtFolder + "backpack", 160, 190, order: -3).At(1420, 800).Item(160, 190)
            .Add<ItemDefClick>(out var backpackCollect).SetActive(false);
        loc.backpackCollect = backpackCollect;
        loc.backpackHighlight = Glow(backpack, 160, 190);

        BuildComputerScreen(root, loc, clue);

        // Set this late because the belt item is built before the tape player's slot exists.
        loc.cassetteInBackpack!.targetTransform = loc.cassetteDragTarget;
        // The cast holds because BuildBackpack stored a BackpackItemDrag in this field; putting
        // another kind of drag there would make the build throw.
        var floppyForBackpack = ForBackpack(floppy, (BackpackItemDrag)loc.floppyDrag!, "backpackFloppy");
        floppyClick.OnClicked.AddListener(() =>
        {
            // Switched off first, so a quick second tap cannot throw the floppy twice.
            floppyClick.EnableInteraction(false);
            loc.OnFloppyClicked();
            PutInBackpack(loc, floppyForBackpack);
        });
    }

    /// <summary>The old monitor's own screen: files keep hopping into a folder there while it copies.</summary>
    static void BuildMonitorLoading(ObjectBuilder root, ItemClue_NewLife clue)
    {
        // Order -29 lies just over the computer at -30, with the file at -28 on top. The file and
        // its target share a height and are 122 px apart, from -62 to 60.
        var screen = root.Child("MonitorLoading").Art(ArtFolder + "monitor_loading", 200, 140, order: -29).At(990, 428);
        clue.bgScreen = screen;
        clue.fileBg = screen.Child("FileBg").Art(ArtFolder + "file_icon", 40, 48, order: -28).AtOffset(-62, 10).Transform;
        clue.fileFinalPosBg = screen.Child("FileBgTarget").AtOffset(60, 10).Transform;
    }

    /// <summary>The computer opened to full screen: a file hops into the folder four times, then the screen closes.</summary>
    static void BuildComputerScreen(ObjectBuilder root, LocNewLife loc, ItemClue_NewLife clue)
    {
        // The children below are hidden along with this object and appear when it is activated,
        // apart from the progress segments, which have their own flag.
        var full = root.Child("ComputerScreen").Art(ArtFolder + "computer_screen", 900, 560, order: 40).At(960, 430)
            .Add<BoxCollider2D>(c => c.Size = Pixels(900, 560)).SetActive(false);
        clue.compFull = full;
        loc.compOpener!.OnClicked.AddListener(() =>
        {
            // Once this is true, a tap on the computer no longer opens the screen.
            if (loc.IsOkClickedFinished) return;
            full.SetActive(true);
        });
        clue.file = full.Child("File").Art(ArtFolder + "file_icon", 80, 96, order: 43).AtOffset(-260, -40).Transform;
        clue.fileFinalPos = full.Child("FileTarget").AtOffset(250, -40).Transform;
        full.Child("Folder").Art(ArtFolder + "folder_icon", 130, 104, order: 42).AtOffset(250, -30);
        // The middles fall at -225, -75, 75 and 225 px. With segments 140 px wide and a step of
        // 150, that leaves gaps of 10 px and centres the row on the screen.
        clue.progressPartComp = [.. Enumerable.Range(0, 4).Select(i =>
            full.Child($"Progress_{i}").Art(ArtFolder + "progress_segment", 140, 36, order: 42).AtOffset(-225 + 150 * i, 100).SetActive(false).Transform)];
        var ok = full.Child("OkButton").Art(ArtFolder + "ok_button", 200, 90, order: 42).AtOffset(0, 190)
            .Add<BoxCollider2D>(c => c.Size = Pixels(200, 90)).Add<ClickCatcher>(out var okButton);
        loc.okButton = okButton;
        loc.okButtonHighlight = Glow(ok, 200, 90);
        okButton.OnClicked.AddListener(() =>
        {
            // Switched off before the clue starts, so a double tap cannot start the loading twice.
            okButton.EnableInteraction(false);
            clue.OnOkCLicked();
        });
    }

    /// <summary>
    /// Needs cassetteInBackpack and floppyDrag from BuildBackpack: the first is linked to the
    /// cassette here, the second gets its target in BuildCrate.
    /// </summary>
    static void BuildWorkshop(ObjectBuilder root, LocNewLife loc, ItemClue_NewLife clue)
    {
        root.Child("WorkshopBackground").Art(ArtFolder + "workshop_background", 1920, 1080, order: -100).At(960, 540);

        var exit = root.Child("DoorToOffice").At(140, 500).Add<BoxCollider2D>(c => c.Size = Pixels(220, 560)).Add<ClickCatcher>(out var exitBtn);
        loc.exitBtn = exitBtn;
        loc.exitHighlight = Glow(exit, 250, 600, "door_glow");

        root.Child("Workbench").Art(ArtFolder + "workbench", 760, 360, order: -40).At(600, 700);
        root.Child("Vice").Art(ArtFolder + "vice", 150, 120, order: -30).At(345, 500);
        root.Child("Toolbox").Art(ArtFolder + "toolbox", 220, 130, order: -30).At(820, 497);
        root.Child("BikeWheel").Art(ArtFolder + "bike_wheel", 260, 260, order: -45).At(1180, 250);

        // The drawer under the bench: a tap on its closed front pulls it out and shows the cassette inside.
        var opened = root.Child("DrawerOpened").Art(ArtFolder + "drawer_opened", 320, 170, order: 4).At(600, 716).SetActive(false);
        var closed = root.Child("Drawer").Art(ArtFolder + "drawer_closed", 300, 110, order: 0).At(600, 700).Item(300, 110)
            .Add<ItemDefClick>(out var drawer);
        // The handler below plays the drawer sound, so the ordinary click sound would be heard on
        // top of it.
        drawer.disableClickSound = true;
        drawer.actionFinishedEvent.AddListener(() =>
        {
            SoundManager.PlayDrawerCloseOpenSound();
            closed.SetActive(false);
            opened.SetActive(true);
            // The cassette field is filled further down; reading it here works because the lambda
            // runs only on a tap, after the build. A cassette that is already placed stays hidden
            // when the drawer opens.
            loc.cassette!.SceneObject.SetActive(!loc.cassette.IsPlaced);
        });
        loc.drawer = drawer;
        loc.drawerHighlight = Glow(closed, 300, 110);

        var cassetteObject = root.Child("Cassette").Art(ArtFolder + "cassette", 110, 70, order: 6).At(600, 688).Item(110, 70)
            .Add<ItemDefClick>(out var cassette).SetActive(false);
        loc.cassette = cassette;
        loc.cassetteHighlight = Glow(cassetteObject, 110, 70);
        var cassetteForBackpack = ForBackpack(cassetteObject, loc.cassetteInBackpack!, "backpackCassette");
        // Tapping the cassette finishes it as an ItemDefClick, and only then does it go to the
        // backpack, bringing the backpack along if it is not yet in play.
        cassette.actionFinishedEvent.AddListener(() => PutInBackpack(loc, cassetteForBackpack));

        BuildFire(root, loc);
        BuildCrate(root, loc, clue);
    }

    static void BuildFire(ObjectBuilder root, LocNewLife loc)
    {
        root.Child("LowShelf").Art(ArtFolder + "low_shelf", 360, 240, order: -40).At(1570, 765);
        loc.laptop = Findable(root, "Laptop", "laptop", 200, 140, 1560, 585, order: -10, out loc.laptopHighlight);
        // The laptop starts with interaction disabled, behind a fire drawn at order 0 against its
        // -10. Findable returns the Findable component, so the click component is fetched from the
        // same object.
        loc.laptop.GetComponent<ItemDefClick>()!.disableInteractionAtStart = true;

        loc.smokeAboutFire = root.Child("SmokeAboveFire").Art(ArtFolder + "fire_smoke", 300, 260, order: -2).At(1600, 380)
            .Object.GetComponent<SpriteRenderer>();
        var fire = root.Child("Fire").Art(ArtFolder + "fire_1", 220, 240, order: 0).At(1590, 555).Add<FrameSpriteAnimation>(out var flames);
        // Every frame gets the same size as the first picture, so the flames do not change size
        // from one frame to the next.
        flames.frames = [.. new[] { "fire_1", "fire_2", "fire_3" }.Select(frame => new Sprite(ArtFolder + frame) { Size = Pixels(220, 240) })];
        // Eight frames a second, so the three frames repeat every 0.375 seconds.
        flames.timeInterval = 1f / 8f;
        flames.isLooping = true;
        loc.fireAnim = flames;
        root.Child("Socket").Art(ArtFolder + "socket", 110, 90, order: -12).At(1700, 470);
        loc.extinguisherTarget = root.Child("FireTarget").At(1590, 565).Transform;
        loc.extinguisherSmoke = root.Child("Foam").Art(ArtFolder + "foam", 300, 220, order: 3).At(1590, 575).SetActive(true).Transform;
        loc.extinguisherAnim = root.Child("ExtinguisherSpraying").Art(ArtFolder + "extinguisher_spraying", 300, 220, order: 4).At(1770, 590)
            .SetActive(false).Transform;
        // The foam is active itself but its new parent is not, so it appears only when the
        // spraying extinguisher is activated. Both must exist before this line.
        loc.extinguisherSmoke.SetParent(loc.extinguisherAnim);

        var extinguisher = root.Child("Extinguisher").Art(ArtFolder + "extinguisher", 100, 220, order: 2).At(1840, 520).Item(100, 220)
            .Add<ItemDefDrag>(out var drag);
        // Dropping the extinguisher within the radius of this point finishes the drag, which calls
        // OnExtinguisherPlaced on the location.
        drag.targetTransform = loc.extinguisherTarget;
        drag.placingAreaRadius = 1.3f;
        drag.actionFinishedEvent.AddListener(loc.OnExtinguisherPlaced);
        loc.extinguisherDrag = drag;
        loc.extinguisherHighlight = Glow(extinguisher, 100, 220);
    }

    /// <summary>The crate with the sleeping robot: its drive takes the floppy, its display fills, its lid opens.</summary>
    static void BuildCrate(ObjectBuilder root, LocNewLife loc, ItemClue_NewLife clue)
    {
        root.Child("Crate").Art(ArtFolder + "crate", 420, 300, order: -20).At(1150, 710);
        // The orders place the closed lid (-18) in front of the crate (-20) and the open one (-22)
        // behind it.
        clue.lidClosed = root.Child("CrateLidClosed").Art(ArtFolder + "crate_lid_closed", 440, 90, order: -18).At(1150, 566);
        clue.lidOpened = root.Child("CrateLidOpened").Art(ArtFolder + "crate_lid_opened", 440, 200, order: -22).At(1150, 480);
        var display = root.Child("RobotDisplay").At(1090, 720);
        var first = display.Child("RobotProgress_0").Art(ArtFolder + "robot_progress", 34, 40, order: -17).AtOffset(-100, 0);
        var last = display.Child($"RobotProgress_5").Art(ArtFolder + "robot_progress", 34, 40, order: -17).AtOffset(100, 0);
        // The array keeps the pieces in display order, 0, then 1 to 4, then 5, although the two
        // end pieces are created first.
        SceneObject[] parts = [first, .. Enumerable.Range(1, 4).Select(i => (SceneObject)display.Child($"RobotProgress_{i}").Art(ArtFolder + "robot_progress", 34, 40, order: -17)), last];
        clue.progressPartRobot = parts;

        loc.floppyDragTarget = root.Child("RobotDrive").At(1290, 720).Transform;
        // Put together by hand because Glow would take order -1 from an object without a sprite.
        // At -16 it lies over the crate at -20 and under the floppy in the drive at -15.
        var targetGlow = root.Child("RobotDriveGlow").At(1290, 720).Add<ItemToHighlight>(out var floppyTarget);
        floppyTarget._highlightSR = targetGlow.Child("Glow").Art(ArtFolder + "glow", 130, 90, order: -16).SetActive(false).Object.GetComponent<SpriteRenderer>();
        loc.floppyTargetHighlight = floppyTarget;
        // The end position is 68 px further down at the same x, so the floppy moves straight down
        // into the drive.
        clue.floppyAnim = root.Child("FloppyInDrive").Art(ArtFolder + "floppy", 70, 70, order: -15).At(1290, 650).Transform;
        clue.floppyAnimEndPos = root.Child("FloppyInDriveEnd").At(1290, 718).Transform;

        loc.floppyDrag!.targetTransform = loc.floppyDragTarget;
        // The floppy reports to the clue, while the cassette and the extinguisher report to the
        // location.
        loc.floppyDrag.actionFinishedEvent.AddListener(clue.OnFloppyPlaced);

        // At order 80 the veil covers the room, and the waking robot at 90 is drawn in front of
        // it.
        clue.darkOverAnim = root.Child("DarkVeil").Art(ArtFolder + "dark_veil", 1920, 1080, order: 80).At(960, 540)
            .SetActive(false).Object.GetComponent<SpriteRenderer>();
        clue.lumenAnim = root.Child("LumenWakes").At(1150, 520).Skeleton("lumen_wake", sortingOrder: 90).LocalScale(0.6f).SetActive(false)
            .Object.GetComponent<SkeletonAnimation>();
        clue.focusData = new CamFocusData
        {
            focusPosition = root.Child("CrateFocus").At(1150, 600).Transform,
            camOrthoSize = 3.4f,
            focusAnimDuration = 1.2f,
            ease = Engine.Tweening.Ease.InOutSine,
        };
    }

    /// <summary>The tutorial's veil over both rooms and its pointing hand, both hidden until the tutorial shows them.</summary>
    static void BuildTutorialPieces(ObjectBuilder root, LocNewLife loc)
    {
        var veil = root.Child("TutorialVeil").Art(ArtFolder + "dark_veil", 1920, 1080, order: 0).At(960, 540).SetActive(false);
        var veilSprite = veil.Object.GetComponent<SpriteRenderer>()!;
        // Moved to the overlay layer at order 0, so it darkens both rooms while the belt items
        // (5), their glows (4) and the hand (20) are drawn over it.
        veilSprite.SortingLayerName = GameSortingLayers.Overlay;
        veilSprite.Alpha = 0.7f;
        loc.darkOverlay = veil;
        // The hand hangs from a pivot of its own, so moving the pivot places the hand without
        // touching the skeleton's own transform.
        var pivot = root.Child("HandPivot").At(960, 540);
        loc.handPivot = pivot.Transform;
        loc.handAnim = pivot.Child("Hand").Skeleton("tutorial_hand", animation: "click", sortingLayer: GameSortingLayers.Overlay, sortingOrder: 20)
            .SetActive(false).Object.GetComponent<SkeletonAnimation>();
    }

    /// <summary>
    /// Makes a tappable item with its glow and its icon for the interface. Position is in layout
    /// pixels and the angle in degrees; the glow is a child and so tilts with the item.
    /// </summary>
    static Findable Findable(ObjectBuilder root, string name, string art, int width, int height, float x, float y, int order,
        out ItemToHighlight highlight, float angle = 0)
    {
        var item = root.Child(name).Art(ArtFolder + art, width, height, order).At(x, y).Item(width, height)
            .Add<ItemDefClick>().Add<Findable>(out var findable);
        item.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        findable.uiIcon = new Sprite(ArtFolder + art);
        highlight = Glow(item, width, height);
        return findable;
    }

    /// <summary>
    /// The glow is 30 px larger than the owner on each side and one order behind it: the book, 150
    /// x 110 at order -10, gets a glow of 210 x 170 at -11. As a child it follows its owner and is
    /// hidden with it. An owner without a sprite gives a null _mainSR and order -1.
    /// </summary>
    static ItemToHighlight Glow(ObjectBuilder owner, int width, int height, string art = "glow")
    {
        owner.Add<ItemToHighlight>(out var highlight);
        var main = owner.Object.GetComponent<SpriteRenderer>();
        highlight._mainSR = main;
        var glow = owner.Child("Glow").Art(ArtFolder + art, width + 60, height + 60, order: (main?.SortingOrder ?? 0) - 1).SetActive(false);
        highlight._highlightSR = glow.Object.GetComponent<SpriteRenderer>();
        return highlight;
    }

    /// <summary>
    /// Uses each public field's name as its text key, inherited fields included, so clue_1 gets the
    /// key clue_1. A new LocationText field needs no code here, only an entry in the table; fields
    /// of other types keep their defaults.
    /// </summary>
    static TextData_NewLife Texts()
    {
        var texts = new TextData_NewLife();
        foreach (var field in typeof(TextData_NewLife).GetFields())
            if (field.FieldType == typeof(LocationText)) field.SetValue(texts, Line(field.Name));
        return texts;
    }

    static LocationText Line(string key) => new() { LocalizedText = new LocalizedString(TextTable, key) };

    /// <summary>
    /// Leaves loop unset, for sounds played once; looping ones are written out where they are used.
    /// </summary>
    static SoundInfo Sound(string key) => new() { clip = Clip(key) };

    /// <summary>
    /// Gives null both when there is no current world and when the key is unknown. The comparison
    /// with true is needed because the conditional access yields a nullable bool.
    /// </summary>
    static Engine.Audio.AudioClip? Clip(string key) => World.Current?.Audio.Clips.TryGetClip(key, out var clip) == true ? clip : null;
}
