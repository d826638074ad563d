namespace Engine.UI;

/// <summary>
/// Told when the pointer its <see cref="IPointerDownHandler"/> side took is released, wherever it
/// is, or when a drag elsewhere takes the pointer over.
/// </summary>
public interface IPointerUpHandler
{
    void OnPointerUp(InterfacePointer pointer);
}
