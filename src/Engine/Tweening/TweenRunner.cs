using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Tweening;

/// <summary>
/// Plays the tweens of one world. Tweens advance in the order they were created, so of two
/// tweens on the same property the later one wins each frame. A tween created while the runner
/// updates (in a callback, say) takes its first step on the next update; one created between
/// updates takes its first step, with that update's full delta, on the next update. Finished
/// tweens go back to a pool; a running tween allocates nothing per frame.
/// </summary>
public sealed class TweenRunner
{
    readonly List<TweenCore?> active = [];
    readonly Dictionary<Type, Stack<TweenCore>> pools = [];
    readonly Action<Exception> errorSink;
    bool updating;
    uint shakeSeeds = 0x9E3779B9u;

    /// <param name="errorSink">Receives exceptions thrown by callbacks and accessors; the tween that threw is killed. Defaults to standard error.</param>
    public TweenRunner(Action<Exception>? errorSink = null)
    {
        this.errorSink = errorSink ?? (static e => Console.Error.WriteLine($"Tween callback failed: {e}"));
    }

    /// <summary>The runner of the world on this thread.</summary>
    /// <summary>The world whose main thread alone may start and kill tweens; none for a runner of its own.</summary>
    internal World? World { get; init; }

    internal static TweenRunner Current =>
        World.Current?.Tweens ?? throw new InvalidOperationException("Tweens start on the main thread of a world.");

    /// <summary>The runner of the component's world, or of this thread's world.</summary>
    internal static TweenRunner For(object target) =>
        target is Component { World: { } world } ? world.Tweens : Current;

