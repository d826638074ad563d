/*
 * Builds the puzzle table that the drag tests play on, with its items, targets and slots wired up
 * in code. Build describes the object tree in a template, fills in the references between the
 * parts while doing so, and returns the location component of the built copy. Init must come after
 * that, because it ties the key's placing to the lamp, and both are set by Build. The public
 * positions are shared with the tests, which aim their drops at them.
 */
using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._MainInfrastructure;
using _GestureDetection;
using _Items;
using _LocationsCore;
using Game.Play.Tests._LocationsCore;
using Engine;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Templates;

namespace Game.Play.Tests._Items;

/// <summary>
/// A small location of drag puzzles. The cup (with a handle drawn over it) goes on the saucer and
/// a fake cup is a decoy for the same saucer; the key opens the lock only while the lamp is lit;
/// the red and blue tiles go on a reusable slot A and a single-use slot B.
/// </summary>
sealed class DragTableLocation : Location
{
    /// <summary>
    /// Target positions are local to the location's root; tests compare them with world positions,
    /// so the root has to stay at the origin, unscaled.
    /// </summary>
    public static readonly Vector2 Saucer = new(2, 1);
    public static readonly Vector2 LockAt = new(3, -1);
    public static readonly Vector2 SlotA = new(-2, 2.5f);
    public static readonly Vector2 SlotB = new(-1, 2.5f);

    public SceneObject lamp = null!;
    public ItemDefDrag key = null!;

    public override LocName LocName => LocName.CityCenter;

    public override void Init()
    {
        base.Init();
        // The lamp is read when the condition is asked for, not here, so a test may switch it on
        // or off after Init and the key follows.
        key.AdditionalConditionForPlacing = () => lamp.ActiveInHierarchy;
    }

    public static DragTableLocation Build(CameraProvider provider)
    {
        // A new catalog for each call, so the same template name can be registered again by the
        // next test.
        var catalog = new TemplateCatalog();
        catalog.Register("Drag table", b =>
        {
            var root = b.Object("Location").Add<DragTableLocation>(out var location);
            var saucer = root.Child("Saucer").LocalPosition(Saucer.X, Saucer.Y).Add<SpriteRenderer>(r => r.Sprite = Art("locations/meeting_place/stones"));
            // The cup is drawn at order 3 and its handle at 5, which gives the tests a child whose
            // place above its parent must survive a drag.
            var cup = Item<ItemDefDrag>(root.Child("Cup"), -3, -2, provider, 3, "locations/meeting_place/bucket", out var cupItem);
            cup.Child("Handle").Add<SpriteRenderer>(r => { r.SortingOrder = 5; r.Sprite = Art("locations/meeting_place/rope", 0.4f); });
            cupItem.targetTransform = saucer.Transform;
            Item<ItemDefDrag>(root.Child("Fake cup"), -1, -2, provider, 3, "locations/meeting_place/tin_can", out var fake);
            fake.targetTransform = saucer.Transform;
            // Shares the saucer with the real cup, so only this flag makes the drop there a
            // refusal.
            fake.isDecoy = true;
            // Starts switched off, so the key is refused until a test lights the lamp.
            location.lamp = root.Child("Lamp").LocalPosition(-3, 1).Add<SpriteRenderer>(r => r.Sprite = Art("locations/meeting_place/lantern")).SetActive(false);
            Item(root.Child("Key"), 1, -2, provider, 3, "locations/meeting_place/boat_hook", out location.key);
            location.key.targetTransform = root.Child("Lock").LocalPosition(LockAt.X, LockAt.Y)
                .Add<SpriteRenderer>(r => r.Sprite = Art("locations/meeting_place/tackle_box")).Transform;
            var slotA = root.Child("Slot A").LocalPosition(SlotA.X, SlotA.Y).Add<DragSlot>(s => s._isSlotReusable = true).Add<SpriteRenderer>(r => r.Sprite = Art("minigame/count_badge"));
            var slotB = root.Child("Slot B").LocalPosition(SlotB.X, SlotB.Y).Add<DragSlot>().Add<SpriteRenderer>(r => r.Sprite = Art("minigame/count_badge"));
            // Both tiles get this same array, so they compete for the same two slots; only slot A
            // is marked reusable.
            DragSlot[] slots = [slotA.Object.GetComponent<DragSlot>()!, slotB.Object.GetComponent<DragSlot>()!];
            foreach (var (name, y, id, art) in new[] { ("Red", -0.5f, 1, "shell"), ("Blue", 0.7f, 2, "starfish") })
            {
                Item<ItemDragToSlots>(root.Child(name), 4, y, provider, 3, "locations/meeting_place/" + art, out var tile);
                tile.itemID = id;
                tile.slots = slots;
                // A placed tile stays visible and can be dragged again, which lets it be moved
                // from slot to slot.
                tile.hideAfterInteraction = false;
                tile.disableInteractionAtFinish = false;
            }
            location.textsData = new TestTexts();
            return root;
        });
        return catalog.Get("Drag table").Build().GetComponent<DragTableLocation>()!;
    }

    static Sprite Art(string key, float size = 0.9f) => new(key) { Size = new Vector2(size, size) };

    /// <summary>
    /// Adds what a draggable item needs on one object: a sprite, a 1 x 1 collider to hit and a
    /// gesture detector. The detector and the item are both given the camera provider here, before
    /// either is used. The component is handed out so that the caller can set its target or slots,
    /// and the builder is returned so that children can be added.
    /// </summary>
    static ObjectBuilder Item<T>(ObjectBuilder item, float x, float y, CameraProvider provider, int order, string art, out T component) where T : ItemInter, new()
    {
        var built = item.LocalPosition(x, y)
            .Add<SpriteRenderer>(r => { r.SortingOrder = order; r.Sprite = Art(art); })
            .Add<BoxCollider2D>(c => c.Size = Vector2.One)
            .Add<GestureDetector>(d => d.Construct(provider))
            .Add(out component);
        component.Construct(provider);
        return built;
    }
}
