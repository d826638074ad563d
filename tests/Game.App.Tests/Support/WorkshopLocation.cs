using System.Numerics;
using _CoreServicesAndTools._HintsProviding;
using _CoreServicesAndTools._MainInfrastructure;
using _GestureDetection;
using _Items;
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
public sealed class WorkshopLocation : Location
{
    public const string Key = "Workshop";

    public static readonly string[] FindableNames = ["Wrench", "Gear", "Key", "Battery"];

    public override LocName LocName => LocName.CityCenter;

    /// <param name="key">Another key than <see cref="Key"/>, such as its location's name, the key the location starter loads; the root is named by it.</param>
    public static void Register(TemplateCatalog catalog, int findables = 4, bool withClue = true, int hintEntries = -1, string key = Key) =>
        catalog.Register(key, b => Build(b, key, findables, withClue, hintEntries));

    static SceneObject Build(SceneBuilder b, string key, int findablesCount, bool withClue, int hintEntries)
    {
        var root = b.Object(key).Add<WorkshopLocation>(out var location).SetActive(false);
        root.Child("Wall").Sprite("common/button_primary", GameSortingLayers.Background).LocalScale(8f, 4f);

        var findables = new List<Findable>();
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
        closed.Add<ItemCommonDoor>(d =>
        {
            d.doorClosed = closed.Object;
            d.doorOpened = opened.Object;
        });
        Findable(opened, "Key", 0, 0);

        var drawer = root.Child("Drawer").LocalPosition(2f, -1f).Add<Drawer>(out var drawerItem);
        var drawerClosed = Tappable(drawer.Child("Closed"), 0, 0).Add<ItemDefClick>(out var open);
        var drawerOpened = drawer.Child("Opened");
        Tappable(drawerOpened.Child("Front"), 0, -1.2f).Add<ItemDefClick>(out var close);
        Findable(drawerOpened, "Battery", 0, 0);
        drawerItem.closedState = drawerClosed.Transform;
        drawerItem.openedState = drawerOpened.Transform;
        foreach (var look in new[] { open, close }) look.disableInteractionAtFinish = false;
        open.actionFinishedEvent.AddListener(() => drawerItem.OpenShelf(true));
        close.actionFinishedEvent.AddListener(() => drawerItem.OpenShelf(false));

        Tappable(root.Child("Lamp"), 0f, 2.5f).Add<ItemDefClick>(l => l.disableInteractionAtFinish = false);

        if (withClue)
        {
            var clue = Tappable(root.Child("Blueprint"), 0f, 0f).Add<ItemDefClick>(out var tap).Add<ItemClue>(out var clueItem);
            tap.disableInteractionAtStart = true;
            clueItem.OnClueActivatedEvent.AddListener(() => tap.EnableInteraction(true));
            tap.actionFinishedEvent.AddListener(() => clueItem.CompleteClue(true));
            location.clueItem = clueItem;
        }

        location.findableItems = findables.Take(findablesCount).ToList();
        foreach (var extra in findables.Skip(findablesCount)) extra.SceneObject.SetActive(false);
        location.textsData = Texts(findablesCount, hintEntries < 0 ? findablesCount + 1 : hintEntries);
        return root;
    }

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
            var name = i < findablesCount ? FindableNames[i] : "Blueprint";
            texts.hintsData.Add(new HintData(name, [new HintStep(new LocalizedString("Workshop", name + "_hint"))]));
        }
        return texts;
    }

    static LocationText Line(string key) => new() { LocalizedText = new LocalizedString("Workshop", key) };
}
