namespace _LocationsCore;

/// <summary>Walks a transform's whole subtree.</summary>
public static class Extensioner
{
    /// <summary>Appends every descendant, depth first, each child before its own children; the transform itself is left out.</summary>
    public static void Find(Engine.Transform tr, List<Engine.Transform> list)
    {
        for (var i = 0; i < tr.ChildCount; i++)
        {
            var child = tr.GetChild(i);
            list.Add(child);
            Find(child, list);
        }
    }

    /// <summary>All descendants, not only the direct children, in the order of <see cref="Find"/>.</summary>
    public static Engine.Transform[] GetChildren(Engine.Transform tr)
    {
        var list = new List<Engine.Transform>();
        Find(tr, list);
        return [.. list];
    }
}
