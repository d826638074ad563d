/*
 * Builds a scene with two code locks entirely in code and hands back its location component. Build
 * registers a template in a fresh catalog, and the template's callback creates the objects,
 * filling the location's public fields as it goes; Item adds the touch parts of a control and
 * Digit its text. Init then passes the password to the safe, so Build has to come first. Button
 * and Wheel return scene paths that must match the child names used in Build.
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
using Engine.Text;

namespace Game.Play.Tests._Items;

/// <summary>
/// A small location of code locks: a safe of three digit buttons (left) that the location sets up
/// with its password, and a counter lock of two wheels (right) whose digits scroll under masks.
/// </summary>
sealed class LockTableLocation : Location
{
    public const string Font = "NotoSans";
    /// <summary>
    /// The length also sets how many safe buttons Build makes, at x = i - 1: three digits give -1,
    /// 0 and 1 around the safe.
    /// </summary>
    public static readonly int[] Password = [3, 1, 4];
    public static readonly int[] Targets = [9, 2];

    public ItemSafeBase safe = null!;
    public CounterSlotCodeControl counter = null!;

    public override LocName LocName => LocName.CityCenter;

    public override void Init()
    {
        base.Init();
        safe.SetUp(Password);
    }

    public static string Button(int i) => $"Location/Safe/Button {i}";

    public static string Wheel(int i) => $"Location/Counter/Wheel {i}";

    public static LockTableLocation Build(CameraProvider provider, FontLibrary fonts)
    {
        var catalog = new TemplateCatalog();
        catalog.Register("Lock table", b =>
        {
            var root = b.Object("Location").Add<LockTableLocation>(out var location);
            var safe = root.Child("Safe").LocalPosition(-3, 0).Add(out location.safe);
            location.safe.doorClosed = safe.Child("Door closed").Object;
            // Starts inactive while the closed door stays active, so the safe begins shut.
            location.safe.doorOpened = safe.Child("Door opened").SetActive(false).Object;
            location.safe.btns = new ItemSafeNumBtn[Password.Length];
            for (var i = 0; i < Password.Length; i++)
            {
                var button = Item<ItemSafeNumBtn>(safe.Child($"Button {i}"), i - 1, 0, Vector2.One, provider, out location.safe.btns[i])
                    .Add<SpriteRenderer>(r => r.Sprite = Plate("common/button_primary"));
                location.safe.btns[i].numText = Digit(button, fonts, MaskInteraction.None);
            }

            var counter = root.Child("Counter").LocalPosition(2.5f, 0).Add(out location.counter);
            location.counter.disableInteractionAtFinish = true;
            location.counter.slots = new SlotData[Targets.Length];
            for (var i = 0; i < Targets.Length; i++)
            {
                // i * 1.2 - 0.6 gives -0.6 and 0.6, which centres two wheels on the counter; a
                // third target would land at 1.8 and put the row off centre.
                var wheel = counter.Child($"Wheel {i}").LocalPosition(i * 1.2f - 0.6f, 0).Add<CounterSlot>(out var slot);
                var mask = new SpriteMask { Sprite = Plate("minigame/count_badge") };
                wheel.Child("Mask").Object.AddComponent(mask);
                wheel.Child("Plate").Add<SpriteRenderer>(r => r.Sprite = Plate("minigame/count_badge"));
                // The slot receives the same mask instance that sits on the Mask child, together
                // with a digit that is drawn only inside masks.
                slot.InitializeCounterSlot(Digit(wheel, fonts, MaskInteraction.VisibleInsideMask), mask);
                // The touch area is 1.6 high against a plate of 0.9, so a vertical swipe may begin
                // or end beyond the plate. It is a child of its own, which is why swipes are aimed
                // at the wheel's path plus "/Swipe".
                Item<ItemDefSwipe>(wheel.Child("Swipe"), 0, 0, new Vector2(1, 1.6f), provider, out var swipe);
                location.counter.slots[i] = new SlotData(Targets[i], slot, swipe);
            }
            location.textsData = new TestTexts();
            return root;
        });
        return catalog.Get("Lock table").Build().GetComponent<LockTableLocation>()!;
    }

    static Sprite Plate(string key) => new(key) { Size = new Vector2(0.9f, 0.9f) };

    static WorldText Digit(ObjectBuilder owner, FontLibrary fonts, MaskInteraction masking)
    {
        var text = new WorldText
        {
            FontMaterial = new FontMaterial(Font),
            BoxSize = new Vector2(90, 90),
            FontSize = 72,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
            SortingOrder = 5,
            Color = Color.White,
            MaskInteraction = masking,
        };
        // Fonts go in before the text joins its object, so the scene never holds a digit without
        // them.
        text.Construct(fonts);
        owner.Child("Digit").Object.AddComponent(text);
        return text;
    }

    /// <summary>
    /// Places the object and gives it a collider, a gesture detector and the item component, in
    /// that order. The detector and the item each need the camera provider through Construct; the
    /// item gets it last, once the component exists.
    /// </summary>
    static ObjectBuilder Item<T>(ObjectBuilder item, float x, float y, Vector2 size, CameraProvider provider, out T component) where T : ItemInter, new()
    {
        var built = item.LocalPosition(x, y)
            .Add<BoxCollider2D>(c => c.Size = size)
            .Add<GestureDetector>(d => d.Construct(provider))
            .Add(out component);
        component.Construct(provider);
        return built;
    }
}
