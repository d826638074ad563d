using System.Runtime.CompilerServices;

namespace Engine.Routines;

/// <summary>Awaiting it continues on the given context: at once when already there, else posted to it.</summary>
internal readonly struct ContextSwitch(SynchronizationContext context) : ICriticalNotifyCompletion
{
    public ContextSwitch GetAwaiter() => this;

    public bool IsCompleted => SynchronizationContext.Current == context;

    public void GetResult() { }

    public void OnCompleted(Action continuation) => context.Post(static state => ((Action)state!)(), continuation);

    public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);
}
