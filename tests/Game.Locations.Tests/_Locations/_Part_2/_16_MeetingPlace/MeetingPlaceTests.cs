/*
 * Tests the cove of the meeting place for its content (icons, colliders, hints, texts, sprite
 * sizes, layout) and for a visit played through swipes and taps. Each test builds a CoveStage,
 * which instantiates the location; tests that play must also call Start, which runs the opening
 * line and closes it. Game time moves only as the headless host runs frames, so each gesture is
 * followed by enough frames for its effect. What happened is read from the scene objects and from
 * the ordered list Heard, and the expected texts come from the shipped content files.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using _CoreServicesAndTools._HintsProviding;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SoundManaging;
using _GestureDetection;
using _Items;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Raylib.Assets;
using Engine.Rendering;
using LocationsData_Locations_Part_2_16_MeetingPlace_;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.Locations.Tests._Locations._Part_2._16_MeetingPlace;

public sealed partial class MeetingPlaceTests
{
    /// <summary>
    /// The order matters: each swipe on the pile must throw the next name in this list, and the
    /// swipe test uses the index for the expected drawing order.
    /// </summary>
    static readonly string[] RockNames = ["Rock_1", "Rock_2", "Rock_3", "Rock_4", "Rock_5"];

    /// <summary>The heads-up display's item bar lies over the bottom 200 of the layout's 1080 pixels.</summary>
    static readonly float BarTop = (540 - 880) / SpriteSizes.ArtPixelsPerUnit;

    /// <summary>
    /// Half the width of a 1920 pixel layout in world units. The play area is centred on x = 0, so
    /// it runs from minus this value to plus this value.
    /// </summary>
    static readonly float FrameHalfWidth = 960 / SpriteSizes.ArtPixelsPerUnit;

    [Fact]
    public async Task Every_findable_has_its_icon_collider_and_hint_and_the_clue_has_the_last_hint()
    {
        var cove = new CoveStage();
        var findables = cove.Location.Findables;
        var hints = await LocationHints.LoadAsync(RepositoryContent.Folder, LocName.MeetingPlace);

        Assert.InRange(findables.Count, 8, 14);
        // The hints must follow the order of the findables, with the clue's hint after them; the
        // same names in another order fail.
        Assert.Equal([.. findables.Select(f => f.Name), cove.Location.clueItem!.Name], hints.Select(h => h.itemName));
        foreach (var findable in findables)
        {
            Assert.True(findable.UIIconSprite is { } icon && File.Exists(ArtFile(icon.Key)), $"{findable.Name} has no icon art");
            // The collider must be enabled and measure at least 60 art pixels each way, which at
            // 108 pixels per unit is about 0.56 units.
            Assert.True(findable.GetComponent<BoxCollider2D>() is { Enabled: true, Size: { X: >= 60 / 108f, Y: >= 60 / 108f } },
                $"{findable.Name} has no collider of a tappable size");
            Assert.NotNull(findable.GetComponent<ItemDefClick>());
        }
        Assert.Equal(typeof(ItemClue_MeetingPlace), cove.Location.clueItem.GetType());
    }

    [Fact]
    public void The_cove_speaks_its_own_lines_in_its_own_look_and_plays_its_own_loop()
    {
        var cove = new CoveStage();
        var english = StringTable("MeetingPlace");

        cove.Start();

        // The whole list is compared, so start-up must set the skin before the first line and
        // record nothing else.
        Assert.Equal(["skin Lumen", english["characterStartText"]], cove.Heard);
        Assert.Equal(MeetingPlaceScene.MusicKey, cove.Location.BgMusicInfo?.clip?.Key);
        Assert.True(SoundManager.shared.LocationMusicAudioSource.IsPlaying);
        // The skin is also listed in a content file, and its row for this location must name the
        // same skin as the one set at the start.
        var skins = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepositoryContent.Folder, "text", "loc_skins_map.json"))).RootElement;
        Assert.Contains(skins.EnumerateArray(), row => row.GetProperty("_locName").GetString() == "MeetingPlace" && row.GetProperty("_skin").GetString() == "Lumen");
        var texts = cove.Location.LocText<TextData_MeetingPlace>();
        Assert.All(new[] { texts.characterStartText, texts.characterEndText, texts.clueReady }, t => Assert.True(english.ContainsKey(t.LocalizedText!.Key)));
    }

    [Fact]
    public async Task Every_hint_text_is_in_the_string_table_and_every_sprite_is_placed_at_its_art_size()
    {
        var cove = new CoveStage();
        var english = StringTable("MeetingPlace");
        var hints = await LocationHints.LoadAsync(RepositoryContent.Folder, LocName.MeetingPlace);

        // Each hint step needs both of its texts, and both must come from this location's own
        // table; a key that exists only in another table fails.
        foreach (var step in hints.SelectMany(h => h.HintSteps))
            foreach (var text in new[] { step.HintMain, step.HintSecond })
                Assert.True(text is not null && text.Table == "MeetingPlace" && english.ContainsKey(text.Key), $"{text} is not in the English table");
        foreach (var sprite in cove.Location.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            var svg = File.ReadAllText(ArtFile(sprite.Sprite!.Key));
            var size = SvgSize().Match(svg);
            Assert.True(size.Success, $"{sprite.Sprite.Key} has no size");
            // The size written in the SVG, divided by the pixels per unit, is the size the sprite
            // must have in the world, so resizing the art means changing the template too.
            var art = new Vector2(float.Parse(size.Groups[1].Value), float.Parse(size.Groups[2].Value)) / SpriteSizes.ArtPixelsPerUnit;
            Assert.True(Vector2.Distance(art, sprite.Size) < 1e-4f, $"{sprite.SceneObject.Name} is placed at {sprite.Size}, its art is {art}");
        }
    }

    [Fact]
    public async Task Only_what_the_player_uses_takes_taps_and_no_decor_drawn_over_it_covers_its_middle_or_it_lies_under_the_item_bar()
    {
        var cove = new CoveStage();
        var renderers = cove.Location.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        // A sprite counts as decor when neither its object nor any parent has a collider, so the
        // rocks inside the pile belong to the pile.
        var decor = renderers.Where(r => r.GetComponentInParent<Collider2D>(includeInactive: true) is null).ToArray();
        var tappables = cove.Location.SceneObject.GetComponentsInChildren<Collider2D>(includeInactive: true);
        using var cache = new TempFolder();
        var art = new RasterCache(Path.Combine(RepositoryContent.Folder, "art"), cache.Path, NullLogger<RasterCache>.Instance);

        // Both sides are sorted, so scene order is irrelevant, but an extra, missing or doubled
        // collider fails.
        Assert.Equal(cove.Location.Findables.Select(f => f.Name).Append("RockPile").Append("Tracks").Order(), tappables.Select(c => c.SceneObject.Name).Order());
        foreach (var tappable in tappables)
        {
            Assert.True(tappable.Bounds.Y >= BarTop, $"{tappable.SceneObject.Name} reaches under the item bar");
            // A tappable may have several sprites. The lowest one is the reference, so decor drawn
            // between them also counts as lying over the tappable.
            var own = renderers.Where(r => r.GetComponentInParent<Collider2D>(includeInactive: true) == tappable).Min(DrawnAt);
            var middle = tappable.Bounds.Center;
            foreach (var over in decor.Where(d => DrawnAt(d).CompareTo(own) > 0 && d.Bounds.Contains(middle)))
            {
                // Decor lies unturned, so its picture maps straight onto its bounds.
                var box = over.Bounds;
                var (width, height) = ((int)MathF.Round(box.Width * SpriteSizes.ArtPixelsPerUnit), (int)MathF.Round(box.Height * SpriteSizes.ArtPixelsPerUnit));
                // The picture is rasterised at its art size, so one picture pixel is one art pixel
                // and the offsets below can be used as indices.
                var picture = await art.LoadAsync(over.Sprite!.Key, width, height);
                var x = (int)((middle.X - box.X) * SpriteSizes.ArtPixelsPerUnit);
                // World y grows upwards while picture rows count downwards, so the row is measured
                // from the top edge of the bounds.
                var y = (int)((box.Max.Y - middle.Y) * SpriteSizes.ArtPixelsPerUnit);
                // A flipped sprite is read from the mirrored column: in a picture 100 wide, column
                // 10 becomes 89. The lowest byte of the pixel is its alpha.
                var alpha = picture.GetPixel(over.FlipX ? width - 1 - x : x, y) & 0xFF;
                // Bounds may overlap the middle as long as the picture is less than half opaque
                // there, so decor with gaps or soft edges can pass.
                Assert.True(alpha < 128, $"{over.SceneObject.Name} covers the middle of {tappable.SceneObject.Name}");
            }
        }

        // Tuples compare the layer first and the order only on a tie, so (1, 9) is drawn below (2,
        // 0).
        static (int Layer, int Order) DrawnAt(SpriteRenderer r) => (r.SortingLayerIndex, r.SortingOrder);
    }

    /// <summary>
    /// Search, not spotting: a findable never lies alone in open snow but among at least three props
    /// of about its size (neither under half nor over three times its larger side) whose middles lie
    /// within twice that side of its own, and the shore holds about four props per findable.
    /// </summary>
    [Fact]
    public void Every_findable_lies_among_props_of_its_size_and_the_shore_holds_about_four_props_per_findable()
    {
        var cove = new CoveStage();
        var findables = cove.Location.Findables;
        // The background has no collider either, so it is left out by name; otherwise it would
        // count as a prop.
        var props = cove.Location.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Where(r => r.GetComponentInParent<Collider2D>(includeInactive: true) is null && r.SceneObject.Name != "Background")
            .Select(r => r.Bounds).ToArray();

        Assert.True(props.Length >= 4 * findables.Count, $"{props.Length} props for {findables.Count} findables");
        foreach (var findable in findables)
        {
            var own = findable.GetComponent<SpriteRenderer>()!.Bounds;
            var side = MathF.Max(own.Width, own.Height);
            // For a findable with a larger side of 1 unit, this counts props with a larger side of
            // 0.5 to 3 units whose centres are at most 2 units away.
            var near = props.Count(p => MathF.Max(p.Width, p.Height) is var s && s >= side / 2 && s <= side * 3
                && Vector2.Distance(p.Center, own.Center) <= 2 * side);
            Assert.True(near >= 3, $"{findable.Name} has {near} props of its size around it");
        }
    }

    [Theory]
    [InlineData(SwipeDirection.up, 0f, true)]
    [InlineData(SwipeDirection.down, 0f, false)]
    [InlineData(SwipeDirection.right, 1.5f, false)]
    [InlineData(SwipeDirection.left, -1.5f, false)]
    public void Every_swipe_throws_the_next_rock_to_rest_above_the_item_bar_and_the_last_one_uncovers_the_snake(SwipeDirection direction, float shift, bool highArc)
    {
        var cove = new CoveStage();
        cove.Start();
        var snake = cove.Object("Snake");
        var pile = cove.Object("RockPile").GetComponent<Collider2D>()!;
        // Taken before the first swipe, because both the landing points and the check on rocks
        // still waiting are measured from these positions.
        var startOf = RockNames.ToDictionary(n => n, n => cove.Object(n).Transform.LocalPosition);

        for (var i = 0; i < RockNames.Length; i++)
        {
            var rock = cove.Object(RockNames[i]).Transform;
            Assert.False(snake.ActiveSelf);
            cove.SwipePile(direction);
            var highest = rock.LocalPosition.Y;
            // The height is sampled on every frame because the top of the arc lies between start
            // and rest, where a single look at the end would miss it.
            for (var frame = 0; frame < 45; frame++)
            {
                cove.Host.RunFrame();
                highest = MathF.Max(highest, rock.LocalPosition.Y);
            }

            var start = startOf[RockNames[i]];
            // A rock rests 2 units below its start, moved sideways by the shift: thrown right from
            // (1, 2), it lands at (2.5, 0).
            Assert.True(Vector3.Distance(new Vector3(start.X + shift, start.Y - 2f, 0), rock.LocalPosition) < 1e-3f, $"{RockNames[i]} landed at {rock.LocalPosition}");
            // Only an upward throw climbs clearly above where the rock lay.
            Assert.Equal(highArc, highest > start.Y + 0.5f);
            // The orders run from 6 for the first rock to 10 for the last, so a later rock is
            // drawn over an earlier one where they overlap within a layer.
            Assert.Equal(i + 6, rock.GetComponent<SpriteRenderer>()!.SortingOrder);
            var rest = rock.GetComponent<SpriteRenderer>()!.Bounds;
            Assert.True(rest.Y >= BarTop && rest.X >= -FrameHalfWidth && rest.Max.X <= FrameHalfWidth,
                $"{RockNames[i]} came to rest at {rest}, not in the play area above the item bar");
            // One swipe moves one rock; those still waiting must not have stirred.
            Assert.All(RockNames.Skip(i + 1), n => Assert.Equal(startOf[n], cove.Object(n).Transform.LocalPosition));
        }

        Assert.True(snake.ActiveInHierarchy);
        Assert.False(pile.Enabled);
        var landed = RockNames.Select(n => cove.Object(n).Transform.LocalPosition).ToArray();
        cove.SwipePile(direction);
        // A swipe that slipped through to the pile after its last rock moves nothing either.
        cove.Object("RockPile").GetComponent<ItemDefSwipe>()!.Swiped(direction);
        cove.Host.RunFor(1f);
        Assert.Equal(landed, RockNames.Select(n => cove.Object(n).Transform.LocalPosition));
    }

    [Fact]
    public void A_tap_on_the_pile_neither_finds_the_snake_nor_moves_a_rock()
    {
        var cove = new CoveStage();
        cove.Start();
        var snake = cove.Location.Findables.Single(f => f.Name == "Snake");
        var rocks = RockNames.Select(n => cove.Object(n).Transform.LocalPosition).ToArray();

        // The tap goes to a world point, not to the snake by name, because the snake is still
        // inactive and the pile is what should receive it.
        cove.Host.Tap(PointerTarget.WorldPoint(snake.Transform.Position.X, snake.Transform.Position.Y));
        cove.Host.RunFor(1f);

        Assert.False(snake.IsFound || snake.SceneObject.ActiveSelf);
        Assert.Equal(rocks, RockNames.Select(n => cove.Object(n).Transform.LocalPosition));
    }

    [Fact]
    public void Taps_collect_every_findable_then_the_tracks_appear_with_their_line_and_a_tap_on_them_ends_the_visit()
    {
        var cove = new CoveStage();
        cove.Start();
        foreach (var _ in RockNames)
        {
            // The snake is among the findables and stays inactive until the last rock is thrown,
            // so the pile has to be cleared before the tapping loop.
            cove.SwipePile(SwipeDirection.left);
            cove.Host.RunFor(0.7f);
        }
        var tracks = cove.Object("Tracks");

        foreach (var findable in cove.Location.Findables)
        {
            // Checked before each tap, the last one included, so the tracks may not appear while a
            // findable is still missing.
            Assert.False(tracks.ActiveSelf);
            cove.Host.Tap(findable.Name);
            Assert.True(findable.IsFound, $"A tap on {findable.Name} did not collect it");
        }
        cove.Host.RunFor(2.5f);
        Assert.True(tracks.ActiveInHierarchy);
        var english = StringTable("MeetingPlace");
        // The tracks point themselves out as they appear.
        Assert.Equal(english["clueReady"], cove.Heard[^1]);
        // The narrator holds a line open until told to close. The clue's line is closed before the
        // tap on the tracks, and the closing line after it, so that the visit can end.
        cove.Narrator.CloseLine();
        cove.Host.Tap("Tracks");
        cove.Narrator.CloseLine();

        Assert.Equal([english["characterEndText"], "ended True"], cove.Heard.TakeLast(2));
        // Each findable must be reported once, in the order it was tapped.
        Assert.Equal(cove.Location.Findables.Select(f => $"found {f.Name}"), cove.Heard.Where(h => h.StartsWith("found ", StringComparison.Ordinal)));
    }

    static string ArtFile(string key) => Path.Combine(RepositoryContent.Folder, "art", key + ".svg");

    static Dictionary<string, string> StringTable(string table) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(RepositoryContent.Folder, "localization", "en", table + ".json")))!;

    /// <summary>
    /// Matches only when width comes directly before height and both are plain numbers in double
    /// quotes; a value such as 120px does not match, and the sprite test then reports that the art
    /// has no size.
    /// </summary>
    [GeneratedRegex("<svg[^>]*\\swidth=\"([0-9.]+)\"\\s+height=\"([0-9.]+)\"")]
    private static partial Regex SvgSize();
}
