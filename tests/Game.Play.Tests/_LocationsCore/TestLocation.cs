/*
 * Supplies the small location, its texts and the analytics recorder used by the location tests.
 * Build assembles the object tree from a template, fills the location's fields and returns the
 * finished component, which the caller still has to construct with its services and add to a
 * world.
 */
using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SoundManaging;
using _GestureDetection;
using _Items;
using _LocationsCore;
using Engine.Physics2D;
using Engine.Templates;

namespace Game.Play.Tests._LocationsCore;

/// <summary>
/// A tiny location: a shelf (a click item) holding the findable key, the findable coin beside it,
/// and the clue.
/// </summary>
sealed class TestLocation : Location
{
    public override LocName LocName => LocName.CityCenter;

    public static TestLocation Build(CameraProvider provider, SoundInfo music)
    {
        var catalog = new TemplateCatalog();
        catalog.Register("Tiny location", b =>
        {
            var root = b.Object("Location").Add<TestLocation>(out var location);
            // The z scale of 0 set below is deliberate input: the tests expect Init to turn it
            // into 1.
            var shelf = Item(root.Child("Shelf"), -3, provider).Add<ItemDefClick>();
            shelf.Transform.LocalScale = new Vector3(1, 1, 0);
            // The position is relative to the shelf, so 0 puts the key at the shelf's own x of -3.
            Item(shelf.Child("Key"), 0, provider).Add<ItemDefClick>().Add<Findable>(out var key);
            Item(root.Child("Coin"), 3, provider).Add<ItemDefClick>().Add<Findable>(out var coin);
            root.Child("Clue").Add<ItemClue>(out var clue);
            // The order matters: it gives the key index 0 and the coin index 1, and hint rows are
            // numbered in the same way.
            location.findableItems = [key, coin];
            location.clueItem = clue;
            location.bgMusic = music;
            location.textsData = new TestTexts();
            return root;
        });
        return catalog.Get("Tiny location").Build().GetComponent<TestLocation>()!;
    }

    /// <summary>
    /// A tap needs both a collider to hit and a detector that knows the camera, so both are added
    /// here. The clue gets neither and is completed from code.
    /// </summary>
    static ObjectBuilder Item(ObjectBuilder item, float x, CameraProvider provider) =>
        item.LocalPosition(x, 0)
            .Add<BoxCollider2D>(c => c.Size = Vector2.One)
            .Add<GestureDetector>(d => d.Construct(provider));
}

sealed class TestTexts : LocationTextsData
{
    public LocationText greeting = new();
#pragma warning disable CS0414, IDE0052 // read by name only
    /// <summary>
    /// Private on purpose, to show that the lookup by name reaches fields that are not public.
    /// </summary>
    LocationText farewell = new();
#pragma warning restore CS0414, IDE0052
}

/// <summary>
/// Writes into the caller's list, so analytics calls appear in order among the other events. The
/// calls no location test expects throw, which makes an unexpected one fail the test.
/// </summary>
sealed class RecordingAnalytics(List<string> heard) : IAnalyticsHelper
{
    public void LogClueFound_I(LocName locName, string itemName) => heard.Add($"analytics found {locName} {itemName}");

    public void LogClueActivated_I(LocName locName, string itemName) => heard.Add($"analytics activated {locName} {itemName}");

    public void LogMiniGameUIAction_I(string miniGameName, string actionName, LocName locName) => throw new NotSupportedException();

    public void LogPurchase_I(LocName locName, string value) => throw new NotSupportedException();
}
