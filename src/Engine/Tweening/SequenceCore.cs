namespace Engine.Tweening;

/// <summary>
/// A timeline of child tweens and callbacks. Each frame it sweeps from where it was to where it
/// is and shows every child the sweep touches in order of start time (reverse order when sweeping
/// backwards), so the later-starting child on a property wins going forwards and the earlier one
/// going back. Callbacks fire when the sweep crosses their time in the direction of play.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    readonly List<Entry> entries = [];
    double lastStart;
    long sweptLoop;
    double sweptTime;

    /// <summary>The next sweep includes its start point: true at the start and after each restart.</summary>
    bool fresh = true;

    internal void Add(double at, TweenCore child)
    {
        EnsureBuildable();
        if (child == this || child.parent is not null || child.started || !child.alive)
            throw new InvalidOperationException("Only a fresh tween that is in no sequence can be added to one.");
        if (child.runner != runner)
            throw new InvalidOperationException("A sequence takes tweens of its own runner only.");
        if (child.loops < 0) throw new ArgumentException("A tween with endless loops cannot be part of a sequence.", nameof(child));
        if (child is Tweener { speedBased: true })
            throw new ArgumentException("A speed-based tween has no duration a sequence could place.", nameof(child));

        runner.Adopt(child);
        child.parent = this;
        Place(new Entry(at, child, null));
        Extend(at, at + child.FullDuration);
    }

    internal void AddCallback(double at, Action callback)
    {
        EnsureBuildable();
        Place(new Entry(at, null, callback));
        Extend(at, at);
    }

    internal void AddInterval(float seconds)
    {
        EnsureBuildable();
        duration += Math.Max(0f, seconds);
        lastStart = duration;
    }

    /// <summary>Where a tween joined now would start: beside the last one added.</summary>
    internal double LastStart => lastStart;

    protected override void Begin() { }

    internal int KillChildren(Func<TweenCore, object, bool> match, object key, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < entries.Count && alive; i++)
            if (entries[i].Tween is { alive: true } child) killed += runner.KillMatching(child, match, key, complete);
        return killed;
    }

    protected override void Render(double play, bool forward)
    {
        if (duration <= 0f)
        {
            if (fresh) Sweep(0, 0);
            return;
        }

        var loop = (long)(play / duration);
        var local = play - loop * (double)duration;
        if (loops >= 0 && loop >= loops)
        {
            loop = loops - 1;
            local = duration;
        }
        else if (local == 0 && loop > 0 && forward)
        {
            loop--;
            local = duration;
        }
        var time = Mirrored(loop) ? duration - local : local;

        while (sweptLoop < loop && alive)
        {
            var loopEnd = Mirrored(sweptLoop) ? 0 : duration;
            Sweep(sweptTime, loopEnd);
            sweptLoop++;
            if (loopType == LoopType.Restart)
            {
                RewindChildren();
                sweptTime = 0;
                fresh = true;
            }
            else
            {
                sweptTime = loopEnd;
            }
        }
        while (sweptLoop > loop && alive)
        {
            // Only a parent sequence playing backwards brings a child sequence back over its loops.
            var loopStart = Mirrored(sweptLoop) ? duration : 0;
            Sweep(sweptTime, loopStart);
            sweptLoop--;
            if (loopType == LoopType.Restart)
            {
                Replay();
                sweptTime = duration;
            }
            else
            {
                sweptTime = loopStart;
            }
        }
        if (alive) Sweep(sweptTime, time);
        sweptTime = time;
    }

    internal override void Rewind()
    {
        base.Rewind();
        fresh = true;
    }

    bool Mirrored(long loop) => loopType == LoopType.Yoyo && (loop & 1) == 1;

    void Sweep(double from, double to)
    {
        var inclusive = fresh;
        fresh = false;
        if (to > from || (to == from && inclusive))
        {
            for (var i = 0; i < entries.Count && alive; i++)
            {
                var e = entries[i];
                var reached = inclusive ? from <= e.End : from < e.End;
                if (reached && to >= e.At) Show(e, to);
            }
        }
        else if (to < from)
        {
            for (var i = entries.Count - 1; i >= 0 && alive; i--)
            {
                var e = entries[i];
                var reached = inclusive ? from >= e.At : from > e.At;
                if (reached && to <= e.End) Show(e, to);
            }
        }
    }

    void Show(in Entry e, double time)
    {
        if (e.Callback is not null)
        {
            if (!silent) e.Callback();
            return;
        }
        var child = e.Tween!;
        if (!child.alive) return;
        if (child.target is Component { IsDestroyed: true })
        {
            child.End();
            return;
        }
        child.Goto(Math.Clamp(time - e.At, 0, e.End - e.At), silent);
    }

    void RewindChildren()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
            if (entries[i].Tween is { alive: true } child) child.Rewind();
    }

    void Replay()
    {
        var wasSilent = silent;
        silent = true;
        fresh = true;
        try { Sweep(0, duration); }
        finally { silent = wasSilent; }
    }

    /// <summary>Keeps entries in order of start time (and of adding, among equal times).</summary>
    void Place(Entry entry)
    {
        var i = entries.Count;
        while (i > 0 && entries[i - 1].At > entry.At) i--;
        entries.Insert(i, entry);
    }

    void Extend(double start, double end)
    {
        lastStart = start;
        if (end > duration) duration = (float)end;
    }

    void EnsureBuildable()
    {
        if (!alive) throw new InvalidOperationException("The sequence has ended.");
        if (started) throw new InvalidOperationException("A sequence cannot change once it has started playing.");
        if (parent is not null) throw new InvalidOperationException("A sequence cannot change once it is inside another sequence.");
    }

    protected override void Ended()
    {
        // Children end with their sequence; one failing OnKill must not keep the others running.
        for (var i = 0; i < entries.Count; i++)
        {
            try { entries[i].Tween?.End(); }
            catch (Exception e) { runner.Report(e); }
        }
    }

    internal override void Reset()
    {
        foreach (var e in entries)
            if (e.Tween is { } child) runner.Recycle(child);
        entries.Clear();
        base.Reset();
        lastStart = 0;
        sweptLoop = 0;
        sweptTime = 0;
        fresh = true;
    }

    readonly record struct Entry(double At, TweenCore? Tween, Action? Callback)
    {
        public double End => Tween is null ? At : At + Tween.FullDuration;
    }
}
