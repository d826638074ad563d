namespace Engine.UI;

/// <summary>
/// Told when a pointer that went down on it (or on graphics below it) moves past the drag
/// threshold, then of every move, then of the release. A drag taken by another component
/// than the one that took the press ends that press without a click.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(InterfacePointer pointer);

    void OnDrag(InterfacePointer pointer);

    void OnEndDrag(InterfacePointer pointer);
}
