namespace _LocationsCore;

/// <summary>Walks a transform's whole subtree.</summary>
public static class Extensioner
{
    /// <summary>Appends every descendant, depth first, each child before its own children; the transform itself is left out.</summary>
    public static void Find(Engine.Transform tr, List<Engine.Transform> list)
    {
        var self = list.Count;
        tr.GetDescendants(list);
        list.RemoveAt(self);
    }

    /// <summary>All descendants, not only the direct children, in the order of <see cref="Find"/>.</summary>
    public static Engine.Transform[] GetChildren(Engine.Transform tr)
    {
        var list = new List<Engine.Transform>();
        Find(tr, list);
        return [.. list];
    }
}
