/*
 * Plays three small locations through a real window and checks them partly by game state and
 * partly by pixels of the captured frames. Each test opens a window over its own world and
 * temporary cache, then gives window.RunFrame to the play helper as its frame step, so that
 * advancing the play also advances the window. Settled waits for the art, saves a picture and
 * returns it; Pixel, BesideTile and IsWarmGlow read colours from it. Settled runs frames itself,
 * so game time moves on a little with each picture.
 */
using _GestureDetection;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Game.Play.Tests._LocationChangeControl;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;

namespace Game.Play.Tests._Items;

// The pair tiles, the ordering row and the two rooms played in a real window at 1280 x 720 with the mouse, their pictures saved for a person to look at.
[Collection(WindowCollection.Name)]
public sealed class MinisWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void The_pair_tiles_glow_when_selected_and_clear_away_with_the_mouse_in_the_window()
    {
        using var cache = new TempFolder();
        var world = new World();
        using var window = Open(world, cache.Path);
        var play = new PairsPlay(world, window.RunFrame);
        var completed = 0;
        play.Location.pairs.OnMiniGameComplete.AddListener(() => completed++);
        Settled(window, "pairs-start.png");

        play.Host.Tap(PairsTableLocation.Path("Sun 1"));
        var selected = Settled(window, "pairs-selected.png");
        // Sun 1 is already selected by the tap above, and a second tap would let it go again, so
        // it is left out and Sun 2 alone completes that pair.
        foreach (var (symbol, count) in PairsTableLocation.Groups)
            play.Tap(Enumerable.Range(1, count).Select(i => $"{symbol} {i}").Where(t => t != "Sun 1").ToArray());
        play.Host.RunUntil(() => completed > 0);
        play.Host.RunFor(0.8f);
        var cleared = Settled(window, "pairs-cleared.png");

        // Just left of a tile's edge: the glow of the selected one, the bare table beside another.
        Assert.True(IsWarmGlow(BesideTile(play, selected, "Sun 1")), "the selected tile glows");
        // Sun 2 is read from the picture taken while only Sun 1 was selected, which makes it the
        // idle comparison.
        Assert.False(IsWarmGlow(BesideTile(play, selected, "Sun 2")), "an idle tile does not");
        Assert.True(Colours(cleared) < 8, "every tile is gone");
    }

    [SkippableFact]
    public void The_ordering_row_is_put_in_order_with_mouse_swipes_in_the_window()
    {
        using var cache = new TempFolder();
        var world = new World();
        using var window = Open(world, cache.Path);
        var play = new SwipeRowPlay([1, 3, 2], world, window.RunFrame);
        var finished = 0;
        play.Location.row.OnActionFinished.AddListener(() => finished++);
        Settled(window, "row-start.png");

        play.Swipe(2, SwipeDirection.right);
        play.Swipe(3, SwipeDirection.left);
        Settled(window, "row-moving.png");
        play.Host.RunUntil(() => finished > 0);
        Settled(window, "row-solved.png");

        // The order to reach is the same array that was given to the play, and the pieces must
        // also have come to rest on their places.
        Assert.Equal([1, 3, 2], play.Order);
        Assert.All(play.Places, p => Assert.True(p.OnItsPlace, $"piece {p.Id} off place {p.Index}"));
    }

    [SkippableFact]
    public void The_door_leads_into_the_cellar_and_the_sign_back_in_the_window()
    {
        using var cache = new TempFolder();
        var world = new World();
        using var window = Open(world, cache.Path);
        var play = new RoomsPlay(world, window.RunFrame);
        var hall = Settled(window, "rooms-hall.png");

        play.Host.Tap("Location/Hall/Door");
        // The pictures are timed from the tap: 1.2 s catches the change under way, and 1.4 s more,
        // 2.6 s in all, shows the cellar. The way back is split likewise into 1.85 s and 0.6 s.
        play.Host.RunFor(1.2f);
        Settled(window, "rooms-covering.png");
        play.Host.RunFor(1.4f);
        var cellar = Settled(window, "rooms-cellar.png");
        play.Host.Tap("Location/Cellar/Back");
        play.Host.RunFor(1.55f + 0.3f);
        Settled(window, "rooms-leaving.png");
        play.Host.RunFor(0.6f);
        var back = Settled(window, "rooms-back.png");

        // The hall's warm wall, the cellar's violet stone, and the hall again at the same spot.
        var (warm, violet) = (Pixel(hall, 400, 200), Pixel(cellar, 400, 200));
        Assert.True(warm.R > warm.B + 60 && violet.B > violet.G + 30, $"hall {warm}, cellar {violet}");
        // Exact equality means that no trace of the cover may still tint the hall once it is back.
        Assert.Equal(warm, Pixel(back, 400, 200));
    }

    /// <summary>The picture once every sprite on screen has its art: art first drawn is rasterised in the background.</summary>
    RgbaImage Settled(Engine.Raylib.Hosting.RaylibHost window, string name)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // At least one frame runs before the first check, so sprites that have just appeared are
        // drawn and their art is requested. The limit is wall-clock time, since loading does not
        // follow game time.
        do window.RunFrame();
        while (!window.Art.IsSettled && clock.Elapsed < TimeSpan.FromSeconds(30));
        Assert.True(window.Art.IsSettled, $"the art of {name} is still loading after 30 s");
        return Keep(window.RunFrameAndCapture(), output, name);
    }

    static (int R, int G, int B) BesideTile(PairsPlay play, RgbaImage image, string tile)
    {
        var centre = play.Location.Tile(tile).Transform.Position;
        // A tile is 112 / 108 = 1.04 units wide and its glow 170 / 108 = 1.57, so they end 0.52
        // and 0.79 from the centre. At 0.6 the point lies past the tile but inside the glow.
        var point = play.Host.ScreenPointOf(PointerTarget.WorldPoint(centre.X - 0.6f, centre.Y));
        return Pixel(image, (int)point.X, (int)point.Y);
    }

    static (int R, int G, int B) Pixel(RgbaImage image, int x, int y)
    {
        // Red is in the top byte and alpha in the lowest, which is dropped: 0xFF8040FF gives (255,
        // 128, 64).
        var rgba = image.GetPixel(x, y);
        return ((int)(rgba >> 24 & 0xFF), (int)(rgba >> 16 & 0xFF), (int)(rgba >> 8 & 0xFF));
    }

    /// <summary>
    /// Red must exceed blue by more than 40, so brightness alone is not enough: (200, 160, 80)
    /// passes and pure white does not.
    /// </summary>
    static bool IsWarmGlow((int R, int G, int B) c) => c.R > 90 && c.G > 70 && c.R > c.B + 40;
}
