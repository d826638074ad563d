using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Engine.Raylib.Assets;
using Engine.Raylib.Audio;
using Engine.Raylib.Input;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Microsoft.Extensions.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Runs a world in a native window: each frame polls input, updates the world with the time the
/// frame took, uploads art that has arrived, draws the world's frame list (and the interface over
/// it) into the letterbox, and ends the world's frame. Frames follow the display's vertical sync,
/// held to <see cref="RaylibHostOptions.FrameRateCap"/> where the display's rate is unknown.
/// Closing the window quits the world, minimised or not; losing and regaining focus pauses and resumes it.
/// </summary>
/// <remarks>
/// Raylib has one window per process, so there is one host at a time. Everything here runs on
/// the thread that created the host, which is the world's main thread.
/// </remarks>
public sealed class RaylibHost : IDisposable
{
    /// <summary>A frame is never counted as longer than this, so a stall (a breakpoint, a dragged window) is not caught up all at once.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>How often a minimised window looks for its events.</summary>
    const double MinimisedPollSeconds = 0.05;

    /// <summary>The bars around the letterbox: the darkest tone of the palette.</summary>
    static readonly RaylibColor BarColor = new(0x1A, 0x1F, 0x2E, 0xFF);

    /// <summary>What raylib itself prints: warnings and errors.</summary>
    internal const TraceLogLevel TraceLevel = TraceLogLevel.Warning;

    static int windowOpen;

    readonly RaylibRenderBackend backend;
    readonly RaylibInputSource input = new();
    readonly RaylibAudioBackend audio;
    readonly Stopwatch clock = new();
    readonly List<Exception> exceptions = [];
    readonly bool uncapped;
    readonly DisplayConnection display;
    readonly ILogger logger;
    bool keptAwake, screenSleepReported;
    TimeSpan lastFrame;
    int windowWidth, windowHeight;
    Letterbox letterbox;
    bool focused = true;
    bool disposed;

