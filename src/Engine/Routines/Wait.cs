using static Engine.Routines.WaitScheduler;

namespace Engine.Routines;

/// <summary>
/// Awaitable waits on the world of the calling thread. The awaiting code resumes on the main
/// thread during the frame that satisfies the wait, whatever context it awaited from; a
/// cancelled token ends the wait with
/// <see cref="OperationCanceledException"/> (pass a component's DestroyCancellationToken to end
/// waits with their owner).
/// </summary>
public static class Wait
{
    public static FrameWait NextFrame(CancellationToken cancellation = default) =>
        Scheduler.Add(WaitKind.NextFrame, 0, null, cancellation);

    /// <summary>Waits for scaled seconds (paused by a time scale of 0).</summary>
    public static FrameWait Seconds(float seconds, CancellationToken cancellation = default)
    {
        var world = CurrentWorld;
        return world.Waits.Add(WaitKind.ScaledTime, world.Time.PreciseTime + seconds, null, cancellation);
    }

    public static FrameWait SecondsUnscaled(float seconds, CancellationToken cancellation = default)
    {
        var world = CurrentWorld;
        return world.Waits.Add(WaitKind.UnscaledTime, world.Time.PreciseUnscaledTime + seconds, null, cancellation);
    }

    /// <summary>Waits for milliseconds of unscaled time: real time in a window, the host's clock headless.</summary>
    public static FrameWait Milliseconds(int milliseconds, CancellationToken cancellation = default) =>
        SecondsUnscaled(milliseconds / 1000f, cancellation);

    public static FrameWait Until(Func<bool> condition, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return condition() ? FrameWait.CreateCompleted() : Scheduler.Add(WaitKind.Until, 0, condition, cancellation);
    }

    public static FrameWait While(Func<bool> condition, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return !condition() ? FrameWait.CreateCompleted() : Scheduler.Add(WaitKind.While, 0, condition, cancellation);
    }

    /// <summary>Waits for the end of the current frame, after drawing.</summary>
    public static FrameWait EndOfFrame(CancellationToken cancellation = default) =>
        Scheduler.Add(WaitKind.EndOfFrame, 0, null, cancellation);

    static WaitScheduler Scheduler => CurrentWorld.Waits;

    static World CurrentWorld => World.Current ?? throw new InvalidOperationException("Waits run on the main thread of a world.");
}
