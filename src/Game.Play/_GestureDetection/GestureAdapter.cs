using System.Numerics;
using Engine;

namespace _GestureDetection;

/// <summary>
/// An item that listens to the gesture detector on its own object; every gesture is empty here,
/// so an item overrides only what it uses. An object without a detector hears nothing.
/// </summary>
public abstract class GestureAdapter : Behaviour, IGestureListener
{
    protected GestureDetector? gestureDetector;

    protected override void Start()
    {
        gestureDetector = GetComponent<GestureDetector>();
        gestureDetector?.setGestureListener(this);
    }

    public virtual void TouchDown() { }

    public virtual void TouchDown(Vector3 mousePos) { }

    public virtual void TouchUp(bool isDragged) { }

    public virtual void clicked() { }

    public virtual void doubleClicked() { }

    public virtual void Dragged(Vector3 mouseWorldPos) { }

    public virtual void Swiped(SwipeDirection dir) { }
}
