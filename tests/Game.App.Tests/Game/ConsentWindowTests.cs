/*
 * Renders the two consent questions in a real window and saves a screenshot of each. The test
 * opens the host, shows a question, lets frames run for two seconds and captures the picture; it
 * accepts the first question before showing the second. Two sampled pixels then stand for the
 * whole look: one on the panel, one near a corner. Where no window can be opened, the test is
 * skipped rather than failed.
 */
using System.Diagnostics;
using Engine;
using Engine.Raylib.Assets;
using Engine.Raylib.Hosting;
using Engine.Rendering;
using Microsoft.Extensions.Logging.Abstractions;
using Xunit.Abstractions;

namespace Game.App.Tests.Game;

// The consent window drawn in a real window over a plain background, saved for a person to look at.
[Collection(DispatcherCollection.Name)]
public sealed class ConsentWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Both the clear colour and the value the corner pixel is compared with.
    /// </summary>
    static readonly Color Background = Color.FromHex("#8FD3F4");

    [SkippableFact]
    public void Both_consent_questions_draw_as_a_panel_over_the_darkened_screen()
    {
        var cache = Directory.CreateTempSubdirectory("consent-window-").FullName;
        try
        {
            var world = new World();
            using var stage = new ConsentStage(world);
            world.Cameras.Main!.BackgroundColor = Background;
            using var host = Open(world, cache);

            stage.Dialog.Show(ConsentTexts.Privacy, _ => { });
            var privacy = Capture(host, "consent-privacy.png");
            stage.Dialog.Accept();
            stage.Dialog.Show(ConsentTexts.Ads, _ => { });
            var ads = Capture(host, "consent-ads.png");

            foreach (var image in new[] { privacy, ads })
            {
                // The panel's warm off-white between the question and the answers, the darkened sky at the corner.
                Assert.True(IsWarmLight(image.GetPixel(640, 452)), "no panel in the middle of the screen");
                // Pixels are packed as RGBA; the shift drops alpha and leaves the 0xRRGGBB form
                // that ToRgb returns.
                Assert.True(image.GetPixel(20, 700) >> 8 != ToRgb(Background), "the screen behind is not darkened");
            }
        }
        finally
        {
            // The host and the stage are disposed on leaving the try block, so the cache folder is
            // deleted after the host is gone.
            Directory.Delete(cache, recursive: true);
        }
    }

    static RaylibHost Open(World world, string cache)
    {
        try
        {
            return new RaylibHost(world, new RasterCache(Path.Combine(RepositoryContent.Folder, "art"), cache, NullLogger<RasterCache>.Instance),
                NullLoggerFactory.Instance, new RaylibHostOptions { Width = 1280, Height = 720 });
        }
        catch (WindowUnavailableException e)
        {
            throw new SkipException(e.Message);
        }
    }

    RgbaImage Capture(RaylibHost host, string name)
    {
        // Runs on real time, not a frame count, so the wait is two seconds at any frame rate.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 2) host.RunFrame();
        var image = host.RunFrameAndCapture();
        var path = Path.Combine(AppContext.BaseDirectory, name);
        PngEncoder.Write(image, path);
        output.WriteLine($"Screenshot: {path}");
        return image;
    }

    static bool IsWarmLight(uint rgba)
    {
        var (r, g, b) = (rgba >> 24, rgba >> 16 & 0xFF, rgba >> 8 & 0xFF);
        // Red must be at least as strong as blue, which rules out bluish whites; the background
        // fails at once with a red of 143.
        return r > 220 && g > 200 && b > 170 && r >= b;
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest byte instead of cutting off.
    /// </summary>
    static uint ToRgb(Color c) => (uint)(c.R * 255 + 0.5f) << 16 | (uint)(c.G * 255 + 0.5f) << 8 | (uint)(c.B * 255 + 0.5f);
}
