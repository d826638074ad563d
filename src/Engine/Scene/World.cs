using System.Diagnostics;
using Engine.Audio;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Engine;

/// <summary>
/// One running game: its scenes, clock, lifecycle, routines and waits. A host drives it one frame
/// at a time on a single thread, the main thread; <see cref="Current"/> is the world of that thread.
/// </summary>
public sealed class World
{
    /// <summary>A long stall is not caught up with more than this many fixed steps in one frame.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    [ThreadStatic] static World? current;

    // Follows tasks, timers and threads started from the world's code, so a service answering on a
    // worker thread still reaches its own world's static slots while other worlds run beside it.
    static readonly AsyncLocal<World?> flow = new();

    readonly MainThreadContext context;
    double fixedAccumulator;

    public World(ILogger? logger = null)
    {
        Logger = logger ?? NullLogger.Instance;
        context = new MainThreadContext(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Waits = new WaitScheduler(this);
        Input = new InputState(this);
        Tweens = new TweenRunner(e => ReportException(e, "tweens")) { World = this };
        Interface = new CanvasRaycaster(this);
        Physics2D = new PhysicsWorld2D(this);
        PointerRouter.AddInterfaceRaycaster(Interface);
        ActiveScene = new Scene(this, "Untitled");
        PersistentScene = new Scene(this, "Persistent");
        MakeCurrent();
    }

    /// <summary>The world whose main thread this is, or null on any other thread.</summary>
    public static World? Current => current;

    /// <summary>
    /// The world the calling code belongs to: that of its async flow (work started from a world's
    /// code, on any thread), else that of this thread. What <see cref="WorldLocal{T}"/> reads.
    /// </summary>
    internal static World? OfThisFlow => flow.Value ?? current;

    public GameTime Time { get; } = new();

    /// <summary>Clips, sources and one-shot sounds; silent until a host gives it a backend.</summary>
    public AudioSystem Audio { get; } = new();

    public ILogger Logger { get; }

    public Scene ActiveScene { get; private set; }

    /// <summary>Objects that survive scene changes.</summary>
    public Scene PersistentScene { get; }

    /// <summary>The main-thread synchronization context; work posted to it runs once per frame.</summary>
    public SynchronizationContext SynchronizationContext => context;

    /// <summary>
    /// Queues the action, from any thread, on the main-thread queue that <see cref="SynchronizationContext"/>
    /// shares; it runs in this frame's pass over the queue, as does whatever a queued action queues.
    /// </summary>
    public void Dispatch(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        context.Dispatch(action);
    }

    /// <summary>Runs the main-thread queue now, on the main thread, as each frame does.</summary>
    public void RunMainThreadQueue()
    {
        using var _ = Enter();
        context.Drain();
    }

    public bool IsQuitting { get; private set; }

    /// <summary>What the player is doing this frame; filled from its source at the start of each update.</summary>
    public InputState Input { get; }

    public PointerRouter PointerRouter { get; } = new();

    public ColliderRegistry Colliders { get; } = new();

    /// <summary>Rigid bodies, collisions and triggers, stepped after the fixed-step calls.</summary>
    public PhysicsWorld2D Physics2D { get; }

    /// <summary>The size of what the world is drawn into; the host keeps it current.</summary>
    public Screen Screen { get; } = new();

    public CameraRegistry Cameras { get; } = new();

    /// <summary>The size of each sprite's art, as the window's renderer learns it on load.</summary>
    public SpriteSizes SpriteSizes { get; } = new();

    /// <summary>The window's art loading, set by a host that draws; null when nothing rasterises art.</summary>
    public IArtLoading? ArtLoading { get; set; }

    /// <summary>Where web links go: a recorder until the platform sets the system browser.</summary>
    public ILinkOpener Links { get; set; } = new RecordedLinks();

    /// <summary>
    /// Opens an absolute https address through <see cref="Links"/>; anything else is refused and
    /// logged, so a bad setting can never start another program or a plain-text page.
    /// </summary>
    /// <returns>Whether the link was handed to the platform.</returns>
    public bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme != Uri.UriSchemeHttps)
        {
            Logger.LogWarning("Link '{Url}' is not an https address; it is not opened", url);
            return false;
        }
        Links.OpenUrl(link);
        return true;
    }

    /// <summary>Raised for every exception a lifecycle call, routine or wait let escape.</summary>
    public event Action<Exception, object?>? UnhandledException;

    internal Lifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    internal WaitScheduler Waits { get; }

    internal RendererRegistry Renderers { get; } = new();

    /// <summary>The canvases' hit-testing and pointer handling, the pointer router's first raycaster.</summary>
    internal CanvasRaycaster Interface { get; }

    /// <summary>Changes whenever an object moves in the hierarchy, so orders derived from it know to refresh.</summary>
    internal int HierarchyVersion { get; private set; }

    public TweenRunner Tweens { get; }

    /// <summary>Adds a root object to the active scene.</summary>
    public SceneObject Add(SceneObject root) => ActiveScene.Add(root);

    /// <summary>Keeps a root object alive across scene changes.</summary>
    public void MarkPersistent(SceneObject root)
    {
        if (root.Transform.Parent is not null) throw new InvalidOperationException($"Only a root object can persist; '{root.Name}' has a parent.");
        PersistentScene.Add(root);
    }

    /// <summary>Destroys every object of the active scene (at the end of this frame) and opens an empty one.</summary>
    public Scene ReplaceActiveScene(string name)
    {
        foreach (var root in ActiveScene.Roots) root.Destroy();
        ActiveScene = new Scene(this, name);
        return ActiveScene;
    }

    /// <summary>Finds an object by name (or a path such as "Root/Child") in the loaded scenes.</summary>
    public SceneObject? Find(string nameOrPath, bool includeInactive = false)
    {
        var slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            var rootName = nameOrPath.AsSpan(0, slash);
            for (var i = 0; i < RootCount; i++)
            {
                var root = RootAt(i);
                if (rootName.SequenceEqual(root.Name) && root.Transform.Find(nameOrPath[(slash + 1)..]) is { } t && (includeInactive || t.SceneObject.ActiveInHierarchy))
                    return t.SceneObject;
            }
            return null;
        }
        for (var i = 0; i < RootCount; i++)
            if (FindInTree(RootAt(i), nameOrPath, includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>Collects the components of a type in every loaded scene, in hierarchy order.</summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (var i = 0; i < RootCount; i++) RootAt(i).GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Runs one frame with no rendering in between.</summary>
    public void RunFrame(float unscaledDelta)
    {
        Update(unscaledDelta);
        EndFrame();
    }

    /// <summary>
    /// The first half of a frame: time, input, starts, pointer calls, fixed steps, frame calls,
    /// routines, waits, tweens. Pointer calls follow the first start pass, so a behaviour always
    /// starts before its first pointer call.
    /// </summary>
    public void Update(float unscaledDelta)
    {
        using var _ = Enter();
        Time.BeginFrame(unscaledDelta);
        Input.Poll();
        Audio.Advance(Time.UnscaledDeltaTime);
        Lifecycle.RunStarts();
        PointerRouter.Route(this);
        RunFixedSteps();
        Lifecycle.RunStarts();
        Lifecycle.Update();
        Routines.ResumeFrame();
        context.Drain();
        Waits.ResumeFrame();
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    /// <summary>The second half of a frame, after drawing: end-of-frame waits, then queued destructions.</summary>
    public void EndFrame()
    {
        using var _ = Enter();
        Routines.ResumeEndOfFrame();
        Waits.ResumeEndOfFrame();
        Lifecycle.ProcessDestroys();
    }

    public void SetApplicationPaused(bool paused)
    {
        using var _ = Enter();
        ForEachActiveBehaviour(b => b.OnApplicationPause(paused));
    }

    /// <summary>Tells every active behaviour the application is quitting.</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        using var _ = Enter();
        ForEachActiveBehaviour(static b => b.OnApplicationQuit());
    }

    /// <summary>Makes this the world of the calling thread (hosts do it for their thread).</summary>
    public void MakeCurrent()
    {
        current = this;
        flow.Value = this;
        context.OwnerThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>
    /// Fails at once when <paramref name="changed"/> is changed off the world's main thread, where
    /// nothing guards it. Debug builds only: a release build trusts its callers.
    /// </summary>
    [Conditional("DEBUG")]
    internal void CheckMainThread(object changed)
    {
        var thread = Environment.CurrentManagedThreadId;
        if (thread != context.OwnerThreadId)
            throw new InvalidOperationException(
                $"{changed} was changed on thread {thread}, not on its world's main thread ({context.OwnerThreadId}): queue the change with World.Dispatch.");
    }

    internal void HierarchyChanged() => HierarchyVersion++;

    internal void ReportException(Exception exception, object? source)
    {
        Logger.LogError(exception, "Unhandled exception in {Source}", source);
        UnhandledException?.Invoke(exception, source);
    }

    void RunFixedSteps()
    {
        fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        while (fixedAccumulator >= Time.FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.AdvanceFixed();
            Time.InFixedStep = true;
            try
            {
                Lifecycle.FixedUpdate();
                Physics2D.Step(Time.FixedDeltaTime);
            }
            finally { Time.InFixedStep = false; }
        }
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = Math.Min(fixedAccumulator, Time.FixedDeltaTime);
    }

    // The roots of both loaded scenes by index, so a search allocates no enumerator.
    int RootCount => ActiveScene.Roots.Count + PersistentScene.Roots.Count;

    SceneObject RootAt(int index)
    {
        var active = ActiveScene.Roots;
        return index < active.Count ? active[index] : PersistentScene.Roots[index - active.Count];
    }

    static SceneObject? FindInTree(SceneObject o, string name, bool includeInactive)
    {
        if (!includeInactive && !o.ActiveInHierarchy) return null;
        if (o.Name == name) return o;
        foreach (var child in o.Transform.children)
            if (FindInTree(child.SceneObject, name, includeInactive) is { } found) return found;
        return null;
    }

    void ForEachActiveBehaviour(Action<Behaviour> call)
    {
        var behaviours = ListPool<Behaviour>.Rent();
        try
        {
            FindComponents(behaviours);
            foreach (var b in behaviours)
            {
                if (!b.IsActiveAndEnabled) continue;
                try { call(b); }
                catch (Exception e) { ReportException(e, b); }
            }
        }
        finally { ListPool<Behaviour>.Return(behaviours); }
    }

    FrameScope Enter() => new(this);

    /// <summary>Makes the world current with its synchronization context for one phase, then restores both.</summary>
    readonly struct FrameScope : IDisposable
    {
        readonly World? previousWorld, previousFlow;
        readonly SynchronizationContext? previousContext;

        public FrameScope(World world)
        {
            previousWorld = current;
            previousFlow = flow.Value;
            previousContext = SynchronizationContext.Current;
            world.MakeCurrent();
            SynchronizationContext.SetSynchronizationContext(world.context);
        }

        // Setting the flow's world to the one it holds costs nothing, so a steady frame allocates nothing.
        public void Dispose()
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
            if (previousWorld is not null) previousWorld.MakeCurrent();
            if (previousFlow is not null) flow.Value = previousFlow;
        }
    }
}
