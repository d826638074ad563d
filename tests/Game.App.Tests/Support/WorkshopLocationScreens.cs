/*
 * Splits the finished workshop into three nested screens and adds a belt of items to drag. Objects
 * built under the root are first moved below their screen, and later lookups, such as the lamp's,
 * search there. Belt items are created hidden in their slots and linked to their counterparts in
 * the scene, so a find or a finished tap can bring them into play. Dropping the battery or the
 * hammer on its target ends in a listener that reveals the light or the picture.
 */
using System.Numerics;
using _BackpackScripts;
using _Game;
using _CoreServicesAndTools._MainInfrastructure;
using _GestureDetection;
using _Items;
using _LocationsCore;
using _LocScreensControl;
using Engine;
using Engine.Localization;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Templates;

namespace Game.App.Tests.Support;

public sealed partial class WorkshopLocation
{
    /// <summary>
    /// Indexes into screens.screens, so they must match the order in which that array is filled;
    /// the enter infos and the clue's screen use them too.
    /// </summary>
    public const int MainView = 0, CupboardView = 1, ShelfView = 2;
    public const float ExitSeconds = 0.6f;

    /// <summary>
    /// Three screens: the main view (the clue's), the cupboard close up, entered by a tap on
    /// "CupboardSpot", and the shelf behind it, entered by "ShelfSpot"; each close-up has its
    /// "Back" button. A backpack at the left: the battery flies into it when found and lights the
    /// lamp ("LampSocket"); the hammer's handle (main view) and head (shelf) are collected with a
    /// presentation, merge into a hammer on the belt, and the hammer hangs the picture ("Nail").
    /// With the state saver, a battery found on an earlier visit waits on the belt again.
    /// </summary>
    static void AddScreensAndBackpack(ObjectBuilder root, WorkshopLocation location, Findable battery, LocationStateSaver? saver)
    {
        var controller = ScreensControllerBuilder.Add(root, out var screens);
        screens.clueScreenIndex = MainView;

        var main = controller.Child("MainView").Add<LocationScreen>(out var mainScreen);
        // The blueprint is missing when the workshop is built without a clue, so a name that isn't
        // found is skipped. The wall stays on the root, outside all three screens.
        foreach (var name in new[] { "Wrench", "Gear", "Drawer", "Lamp", "Blueprint" })
            if (root.Object.Transform.Find(name) is { } child) child.SetParent(main.Transform);
        // Stands at -2, -1, where the cupboard was first placed, as the main view's way into the
        // close-up.
        var cupboardSpot = Spot(main, "CupboardSpot", -2f, -1f, "common/button_primary");
        mainScreen.transitionSettings = Settings(main.Child("MainFocus").LocalPosition(0f, 0f).Transform);
        mainScreen.enterInfo = [new EnterInfo { clickCatcher = cupboardSpot, enterScreenIndex = CupboardView, customFocusPos = cupboardSpot.Transform }];

        var cupboardView = controller.Child("CupboardView").Add<LocationScreen>(out var cupboardScreen);
        root.Object.Transform.Find("Cupboard")!.SetParent(cupboardView.Transform);
        var shelfSpot = Spot(cupboardView, "ShelfSpot", 3f, 0f, "common/button_primary");
        // The view focuses on the shelf spot itself, so the spot has to exist before these
        // settings are made.
        cupboardScreen.transitionSettings = Settings(shelfSpot.Transform);
        cupboardScreen.enterInfo = [new EnterInfo { clickCatcher = shelfSpot, enterScreenIndex = ShelfView }];
        cupboardScreen.exitBtn = Spot(cupboardView, "Back", 0f, 3.6f, "ui/hud/btn_back");

        var shelfView = controller.Child("ShelfView").Add<LocationScreen>(out var shelfScreen);
        shelfScreen.transitionSettings = Settings(shelfView.Child("ShelfFocus").Transform);
        shelfScreen.exitBtn = Spot(shelfView, "Back", 0f, 3.6f, "ui/hud/btn_back");
        screens.screens = [mainScreen, cupboardScreen, shelfScreen];

        // Slots 0 to 2 are filled below, one for each belt item.
        root.Backpack(2f, 3, out var backpack);
        var lamp = main.Transform.Find("Lamp")!;
        // An empty child of the lamp that serves only as the battery's drop target; the light
        // beside it stays off until the battery's action finishes.
        var socket = new SceneObject("LampSocket", lamp).Transform;
        var light = new SceneObject("LampLight", lamp);
        light.AddComponent(new SpriteRenderer { Sprite = new Sprite("common/sparkle") });
        light.SetActive(false);
        var nail = Tappable(main.Child("Nail"), 5f, -2.5f).Sprite("common/sparkle").Transform;
        // The nail starts with its gesture detector off; here it serves as the target for the
        // hammer.
        nail.GetComponent<GestureDetector>()!.Enabled = false;
        var picture = main.Child("Picture").LocalPosition(5f, -2.5f).Sprite("common/button_primary").SetActive(false);

        var beltBattery = BeltItem(backpack, 0, "BeltBattery", "common/coin", socket);
        // The link is set both ways: the belt item knows the battery it stands for, and the
        // battery knows the backpack it moves to.
        beltBattery.itemForBackpack = battery;
        beltBattery.actionFinishedEvent.AddListener(() => light.SetActive(true));
        battery.moveToBackpack = true;
        battery.backpack = backpack;
        var hammer = new Sprite("ui/hud/hint_bulb");
        // The halves get no target of their own; the nail is set as finalTarget, for the merged
        // hammer.
        var beltHandle = BeltItem(backpack, 1, "BeltHandle", "common/coin", null);
        var beltHead = BeltItem(backpack, 2, "BeltHead", "common/coin", null);
        // Both halves carry the same pairing id, sprite, target and listener, so the picture
        // appears whichever of them finishes as the hammer.
        foreach (var half in new[] { beltHandle, beltHead })
        {
            half.isMergeable = true;
            half.pairingId = 1;
            half.finalStateSprite = hammer;
            half.finalTarget = nail;
            half.actionFinishedEvent.AddListener(() => picture.SetActive(true));
        }
        backpack.items = [beltBattery, beltHandle, beltHead];
        // Appended after the existing entries, so the door, drawer and tray states keep their
        // order. The battery now has two saved states, DrawerOpened and BatteryInBackpack.
        if (saver is not null)
            saver.items = [.. saver.items, Saveable(beltBattery.SceneObject, battery, "BatteryInBackpack", () =>
            {
                // Swaps the battery in the drawer for the one on the belt, so a reopened workshop
                // doesn't show both.
                battery.SceneObject.SetActive(false);
                beltBattery.SceneObject.SetActive(true);
            })];

        // The two halves differ in destroyAfterCollect, so both ways of collecting get used.
        Collectable(main, "HammerHandle", -5f, -2.5f, beltHandle, "hammer_handle", destroyAfterCollect: false);
        Collectable(shelfView, "HammerHead", 2f, 0f, beltHead, "hammer_head", destroyAfterCollect: true);

        if (location.clueItem is { } clue) clue.screensController = screens;
    }

