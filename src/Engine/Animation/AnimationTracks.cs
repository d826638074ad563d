namespace Engine.Animation;

/// <summary>
/// The tracks of one skeleton: each plays one entry at a time, may cross-fade from the entry it
/// replaced and holds a queue of entries to start after it. Higher tracks are applied over lower
/// ones. Callbacks are collected while time advances and raised afterwards, so a handler may set
/// or queue animations freely; entries that left their tracks go back to the pool after that.
/// </summary>
internal sealed class AnimationTracks(Action<TrackEntry> onComplete, Action<TrackEntry, RigEvent> onEvent, Action<Exception> onError)
{
    readonly List<TrackEntry?> tracks = [];
    readonly Stack<TrackEntry> pool = new();
    readonly List<TrackEntry> retired = [];
    readonly List<(TrackEntry Entry, RigEvent? Event)> raised = new(16);

    public TrackEntry? Current(int track) => track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays <paramref name="animation"/> on the track now, fading from what played there over the entry's mix duration.</summary>
    public TrackEntry Set(int track, RigAnimation animation, bool loop, float mix)
    {
        var entry = Obtain(animation, track, loop, mix, 0f);
        var current = Current(track);
        if (current is not null)
        {
            RetireChain(current.next);
            current.next = null;
            if (current.advanced)
            {
                if (current.mixingFrom is not null) Retire(current.mixingFrom);
                entry.mixingFrom = current;
            }
            else
            {
                // Replaced before it ever showed: the new entry fades from what this one would have.
                entry.mixingFrom = current.mixingFrom;
                Retire(current);
            }
            current.mixingFrom = null;
        }
        Place(track, entry);
        return entry;
    }

    /// <summary>Queues <paramref name="animation"/> after the last entry of the track; on an empty track it starts after the delay.</summary>
    public TrackEntry Add(int track, RigAnimation animation, bool loop, float delay, float mix)
    {
        var entry = Obtain(animation, track, loop, mix, delay);
        var current = Current(track);
        if (current is null)
        {
            entry.TrackTime = -delay;
            Place(track, entry);
            return entry;
        }
        var last = current;
        while (last.next is not null) last = last.next;
        last.next = entry;
        if (last == current) current.nextStart = StartOfNext(current);
        return entry;
    }

    /// <summary>Every track empty; its entries go back to the pool at the next update, raising nothing.</summary>
    public void Clear()
    {
        for (var track = 0; track < tracks.Count; track++)
        {
            if (tracks[track] is { } entry) Retire(entry);
            tracks[track] = null;
        }
    }

    public void Update(float delta)
    {
        for (var track = 0; track < tracks.Count; track++)
        {
            var current = tracks[track];
            if (current is null) continue;
            var step = delta * current.TimeScale;
            if (current.mixingFrom is { } from)
            {
                from.TrackTime += delta * from.TimeScale;
                current.mixTime += step;
            }
            Advance(current, step);
            if (current.mixingFrom is not null && current.mixTime >= current.MixDuration)
            {
                Retire(current.mixingFrom);
                current.mixingFrom = null;
            }
            while (current.next is { } next && current.advanced && current.TrackTime >= current.nextStart)
            {
                var leftover = current.TrackTime - current.nextStart;
                current.next = null;
                if (current.mixingFrom is not null) Retire(current.mixingFrom);
                current.mixingFrom = null;
                next.mixingFrom = current;
                next.mixTime = leftover;
                Place(track, next);
                if (next.next is not null) next.nextStart = StartOfNext(next);
                Advance(next, leftover);
                current = next;
            }
        }
        RaiseCollected();
        foreach (var entry in retired)
        {
            entry.Clear();
            pool.Push(entry);
        }
        retired.Clear();
    }

