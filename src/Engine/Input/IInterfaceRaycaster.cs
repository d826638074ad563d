using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The interface layer's answer to "is an interface element under this point?", and where the
/// pointers that went down over it go. Asked before the scene when a pointer goes down: a yes
/// keeps that pointer from scene colliders until it is released and hands it to this raycaster.
/// A raycaster that only blocks the scene leaves the pointer methods as they are.
/// </summary>
public interface IInterfaceRaycaster
{
    bool Raycast(Vector2 screenPoint);

    /// <summary>A pointer went down where <see cref="Raycast"/> said yes; it is this raycaster's until it is released.</summary>
    void PointerDown(int pointerId, Vector2 screenPoint) { }

    /// <summary>The held pointer moved: once per frame in which it did, at its latest position.</summary>
    void PointerDrag(int pointerId, Vector2 screenPoint) { }

    void PointerUp(int pointerId, Vector2 screenPoint) { }
}
