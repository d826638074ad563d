/*
 * Builds the scene for the pair puzzle in code and offers ways to reach its tiles. Build walks
 * through Groups, creates one MahjongItemPairs per entry and adds each new tile to it, so what
 * belongs together is decided by that list and not by the tile's name or picture. Path gives the
 * full scene path for taps, while Tile finds the component below the location's own transform;
 * both depend on the "Pairs" child and the "Symbol number" names made in Build.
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
/// A small location of pair matching: two suns, two leaves, three drops and two hearts, each
/// tile with its glow behind it; a wrong group buzzes, a group that may not go thuds.
/// </summary>
sealed class PairsTableLocation : Location
{
    /// <summary>
    /// Used both to load the clips in Build and to filter the played sounds in PairsPlay, so the
    /// two sides agree on the names.
    /// </summary>
    public const string IncorrectSound = "wrong_buzz", WrongSound = "drag_drop";

    public static readonly (string Symbol, int Count)[] Groups = [("Sun", 2), ("Leaf", 2), ("Drop", 3), ("Heart", 2)];

    public MahjongItemPairsController pairs = null!;

    public override LocName LocName => LocName.CityCenter;

    public static string Path(string tile) => "Location/Pairs/" + tile;

    public MahjongItem Tile(string name) => Transform.Find("Pairs/" + name)!.GetComponent<MahjongItem>()!;

    /// <summary>
    /// Runs in the order of Groups, not in the order of places on the board.
    /// </summary>
    public IEnumerable<MahjongItem> Tiles => pairs.ItemPairs.SelectMany(g => g.Pairs);

    public static PairsTableLocation Build(CameraProvider provider)
    {
        // Clips come from the world of the provider's main camera, so that camera must already
        // belong to a world when Build is called.
        var clips = provider.MainCamera.World!.Audio.Clips;
        var catalog = new TemplateCatalog();
        catalog.Register("Pairs table", b =>
        {
            var root = b.Object("Location").Add<PairsTableLocation>(out var location);
            var board = root.Child("Pairs").Add(out location.pairs);
            location.pairs._mahjongSelectSound = clips.GetClip("sfx/click");
            location.pairs._mahjongDisappearSound = clips.GetClip("sfx/find_sparkle");
            location.pairs._mahjongIncorrectSound = clips.GetClip("sfx/" + IncorrectSound);
            location.pairs._mahjongWrongSound = clips.GetClip("sfx/" + WrongSound);
            // Counts on across the groups, so each tile gets its own place.
            var place = 0;
            foreach (var (symbol, count) in Groups)
            {
                var group = new MahjongItemPairs();
                for (var i = 1; i <= count; i++, place++)
                {
                    // Five to a row, the rows' tiles mixed so no group stands together.
                    var column = place * 2 % 9 % 5;
                    // place * 2 % 9 visits 0, 2, 4, 6, 8, 1, 3, 5, 7: nine tiles, nine different
                    // spots. Values from 5 up go to the lower row. Leaf 2 has place 3, so 6, which
                    // is column 1 of the lower row at (-1.4, -0.85). A tenth tile would land on
                    // the first one's spot, so the 9 must follow the total of Groups.
                    var row = place * 2 % 9 >= 5 ? -1 : 1;
                    var tile = board.Child($"{symbol} {i}").LocalPosition((column - 2) * 1.4f, row * 0.85f)
                        .Add<SpriteRenderer>(r => { r.SortingOrder = 2; r.Sprite = Art("minis/tile_" + symbol.ToLowerInvariant(), 112, 140); })
                        .Add<BoxCollider2D>(c => c.Size = new Vector2(1.0f, 1.25f))
                        .Add<GestureDetector>(d => d.Construct(provider))
                        .Add<MahjongItem>(out var item);
                    item.Construct(provider);
                    item.disableInteractionAtFinish = false;
                    // Order 1 puts the glow behind the tile's 2, so only its rim shows around the
                    // tile.
                    item._itemGlow = tile.Child("Glow").Add<SpriteRenderer>(r => { r.SortingOrder = 1; r.Sprite = Art("minis/tile_glow", 170, 204); })
                        .Object.GetComponent<SpriteRenderer>();
                    group.Pairs.Add(item);
                }
                location.pairs.ItemPairs.Add(group);
            }
            location.textsData = new TestTexts();
            return root;
        });
        return catalog.Get("Pairs table").Build().GetComponent<PairsTableLocation>()!;
    }

    /// <summary>A sprite at its 1080p pixel size (108 pixels to the unit).</summary>
    public static Sprite Art(string key, float width, float height) => new(key) { Size = new Vector2(width, height) / 108f };
}