    /// <summary>Poses the skeleton from its setup pose and every track, lowest first, then moves its bones.</summary>
    public void Apply(Skeleton skeleton)
    {
        var setup = skeleton.Rig.SetupPose;
        var pose = skeleton.Pose;
        skeleton.ResetPose();
        foreach (var entry in tracks)
        {
            if (entry?.animation is not { } animation) continue;
            var time = entry.AnimationTime;
            if (entry.mixingFrom is { animation: { } fromAnimation } from && entry.MixDuration > 0f)
            {
                skeleton.From.CopyFrom(pose);
                fromAnimation.ApplyBones(from.AnimationTime, skeleton.From.Bones, setup);
                fromAnimation.ApplySlotColors(from.AnimationTime, skeleton.From.Colors);
                skeleton.To.CopyFrom(pose);
                animation.ApplyBones(time, skeleton.To.Bones, setup);
                animation.ApplySlotColors(time, skeleton.To.Colors);
                pose.Blend(skeleton.From, skeleton.To, Math.Clamp(entry.mixTime / entry.MixDuration, 0f, 1f));
            }
            else
            {
                animation.ApplyBones(time, pose.Bones, setup);
                animation.ApplySlotColors(time, pose.Colors);
            }
            animation.ApplyAttachments(time, skeleton);
        }
        skeleton.WritePose();
    }

    /// <summary>Moves an entry's time on, collecting the events it passed and a completion for each pass it finished.</summary>
    void Advance(TrackEntry entry, float step)
    {
        var before = entry.TrackTime;
        var now = before + step;
        entry.TrackTime = now;
        if (now < 0f || entry.animation is not { } animation) return;
        var from = entry.advanced && before >= 0f ? before : -1f;
        entry.advanced = true;
        if (entry.IsComplete) return;
        var collector = new Collector(this, entry, animation);
        PlaybackPasses.Walk(from, now, animation.Duration, entry.Loop, ref collector);
    }

    /// <summary>Queues what an entry's step passed, to be raised after every track has moved.</summary>
    readonly struct Collector(AnimationTracks tracks, TrackEntry entry, RigAnimation animation) : IPassVisitor
    {
        public bool Crossed(float after, float upTo)
        {
            foreach (var e in animation.Events)
            {
                if (e.Time > upTo) break;
                if (e.Time > after) tracks.raised.Add((entry, e));
            }
            return true;
        }

        public bool PassEnded()
        {
            if (!entry.Loop) entry.IsComplete = true;
            tracks.raised.Add((entry, null));
            return true;
        }
    }

    void RaiseCollected()
    {
        foreach (var (entry, e) in raised)
        {
            try
            {
                if (e is null)
                {
                    entry.RaiseComplete();
                    onComplete(entry);
                }
                else
                {
                    entry.RaiseEvent(e);
                    onEvent(entry, e);
                }
            }
            catch (Exception exception)
            {
                onError(exception);
            }
        }
        raised.Clear();
    }

    /// <summary>When the entry after <paramref name="entry"/> starts: the end of its pass in progress (of its only pass, if it does not loop), plus the delay.</summary>
    static float StartOfNext(TrackEntry entry)
    {
        var duration = entry.Duration;
        var end = duration;
        if (entry.Loop && duration > 0f && entry.TrackTime > 0f) end = (MathF.Floor(entry.TrackTime / duration) + 1f) * duration;
        return end + entry.next!.Delay;
    }

    TrackEntry Obtain(RigAnimation animation, int track, bool loop, float mix, float delay)
    {
        var entry = pool.Count > 0 ? pool.Pop() : new TrackEntry();
        entry.Start(animation, animation.Name, track, loop, mix, delay);
        return entry;
    }

    void Place(int track, TrackEntry entry)
    {
        while (tracks.Count <= track) tracks.Add(null);
        tracks[track] = entry;
    }

    void Retire(TrackEntry entry)
    {
        // An entry pooled twice would be handed out to two callers.
        if (entry.retired) return;
        entry.retired = true;
        if (entry.mixingFrom is not null) Retire(entry.mixingFrom);
        RetireChain(entry.next);
        retired.Add(entry);
    }

    void RetireChain(TrackEntry? first)
    {
        if (first is not null) Retire(first);
    }
}
