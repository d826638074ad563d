/*
 * Drives the art loader through a real window: sprites are added, frames are run until their art
 * is in, and a captured frame is then sampled at the pixels where the sprites should stand. One
 * test resizes the window and also counts the cache files and pages left behind; the other holds
 * one file of a batch back with a named pipe. Both depend on running frames between a change and
 * its check, since loading goes on across frames.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Raylib.Rendering;
using Engine.Raylib.Tests.Hosting;
using Engine.Rendering;
using Xunit.Abstractions;

namespace Engine.Raylib.Tests.Rendering;

// At 1280 x 720 and camera size 5 a world unit is 72 pixels and the origin is at (640, 360).
[Collection(WindowCollection.Name)]
public sealed partial class SpriteArtLoaderWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Packed as red, green, blue, alpha from the high byte down, as GetPixel returns them.
    /// </summary>
    const uint Red = 0xFF0000FF, Green = 0x00FF00FF, Blue = 0x0000FFFF;
    const uint Background = 0x333333FF;

    /// <summary>
    /// Starts at shift 8, so blue, green and red are compared one by one and alpha is ignored.
    /// </summary>
    static void AssertPixel(uint expected, RgbaImage image, int x, int y, int tolerance = 6)
    {
        var actual = image.GetPixel(x, y);
        for (var shift = 8; shift < 32; shift += 8)
            Assert.True(Math.Abs((int)(expected >> shift & 0xFF) - (int)(actual >> shift & 0xFF)) <= tolerance,
                $"at ({x}, {y}): expected #{expected:X8}, got #{actual:X8}");
    }

    /// <summary>
    /// The dashes around the size keep a search for 72x72 from also matching a longer number such
    /// as 172x72.
    /// </summary>
    static string[] EntriesOf(TestWindow window, string size) =>
        [.. window.CacheFiles().Where(f => Path.GetFileName(f).Contains($"-{size}-", StringComparison.Ordinal))];

    [SkippableFact]
    public void A_window_beyond_4K_gets_art_for_4K_and_back_at_its_first_size_keeps_only_that_size()
    {
        using var window = TestWindow.Open(w =>
        {
            // The two sizes differ so that their cache entries can be told apart: at 720 high the
            // scale is 720 / 1080, which makes 216 into 144 and 108 into 72.
            w.WriteArt("test/red", 216, 216, (0, 216, "#FF0000"));
            w.WriteArt("test/blue", 108, 108, (0, 108, "#0000FF"));
        });
        window.AddSprite("Red", "test/red", new Vector2(-4, -2));
        window.AddSprite("Blue", "test/blue", new Vector2(3, 2));
        window.LoadAndCapture("test/red", "test/blue");

        Raylib_cs.Raylib.SetWindowSize(4000, 2250);
        window.RunUntilArtSettles();
        Assert.Equal((4000, 2250), (Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight()));
        Assert.Equal(SpriteArtLoader.MaxScale, window.Host.Art.Scale);
        Assert.Single(EntriesOf(window, "432x432")); // 216 art pixels at 4K's scale of 2, not 2250's 2.08
        // This is the blue art, 108 at scale 2, and not the red art at its own size.
        Assert.Single(EntriesOf(window, "216x216"));

        Raylib_cs.Raylib.SetWindowSize(1280, 720);
        window.RunUntilArtSettles();
        var image = window.Host.RunFrameAndCapture();
        WindowShots.Keep(image, output, "window-back-from-4k.png");

        Assert.Equal(1, window.Host.Art.PageCount); // the 4K pages are gone
        Assert.Equal(2, window.CacheFiles().Length); // and so are their entries
        Assert.Single(EntriesOf(window, "144x144"));
        Assert.Single(EntriesOf(window, "72x72"));
        // Red's centre (-4, -2) lands at 640 - 288 = 352 and 360 + 144 = 504; screen y grows
        // downwards.
        AssertPixel(Red, image, 352, 504);
        AssertPixel(Blue, image, 856, 216);
    }

    [SkippableFact]
    public void One_slow_art_file_does_not_hold_back_the_rest_of_its_batch()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "A named pipe stands in for the slow file, and only Linux is known to have them here.");
        using var window = TestWindow.Open(w =>
        {
            w.WriteArt("test/red", 108, 108, (0, 108, "#FF0000"));
            w.WriteArt("test/green", 108, 108, (0, 108, "#00FF00"));
        });
        // Reading a named pipe waits until something writes to it: the file is as slow as the test wants.
        var slow = window.ArtFile("test/slow");
        // The mode lets the owner read and write. The pipe must exist before Preload, or the
        // loader would find no file at that path.
        Assert.Equal(0, MakeFifo(slow, 0b110_000_000));
        window.AddSprite("Red", "test/red", new Vector2(-4, 0));
        window.AddSprite("Green", "test/green", new Vector2(0, 0));
        window.AddSprite("Slow", "test/slow", new Vector2(4, 0));

        var load = window.Host.Art.Preload(["test/red", "test/green", "test/slow"]);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Frames keep running until both ready files can be drawn; the time limit turns a loader
        // that waits for the whole batch into a failure instead of an endless loop.
        while (!(window.Host.Art.TryGet("test/red", out _) && window.Host.Art.TryGet("test/green", out _)))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(20), "The ready art waited for the slow file.");
            window.Host.RunFrame();
        }
        var before = window.Host.RunFrameAndCapture();
        WindowShots.Keep(before, output, "window-slow-art-pending.png");

        AssertPixel(Red, before, 352, 360);
        AssertPixel(Green, before, 640, 360);
        // The slow sprite's centre, 640 + 4 * 72, still shows the clear colour because its art is
        // pending.
        AssertPixel(Background, before, 928, 360);
        Assert.False(load.IsDone);
        Assert.False(window.Host.Art.IsSettled); // a loading screen still waits for it

        // Opening a pipe for writing blocks until a reader has it open, so this runs on a worker
        // and the wait below is bounded.
        var written = Task.Run(() => File.WriteAllText(slow,
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"108\" height=\"108\"><rect width=\"108\" height=\"108\" fill=\"#0000FF\"/></svg>"));
        Assert.True(written.Wait(TimeSpan.FromSeconds(20)), "Nothing read the slow file.");
        window.Host.RunUntilComplete(load.Completion, TimeSpan.FromSeconds(20));
        var after = window.Host.RunFrameAndCapture();

        AssertPixel(Red, after, 352, 360);
        AssertPixel(Blue, after, 928, 360);
        Assert.Empty(window.ArtLog.Lines);
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, uint mode);
}
