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

namespace Game.App.Tests._UI;

/// <summary>
/// A shelf of things in the open over a soft backdrop, each a findable with its own icon, and a
/// note (the clue) that a tap completes once it is active. The count and icons vary per test.
/// </summary>
public sealed class ShelfLocation : Location
{
    /// <summary>Distinct pictures the shipped art already has, so each icon reads apart.</summary>
    public static readonly string[] Icons =
    [
        "common/coin", "rigs/narrator_lumen/glyph_heart", "rigs/narrator_dask/goggles", "rigs/narrator_lumen/wheel",
        "rigs/narrator_lumen/antenna", "rigs/narrator_lumen/glyph_battery", "common/sparkle",
    ];

    public override LocName LocName => LocName.CentralPark;

    /// <summary>Registers a shelf of <paramref name="count"/> findables named "Thing0" and on; those listed in <paramref name="withoutIcon"/> get no icon.</summary>
    public static void Register(TemplateCatalog catalog, string key, int count, params int[] withoutIcon) =>
        catalog.Register(key, b => Build(b, key, count, withoutIcon));

    static SceneObject Build(SceneBuilder b, string key, int count, int[] withoutIcon)
    {
        var root = b.Object(key).Add<ShelfLocation>(out var location).SetActive(false);
        root.Child("Backdrop").Sprite("ui/narrative/narrator_backdrop_teal", GameSortingLayers.Background).LocalPosition(0, 0.6f).LocalScale(2.2f, 1.4f);
        var findables = new List<Findable>();
        for (var i = 0; i < count; i++)
        {
            var icon = Icons[i % Icons.Length];
            var (x, y) = (-6f + i % 7 * 2f, 2.6f - i / 7 % 3 * 1.6f);
            Tappable(root.Child($"Thing{i}"), x, y).Sprite(icon).Add<ItemDefClick>().Add<Findable>(out var findable);
            if (Array.IndexOf(withoutIcon, i) < 0) findable.uiIcon = new Sprite(icon);
            findables.Add(findable);
        }
        var clue = Tappable(root.Child("Note"), 0f, -1.2f).Add<ItemDefClick>(out var tap).Add<ItemClue>(out var clueItem);
        tap.disableInteractionAtStart = true;
        clueItem.OnClueActivatedEvent.AddListener(() => tap.EnableInteraction(true));
        tap.actionFinishedEvent.AddListener(() => clueItem.CompleteClue(true));
        location.clueItem = clueItem;
        location.findableItems = findables;
        location.textsData = Texts(count);
        return root;
    }

    static ObjectBuilder Tappable(ObjectBuilder item, float x, float y) =>
        item.LocalPosition(x, y).Add<BoxCollider2D>(c => c.Size = Vector2.One).Add<GestureDetector>();

    static LocationTextsData Texts(int count)
    {
        var texts = new LocationTextsData
        {
            characterStartText = new LocationText { LocalizedText = new LocalizedString("General", "GameTitle") },
            characterEndText = new LocationText { LocalizedText = new LocalizedString("General", "GameTitle") },
        };
        for (var i = 0; i <= count; i++)
            texts.hintsData.Add(new HintData(i < count ? $"Thing{i}" : "Note", [new HintStep(new LocalizedString("General", "GameTitle"))]));
        return texts;
    }
}