    /// <summary>Advances every playing tween by the scaled delta, or the unscaled one for tweens set so.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (updating) throw new InvalidOperationException("Tweens cannot be updated from inside a tween update.");
        updating = true;
        try
        {
            deltaTime = Math.Max(0f, deltaTime);
            unscaledDeltaTime = Math.Max(0f, unscaledDeltaTime);
            var count = active.Count;
            var kept = 0;
            for (var i = 0; i < active.Count; i++)
            {
                var core = active[i];
                if (core is null) continue;
                // Stepped in place, so a callback that kills by target finds this tween too.
                if (i < count && core.alive) Step(core, core.unscaledTime ? unscaledDeltaTime : deltaTime);
                active[i] = null;
                if (core.alive) active[kept++] = core;
                else Recycle(core);
            }
            active.RemoveRange(kept, active.Count - kept);
        }
        finally
        {
            updating = false;
        }
    }

    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Value<float, FloatMath>(getter, setter, endValue, duration);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Value<Vector2, Vector2Math>(getter, setter, endValue, duration);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Value<Vector3, Vector3Math>(getter, setter, endValue, duration);

    public Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Value<Color, ColorMath>(getter, setter, endValue, duration);

    /// <summary>Tweens a property of <paramref name="target"/> through shared accessors; the target is the tween's target.</summary>
    public Tween To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float endValue, float duration) where TTarget : class =>
        Bound<TTarget, float, FloatMath>(target, getter, setter, endValue, duration);

    public Tween To<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, Vector2 endValue, float duration) where TTarget : class =>
        Bound<TTarget, Vector2, Vector2Math>(target, getter, setter, endValue, duration);

    public Tween To<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 endValue, float duration) where TTarget : class =>
        Bound<TTarget, Vector3, Vector3Math>(target, getter, setter, endValue, duration);

    public Tween To<TTarget>(TTarget target, Func<TTarget, Color> getter, Action<TTarget, Color> setter, Color endValue, float duration) where TTarget : class =>
        Bound<TTarget, Color, ColorMath>(target, getter, setter, endValue, duration);

    public Sequence Sequence() => new(Rent<SequenceCore>());

    /// <summary>Kills every tween whose target is <paramref name="target"/>, inside sequences too; returns how many.</summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillWhere(static (core, t) => ReferenceEquals(core.target, t), target, complete);
    }

    /// <summary>Kills every tween whose id equals <paramref name="id"/>, inside sequences too; returns how many.</summary>
    public int KillById(object id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        return KillWhere(static (core, i) => Equals(core.id, i), id, complete);
    }

    internal Tween Jump(object owner, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 endValue, float power, int jumps, float duration)
    {
        var core = Rent<JumpTween>();
        core.Setup(owner, getter, setter, endValue, power, jumps, duration);
        return new Tween(core);
    }

    internal Tween Path(object owner, Func<object, Vector3> getter, Action<object, Vector3> setter, ReadOnlySpan<Vector3> waypoints, PathType type, int resolution, float duration)
    {
        var core = Rent<PathTween>();
        try
        {
            core.Setup(owner, getter, setter, waypoints, type, resolution, duration);
        }
        catch
        {
            core.End();
            throw;
        }
        return new Tween(core);
    }

    internal Tween Shake(object owner, Func<object, float> getter, Action<object, float> setter, float duration, float strength, int vibrato, float randomness, bool fadeOut, int? seed)
    {
        var core = Rent<ShakeTween>();
        uint s;
        if (seed is { } given) s = (uint)given;
        else s = shakeSeeds = shakeSeeds * 1664525u + 1013904223u;
        core.Setup(owner, getter, setter, duration, strength, vibrato, randomness, fadeOut, s);
        return new Tween(core);
    }

    internal void Kill(TweenCore core, bool complete)
    {
        World?.CheckMainThread("A tween");
        if (complete)
        {
            // Asked again while completing (from OnUpdate, say): the completion under way finishes it.
            if (core.completing) return;
            core.completing = true;
            try { core.GotoEnd(); }
            catch (Exception e) { Report(e); }
            finally { core.completing = false; }
        }
        try { core.End(); }
        catch (Exception e) { Report(e); }
    }

    /// <summary>Takes a tween that joined a sequence off the runner's own list.</summary>
    internal void Adopt(TweenCore child)
    {
        var i = active.LastIndexOf(child);
        if (i >= 0) active[i] = null;
    }

    internal void Recycle(TweenCore core)
    {
        if (core.pooled) return;
        core.Reset();
        core.pooled = true;
        if (!pools.TryGetValue(core.GetType(), out var pool)) pools[core.GetType()] = pool = new Stack<TweenCore>();
        pool.Push(core);
    }

    internal void Report(Exception exception) => errorSink(exception);

    void Step(TweenCore core, float delta)
    {
        try
        {
            if (core.target is Component { IsDestroyed: true })
            {
                core.End();
                return;
            }
            if (core.paused) return;
            core.Goto(Math.Max(core.position, 0) + delta);
            if (core.alive && core.position >= core.FullDuration) core.End();
        }
        catch (Exception e)
        {
            Report(e);
            try { core.End(); }
            catch (Exception onKill) { Report(onKill); }
        }
    }

    int KillWhere(Func<TweenCore, object, bool> match, object key, bool complete)
    {
        var killed = 0;
        // A kill can run callbacks that start tweens; those are not part of this kill.
        var count = active.Count;
        for (var i = 0; i < count; i++)
            if (active[i] is { alive: true } core) killed += KillMatching(core, match, key, complete);
        return killed;
    }

    internal int KillMatching(TweenCore core, Func<TweenCore, object, bool> match, object key, bool complete)
    {
        if (match(core, key))
        {
            Kill(core, complete);
            return 1;
        }
        return core is SequenceCore sequence ? sequence.KillChildren(match, key, complete) : 0;
    }

    Tween Value<T, TMath>(Func<T> getter, Action<T> setter, T endValue, float duration) where TMath : struct, ITweenMath<T>
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Rent<ValueTween<T, TMath>>();
        core.Setup(getter, setter, endValue, duration);
        return new Tween(core);
    }

    Tween Bound<TTarget, T, TMath>(TTarget target, Func<TTarget, T> getter, Action<TTarget, T> setter, T endValue, float duration)
        where TTarget : class where TMath : struct, ITweenMath<T>
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Rent<ValueTween<T, TMath>>();
        // The delegates are only ever called with this target, so reading them as taking any
        // object is safe, and it spares a wrapping closure per tween.
        core.Setup(target, Unsafe.As<Func<object, T>>(getter), Unsafe.As<Action<object, T>>(setter), endValue, duration);
        return new Tween(core);
    }

    T Rent<T>() where T : TweenCore, new()
    {
        World?.CheckMainThread("A tween");
        T core;
        if (pools.TryGetValue(typeof(T), out var pool) && pool.TryPop(out var reused)) core = (T)reused;
        else core = new T();
        core.runner = this;
        core.pooled = false;
        core.alive = true;
        active.Add(core);
        return core;
    }
}