    /// <summary>
    /// Makes new settings for each screen, so changing one leaves the others alone; only the exit's
    /// focus time is set here.
    /// </summary>
    static TransitionSettings Settings(Engine.Transform focus)
    {
        var settings = new TransitionSettings(focus);
        settings.exitSetting.focusAnimDuration = ExitSeconds;
        return settings;
    }

    static ClickCatcher Spot(ObjectBuilder screen, string name, float x, float y, string art) =>
        screen.Child(name).LocalPosition(x, y).Sprite(art).Add<BoxCollider2D>(c => c.Size = Vector2.One).Add<ClickCatcher>()
            .Object.GetComponent<ClickCatcher>()!;

    /// <summary>
    /// Starts inactive in its slot, and is drawn only inside the mask, so it is cut off where the
    /// belt ends. A null target is for items that first need merging.
    /// </summary>
    static BackpackItemDrag BeltItem(Backpack backpack, int slot, string name, string art, Engine.Transform? target)
    {
        var item = new SceneObject(name, backpack.itemsSlots[slot]);
        item.AddComponent(new SpriteRenderer { Sprite = new Sprite(art), SortingLayerName = GameSortingLayers.Overlay, SortingOrder = 5, MaskInteraction = MaskInteraction.VisibleInsideMask });
        item.AddComponent(new BoxCollider2D { Size = Vector2.One });
        item.AddComponent<GestureDetector>();
        var drag = item.AddComponent<BackpackItemDrag>();
        drag.backpack = backpack;
        drag.targetTransform = target;
        drag.hideAfterInteraction = true;
        item.SetActive(false);
        return drag;
    }

    /// <summary>
    /// The finished tap is what throws the item to the backpack; textKey names its entry in the
    /// Workshop texts.
    /// </summary>
    static void Collectable(ObjectBuilder screen, string name, float x, float y, BackpackItemDrag beltItem, string textKey, bool destroyAfterCollect)
    {
        var item = Tappable(screen.Child(name), x, y).Sprite("common/coin").Add<ItemDefClick>(out var tap).Add<ItemForBackpack>(out var forBackpack);
        forBackpack.backpackItemDrag = beltItem;
        forBackpack.destroyAfterCollect = destroyAfterCollect;
        forBackpack.itemNameLocalized = new LocalizedString("Workshop", textKey);
        tap.actionFinishedEvent.AddListener(forBackpack.ThrowToBackpack);
    }
}
