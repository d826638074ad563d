namespace Engine.UI;

/// <summary>Told when a pointer goes down and up on it (or on graphics below it) without being dragged away by a scroll.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(InterfacePointer pointer);
}
