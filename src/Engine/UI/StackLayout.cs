using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Lines up its active children one after the other along <see cref="Direction"/>, centred in its
/// rectangle, <see cref="Spacing"/> apart, each at its own size; left to right, or top to bottom.
/// </summary>
public sealed class StackLayout : Behaviour
{
    public ScrollDirection Direction { get; set; } = ScrollDirection.Horizontal;

    public float Spacing { get; set; }

    protected internal override void Update() => Arrange();

    /// <summary>Places the children now rather than at the next frame.</summary>
    public void Arrange()
    {
        var horizontal = Direction == ScrollDirection.Horizontal;
        var total = 0f;
        var count = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Placed(i) is not { } child) continue;
            total += horizontal ? child.SizeDelta.X : child.SizeDelta.Y;
            count++;
        }
        if (count == 0) return;
        total += Spacing * (count - 1);
        var at = -total / 2;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Placed(i) is not { } child) continue;
            var length = horizontal ? child.SizeDelta.X : child.SizeDelta.Y;
            var centre = at + length / 2;
            child.AnchorMin = child.AnchorMax = child.Pivot = new Vector2(0.5f, 0.5f);
            child.AnchoredPosition = horizontal ? new Vector2(centre, 0) : new Vector2(0, -centre);
            at += length + Spacing;
        }
    }

    RectTransform? Placed(int i)
    {
        var child = Transform.GetChild(i).SceneObject;
        return child.ActiveSelf ? child.GetComponent<RectTransform>() : null;
    }
}
