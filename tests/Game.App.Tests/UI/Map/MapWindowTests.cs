using System.Diagnostics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Raylib.Assets;
using Engine.Raylib.Hosting;
using Engine.Rendering;
using Game.App.Tests.Game;
using Microsoft.Extensions.Logging.Abstractions;
using Xunit.Abstractions;

namespace Game.App.Tests.UI.Map;

// Both maps drawn in a real window at 1280 x 720 and saved for a person to look at: part 1 just
// after its first location, scrolled from the start to the end, and part 2 with its last location next.
// Raylib has one window per process, so this runs beside no other test (the consent window's among them).
[Collection(DialogServiceCollection.Name)]
public sealed class MapWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void Both_maps_draw_in_the_window_with_their_icon_states()
    {
        var cache = Directory.CreateTempSubdirectory("map-window-").FullName;
        try
        {
            var world = new World();
            var stage = new MapStage(world);
            using var host = Open(world, cache);

            stage.Complete(LocName.NewLife);
            var part1 = stage.Load(GamePartType.Part_1);
            part1.Show(false, out _, () => { });
            var start = Capture(host, "map-part-1-start.png", 3f);
            part1.NavigateTo(0.5f);
            var middle = Capture(host, "map-part-1-middle.png", 0.5f);
            part1.NavigateTo(1f);
            Capture(host, "map-part-1-end.png", 0.5f);
            part1.SceneObject.Destroy();

            stage.Complete(LocName.MeetingPlace, LocName.WinterForest);
            var part2 = stage.Load(GamePartType.Part_2);
            part2.Show(false, out _, () => { });
            var snow = Capture(host, "map-part-2-next.png", 3f);
            part2.NavigateTo(0f);
            Capture(host, "map-part-2-start.png", 0.5f);
            part2.NavigateTo(1f);
            Capture(host, "map-part-2-end.png", 0.5f);

            // The landscape fills the screen and the icons draw over it.
            Assert.True(Colours(start) > 300, "Part 1's landscape is missing");
            Assert.True(Colours(middle) > 300, "Part 1's middle is missing");
            Assert.True(Colours(snow) > 300, "Part 2's landscape is missing");
        }
        finally
        {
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

    /// <summary>Runs the window for some real seconds, so animations play and art arrives, then saves its picture.</summary>
    RgbaImage Capture(RaylibHost host, string name, float seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds) host.RunFrame();
        var image = host.RunFrameAndCapture();
        var path = Path.Combine(AppContext.BaseDirectory, name);
        PngEncoder.Write(image, path);
        output.WriteLine($"Screenshot: {path}");
        return image;
    }

    /// <summary>How many distinct colours a coarse grid of the picture holds: a flat or empty screen has few.</summary>
    static int Colours(RgbaImage image)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < image.Height; y += 4)
            for (var x = 0; x < image.Width; x += 4)
                seen.Add(image.GetPixel(x, y) & 0xF8F8F800);
        return seen.Count;
    }
}
