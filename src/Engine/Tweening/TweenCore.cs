namespace Engine.Tweening;

/// <summary>
/// The timeline every tween and sequence shares: delay, loops, callbacks, life and recycling.
/// Its position is in seconds from creation (delay included) and is set absolutely, so a
/// sequence can move a child to any point, forwards or backwards.
/// </summary>
internal abstract class TweenCore
{
    /// <summary>Before the first step: lower than any real position, so the first step counts as forwards.</summary>
    const double Unplayed = -1;

    internal TweenRunner runner = null!;

    /// <summary>Bumped whenever the tween ends, so handles to it (and to its recycled storage) go inert.</summary>
    internal int version;
    internal bool alive;
    internal bool pooled;
    internal SequenceCore? parent;

    internal object? id;
    internal object? target;
    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal bool paused;
    internal bool unscaledTime;
    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill;

    internal double position = Unplayed;
    internal bool started;
    internal bool completing;

    /// <summary>True while a rewind or replay renders, so callbacks of that pass stay quiet.</summary>
    protected bool silent;

    List<Action>? continuations;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    internal double FullDuration => loops < 0 ? double.PositiveInfinity : delay + (double)loops * duration;

    internal TweenCore Root
    {
        get
        {
            TweenCore core = this;
            while (core.parent is not null) core = core.parent;
            return core;
        }
    }

    /// <summary>Captures start values and settles the duration, the first time the tween plays.</summary>
    protected abstract void Begin();

    /// <summary>Shows the tween at <paramref name="play"/> seconds after its delay.</summary>
    protected abstract void Render(double play, bool forward);

    /// <summary>Moves to a position and fires the callbacks passed on the way (forwards only).</summary>
    internal void Goto(double to, bool quiet = false)
    {
        var from = position;
        position = to;
        if (!started)
        {
            if (position < delay) return;
            started = true;
            Begin();
            if (duration <= 0f)
            {
                // Nothing to loop over: an instant tween plays once.
                duration = 0f;
                loops = 1;
            }
            if (!quiet) onStart?.Invoke();
            if (!alive) return;
        }
        var end = FullDuration;
        position = Math.Min(position, end);

        silent = quiet;
        try { Render(Math.Max(0.0, position - delay), position >= from); }
        finally { silent = false; }
        if (!alive || quiet) return;

        onUpdate?.Invoke();
        if (!alive || position <= from) return;
        if (onStepComplete is not null)
        {
            for (long done = LoopsDone(from), now = LoopsDone(position); done < now; done++)
            {
                onStepComplete?.Invoke();
                if (!alive) return;
            }
        }
        if (position >= end) onComplete?.Invoke();
    }

    /// <summary>Jumps to the end (of the current loop when loops are endless), completing on the way.</summary>
    internal void GotoEnd()
    {
        if (!started)
        {
            Goto(delay);
            if (!alive) return;
        }
        if (loops >= 0)
        {
            Goto(FullDuration);
            return;
        }
        var loop = duration > 0f ? (long)(Math.Max(0.0, position - delay) / duration) : 0;
        Goto(delay + (loop + 1) * (double)duration);
        if (alive) onComplete?.Invoke();
    }

    /// <summary>Puts a child back at its start for the next loop of its sequence.</summary>
    internal virtual void Rewind()
    {
        if (!started) return;
        Goto(0, quiet: true);
        position = Unplayed;
    }

    /// <summary>Ends the tween for good: handles go inert, OnKill runs and awaiting code resumes.</summary>
    internal void End()
    {
        if (!alive) return;
        alive = false;
        version++;
        try
        {
            onKill?.Invoke();
        }
        finally
        {
            Ended();
            ResumeAwaiting();
        }
    }

    /// <summary>Called once the tween has ended, for anything it owns that ends with it.</summary>
    protected virtual void Ended() { }

    internal void AddContinuation(Action continuation) => (continuations ??= []).Add(continuation);

    /// <summary>Clears the tween for reuse from the pool; buffers it owns are kept.</summary>
    internal virtual void Reset()
    {
        alive = false;
        parent = null;
        id = null;
        target = null;
        delay = 0f;
        duration = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        paused = false;
        unscaledTime = false;
        onStart = onUpdate = onStepComplete = onComplete = onKill = null;
        position = Unplayed;
        started = false;
        continuations?.Clear();
    }

    long LoopsDone(double at)
    {
        var play = at - delay;
        if (play < 0) return 0;
        if (duration <= 0f) return 1;
        var done = (long)(play / duration);
        return loops < 0 ? done : Math.Min(done, loops);
    }

    void ResumeAwaiting()
    {
        if (continuations is null) return;
        for (var i = 0; i < continuations.Count; i++)
        {
            try { continuations[i](); }
            catch (Exception e) { runner.Report(e); }
        }
        continuations.Clear();
    }
}
