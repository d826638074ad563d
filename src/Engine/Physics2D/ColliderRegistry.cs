using System.Numerics;

namespace Engine.Physics2D;

/// <summary>
/// The enabled colliders on active objects of one world, kept as they are enabled and disabled so
/// queries never walk the hierarchy. "Topmost" follows <see cref="HitOrder"/>.
/// </summary>
public sealed class ColliderRegistry
{
    readonly List<Collider2D> colliders = [];

    public int Count => colliders.Count;

    /// <summary>The topmost collider covering a world point, or null.</summary>
    public Collider2D? TopmostAt(Vector2 worldPoint)
    {
        Collider2D? top = null;
        foreach (var c in colliders)
            if (c.OverlapPoint(worldPoint) && (top is null || HitOrder.Compare(c, top) > 0)) top = c;
        return top;
    }

    /// <summary>Adds every collider covering a world point to <paramref name="results"/>, topmost first.</summary>
    public void OverlapPoint(Vector2 worldPoint, List<Collider2D> results)
    {
        var start = results.Count;
        foreach (var c in colliders)
            if (c.OverlapPoint(worldPoint)) results.Add(c);
        results.Sort(start, results.Count - start, HitOrder.TopmostFirst);
    }

    internal void Add(Collider2D collider)
    {
        collider.registrySlot = colliders.Count;
        colliders.Add(collider);
    }

    /// <summary>Moves the last collider into the hole: the registry has no order of its own.</summary>
    internal void Remove(Collider2D collider)
    {
        var slot = collider.registrySlot;
        if (slot < 0) return;
        var last = colliders[^1];
        colliders[slot] = last;
        last.registrySlot = slot;
        colliders.RemoveAt(colliders.Count - 1);
        collider.registrySlot = -1;
    }
}
