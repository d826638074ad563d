namespace Engine.UI;

/// <summary>An interface component told when a pointer goes down on it or on a graphic below it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(InterfacePointer pointer);
}
