using System.Diagnostics;
using Engine.Raylib.Assets;
using Engine.Raylib.Hosting;
using Engine.Rendering;
using Microsoft.Extensions.Logging.Abstractions;
using Xunit;
using Xunit.Abstractions;

namespace Engine.Tests.Support;

/// <summary>
/// What the tests that look at a real window share: the window over the repository's art, skipped
/// where none can be opened, and its pictures kept beside the test binaries for a person to look at.
/// </summary>
public static class WindowShots
{
    /// <summary>A window over the world, its art rasterised from the repository's content into <paramref name="cache"/>.</summary>
    public static RaylibHost Open(World world, string cache, int width = 1280, int height = 720)
    {
        try
        {
            return new RaylibHost(world, new RasterCache(Path.Combine(RepositoryContent.Folder, "art"), cache, NullLogger<RasterCache>.Instance),
                NullLoggerFactory.Instance, new RaylibHostOptions { Width = width, Height = height });
        }
        catch (WindowUnavailableException e)
        {
            throw new SkipException(e.Message);
        }
    }

    /// <summary>
    /// Runs frames until this much of the world's time has passed, so animations play: a busy machine
    /// draws fewer, longer frames, and the engine caps a frame's step, so real seconds would not do.
    /// </summary>
    public static void RunFor(RaylibHost host, float seconds)
    {
        var end = host.World.Time.UnscaledTime + seconds;
        RunUntil(host, () => host.World.Time.UnscaledTime >= end, $"{seconds} s of the world's time");
    }

    /// <summary>Runs at least one frame, then frames until the condition holds.</summary>
    public static void RunUntil(RaylibHost host, Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        do
        {
            if (waited.Elapsed > ClockPacing.HangLimit) throw new TimeoutException($"No {what} after {ClockPacing.HangLimit.TotalSeconds} s of frames.");
            host.RunFrame();
        }
        while (!condition());
    }

    /// <summary>Runs the window for some seconds of its world's time and until its art has loaded, then keeps and returns its picture.</summary>
    public static RgbaImage Capture(RaylibHost host, ITestOutputHelper output, string name, float seconds)
    {
        RunFor(host, seconds);
        RunUntil(host, () => host.Art.IsSettled, $"art settled for {name}");
        return Keep(host.RunFrameAndCapture(), output, name);
    }

    /// <summary>Saves the picture under <paramref name="name"/> beside the test binaries and tells the test output where.</summary>
    public static RgbaImage Keep(RgbaImage image, ITestOutputHelper output, string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, name);
        // Written aside and moved in whole: two runs of the same tests may save the same picture at once.
        var written = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        PngEncoder.Write(image, written);
        File.Move(written, path, overwrite: true);
        output.WriteLine($"Screenshot: {path}");
        return image;
    }

    /// <summary>How many distinct colours a coarse grid of the picture holds: a flat or empty screen has few.</summary>
    public static int Colours(RgbaImage image)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < image.Height; y += 4)
            for (var x = 0; x < image.Width; x += 4)
                seen.Add(image.GetPixel(x, y) & 0xF8F8F800);
        return seen.Count;
    }

    /// <summary>How many pixels in the box differ from the background, alpha aside.</summary>
    public static int Drawn(RgbaImage image, Color background, int left, int top, int right, int bottom)
    {
        var plain = (uint)(background.R * 255 + 0.5f) << 24 | (uint)(background.G * 255 + 0.5f) << 16 | (uint)(background.B * 255 + 0.5f) << 8;
        var drawn = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
                if ((image.GetPixel(x, y) & 0xFFFFFF00) != plain) drawn++;
        return drawn;
    }
}
