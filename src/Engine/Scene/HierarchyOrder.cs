namespace Engine;

/// <summary>
/// Pre-order position of objects across a world's loaded scenes (the active scene's roots, then the
/// persistent ones), worked out on demand from the ancestor chains.
/// </summary>
internal static class HierarchyOrder
{
    /// <summary>Negative when <paramref name="a"/> comes before <paramref name="b"/> in pre-order.</summary>
    public static int Compare(Transform a, Transform b)
    {
        if (a == b) return 0;
        int depthA = Depth(a), depthB = Depth(b);
        var x = a;
        var y = b;
        for (var d = depthA; d > depthB; d--) x = x.Parent!;
        for (var d = depthB; d > depthA; d--) y = y.Parent!;
        // One is an ancestor of the other: the ancestor comes first.
        if (x == y) return depthA.CompareTo(depthB);
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        if (x.Parent is { } parent) return parent.children.IndexOf(x).CompareTo(parent.children.IndexOf(y));
        return CompareRoots(x.SceneObject, y.SceneObject);
    }

    static int CompareRoots(SceneObject a, SceneObject b)
    {
        var sceneA = a.rootScene;
        var sceneB = b.rootScene;
        if (sceneA != sceneB) return SceneRank(sceneA).CompareTo(SceneRank(sceneB));
        return sceneA is null ? 0 : sceneA.IndexOfRoot(a).CompareTo(sceneA.IndexOfRoot(b));
    }

    /// <summary>A scene being replaced (its objects die at the end of the frame) comes before the live ones.</summary>
    static int SceneRank(Scene? scene) =>
        scene is null ? -1 : scene == scene.World.ActiveScene ? 0 : scene == scene.World.PersistentScene ? 1 : -1;

    static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }
}
