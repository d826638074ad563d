namespace Engine.Routines;

/// <summary>
/// The world's synchronization context: continuations posted from any thread wait in a locked
/// queue and run on the main thread once per frame, outside the lock.
/// </summary>
internal sealed class MainThreadContext(World world) : SynchronizationContext
{
    readonly object gate = new();
    List<(SendOrPostCallback Callback, object? State)> pending = [];
    List<(SendOrPostCallback Callback, object? State)> running = [];

    public int OwnerThreadId { get; set; }

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate) pending.Add((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == OwnerThreadId)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (failure is not null) throw new AggregateException(failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; what those callbacks post runs next frame.</summary>
    public void Drain()
    {
        lock (gate)
        {
            if (pending.Count == 0) return;
            (pending, running) = (running, pending);
        }
        foreach (var (callback, state) in running)
        {
            try { callback(state); }
            catch (Exception e) { world.ReportException(e, callback.Target); }
        }
        running.Clear();
    }
}
