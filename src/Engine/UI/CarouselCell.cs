using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A card of a carousel: placed along the carousel's axis from its place on the 0..1 axis, where
/// 0 and 1 lie a carousel's length either side of the centre, so the neighbours beyond the edges
/// are laid out before they come in.
/// </summary>
public abstract class CarouselCell<TItemData> : FancyCell<TItemData, CarouselContext>
{
    RectTransform? rect;

    protected RectTransform Rect => rect ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public override void Initialize()
    {
        Rect.SizeDelta = Context.CellSize;
        Context.RaiseInstantiated(this);
    }

    public sealed override void UpdateContent(TItemData itemData)
    {
        Refresh(itemData);
        Context.RaiseRefreshed(this);
    }

    public sealed override void SetVisible(bool visible)
    {
        if (visible == IsVisible) return;
        base.SetVisible(visible);
        OnVisibilityChanged(visible);
    }

    public sealed override void UpdatePosition(float position)
    {
        var offset = (position - 0.5f) * 2f * Context.CarouselSize;
        Rect.AnchoredPosition = Context.ScrollDirection == ScrollDirection.Horizontal ? new Vector2(offset, 0) : new Vector2(0, -offset);
        OnPositionUpdated(position);
    }

    /// <summary>Shows the item.</summary>
    public abstract void Refresh(TItemData data);

    /// <summary>After the cell was placed; <paramref name="position"/> as <see cref="UpdatePosition"/> had it.</summary>
    public virtual void OnPositionUpdated(float position) { }

    public virtual void OnVisibilityChanged(bool visible) => Context.RaiseVisibilityChanged(this, visible);
}
