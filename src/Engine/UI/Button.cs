using Engine.Events;

namespace Engine.UI;

/// <summary>Raises <see cref="onClick"/> when a pointer goes down and up on it while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public readonly SceneEvent onClick = new();

    void IPointerClickHandler.OnPointerClick(InterfacePointer pointer)
    {
        if (IsInteractable) onClick.Invoke();
    }
}
