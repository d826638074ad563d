using Engine.Rendering;

namespace Engine.Physics2D;

/// <summary>
/// Which of two colliders is in front for the pointer: the one definition of "topmost". Compared
/// in this order, the first difference decides:
/// <list type="number">
/// <item>the sorting layer of the object's renderer: a later layer of <see cref="SortingLayers"/> is in front;</item>
/// <item>that renderer's order in layer: higher is in front;</item>
/// <item>world z: smaller is in front, being nearer the camera (which sits at z = -10 looking toward +z);</item>
/// <item>hierarchy order: later in pre-order is in front, as it is drawn later.</item>
/// </list>
/// The renderer is the first <see cref="Renderer"/> on the collider's own object, enabled or not;
/// an object without one counts as layer "Default", order 0.
/// </summary>
internal static class HitOrder
{
    /// <summary>Sorts topmost first.</summary>
    public static readonly IComparer<Collider2D> TopmostFirst = Comparer<Collider2D>.Create(static (a, b) => Compare(b, a));

    /// <summary>Positive when <paramref name="a"/> is in front of <paramref name="b"/>.</summary>
    public static int Compare(Collider2D a, Collider2D b)
    {
        if (a == b) return 0;
        var ra = a.SceneObject.GetComponent<Renderer>();
        var rb = b.SceneObject.GetComponent<Renderer>();
        var byLayer = (ra?.SortingLayerIndex ?? SortingLayers.DefaultIndex).CompareTo(rb?.SortingLayerIndex ?? SortingLayers.DefaultIndex);
        if (byLayer != 0) return byLayer;
        var byOrder = (ra?.SortingOrder ?? 0).CompareTo(rb?.SortingOrder ?? 0);
        if (byOrder != 0) return byOrder;
        var byDepth = b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);
        if (byDepth != 0) return byDepth;
        return HierarchyOrder.Compare(a.Transform, b.Transform);
    }
}
