using System.Runtime.ExceptionServices;
using Engine;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace _Game;

/// <summary>
/// Where callbacks of outside services (advertising, consent, network) reach the frame loop: any
/// thread queues, the main thread runs them once per frame. Lives on a persistent object, so it
/// outlasts every scene.
/// </summary>
/// <remarks>
/// The queue is swapped with an empty one under the lock and run outside it, so a callback that
/// queues another does not block; the new one runs in the same tick, after the batch it came from.
/// An empty queue costs one lock per frame and allocates nothing.
/// </remarks>
public sealed class MainThreadDispatcher : Behaviour
{
    const string MissingInstance = "MainThreadDispatcher instance is null. Ensure there's an instance in the scene.";

    // Kept past the dispatcher's end, so a late caller's lost callback is still reported.
    static ILogger logger = NullLogger.Instance;

    readonly object gate = new();
    List<Action> actions = [];
    List<Action> running = [];

    public MainThreadDispatcher() => instance = this;

    /// <summary>The last dispatcher made, until it is destroyed.</summary>
    public static MainThreadDispatcher? instance { get; private set; }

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
        var dispatcher = instance;
        if (dispatcher is null)
        {
            logger.LogError(MissingInstance);
            return;
        }
        lock (dispatcher.gate) dispatcher.actions.Add(action);
    }

    /// <summary>
    /// Runs everything queued, in order, until the queue is empty. A failing callback does not
    /// stop the others; the failures are rethrown afterwards, so the frame loop reports them.
    /// </summary>
    public void Tick()
    {
        List<Exception>? failures = null;
        while (true)
        {
            lock (gate)
            {
                if (actions.Count == 0) break;
                (actions, running) = (running, actions);
            }
            try
            {
                foreach (var action in running)
                {
                    try { action(); }
                    catch (Exception e) { (failures ??= []).Add(e); }
                }
            }
            finally
            {
                running.Clear();
            }
        }
        if (failures is null) return;
        if (failures.Count == 1) ExceptionDispatchInfo.Throw(failures[0]);
        throw new AggregateException("Callbacks queued on the main thread failed.", failures);
    }

    protected override void Update() => Tick();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
