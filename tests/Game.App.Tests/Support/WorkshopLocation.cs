/*
 * Builds a small playable location in code and registers it as a template, so tests can load it by
 * key and choose how much of it exists. Build lays out the objects first, then fills the
 * location's list of findables, and only then adds the optional parts. That order matters:
 * AddSaving reads the filled list, and AddScreensAndBackpack moves objects already built under the
 * root and appends to the saver's items. Behaviour is wired through event listeners, so one
 * finished tap drives the drawer, the clue or a hint step.
 */
using System.Numerics;
using _CoreServicesAndTools._HintsProviding;
using _CoreServicesAndTools._MainInfrastructure;
using _GestureDetection;
using _Items;
using _Game;
using _LocationsCore;
using Engine;
using Engine.Localization;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Templates;

namespace Game.App.Tests.Support;

/// <summary>
/// A small workshop: a wrench and a gear in the open, a key behind a cupboard door, a battery in
/// a drawer, a lamp that clicks, and a blueprint (the clue) that a tap completes once it is active.
/// </summary>
public sealed partial class WorkshopLocation : Location
{
    public const string Key = "Workshop";

    /// <summary>
    /// Same order as the Findable calls in Build, because Texts pairs names with findables by
    /// index.
    /// </summary>
    public static readonly string[] FindableNames = ["Wrench", "Gear", "Key", "Battery"];

    /// <summary>
    /// Stays the same whatever key the template is registered under.
    /// </summary>
    public override LocName LocName => LocName.CityCenter;

    /// <param name="key">Another key than <see cref="Key"/>, such as its location's name, the key the location starter loads; the root is named by it.</param>
    /// <param name="saving">Adds the state saver: a reopened workshop shows the cupboard and drawer as the finds left them and redoes the hint steps done before.</param>
    /// <param name="screens">Puts the cupboard in a close-up of its own with a shelf behind it, and gives the workshop a backpack (see <see cref="AddScreensAndBackpack"/>).</param>
    public static void Register(TemplateCatalog catalog, int findables = 4, bool withClue = true, int hintEntries = -1, string key = Key, bool saving = false,
        bool screens = false) =>
        catalog.Register(key, b => Build(b, key, findables, withClue, hintEntries, saving, screens));

    /// <summary>
    /// Everything is built whatever the options say; a smaller findablesCount only shortens the
    /// location's list and hides the rest.
    /// </summary>
    static SceneObject Build(SceneBuilder b, string rootName, int findablesCount, bool withClue, int hintEntries, bool saving, bool screens)
    {
        var root = b.Object(rootName).Add<WorkshopLocation>(out var location).SetActive(false);
        root.Child("Wall").Sprite("common/button_primary", GameSortingLayers.Background).LocalScale(8f, 4f);

        var findables = new List<Findable>();
        // Appends to findables as a side effect, so the order of the calls sets each item's index:
        // Wrench 0, Gear 1, Key 2, Battery 3.
        Findable Findable(ObjectBuilder parent, string name, float x, float y)
        {
            Tappable(parent.Child(name), x, y).Sprite("common/coin").Add<ItemDefClick>().Add<Findable>(out var findable);
            findable.uiIcon = new Sprite("common/coin");
            findables.Add(findable);
            return findable;
        }

        Findable(root, "Wrench", -5f, 1f);
        Findable(root, "Gear", 5f, 1f);

        var cupboard = root.Child("Cupboard").LocalPosition(-2f, -1f);
        var closed = Tappable(cupboard.Child("DoorClosed"), 0, 0);
        var opened = cupboard.Child("DoorOpened").SetActive(false);
        closed.Add<ItemCommonDoor>(out var door);
        door.doorClosed = closed.Object;
        door.doorOpened = opened.Object;
        // The key is a child of the inactive opened door, so it stays out of reach until the door
        // opens.
        var key = Findable(opened, "Key", 0, 0);

        var drawer = root.Child("Drawer").LocalPosition(2f, -1f).Add<Drawer>(out var drawerItem);
        var drawerClosed = Tappable(drawer.Child("Closed"), 0, 0).Add<ItemDefClick>(out var open);
        var drawerOpened = drawer.Child("Opened");
        Tappable(drawerOpened.Child("Front"), 0, -1.2f).Add<ItemDefClick>(out var close);
        var battery = Findable(drawerOpened, "Battery", 0, 0);
        var tray = drawerOpened.Child("Tray").LocalPosition(0f, -0.5f);
        drawerItem.closedState = drawerClosed.Transform;
        drawerItem.openedState = drawerOpened.Transform;
        // Both taps must keep working after they finish, or the drawer could be opened and closed
        // only once.
        foreach (var look in new[] { open, close }) look.disableInteractionAtFinish = false;
        open.actionFinishedEvent.AddListener(() => drawerItem.OpenShelf(true));
        close.actionFinishedEvent.AddListener(() => drawerItem.OpenShelf(false));

        Tappable(root.Child("Lamp"), 0f, 2.5f).Add<ItemDefClick>(l => l.disableInteractionAtFinish = false);

        if (withClue)
        {
            var clue = Tappable(root.Child("Blueprint"), 0f, 0f).Add<ItemDefClick>(out var tap).Add<ItemClue>(out var clueItem);
            // The blueprint ignores taps until the clue's activation event enables it; the
            // finished tap then completes the clue.
            tap.disableInteractionAtStart = true;
            clueItem.OnClueActivatedEvent.AddListener(() => tap.EnableInteraction(true));
            tap.actionFinishedEvent.AddListener(() => clueItem.CompleteClue(true));
            location.clueItem = clueItem;
        }

        // With findablesCount 2 the list holds Wrench and Gear, while Key and Battery are switched
        // off below.
        location.findableItems = findables.Take(findablesCount).ToList();
        // Runs after the list is set, since AddSaving takes its last entry; findables[1] is the
        // gear.
        var saver = saving ? AddSaving(root, location, door, key, drawerItem, battery, tray, findables[1], open) : null;
        if (screens) AddScreensAndBackpack(root, location, battery, saver);
        foreach (var extra in findables.Skip(findablesCount)) extra.SceneObject.SetActive(false);
        // A negative hintEntries means one entry per findable plus one for the blueprint, so 4
        // findables give 5; a test can pass another number to make the counts disagree.
        location.textsData = Texts(findablesCount, hintEntries < 0 ? findablesCount + 1 : hintEntries);
        return root;
    }

