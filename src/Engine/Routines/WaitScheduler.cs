namespace Engine.Routines;

/// <summary>
/// Pending awaitable waits of one world. Each completes on the main thread, during the frame pass
/// that satisfies it, and the awaiting code resumes right there.
/// </summary>
internal sealed class WaitScheduler(World world)
{
    readonly List<FrameWait> waits = [];

    public int Count => waits.Count;

    public FrameWait Add(WaitKind kind, double target, Func<bool>? condition, CancellationToken cancellation)
    {
        world.CheckMainThread("A wait");
        var wait = new FrameWait(kind, target, condition, world.Time.FrameCount);
        if (cancellation.IsCancellationRequested)
        {
            wait.SetToken(cancellation);
            wait.Cancel();
            return wait;
        }
        if (cancellation.CanBeCanceled)
        {
            wait.SetToken(cancellation);
            // Cancellation may come from any thread; the wait ends on the main thread.
            var context = world.SynchronizationContext;
            wait.Registration = cancellation.Register(static state =>
            {
                var (ctx, w) = ((SynchronizationContext, FrameWait))state!;
                ctx.Post(static s => ((FrameWait)s!).Cancel(), w);
            }, (context, wait));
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
        waits.RemoveAll(static w => w.IsCompleted);
    }

    internal enum WaitKind : byte { NextFrame, ScaledTime, UnscaledTime, Until, While, EndOfFrame }
}
