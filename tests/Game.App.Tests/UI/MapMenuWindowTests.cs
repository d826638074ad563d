/*
 * Renders the map menu through a real window host and writes two PNG pictures beside the test
 * binaries. The stage and the host share one world, so what the stage changes in the menu is what
 * the host draws. Each capture runs frames for a while, saves one more and returns its pixels, and
 * a coarse count of distinct colours then tells a drawn map from a blank one.
 */
using System.Diagnostics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Raylib.Assets;
using Engine.Raylib.Hosting;
using Engine.Rendering;
using Microsoft.Extensions.Logging.Abstractions;
using Xunit.Abstractions;

namespace Game.App.Tests.UI;

// The map menu in a real window at 1280 x 720, saved for a person to look at: part 1 as the main
// scene opens it, then with the testers' panel and the location picker open over it.
[Collection(DialogServiceCollection.Name)]
public sealed class MapMenuWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void The_map_menu_draws_part_1_and_the_open_test_panel()
    {
        var cache = Directory.CreateTempSubdirectory("map-menu-window-").FullName;
        try
        {
            var world = new World();
            using var stage = new MapMenuStage(world: world);
            using var host = Open(world, cache);
            stage.Complete(LocName.NewLife, LocName.NewHome, LocName.CentralPark);

            stage.Menu.ShowMap(GamePartType.Part_1, true);
            var menu = Capture(host, "map-menu-part-1.png", 4f);

            for (var i = 0; i < 10; i++) stage.Debug.OnDebugConsoleBtnClicked();
            stage.Menu.UpdateDebugCanvas();
            var panel = Capture(host, "map-menu-debug-panel.png", 1f);

            Assert.True(Colours(menu) > 300, "The map is missing");
            Assert.True(Colours(panel) > 300, "The map is missing under the panel");
        }
        finally
        {
            // The stage and host are declared inside the try, so both are disposed before the
            // folder they were using is deleted.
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
            // Only a missing window turns into a skip; any other exception from the host still
            // fails the test.
            throw new SkipException(e.Message);
        }
    }

    RgbaImage Capture(RaylibHost host, string name, float seconds)
    {
        // The wait goes by the wall clock, so the number of frames drawn depends on the machine.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds) host.RunFrame();
        var image = host.RunFrameAndCapture();
        var path = Path.Combine(AppContext.BaseDirectory, name);
        PngEncoder.Write(image, path);
        output.WriteLine($"Screenshot: {path}");
        return image;
    }

    static int Colours(RgbaImage image)
    {
        // Every fourth pixel each way is sampled, 320 x 180 = 57,600 of a 1280 x 720 picture. The
        // mask drops the lowest byte and the low three bits of the other three, so channel values
        // 0x10 and 0x17 count as one colour and slight shading does not inflate the count.
        var seen = new HashSet<uint>();
        for (var y = 0; y < image.Height; y += 4)
            for (var x = 0; x < image.Width; x += 4)
                seen.Add(image.GetPixel(x, y) & 0xF8F8F800);
        return seen.Count;
    }
}