    /// <summary>Opens the window and the sound device for <paramref name="world"/>.</summary>
    /// <exception cref="WindowUnavailableException">No window can be opened here.</exception>
    public RaylibHost(World world, RasterCache art, ILoggerFactory loggers, RaylibHostOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(loggers);
        options ??= new RaylibHostOptions();
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(options.Width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(options.Height);
        ArgumentOutOfRangeException.ThrowIfNegative(options.FrameRateCap);
        if (Interlocked.Exchange(ref windowOpen, 1) == 1)
            throw new InvalidOperationException("A window is already open; raylib has one per process.");
        if (!DisplayConnection.TryOpen(out var connection, out var reason))
        {
            windowOpen = 0;
            throw new WindowUnavailableException($"No window can be opened: {reason}.");
        }
        display = connection;

        logger = loggers.CreateLogger<RaylibHost>();
        uncapped = options.FrameRateCap == 0;
        logger.LogInformation("Opening the window, {Width} x {Height}{Cap}", options.Width, options.Height, uncapped ? ", uncapped" : "");
        SetTraceLogLevel(TraceLevel);
        // Always running: a minimised window would otherwise block in raylib's event wait until
        // restored, and a close asked for meanwhile (the close button, SIGTERM) would wait with it.
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (uncapped ? 0 : ConfigFlags.VSyncHint));
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady())
        {
            display.Dispose();
            windowOpen = 0;
            throw new WindowUnavailableException("No window can be opened: the display refused one.");
        }
        try
        {
            // Escape is a key of the game's, not raylib's quit.
            SetExitKey(KeyboardKey.Null);
            var displayRate = GetMonitorRefreshRate(GetCurrentMonitor());
            SetTargetFPS(options.FrameRateCap == 0 ? 0 : displayRate > 0 ? displayRate : options.FrameRateCap);
            logger.LogInformation("Window {Width} x {Height} open, display rate {Rate}", GetScreenWidth(), GetScreenHeight(),
                displayRate > 0 ? $"{displayRate} Hz" : "unknown");

            World = world;
            World.UnhandledException += (exception, _) =>
            {
                if (RethrowExceptions) exceptions.Add(exception);
            };
            input.ButtonEvents = display.TryStartButtonEvents();
            World.Input.Source = input;
            letterbox = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
            Art = new SpriteArtLoader(art, world.SpriteSizes, ArtScale(), loggers.CreateLogger<SpriteArtLoader>());
            world.ArtLoading = Art;
            backend = new RaylibRenderBackend(Art, loggers.CreateLogger<RaylibRenderBackend>());
            FollowWindowSize();
            Presenter = new FramePresenter(world, backend);
            audio = new RaylibAudioBackend(loggers.CreateLogger<RaylibAudioBackend>());
            world.Audio.UseBackend(audio);
        }
        catch
        {
            CloseWindow();
            display.Dispose();
            windowOpen = 0;
            throw;
        }
    }

    public World World { get; }

    int appliedFrameRate;

    /// <summary>Sprite art on the GPU; preload a scene's art here.</summary>
    public SpriteArtLoader Art { get; }

    /// <summary>Draws the world and, over it, the canvas interface each frame.</summary>
    public FramePresenter Presenter { get; }

    volatile bool closeAsked;

    /// <summary>The player asked to close the window, or <see cref="RequestClose"/> was called.</summary>
    public bool CloseRequested => closeAsked || WindowShouldClose();

    /// <summary>Ends <see cref="RunUntilClosed"/> after the frame under way, as the window's close button does; any thread may call it.</summary>
    public void RequestClose() => closeAsked = true;

    /// <summary>
    /// On by default, for tests: exceptions game code threw during a frame are rethrown after it.
    /// Off, as for players, the world only logs them and the game goes on.
    /// </summary>
    public bool RethrowExceptions { get; set; } = true;

    public void RunFrame() => RunFrame(capture: false);

    /// <summary>Runs a frame and returns what it drew, the whole window.</summary>
    public RgbaImage RunFrameAndCapture() => RunFrame(capture: true)!;

    public void RunFrames(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames; i++) RunFrame();
    }

    /// <summary>Runs frames until the player closes the window, then quits the world.</summary>
    public void RunUntilClosed()
    {
        while (!CloseRequested)
        {
            // Minimised, nothing is seen: the world waits (as raylib's own event wait would make
            // it) while the window's events are still read, so a close is not held up.
            if (IsWindowMinimized())
            {
                FollowScreenSleep();
                WaitTime(MinimisedPollSeconds);
                PollInputEvents();
                continue;
            }
            RunFrame();
        }
        World.Quit();
    }

    /// <summary>Runs frames until a task started by game code (an art load, say) completes, then rethrows its failure, if any.</summary>
    /// <exception cref="TimeoutException">It did not complete within the timeout.</exception>
    public void RunUntilComplete(Task task, TimeSpan timeout, [CallerArgumentExpression(nameof(task))] string? description = null)
    {
        ArgumentNullException.ThrowIfNull(task);
        var waited = Stopwatch.StartNew();
        while (!task.IsCompleted)
        {
            if (waited.Elapsed > timeout) throw new TimeoutException($"Timed out after {timeout.TotalSeconds:0.#} s waiting for: {description}");
            RunFrame();
        }
        task.GetAwaiter().GetResult();
    }

    /// <summary>Quits the world (if it is not quitting yet), frees the shaders, the fonts, the art and the sound device, closes the window.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        World.Quit();
        backend.Dispose();
        Art.Dispose();
        audio.Dispose();
        CloseWindow();
        // The world may run on without the window (its input source stays set): not on this connection.
        input.ButtonEvents = null;
        display.Dispose();
        windowOpen = 0;
    }

    void FollowTargetFrameRate()
    {
        var wanted = World.Time.TargetFrameRate;
        if (uncapped || wanted <= 0 || wanted == appliedFrameRate) return;
        SetTargetFPS(wanted);
        appliedFrameRate = wanted;
    }

    void FollowScreenSleep()
    {
        // A minimised game is not being watched: the screen may sleep as usual.
        var wanted = World.Screen.NeverSleep && !IsWindowMinimized();
        if (wanted == keptAwake) return;
        keptAwake = wanted;
        if (!display.TryKeepAwake(wanted) && wanted && !screenSleepReported)
        {
            screenSleepReported = true;
            logger.LogInformation("The screen saver cannot be held off here; the screen may sleep while the game runs");
        }
    }

    RgbaImage? RunFrame(bool capture)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        FollowWindowSize();
        FollowFocus();
        FollowTargetFrameRate();
        FollowScreenSleep();
        World.Update(FrameSeconds());
        Art.RequestScale(ArtScale());
        Art.Update();

        BeginDrawing();
        ClearBackground(BarColor);
        BeginScissorMode(letterbox.X, letterbox.Y, letterbox.Width, letterbox.Height);
        ClearBackground(RaylibColors.ToRaylib(World.Cameras.Main?.BackgroundColor ?? Engine.Color.Black));
        Presenter.Present();
        EndScissorMode();
        var captured = capture ? CaptureWindow() : null;
        EndDrawing();

        World.EndFrame();
        if (RethrowExceptions && exceptions.Count > 0) RethrowCollected();
        return captured;
    }

    float FrameSeconds()
    {
        if (!clock.IsRunning)
        {
            clock.Start();
            return 1f / RaylibHostOptions.DefaultFrameRateCap;
        }
        var now = clock.Elapsed;
        var seconds = (float)(now - lastFrame).TotalSeconds;
        lastFrame = now;
        return Math.Clamp(seconds, 0f, MaxFrameSeconds);
    }

    void FollowWindowSize()
    {
        int width = GetScreenWidth(), height = GetScreenHeight();
        // A minimised window reports no size: keep the last one.
        if ((width == windowWidth && height == windowHeight) || width <= 0 || height <= 0) return;
        windowWidth = width;
        windowHeight = height;
        letterbox = Letterbox.Fit(width, height);
        World.Screen.Resize(letterbox.Width, letterbox.Height);
        input.Letterbox = letterbox;
        backend.Letterbox = letterbox;
    }

    void FollowFocus()
    {
        bool now = IsWindowFocused();
        if (now == focused) return;
        focused = now;
        World.SetApplicationPaused(!now);
    }

    // Art pixels are drawn for a 1080 px high screen at camera size 5; the window may need more or fewer.
    float ArtScale()
    {
        var size = World.Cameras.Main?.OrthographicSize ?? Camera.DefaultOrthographicSize;
        return letterbox.Height / (2f * size) / SpriteSizes.ArtPixelsPerUnit;
    }

    unsafe RgbaImage CaptureWindow()
    {
        Rlgl.DrawRenderBatchActive();
        var screen = LoadImageFromScreen();
        try
        {
            var image = new RgbaImage(screen.Width, screen.Height);
            new ReadOnlySpan<byte>(screen.Data, image.Pixels.Length).CopyTo(image.Pixels);
            return image;
        }
        finally
        {
            UnloadImage(screen);
        }
    }

    void RethrowCollected()
    {
        var collected = exceptions.ToArray();
        exceptions.Clear();
        if (collected.Length == 1) ExceptionDispatchInfo.Throw(collected[0]);
        throw new AggregateException($"Game code threw {collected.Length} exceptions in frame {World.Time.FrameCount}.", collected);
    }
}
