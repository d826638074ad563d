using System.Numerics;
using Engine;
using Engine.UI;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>
/// A voiced cloud's drags over its interface image. Positions are the image's local points (canvas
/// units, y up), so a drag moves the text as far as the finger moves.
/// </summary>
public sealed class NarrativeCloudGestureDetectorUI : Behaviour, INarrativeCloudGestureDetection, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    INarrativeScrollGestureEventsHandler? listener;

    public void AddListener(INarrativeScrollGestureEventsHandler listener) => this.listener = listener;

    public void EnableInteraction(bool enable)
    {
        if (GetComponent<Image>() is { } image) image.RaycastTarget = enable;
    }

    public void OnPointerDown(InterfacePointer pointer) => listener?.TouchedDown(Local(pointer));

    public void OnBeginDrag(InterfacePointer pointer) { }

    public void OnDrag(InterfacePointer pointer) => listener?.Dragged(Local(pointer));

    public void OnEndDrag(InterfacePointer pointer) { }

    public void OnPointerUp(InterfacePointer pointer) => listener?.TouchedUp();

    Vector3 Local(InterfacePointer pointer)
    {
        GetComponent<RectTransform>()!.ScreenToLocalPoint(pointer.Position, out var local);
        return new Vector3(local, 0f);
    }
}
