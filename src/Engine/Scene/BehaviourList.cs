namespace Engine;

/// <summary>
/// Behaviours called every frame, in the order they were enabled. Removal leaves a hole that is
/// compacted after the pass, so callbacks may enable and disable freely during iteration.
/// </summary>
internal sealed class BehaviourList(Func<Behaviour, int> getSlot, Action<Behaviour, int> setSlot)
{
    Behaviour?[] items = new Behaviour?[64];
    int count;
    int holes;

    public int Count => count - holes;

    public void Add(Behaviour behaviour)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        setSlot(behaviour, count);
        items[count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        var slot = getSlot(behaviour);
        if (slot < 0) return;
        items[slot] = null;
        setSlot(behaviour, -1);
        holes++;
    }

    /// <summary>Calls <paramref name="call"/> on each behaviour present when the pass began and still enabled.</summary>
    public void ForEach(Action<Behaviour> call, Action<Exception, Behaviour> onError)
    {
        var end = count;
        for (var i = 0; i < end; i++)
        {
            var b = items[i];
            if (b is null || !b.started) continue;
            try { call(b); }
            catch (Exception e) { onError(e, b); }
        }
        Compact();
    }

    void Compact()
    {
        if (holes == 0) return;
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var b = items[read];
            if (b is null) continue;
            setSlot(b, write);
            items[write++] = b;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
