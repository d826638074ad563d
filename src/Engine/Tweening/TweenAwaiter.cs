/*
 * Detects the end of a tween by comparing the core's version with the one captured at
 * construction; a null core counts as already ended.
 */
using System.Runtime.CompilerServices;

namespace Engine.Tweening;

/// <summary>Awaits the end of a tween without allocating beyond the continuation itself.</summary>
public readonly struct TweenAwaiter : ICriticalNotifyCompletion
{
    readonly TweenCore? core;
    readonly int version;

    internal TweenAwaiter(TweenCore? core)
    {
        this.core = core;
        version = core?.version ?? 0;
    }

    public bool IsCompleted => core is null || core.version != version;

    /// <summary>
    /// Returns nothing and throws nothing, so awaiting code cannot tell a kill from a completion
    /// here.
    /// </summary>
    public void GetResult() { }

    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation)
    {
        if (IsCompleted) continuation();
        else core!.AddContinuation(continuation);
    }
}
