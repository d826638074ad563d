using _LocationsCore;

namespace _Items;

/// <summary>A drag item that an animation shows at rest: its own sprite appears only while held.</summary>
public class ItemDraggedFromAnim : ItemDefDrag
{
    public Action? OnTouchDown;
    public Action<bool>? OnTouchUp;

    public override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        ShowSprite(false);
    }

    public override void TouchDown()
    {
        base.TouchDown();
        ShowSprite(true);
        OnTouchDown?.Invoke();
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        ShowSprite(false);
        OnTouchUp?.Invoke(IsPlaced);
    }

    void ShowSprite(bool show)
    {
        if (srs is not null) srs.Enabled = show;
    }
}
