using System.Runtime.CompilerServices;

namespace Engine.Routines;

/// <summary>
/// Awaits a task and continues on a given context: inline when the task completes on that context
/// (as loads do inside the frame's drain), posted to it otherwise. Unlike ConfigureAwait(false),
/// which leaves a context that is current, this never moves main-thread work to the thread pool.
/// </summary>
public readonly struct ContextAwaitable(Task task, SynchronizationContext context) : ICriticalNotifyCompletion
{
    public ContextAwaitable GetAwaiter() => this;

    public bool IsCompleted => task.IsCompleted && SynchronizationContext.Current == context;

    public void GetResult() => task.GetAwaiter().GetResult();

    public void OnCompleted(Action continuation) => Resume(task, context, continuation);

    public void UnsafeOnCompleted(Action continuation) => Resume(task, context, continuation);

    internal static void Resume(Task task, SynchronizationContext context, Action continuation) =>
        task.ContinueWith(static (_, state) =>
        {
            var (target, next) = ((SynchronizationContext, Action))state!;
            if (SynchronizationContext.Current == target) next();
            else target.Post(static s => ((Action)s!)(), next);
        }, (context, continuation), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
}

/// <summary>A <see cref="ContextAwaitable"/> with a result.</summary>
public readonly struct ContextAwaitable<T>(Task<T> task, SynchronizationContext context) : ICriticalNotifyCompletion
{
    public ContextAwaitable<T> GetAwaiter() => this;

    public bool IsCompleted => task.IsCompleted && SynchronizationContext.Current == context;

    public T GetResult() => task.GetAwaiter().GetResult();

    public void OnCompleted(Action continuation) => ContextAwaitable.Resume(task, context, continuation);

    public void UnsafeOnCompleted(Action continuation) => ContextAwaitable.Resume(task, context, continuation);
}

/// <summary>Awaiting that continues on a given context, such as the world's main thread.</summary>
public static class ContextAwaitableExtensions
{
    public static ContextAwaitable ResumeOn(this Task task, SynchronizationContext context) => new(task, context);

    public static ContextAwaitable<T> ResumeOn<T>(this Task<T> task, SynchronizationContext context) => new(task, context);

    /// <summary>Continues on <paramref name="context"/>: at once when already there.</summary>
    public static ContextAwaitable SwitchTo(this SynchronizationContext context) => new(Task.CompletedTask, context);
}
