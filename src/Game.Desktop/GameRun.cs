using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine;
using Engine.Raylib.Assets;
using Engine.Raylib.Hosting;
using Engine.Storage;
using _Game;
using Microsoft.Extensions.Logging;

namespace Game.Desktop;

/// <summary>One run of the game in its window, until the player closes it or the asked-for frames have run.</summary>
static class GameRun
{
    /// <summary>How long start-up may take to read its settings and reach the start scene before the run gives up.</summary>
    static readonly TimeSpan StartUpTimeout = TimeSpan.FromSeconds(30);

    /// <exception cref="WindowUnavailableException">No window can be opened here.</exception>
    public static void Run(LaunchOptions options, DataFolder dataFolder, ILoggerFactory loggers)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var art = new RasterCache(Path.Combine(content, "art"), Path.Combine(dataFolder.Root, "cache", "art"), loggers.CreateLogger<RasterCache>());
        var world = new World(loggers.CreateLogger<World>()) { Links = new SystemBrowser(loggers.CreateLogger<SystemBrowser>()) };
        // The game's files load while the window opens.
        var start = GameStartup.StartAsync(world, content, dataFolder.Root, loggers);
        var window = new RaylibHostOptions
        {
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            FrameRateCap = options.Uncapped ? 0 : RaylibHostOptions.DefaultFrameRateCap,
        };
        using var host = new RaylibHost(world, art, loggers, window)
        {
            RethrowExceptions = false,
        };

        var logger = loggers.CreateLogger(typeof(GameRun));
        // A request to stop from outside (the session ending, kill, Ctrl+C) closes the game the way its close button does.
        string? signal = null;
        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            signal = context.Signal.ToString();
            host.RequestClose();
        }
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);

        host.RunUntilComplete(start, StartUpTimeout);
        using var game = start.Result;

        if (options.Frames > 0) RunMeasuredFrames(host, options, logger);
        else host.RunUntilClosed();
        logger.LogInformation("The game ends ({Why})", signal ?? (host.CloseRequested ? "the window was closed" : "its frames have run"));
    }

    // The frame that captures the screenshot reads the whole window back, so it is not measured.
    static void RunMeasuredFrames(RaylibHost host, LaunchOptions options, ILogger logger)
    {
        var measured = options.ScreenshotPath is null ? options.Frames : options.Frames - 1;
        var times = new FrameTimes(Math.Max(measured, 1));
        for (var i = 0; i < measured && !host.CloseRequested; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            times.Record(Stopwatch.GetElapsedTime(start));
        }
        if (options.ScreenshotPath is { } path)
        {
            PngEncoder.Write(host.RunFrameAndCapture(), path);
            logger.LogInformation("Screenshot of frame {Frame} saved to {Path}", host.World.Time.FrameCount, path);
        }
        if (times.Count == 0) return;
        var (mean, percentile95, worst) = times.Summary();
        logger.LogInformation("Frame time over {Frames} frames, {Cap}: mean {Mean:0.00} ms, 95th percentile {Percentile95:0.00} ms, worst {Worst:0.00} ms",
            times.Count, options.Uncapped ? "uncapped" : "capped", mean, percentile95, worst);
    }
}
