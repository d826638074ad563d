using Engine;
using Engine.Raylib.Assets;
using Engine.Raylib.Hosting;
using Engine.Storage;
using _Game;
using Microsoft.Extensions.Logging;

namespace Game.Desktop;

/// <summary>One run of the game in its window, until the player closes it or the screenshot is taken.</summary>
static class GameRun
{
    /// <summary>How long start-up may take to read its settings and reach the start scene before the run gives up.</summary>
    static readonly TimeSpan StartUpTimeout = TimeSpan.FromSeconds(30);

    /// <exception cref="WindowUnavailableException">No window can be opened here.</exception>
    public static void Run(LaunchOptions options, DataFolder dataFolder, ILoggerFactory loggers)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var art = new RasterCache(Path.Combine(content, "art"), Path.Combine(dataFolder.Root, "cache", "art"), loggers.CreateLogger<RasterCache>());
        var world = new World(loggers.CreateLogger<World>());
        // The game's files load while the window opens.
        var start = GameStartup.StartAsync(world, content, dataFolder.Root, loggers);
        using var host = new RaylibHost(world, art, loggers, new RaylibHostOptions { Width = options.WindowWidth, Height = options.WindowHeight })
        {
            RethrowExceptions = false,
        };

        host.RunUntilComplete(start, StartUpTimeout);
        using var game = start.Result;

        if (options.ScreenshotPath is { } path)
        {
            host.RunFrames(options.Frames - 1);
            PngEncoder.Write(host.RunFrameAndCapture(), path);
            loggers.CreateLogger(typeof(GameRun)).LogInformation("Screenshot of frame {Frame} saved to {Path}", world.Time.FrameCount, path);
            return;
        }
        host.RunUntilClosed();
    }
}
