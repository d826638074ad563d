namespace Engine.Routines;

/// <summary>
/// Pending awaitable waits of one world. Each completes on the main thread, during the frame pass
/// that satisfies it, and the awaiting code resumes right there.
/// </summary>
internal sealed class WaitScheduler(World world)
{
    readonly List<FrameWait> waits = [];
    readonly Stack<FrameWait> reusable = new();

    public int Count => waits.Count;

    public FrameWait Add(WaitKind kind, double target, Func<bool>? condition, CancellationToken cancellation)
    {
        world.CheckMainThread("A wait");
        FrameWait wait;
        if (reusable.TryPop(out var reused))
        {
            wait = reused;
            wait.Reset(kind, target, condition, world.Time.FrameCount);
        }
        else wait = new FrameWait(kind, target, condition, world.Time.FrameCount);
        if (cancellation.IsCancellationRequested)
        {
            wait.SetToken(cancellation);
            wait.Cancel();
            return wait;
        }
        if (cancellation.CanBeCanceled)
        {
            wait.SetToken(cancellation);
            // Cancellation may come from any thread; the wait ends on the main thread. The callback
            // runs before the wait can finish and be reused (finishing disposes the registration,
            // which waits for a running callback), so the generation it reads is this use's.
            wait.MainThread = world.SynchronizationContext;
            wait.Registration = cancellation.Register(static state =>
            {
                var w = (FrameWait)state!;
                w.MainThread!.Post(static s =>
                {
                    var (w, generation) = ((FrameWait, int))s!;
                    if (w.Generation == generation) w.Cancel();
                }, (w, w.Generation));
            }, wait);
        }
        waits.Add(wait);
        return wait;
    }

    public void ResumeFrame() => Resume(endOfFrame: false);

    public void ResumeEndOfFrame() => Resume(endOfFrame: true);

    void Resume(bool endOfFrame)
    {
        var time = world.Time;
        var end = waits.Count;
        for (var i = 0; i < end; i++)
        {
            var w = waits[i];
            if (w.IsCompleted || (w.Kind == WaitKind.EndOfFrame) != endOfFrame) continue;
            if (!endOfFrame && w.RequestedFrame >= time.FrameCount) continue;
            bool ready;
            try
            {
                ready = w.Kind switch
                {
                    WaitKind.ScaledTime => time.PreciseTime >= w.Target,
                    WaitKind.UnscaledTime => time.PreciseUnscaledTime >= w.Target,
                    WaitKind.Until => w.Condition!(),
                    WaitKind.While => !w.Condition!(),
                    _ => true,
                };
            }
            catch (Exception e)
            {
                w.Fail(e);
                continue;
            }
            if (!ready) continue;
            try { w.Complete(); }
            catch (Exception e) { world.ReportException(e, w); }
        }
        RemoveCompleted();
    }

    /// <summary>
    /// Drops the finished waits; those whose await has read the result go back to the pool here,
    /// after the pass, so a wait taken again by its own continuation is never listed twice.
    /// </summary>
    void RemoveCompleted()
    {
        var kept = 0;
        for (var i = 0; i < waits.Count; i++)
        {
            var w = waits[i];
            if (!w.IsCompleted) waits[kept++] = w;
            else if (w.Reusable) reusable.Push(w);
        }
        waits.RemoveRange(kept, waits.Count - kept);
    }

    internal enum WaitKind : byte { NextFrame, ScaledTime, UnscaledTime, Until, While, EndOfFrame }
}
