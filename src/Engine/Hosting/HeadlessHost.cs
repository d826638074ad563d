using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Engine.Input;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// Runs a world with no window: fixed 1/60 s frames, a scripted input source, a virtual screen of
/// the world's <see cref="Rendering.Screen"/> size (1920 x 1080 unless resized, the interface's
/// reference resolution) and a recording renderer. Gestures go through the same input path a
/// player's do. Exceptions game code throws during a frame are rethrown after it, unless
/// <see cref="RethrowExceptions"/> is off, so a test never passes over an error.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    readonly List<Exception> exceptions = [];
    readonly FramePresenter presenter;
    readonly Action? runFrame;

    /// <param name="world">The world to run; a new one when null.</param>
    /// <param name="runFrame">
    /// Runs one frame in place of the headless one: a window's, so the same scripted gestures play
    /// in a real window. The scripted input then replaces the window's.
    /// </param>
    public HeadlessHost(World? world = null, Action? runFrame = null)
    {
        this.runFrame = runFrame;
        World = world ?? new World();
        ScriptedInput = new ScriptedInputSource();
        World.Input.Source = ScriptedInput;
        Recorder = new RecordingRenderer();
        presenter = new FramePresenter(World, Recorder);
        World.UnhandledException += (exception, _) => exceptions.Add(exception);
    }

    public World World { get; }

    public ScriptedInputSource ScriptedInput { get; }

    /// <summary>What the last frame drew.</summary>
    public RecordingRenderer Recorder { get; }

    /// <summary>On by default; turn off to test error handling, then read <see cref="Exceptions"/>.</summary>
    public bool RethrowExceptions { get; set; } = true;

    /// <summary>Exceptions collected and not rethrown.</summary>
    public IReadOnlyList<Exception> Exceptions => exceptions;

    public void RunFrame()
    {
        if (runFrame is not null) runFrame();
        else
        {
            World.Update(FrameTime);
            presenter.Present();
            World.EndFrame();
        }
        if (RethrowExceptions && exceptions.Count > 0) RethrowCollected();
    }

    public void RunFrames(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames; i++) RunFrame();
    }

    /// <summary>Runs whole frames until at least this much time has passed.</summary>
    public void RunFor(float seconds) => RunFrames(FramesFor(seconds));

    /// <summary>Runs frames until the condition holds (checked before each frame and after the last).</summary>
    /// <exception cref="TimeoutException">The condition did not hold within the timeout; the message quotes it.</exception>
    public void RunUntil(Func<bool> condition, float timeoutSeconds = 10f, [CallerArgumentExpression(nameof(condition))] string? description = null)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var frames = FramesFor(timeoutSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return;
            RunFrame();
        }
        if (!condition())
            throw new TimeoutException($"Timed out after {timeoutSeconds} s ({frames} frames) waiting for: {description}");
    }

    /// <summary>
    /// Runs frames until a task started by game code completes, then rethrows its failure, if any.
    /// Between frames the task gets up to a millisecond of real time, for work off the main thread
    /// (files, network) that no number of instant frames would wait for.
    /// </summary>
    public void RunUntilComplete(Task task, float timeoutSeconds = 10f, [CallerArgumentExpression(nameof(task))] string? description = null)
    {
        ArgumentNullException.ThrowIfNull(task);
        var frames = FramesFor(timeoutSeconds);
        for (var i = 0; i < frames && !task.IsCompleted; i++)
        {
            RunFrame();
            if (!task.IsCompleted) ((IAsyncResult)task).AsyncWaitHandle.WaitOne(1);
        }
        if (!task.IsCompleted)
            throw new TimeoutException($"Timed out after {timeoutSeconds} s ({frames} frames) waiting for: {description} to complete");
        task.GetAwaiter().GetResult();
    }

    public T RunUntilComplete<T>(Task<T> task, float timeoutSeconds = 10f, [CallerArgumentExpression(nameof(task))] string? description = null)
    {
        RunUntilComplete((Task)task, timeoutSeconds, description);
        return task.Result;
    }

    /// <summary>
    /// Starts async code on the world's main-thread context, so its awaits resume inside frames
    /// as game code's do, then runs frames until it completes. (A task started directly by test code
    /// would resume on the test framework's threads instead.)
    /// </summary>
    public void RunUntilComplete(Func<Task> operation, float timeoutSeconds = 10f, [CallerArgumentExpression(nameof(operation))] string? description = null) =>
        RunUntilComplete(StartInWorld(operation), timeoutSeconds, description);

    public T RunUntilComplete<T>(Func<Task<T>> operation, float timeoutSeconds = 10f, [CallerArgumentExpression(nameof(operation))] string? description = null) =>
        RunUntilComplete(StartInWorld(operation), timeoutSeconds, description);

    /// <summary>Down on the next frame, up on the one after.</summary>
    public void Tap(PointerTarget target)
    {
        var point = ScreenPointOf(target);
        ScriptedInput.PointerDown(point);
        ScriptedInput.PointerUp(point, afterFrames: 1);
        RunFrames(2);
    }

    /// <summary>Two taps on four consecutive frames, well inside the double-click time.</summary>
    public void DoubleTap(PointerTarget target)
    {
        var point = ScreenPointOf(target);
        ScriptedInput.PointerDown(point);
        ScriptedInput.PointerUp(point, afterFrames: 1);
        ScriptedInput.PointerDown(point, afterFrames: 2);
        ScriptedInput.PointerUp(point, afterFrames: 3);
        RunFrames(4);
    }

    /// <summary>
    /// Down at <paramref name="from"/> on the next frame, then one move per frame along the straight
    /// path for <paramref name="frames"/> frames, reaching <paramref name="to"/>; up there on the frame after.
    /// </summary>
    public void Drag(PointerTarget from, PointerTarget to, int frames = 10)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        var start = ScreenPointOf(from);
        DragScreen(start, ScreenPointOf(to), frames);
    }

    /// <summary>A drag from a point along a direction in world space (y up) for a distance in world units.</summary>
    public void Swipe(PointerTarget from, Vector2 direction, float distance, int frames = 6)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        if (direction == Vector2.Zero) throw new ArgumentException("A swipe needs a direction.", nameof(direction));
        var camera = MainCamera;
        var start = ScreenPointOf(from);
        var end = camera.WorldToScreenPoint(camera.ScreenToWorldPoint(start) + Vector2.Normalize(direction) * distance);
        DragScreen(start, end, frames);
    }

    /// <summary>Down on the next frame, held still for at least <paramref name="seconds"/>, then up.</summary>
    public void Hold(PointerTarget target, float seconds)
    {
        var point = ScreenPointOf(target);
        var frames = Math.Max(1, FramesFor(seconds));
        ScriptedInput.PointerDown(point);
        ScriptedInput.PointerUp(point, afterFrames: frames);
        RunFrames(frames + 1);
    }

    /// <summary>The pointer moves to the target and the mouse wheel turns by <paramref name="steps"/>, on the next frame.</summary>
    public void Scroll(PointerTarget at, Vector2 steps)
    {
        ScriptedInput.PointerMove(ScreenPointOf(at));
        ScriptedInput.Scroll(steps);
        RunFrame();
    }

    /// <summary>Where a target is on screen now; an interface object's is the centre of its rectangle.</summary>
    public Vector2 ScreenPointOf(PointerTarget target) => target.Kind switch
    {
        PointerTarget.TargetKind.Screen => target.Point,
        PointerTarget.TargetKind.World => MainCamera.WorldToScreenPoint(target.Point),
        _ => ObjectScreenPoint(target.ObjectName!),
    };

    void DragScreen(Vector2 start, Vector2 end, int frames)
    {
        ScriptedInput.PointerDown(start);
        for (var i = 1; i <= frames; i++) ScriptedInput.PointerMove(Vector2.Lerp(start, end, (float)i / frames), afterFrames: i);
        ScriptedInput.PointerUp(end, afterFrames: frames + 1);
        RunFrames(frames + 2);
    }

    TTask StartInWorld<TTask>(Func<TTask> operation) where TTask : Task
    {
        ArgumentNullException.ThrowIfNull(operation);
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(World.SynchronizationContext);
        try { return operation(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    Vector2 ObjectScreenPoint(string objectName)
    {
        var o = World.Find(objectName) ?? throw new InvalidOperationException($"No active object named '{objectName}'.");
        if (o.GetComponent<RectTransform>() is { } rect) return rect.ScreenRect.Center;
        if (o.GetComponent<Collider2D>() is { } collider) return MainCamera.WorldToScreenPoint(collider.Bounds.Center);
        var p = o.Transform.Position;
        return MainCamera.WorldToScreenPoint(new Vector2(p.X, p.Y));
    }

    Camera MainCamera => World.Cameras.Main
        ?? throw new InvalidOperationException("No main camera: enable a Camera on an object tagged \"MainCamera\".");

    static int FramesFor(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        // The tolerance keeps 0.5 s at 30 frames rather than 31 from float rounding.
        return (int)Math.Ceiling(seconds / FrameTime - 1e-3);
    }

    void RethrowCollected()
    {
        var collected = exceptions.ToArray();
        exceptions.Clear();
        if (collected.Length == 1) ExceptionDispatchInfo.Throw(collected[0]);
        throw new AggregateException($"Game code threw {collected.Length} exceptions in frame {World.Time.FrameCount}.", collected);
    }
}
