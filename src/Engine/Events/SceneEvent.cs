namespace Engine.Events;

/// <summary>
/// A multicast event whose listeners a scene builder wires and code may extend at run time.
/// Listeners run in the order added; one that throws is reported and the rest still run.
/// Adding or removing listeners while the event is raised takes effect from the next raise.
/// </summary>
public sealed class SceneEvent
{
    readonly ListenerList<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.Snapshot())
        {
            try { listener(); }
            catch (Exception e) { ListenerList<Action>.Report(e, listener); }
        }
    }
}

/// <summary>A scene-bound event with one argument.</summary>
public sealed class SceneEvent<T>
{
    readonly ListenerList<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.Snapshot())
        {
            try { listener(value); }
            catch (Exception e) { ListenerList<Action<T>>.Report(e, listener); }
        }
    }
}
