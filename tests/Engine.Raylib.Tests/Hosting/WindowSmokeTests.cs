/*
 * Draws sprites in a real window and checks single pixels of the captured frame. Each test opens a
 * TestWindow, writes the art it needs, adds sprites, and lets LoadAndCapture preload the art and
 * return the picture. Expected positions are worked out from world units by hand, so a change to
 * the window size, camera size or art scale moves them all. The captured pictures are also handed
 * to WindowShots.
 */
using System.Numerics;
using Xunit.Abstractions;
using Engine.Raylib.Assets;
using Engine.Rendering;

namespace Engine.Raylib.Tests.Hosting;

// The real window, under a virtual screen on CI. At 1280 x 720 and camera size 5 a world unit is
// 72 pixels and the origin is at (640, 360); art is drawn for 1080 px, 108 art pixels to the unit.
[Collection(WindowCollection.Name)]
public sealed class WindowSmokeTests(ITestOutputHelper output)
{
    const uint Red = 0xFF0000FF, Green = 0x00FF00FF, Blue = 0x0000FFFF, Yellow = 0xFFFF00FF;

    /// <summary>
    /// Packs by multiplying, since Math.Round returns a double, which can't be shifted. The
    /// background's 0.2 becomes 51, giving 0x333333FF.
    /// </summary>
    static uint Opaque(Color c) => (uint)(Math.Round(c.R * 255) * (1 << 24) + Math.Round(c.G * 255) * (1 << 16) + Math.Round(c.B * 255) * (1 << 8) + 255);

    static void AssertPixel(uint expected, RgbaImage image, int x, int y, int tolerance = 4)
    {
        var actual = image.GetPixel(x, y);
        // Starts at bit 8, so alpha is not compared. The casts to int keep a negative difference
        // from wrapping round as unsigned.
        for (var shift = 8; shift < 32; shift += 8)
            Assert.True(Math.Abs((int)(expected >> shift & 0xFF) - (int)(actual >> shift & 0xFF)) <= tolerance,
                $"at ({x}, {y}): expected #{expected:X8}, got #{actual:X8}");
    }

    [SkippableFact]
    public void Sprites_show_at_their_place_size_rotation_flip_and_tint()
    {
        using var window = TestWindow.Open(w =>
        {
            w.WriteArt("test/red", 216, 216, (0, 216, "#FF0000"));
            w.WriteArt("test/halves", 216, 108, (0, 108, "#00FF00"), (108, 108, "#0000FF"));
            w.WriteArt("test/white", 108, 108, (0, 108, "#FFFFFF"));
        });
        var red = window.AddSprite("Red", "test/red", new Vector2(-4, -2));
        window.AddSprite("Turned", "test/halves", Vector2.Zero, rotation: 90);
        window.AddSprite("Flipped", "test/halves", new Vector2(3, 2)).FlipX = true;
        window.AddSprite("Tinted", "test/white", new Vector2(-4, 2.5f)).Color = new Color(1, 1, 0);

        var image = window.LoadAndCapture("test/red", "test/halves", "test/white");
        WindowShots.Keep(image, output, "window-smoke.png");

        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.Equal(new Vector2(2, 2), red.Sprite!.Size); // 216 art pixels are two units
        Assert.Equal(1, window.Host.Art.PageCount);
        // 640 - 4 * 72 = 352 and 360 + 2 * 72 = 504. The square is 144 pixels wide, so it spans
        // 280 to 424 across and 432 to 576 down; the corner samples lie 3 pixels inside, and x =
        // 276 lies 4 outside.
        AssertPixel(Red, image, 352, 504); // (-4, -2): left and below the middle, y up
        AssertPixel(Red, image, 283, 435); // its corners are where two units put them
        AssertPixel(Red, image, 421, 573);
        AssertPixel(Opaque(TestWindow.Background), image, 276, 504);
        // Upright, the 2 x 1 unit sprite spans y 288 to 432, so 324 and 396 are the middles of its
        // halves.
        AssertPixel(Blue, image, 640, 324); // turned a quarter anticlockwise: its right half is on top
        AssertPixel(Green, image, 640, 396);
        // The centre is (856, 216), and each half's middle is 36 pixels to the side.
        AssertPixel(Blue, image, 820, 216); // mirrored: blue on the left
        AssertPixel(Green, image, 892, 216);
        AssertPixel(Yellow, image, 352, 180);
        AssertPixel(Opaque(TestWindow.Background), image, 100, 100);
    }

    [SkippableFact]
    public void Missing_art_shows_the_placeholder_and_is_reported_once()
    {
        using var window = TestWindow.Open();
        window.AddSprite("Lost", "test/missing", Vector2.Zero, size: new Vector2(4, 4));

        // LoadAndCapture also requires the load to reach full progress, so a missing file must
        // count as finished. The extra frames afterwards would expose a report repeated per frame.
        window.LoadAndCapture("test/missing");
        window.Host.RunFrames(3);
        var image = window.Host.RunFrameAndCapture();
        WindowShots.Keep(image, output, "window-placeholder.png");

        var colours = new HashSet<uint>();
        // The 4-unit sprite covers 496 to 784 across and 216 to 504 down, so this grid stays
        // inside it.
        for (var y = 240; y < 480; y += 3)
            for (var x = 520; x < 760; x += 3) colours.Add(image.GetPixel(x, y));
        Assert.Contains(PlaceholderImage.Magenta, colours);
        Assert.Contains(PlaceholderImage.Black, colours);
        var line = Assert.Single(window.ArtLog.Lines);
        Assert.Contains("\"test/missing\"", line.Message);
    }

    [SkippableFact]
    public void A_resized_window_letterboxes_the_world_and_rasterises_its_art_again_for_the_new_size()
    {
        using var window = TestWindow.Open(w => w.WriteArt("test/red", 216, 216, (0, 216, "#FF0000")));
        window.AddSprite("Red", "test/red", new Vector2(-4, -2));
        window.LoadAndCapture("test/red");
        // 216 art pixels * 720 / 1080 = 144 screen pixels.
        Assert.Contains(window.CacheFiles(), f => f.Contains("-144x144-", StringComparison.Ordinal));

        Raylib_cs.Raylib.SetWindowSize(960, 720);
        // Runs a frame before asking whether the art is settled, as it may still count as settled
        // from the old size.
        window.RunUntilArtSettles();
        var image = window.Host.RunFrameAndCapture();
        WindowShots.Keep(image, output, "window-resized.png");

        Assert.Equal((960, 720), (image.Width, image.Height));
        // The world keeps 16:9, so 960 across gives 540 down and leaves (720 - 540) / 2 = 90
        // pixels for each bar.
        Assert.Equal((960, 540), (window.World.Screen.Width, window.World.Screen.Height));
        AssertPixel(0x1A1F2EFF, image, 480, 40); // the bar above
        AssertPixel(0x1A1F2EFF, image, 480, 690); // and below
        AssertPixel(Opaque(TestWindow.Background), image, 480, 100);
        // x = 480 - 4 * 54 = 264, and y = 90 + 270 + 2 * 54 = 468.
        AssertPixel(Red, image, 264, 468); // 54 px to the unit, 90 px down
        Assert.Contains(window.CacheFiles(), f => f.Contains("-108x108-", StringComparison.Ordinal));
        Assert.Equal(1, window.Host.Art.PageCount); // the pages at the old size are gone
    }
}
