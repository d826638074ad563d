using Engine;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace _Game;

/// <summary>
/// Where callbacks of outside services (advertising, consent, network) reach the frame loop: any
/// thread queues, the main thread runs them once per frame. The queue is the world's main-thread
/// queue, the one awaits resume on, so a callback queued by a queued callback runs in the same
/// tick. Lives on a persistent object, so it outlasts every scene.
/// </summary>
public sealed class MainThreadDispatcher : Behaviour
{
    const string MissingInstance = "MainThreadDispatcher instance is null. Ensure there's an instance in the scene.";

    static readonly WorldLocal<MainThreadDispatcher> instances = new();

    // Kept past the dispatcher's end, so a late caller's lost callback is still reported.
    static readonly WorldLocal<ILogger> loggers = new();

    ILogger logger = NullLogger.Instance;

    /// <summary>The current world's dispatcher, until it is destroyed.</summary>
    public static MainThreadDispatcher? instance => instances.Value;

    public void Construct(ILogger<MainThreadDispatcher> dispatcherLogger) => logger = dispatcherLogger;

    /// <summary>A dispatcher on its own persistent object in the world.</summary>
    public static MainThreadDispatcher Create(World world, ILogger<MainThreadDispatcher> dispatcherLogger)
    {
        var root = new SceneObject(nameof(MainThreadDispatcher));
        var dispatcher = root.AddComponent<MainThreadDispatcher>();
        dispatcher.Construct(dispatcherLogger);
        world.MarkPersistent(root);
        return dispatcher;
    }

    /// <summary>Queues the callback for the next tick on the main thread, from any thread; without a dispatcher it is logged and lost.</summary>
    public static void RunOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (instance?.World is not { } world)
        {
            (loggers.Value ?? NullLogger.Instance).LogError(MissingInstance);
            return;
        }
        world.Dispatch(action);
    }

    /// <summary>Runs everything queued, in order, until the queue is empty; each failure is reported to the world.</summary>
    public void Tick() => World?.RunMainThreadQueue();

    protected override void Awake()
    {
        instances.Set(World!, this);
        loggers.Set(World!, logger);
    }

    protected override void OnDestroy()
    {
        if (World is { } world) instances.Clear(world, this);
    }
}
