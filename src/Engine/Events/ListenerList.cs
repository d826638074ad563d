namespace Engine.Events;

/// <summary>Listeners with a cached snapshot, so raising an event allocates nothing unless the list changed.</summary>
internal sealed class ListenerList<T> where T : Delegate
{
    readonly List<T> items = [];
    T[]? snapshot;

    public int Count => items.Count;

    public void Add(T listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        items.Add(listener);
        snapshot = null;
    }

    public void Remove(T listener)
    {
        if (items.Remove(listener)) snapshot = null;
    }

    public void Clear()
    {
        items.Clear();
        snapshot = null;
    }

    public T[] Snapshot() => snapshot ??= items.ToArray();

    /// <summary>Listener failures go to the world of this thread, like any other game-code failure.</summary>
    public static void Report(Exception e, T listener)
    {
        if (World.Current is { } world) world.ReportException(e, listener.Target);
        else throw new AggregateException(e);
    }
}
