using System.Numerics;

namespace _GestureDetection;

/// <summary>What an item hears of the touches on its collider. Positions are world points with z = 0.</summary>
public interface IGestureListener
{
    void TouchDown();

    void TouchDown(Vector3 mousePos);

    void TouchUp(bool isDragged);

    void clicked();

    /// <summary>The second of two taps close in time, raised after that tap's own <see cref="clicked"/>.</summary>
    void doubleClicked();

    void Dragged(Vector3 mouseWorldPos);

    void Swiped(SwipeDirection dir);
}