    /// <summary>
    /// Ties each saved change to a findable: door to key, drawer to battery, tray to gear. The
    /// replay actions call the same door and drawer methods that play uses or, for the tray, set
    /// its final state directly.
    /// </summary>
    static LocationStateSaver AddSaving(ObjectBuilder root, WorkshopLocation location, ItemCommonDoor door, Findable key, Drawer drawer, Findable battery,
        ObjectBuilder tray, Findable gear, ItemDefClick drawerOpen)
    {
        root.Child("StateSaver").Add<LocationStateSaver>(out var saver);
        tray.Add<SaveableItemFinalState>(out var pulledOut);
        pulledOut.item = tray.Object;
        // The tray starts at y -0.5, so its final state is 0.4 lower.
        pulledOut.finalLocalPosition = new Vector3(0f, -0.9f, 0f);
        saver.items =
        [
            Saveable(door.SceneObject.Transform.Parent!.SceneObject, key, "DoorOpened", door.openDoor),
            Saveable(drawer.openedState!.SceneObject, battery, "DrawerOpened", () => drawer.OpenShelf(true)),
            // The tray sits in the drawer: pulled out, it needs the drawer open first.
            Saveable(tray.Object, gear, "TrayPulledOut", pulledOut.SetFinalState),
        ];

        // Array positions follow the order of the names, so index 0 is opening the door and index
        // 1 is taking the key.
        var keySteps = Steps(key, "0_OpenDoor", "1_TakeKey");
        door.doorOpenedCallback.AddListener(keySteps[0].CompleteStep);
        key.OnItemFound += (_, _) => keySteps[1].CompleteStep();
        var batterySteps = Steps(battery, "0_OpenDrawer");
        drawerOpen.actionFinishedEvent.AddListener(batterySteps[0].CompleteStep);

        // Setup hangs on the initialization of the last listed findable, so the list must hold at
        // least one item or the index throws.
        var last = location.findableItems[^1];
        last.OnInitialized += saver.Setup;
        return saver;
    }

    /// <summary>
    /// Gives the object a single state; replay is what restores it when that state is applied.
    /// </summary>
    static SaveableItem Saveable(SceneObject on, Findable findable, string stateName, Action replay)
    {
        var item = on.AddComponent<SaveableItem>();
        item.findableItem = findable;
        var state = new SaverState { StateName = stateName };
        state.StateRelatedActions.AddListener(replay);
        item.states = [state];
        return item;
    }

    /// <summary>
    /// Creates one step object per name under the findable, and hands the tracker over only once it
    /// holds all of them.
    /// </summary>
    static HintStepTracker[] Steps(Findable findable, params string[] names)
    {
        var tracker = findable.SceneObject.AddComponent<HintsTracker>();
        foreach (var name in names)
        {
            var step = new SceneObject(name).AddComponent<HintStepTracker>();
            step.Transform.SetParent(findable.Transform);
            tracker.AddHintTracker(step);
        }
        findable.SetHintsTracker(tracker);
        return [.. tracker.HintStepTrackers];
    }

    /// <summary>
    /// The position is local to the parent: the cupboard door at 0, 0 sits at the cupboard's own
    /// -2, -1.
    /// </summary>
    static ObjectBuilder Tappable(ObjectBuilder item, float x, float y) =>
        item.LocalPosition(x, y).Add<BoxCollider2D>(c => c.Size = Vector2.One).Add<GestureDetector>();

    static LocationTextsData Texts(int findablesCount, int hintEntries)
    {
        var texts = new LocationTextsData
        {
            characterStartText = Line("start"),
            characterEndText = Line("end"),
            clueReady = Line("clue"),
        };
        for (var i = 0; i < hintEntries; i++)
        {
            // Entries past the findables are all named Blueprint. With 4 findables and 5 entries,
            // indexes 0 to 3 take the item names and index 4 the blueprint.
            var name = i < findablesCount ? FindableNames[i] : "Blueprint";
            texts.hintsData.Add(new HintData(name, [new HintStep(new LocalizedString("Workshop", name + "_hint"))]));
        }
        return texts;
    }

    static LocationText Line(string key) => new() { LocalizedText = new LocalizedString("Workshop", key) };
}
