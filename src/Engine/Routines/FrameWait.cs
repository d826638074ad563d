using System.Runtime.CompilerServices;

namespace Engine.Routines;

/// <summary>
/// An awaitable wait on the world's frames. Unlike a Task it ignores the awaiting code's context:
/// the continuation always runs on the main thread, inside the frame pass that ends the wait.
/// </summary>
/// <remarks>
/// Awaited once, as a ValueTask is: once an await has read its result, the world reuses the wait
/// for a later one, so waiting in a loop allocates nothing. A wait used as a routine's yield or
/// turned into a task is never reused.
/// </remarks>
public sealed class FrameWait : ICriticalNotifyCompletion, IYieldInstruction
{
    internal WaitScheduler.WaitKind Kind;
    internal double Target;
    internal Func<bool>? Condition;
    internal int RequestedFrame;
    internal CancellationTokenRegistration Registration;
    internal bool ResultTaken;

    /// <summary>Counts the reuses, so a late cancellation of an earlier use leaves the current one alone.</summary>
    internal int Generation;

    /// <summary>Where a cancellation from another thread is sent to end the wait.</summary>
    internal SynchronizationContext? MainThread;
    CancellationToken token;
    Action? continuation;
    Exception? failure;
    State state;
    TaskCompletionSource? taskSource;

    internal FrameWait(WaitScheduler.WaitKind kind, double target, Func<bool>? condition, int requestedFrame) =>
        Reset(kind, target, condition, requestedFrame);

    /// <summary>Makes a pooled wait a fresh, pending one.</summary>
    internal void Reset(WaitScheduler.WaitKind kind, double target, Func<bool>? condition, int requestedFrame)
    {
        Kind = kind;
        Target = target;
        Condition = condition;
        RequestedFrame = requestedFrame;
        Registration = default;
        ResultTaken = false;
        Generation++;
        token = default;
        continuation = null;
        failure = null;
        state = State.Pending;
    }

    /// <summary>Only a wait whose await read a plain success, and that no task or routine holds, may be reused.</summary>
    internal bool Reusable => ResultTaken && state == State.Succeeded && taskSource is null;

    public bool IsCompleted => state != State.Pending;

    public bool IsCanceled => state == State.Canceled;

    bool IYieldInstruction.KeepWaiting => !IsCompleted;

    internal static FrameWait CreateCompleted() => new(WaitScheduler.WaitKind.NextFrame, 0, null, 0) { state = State.Succeeded };

    public FrameWait GetAwaiter() => this;

    public void GetResult()
    {
        switch (state)
        {
            case State.Canceled: throw new OperationCanceledException(token);
            case State.Failed: throw failure!;
            case State.Pending: throw new InvalidOperationException("The wait has not finished.");
        }
        ResultTaken = true;
    }

    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation)
    {
        if (IsCompleted) continuation();
        else this.continuation += continuation;
    }

    /// <summary>The wait as a Task, for combinators such as Task.WhenAny.</summary>
    public Task AsTask()
    {
        if (taskSource is not null) return taskSource.Task;
        taskSource = new TaskCompletionSource();
        if (IsCompleted) Settle(taskSource);
        return taskSource.Task;
    }

    internal void SetToken(CancellationToken cancellation) => token = cancellation;

    internal void Complete() => Finish(State.Succeeded, null);

    internal void Fail(Exception e) => Finish(State.Failed, e);

    internal void Cancel() => Finish(State.Canceled, null);

    void Finish(State result, Exception? error)
    {
        if (IsCompleted) return;
        state = result;
        failure = error;
        Registration.Dispose();
        if (taskSource is not null) Settle(taskSource);
        var next = continuation;
        continuation = null;
        next?.Invoke();
    }

    void Settle(TaskCompletionSource source)
    {
        switch (state)
        {
            case State.Succeeded: source.TrySetResult(); break;
            case State.Canceled: source.TrySetCanceled(token); break;
            case State.Failed: source.TrySetException(failure!); break;
        }
    }

    enum State : byte { Pending, Succeeded, Canceled, Failed }
}
