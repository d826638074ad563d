using Engine;
using Engine.Hosting;
using Engine.Raylib.Assets;
using Engine.Raylib.Hosting;
using Microsoft.Extensions.Logging.Abstractions;
using Xunit.Abstractions;
using static Game.Walkthrough.Tests.CovePlaythrough;

namespace Game.Walkthrough.Tests;

/// <summary>The same path in a real window: the scripted gestures drive the window's frames, and the screens are saved as pictures.</summary>
public sealed class WindowSmokeTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void The_cove_plays_from_the_map_to_its_end_in_a_real_window()
    {
        using var data = new TempFolder();
        var world = new World();
        using var window = Open(world, data.File("art-cache"));
        using var game = new GameLaunch(data, host: new HeadlessHost(world, window.RunFrame));
        game.AcceptPrivacy();
        game.RunUntilMainScene();

        OpenPart2(game);
        Save(window, "walkthrough-map-part-2.png");
        PlayCove(game, inPlay: () => Save(window, "walkthrough-meeting-place.png"));
        Save(window, "walkthrough-map-part-2-after.png");

        Assert.Equal(1, Store(game).GetInt("location_completed_MeetingPlace"));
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

    void Save(RaylibHost window, string name)
    {
        // Art rasterises in the background; give it a moment to arrive before the picture.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 2) window.RunFrame();
        var path = Path.Combine(AppContext.BaseDirectory, name);
        PngEncoder.Write(window.RunFrameAndCapture(), path);
        output.WriteLine($"Screenshot: {path}");
    }
}
