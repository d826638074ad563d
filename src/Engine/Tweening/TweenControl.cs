using Engine.Routines;

namespace Engine.Tweening;

/// <summary>
/// Control of a running tween or sequence. Killing or completing a tween inside a sequence acts
/// on that tween alone (the sequence plays on without it); pausing acts on the whole sequence.
/// </summary>
public static class TweenControl
{
    /// <summary>Ends the tween where it is, or first jumps it to its end (running OnComplete) when <paramref name="complete"/>.</summary>
    public static void Kill<T>(this T tween, bool complete = false) where T : struct, ITween
    {
        if (tween.Live is { } c) c.runner.Kill(c, complete);
    }

    /// <summary>Jumps to the end, runs OnComplete and ends; endless loops end with the current loop.</summary>
    public static void Complete<T>(this T tween) where T : struct, ITween => tween.Kill(complete: true);

    public static void Pause<T>(this T tween) where T : struct, ITween
    {
        if (tween.Live is { } c) c.Root.paused = true;
    }

    public static void Play<T>(this T tween) where T : struct, ITween
    {
        if (tween.Live is { } c) c.Root.paused = false;
    }

    /// <summary>For routines: keeps waiting until the tween completes or is killed.</summary>
    public static IYieldInstruction WaitForCompletion<T>(this T tween) where T : struct, ITween => new TweenEndWait(new TweenAwaiter(tween.Live));

    /// <summary>
    /// Lets async code await the tween: it resumes when the tween completes or is killed, inline on
    /// the thread that runs the tweens, the main thread.
    /// </summary>
    public static TweenAwaiter GetAwaiter<T>(this T tween) where T : struct, ITween => new(tween.Live);

    /// <summary>
    /// A task that finishes when the tween completes or is killed, for combining with other waits.
    /// A cancelled token ends the task with <see cref="OperationCanceledException"/> and leaves the tween running.
    /// </summary>
    public static Task AsTask<T>(this T tween, CancellationToken cancellation = default) where T : struct, ITween
    {
        if (cancellation.IsCancellationRequested) return Task.FromCanceled(cancellation);
        if (tween.Live is not { } c) return Task.CompletedTask;
        var source = new TaskCompletionSource();
        var registration = cancellation.Register(() => source.TrySetCanceled(cancellation));
        c.AddContinuation(() =>
        {
            registration.Dispose();
            source.TrySetResult();
        });
        return source.Task;
    }

    sealed class TweenEndWait(TweenAwaiter end) : IYieldInstruction
    {
        public bool KeepWaiting => !end.IsCompleted;
    }
}
