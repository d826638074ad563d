/*
 * Builds the swipe ordering row in code, for tests to play. Build registers a template,
 * instantiates it and returns the location component, with the row control holding its pieces and
 * the order that wins. Path, Piece and PlaceX let callers reach a piece by id or a place by index
 * without repeating the layout.
 */
using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._MainInfrastructure;
using _GestureDetection;
using _Items;
using _LocationsCore;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Templates;
using Game.Play.Tests._LocationsCore;

namespace Game.Play.Tests._Items;

/// <summary>
/// A small location of swipe ordering: three blocks of one, two and three dots on a shelf,
/// authored as [2, 1, 3] (ids by place, left to right).
/// </summary>
sealed class SwipeRowLocation : Location
{
    public const float Spacing = 1.4f;
    public const string SwitchSound = "swipe_whoosh";
    static readonly int[] AuthoredIds = [2, 1, 3];

    public SwipeToSwitchItemsControl row = null!;

    public override LocName LocName => LocName.CityCenter;

    /// <summary>
    /// Must match the object names given in Build, because swipes find their piece by this path.
    /// </summary>
    public static string Path(int id) => $"Location/Row/Piece {id}";

    /// <summary>
    /// Looks up by id, not by place; an id outside the row throws.
    /// </summary>
    public SwipeToSwitchItem Piece(int id) => row.swipeToSwitchItems.First(p => p.ItemId == id);

    /// <summary>The x of a place of the row.</summary>
    public static float PlaceX(int index) => (index - 1) * Spacing;

    public static SwipeRowLocation Build(CameraProvider provider, int[] required)
    {
        // The camera must already belong to a world, since the clips come from there.
        var clips = provider.MainCamera.World!.Audio.Clips;
        var catalog = new TemplateCatalog();
        catalog.Register("Swipe row", b =>
        {
            var root = b.Object("Location").Add<SwipeRowLocation>(out var location);
            root.Child("Shelf").LocalPosition(0, -0.85f).Add<SpriteRenderer>(r => r.Sprite = PairsTableLocation.Art("minis/row_rail", 460, 48));
            var row = root.Child("Row").Add(out location.row);
            location.row.correctOrderedItemsByIds = required;
            location.row.switchSound = clips.GetClip("sfx/" + SwitchSound);
            for (var index = 0; index < AuthoredIds.Length; index++)
            {
                var id = AuthoredIds[index];
                row.Child($"Piece {id}").LocalPosition(PlaceX(index), 0)
                    .Add<SpriteRenderer>(r => { r.SortingOrder = 2; r.Sprite = PairsTableLocation.Art($"minis/piece_{id}", 120, 150); })
                    .Add<BoxCollider2D>(c => c.Size = new Vector2(1.1f, 1.4f))
                    .Add<GestureDetector>(d => d.Construct(provider))
                    .Add<SwipeToSwitchItem>(out var piece);
                piece.Construct(provider);
                piece.ItemId = id;
                // The index has to agree with the position set above and with the order in which
                // pieces join the list.
                piece.CurrentIndex = index;
                // A swipe only moves the piece; it never finishes it.
                piece.disableInteractionAtFinish = false;
                // Switches counts plays by clip name, and the common swipe sound has the same name
                // as the row's, so the piece's own sound would blur the count.
                piece.enableSwipeSound = false;
                location.row.swipeToSwitchItems.Add(piece);
            }
            location.textsData = new TestTexts();
            return root;
        });
        return catalog.Get("Swipe row").Build().GetComponent<SwipeRowLocation>()!;
    }
}
