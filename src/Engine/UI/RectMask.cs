namespace Engine.UI;

/// <summary>
/// Clips the graphics below it to its rectangle on screen, for drawing and for the pointer alike:
/// what a scroll view's viewport needs. Nested masks clip to where they overlap.
/// </summary>
public sealed class RectMask : Behaviour
{
    RectTransform? rectTransform;

    internal RectMask? parentMask;

    public RectTransform RectTransform => rectTransform ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The screen rectangle (pixels, origin top-left) its graphics are clipped to.</summary>
    public Rect ClipRect
    {
        get
        {
            var clip = RectTransform.ScreenRect;
            for (var m = parentMask; m is not null; m = m.parentMask) clip = Intersect(clip, m.RectTransform.ScreenRect);
            return clip;
        }
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        var min = System.Numerics.Vector2.Max(a.Min, b.Min);
        var max = System.Numerics.Vector2.Max(min, System.Numerics.Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }

    protected internal override void OnEnable() => World!.Renderers.MarkDirty();

    protected internal override void OnDisable() => World!.Renderers.MarkDirty();
}
