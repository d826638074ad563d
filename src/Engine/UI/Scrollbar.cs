using System.Numerics;
using Engine.Events;

namespace Engine.UI;

/// <summary>
/// A handle sliding along a track: <see cref="Value"/> 0..1 is where it is, <see cref="Size"/>
/// 0..1 how much of the track it covers. The handle's anchors are set from both, in its parent's
/// rectangle (the sliding area); dragging the handle sets the value.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    public readonly SceneEvent<float> onValueChanged = new();

    float value;
    float size = 0.2f;
    RectTransform? handleRect;
    ScrollbarDirection direction = ScrollbarDirection.BottomToTop;
    bool draggingHandle;
    float grabOffset;

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            PlaceHandle();
        }
    }

    public ScrollbarDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            PlaceHandle();
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float Size
    {
        get => size;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == size) return;
            size = clamped;
            PlaceHandle();
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    void IDragHandler.OnBeginDrag(InterfacePointer pointer)
    {
        draggingHandle = false;
        if (!IsInteractable || handleRect is null || !TryAlongTrack(pointer.PressPosition, out var pressed)) return;
        if (!handleRect.ContainsScreenPoint(pointer.PressPosition)) return;
        draggingHandle = true;
        grabOffset = pressed - HandleStart();
    }

    void IDragHandler.OnDrag(InterfacePointer pointer)
    {
        if (!draggingHandle || !IsInteractable || !TryAlongTrack(pointer.Position, out var along)) return;
        var travel = TrackLength() * (1 - size);
        if (travel <= 0) return;
        Value = (along - grabOffset) / travel;
    }

    void IDragHandler.OnEndDrag(InterfacePointer pointer) => draggingHandle = false;

    void Set(float newValue, bool notify)
    {
        var clamped = Math.Clamp(newValue, 0f, 1f);
        if (clamped == value) return;
        value = clamped;
        PlaceHandle();
        if (notify) onValueChanged.Invoke(clamped);
    }

    void PlaceHandle()
    {
        if (handleRect is null) return;
        var start = value * (1 - size);
        if (direction == ScrollbarDirection.LeftToRight)
        {
            handleRect.AnchorMin = new Vector2(start, 0);
            handleRect.AnchorMax = new Vector2(start + size, 1);
        }
        else
        {
            handleRect.AnchorMin = new Vector2(0, start);
            handleRect.AnchorMax = new Vector2(1, start + size);
        }
    }

    /// <summary>Where the handle's start edge is along the track, from the track's start.</summary>
    float HandleStart() => value * (1 - size) * TrackLength();

    float TrackLength()
    {
        var area = SlidingArea();
        return area is null ? 0 : direction == ScrollbarDirection.LeftToRight ? area.Rect.Width : area.Rect.Height;
    }

    /// <summary>A screen point's distance along the track from its start, in the sliding area's units.</summary>
    bool TryAlongTrack(Vector2 screenPoint, out float along)
    {
        along = 0;
        if (SlidingArea() is not { } area || !area.ScreenToLocalPoint(screenPoint, out var local)) return false;
        var rect = area.Rect;
        along = direction == ScrollbarDirection.LeftToRight ? local.X - rect.X : local.Y - rect.Y;
        return true;
    }

    RectTransform? SlidingArea() => handleRect?.Transform.Parent?.SceneObject.GetComponent<RectTransform>();
}
