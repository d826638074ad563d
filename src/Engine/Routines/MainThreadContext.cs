namespace Engine.Routines;

/// <summary>
/// The world's one main-thread queue: continuations posted to it as a synchronization context and
/// callbacks dispatched to it, from any thread, wait under one lock and run on the main thread
/// once per frame, outside the lock.
/// </summary>
/// <remarks>
/// A drain runs what was queued before it; of what is queued while it runs, dispatched callbacks
/// run in the same drain and continuations wait for the next frame, so an awaiting loop cannot
/// hold a frame. An empty queue costs one lock and allocates nothing.
/// </remarks>
internal sealed class MainThreadContext(World world) : SynchronizationContext
{
    static readonly SendOrPostCallback invokeAction = static action => ((Action)action!)();

    readonly object gate = new();
    List<Entry> pending = [];
    List<Entry> running = [];

    public int OwnerThreadId { get; set; }

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate) pending.Add(new Entry(d, state, false));
    }

    /// <summary>Queues a callback that runs in this frame's drain even when queued during it.</summary>
    public void Dispatch(Action action)
    {
        lock (gate) pending.Add(new Entry(invokeAction, action, true));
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

    public void Drain()
    {
        lock (gate)
        {
            if (pending.Count == 0) return;
            (pending, running) = (running, pending);
        }
        try
        {
            var next = 0;
            do
            {
                for (; next < running.Count; next++)
                {
                    var (callback, state, _) = running[next];
                    try { callback(state); }
                    catch (Exception e) { world.ReportException(e, state is Action action ? action.Target : callback.Target); }
                }
            }
            while (TakeDispatched());
        }
        finally
        {
            running.Clear();
        }
    }

    /// <summary>Moves the callbacks dispatched during this drain to its end; continuations stay for the next frame.</summary>
    bool TakeDispatched()
    {
        lock (gate)
        {
            var kept = 0;
            var taken = false;
            for (var i = 0; i < pending.Count; i++)
            {
                var entry = pending[i];
                if (entry.SameDrain)
                {
                    running.Add(entry);
                    taken = true;
                }
                else pending[kept++] = entry;
            }
            pending.RemoveRange(kept, pending.Count - kept);
            return taken;
        }
    }

    readonly record struct Entry(SendOrPostCallback Callback, object? State, bool SameDrain);
}
