namespace Engine.Routines;

/// <summary>
/// Pending awaitable waits of one world. Each completes on the main thread, during the frame pass
/// that satisfies it, so the awaiting code resumes there.
/// </summary>
internal sealed class WaitScheduler(World world)
{
    readonly List<PendingWait> waits = [];

    public int Count => waits.Count;

    public Task Add(WaitKind kind, double target, Func<bool>? condition, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested) return Task.FromCanceled(cancellation);
        var wait = new PendingWait(kind, target, condition, world.Time.FrameCount);
        if (cancellation.CanBeCanceled)
        {
            // Cancellation may come from any thread; the wait is cancelled on the main thread.
            var context = world.SynchronizationContext;
            wait.Registration = cancellation.Register(static (state, token) =>
            {
                var (ctx, w) = ((SynchronizationContext, PendingWait))state!;
                ctx.Post(static s => ((PendingWait)s!).Cancel(), w);
            }, (context, wait));
            wait.Token = cancellation;
        }
        waits.Add(wait);
        return wait.Source.Task;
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
            if (w.IsFinished || (w.Kind == WaitKind.EndOfFrame) != endOfFrame) continue;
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
            if (ready) w.Complete();
        }
        waits.RemoveAll(static w => w.IsFinished);
    }

    internal enum WaitKind : byte { NextFrame, ScaledTime, UnscaledTime, Until, While, EndOfFrame }

    sealed class PendingWait(WaitKind kind, double target, Func<bool>? condition, int requestedFrame)
    {
        public readonly TaskCompletionSource Source = new();
        public readonly WaitKind Kind = kind;
        public readonly double Target = target;
        public readonly Func<bool>? Condition = condition;
        public readonly int RequestedFrame = requestedFrame;
        public CancellationTokenRegistration Registration;
        public CancellationToken Token;

        public bool IsFinished => Source.Task.IsCompleted;

        public void Complete()
        {
            Registration.Dispose();
            Source.TrySetResult();
        }

        public void Fail(Exception e)
        {
            Registration.Dispose();
            Source.TrySetException(e);
        }

        public void Cancel() => Source.TrySetCanceled(Token);
    }
}
