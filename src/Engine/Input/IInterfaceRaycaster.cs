using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The interface layer's answer to "is an interface element under this point?". Asked before the
/// scene when a pointer goes down: a yes keeps that pointer from scene colliders until it is released.
/// </summary>
public interface IInterfaceRaycaster
{
    bool Raycast(Vector2 screenPoint);
}
