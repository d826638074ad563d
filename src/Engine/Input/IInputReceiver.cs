using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What an input source reports to during a poll. Positions are screen pixels, origin top-left,
/// y down. The mouse is pointer 0; touches use their own ids.
/// </summary>
public interface IInputReceiver
{
    void PointerDown(int pointerId, Vector2 screenPosition);

    /// <summary>A move of a held pointer, or of the mouse hovering with no button held.</summary>
    void PointerMove(int pointerId, Vector2 screenPosition);

    void PointerUp(int pointerId, Vector2 screenPosition);

    /// <summary>Mouse wheel steps: positive y rolls away from the player (scrolls up), positive x to the right.</summary>
    void Scroll(Vector2 steps);

    void KeyDown(Key key);

    void KeyUp(Key key);

    /// <summary>The device's tilt as an acceleration-like value in g; it holds until set again.</summary>
    void SetTilt(Vector3 tilt);

    void Shake();
}
