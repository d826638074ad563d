using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using _LocationsCore;
using Engine;
using Engine.Rendering;

namespace _GestureDetection;

/// <summary>
/// Turns the pointer calls on its object's 2D collider into taps, double taps, drags and swipes for
/// one listener. Distances are in world units through the main camera; times are game time, so
/// they follow the time scale.
/// </summary>
public sealed class GestureDetector : Behaviour
{
    public const float DRAG_THRESHOLD = 0.05f;
    public const float SWIPE_DIST_THRESHOLD = 0.1f;
    public const float SWIPE_TIME_THRESHOLD = 0.6f;

    /// <summary>The second tap must come sooner than this after the first to make a double click.</summary>
    const float DoubleClickSeconds = 0.4f;

    Camera cam = null!;
    int clickCounter;
    Vector2 downPosition;
    IGestureListener? listener;
    float timeBetweenClicks;
    float timeDown;
    bool isTouchedDown;
    bool isDragged;

    public void Construct(CameraProvider cameraProvider) => cam = cameraProvider.MainCamera;

    public void setGestureListener(IGestureListener listener) => this.listener = listener;

    public static bool IsUIClicked() => LocationsUtils.IsPointerOverUIObject();

    protected override void OnPointerDown()
    {
        if (IsUIClicked()) return;
        isTouchedDown = true;
        downPosition = PointerWorld();
        listener?.TouchDown();
        listener?.TouchDown(new Vector3(downPosition, 0f));
        isDragged = false;
        timeDown = Time.Time;
    }

    protected override void OnPointerDrag()
    {
        if (!isTouchedDown) return;
        var p = PointerWorld();
        // Always measured from the down point: coming back near it stops the drags but not the drag.
        if (Vector2.DistanceSquared(downPosition, p) < DRAG_THRESHOLD * DRAG_THRESHOLD) return;
        listener?.Dragged(new Vector3(p, 0f));
        isDragged = true;
    }

    protected override void OnPointerUp()
    {
        if (!isTouchedDown) return;
        isTouchedDown = false;
        listener?.TouchUp(isDragged);
        if (!isDragged)
        {
            Click();
            return;
        }
        var delta = PointerWorld() - downPosition;
        if (delta.LengthSquared() > SWIPE_DIST_THRESHOLD * SWIPE_DIST_THRESHOLD && Time.Time - timeDown < SWIPE_TIME_THRESHOLD)
            listener?.Swiped(DirectionOf(delta));
    }

    /// <summary>
    /// The sector of a delta's angle counter-clockwise from +x: right from 315 up to 45, then up, left
    /// and down, each sector holding its lower boundary. A delta with y = 0 counts as the upper half.
    /// </summary>
    internal static SwipeDirection DirectionOf(Vector2 delta)
    {
        var fromPlusX = Math.Atan2(Math.Abs(delta.Y), delta.X) * 180.0 / Math.PI;
        var angle = delta.Y >= 0f ? fromPlusX : 360.0 - fromPlusX;
        return angle switch
        {
            >= 315.0 or < 45.0 => SwipeDirection.right,
            < 135.0 => SwipeDirection.up,
            < 225.0 => SwipeDirection.left,
            _ => SwipeDirection.down,
        };
    }

    void Click()
    {
        listener?.clicked();
        var now = Time.Time;
        if (clickCounter == 1)
        {
            clickCounter = 0;
            if (now - timeBetweenClicks < DoubleClickSeconds)
            {
                listener?.doubleClicked();
                return;
            }
        }
        timeBetweenClicks = now;
        clickCounter = 1;
    }

    Vector2 PointerWorld() => cam.ScreenToWorldPoint(Input.PointerPosition);
}
