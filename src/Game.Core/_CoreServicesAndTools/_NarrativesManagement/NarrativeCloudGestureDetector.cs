/*
 * Turns pointer events on a scene object into world-space touches for one listener, which scrolls
 * the text. Construct has to supply the camera before a press or drag reaches a listener.
 */
using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using Engine;
using Engine.Physics2D;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>A scene cloud's drags over its 2D collider, in world space through the main camera.</summary>
public sealed class NarrativeCloudGestureDetector : Behaviour, INarrativeCloudGestureDetection
{
    CameraProvider _cameraProvider = null!;
    INarrativeScrollGestureEventsHandler? listener;

    public void Construct(CameraProvider cameraProvider) => _cameraProvider = cameraProvider;

    /// <summary>
    /// A later call replaces the earlier listener.
    /// </summary>
    public void AddListener(INarrativeScrollGestureEventsHandler listener) => this.listener = listener;

    public void EnableInteraction(bool enable)
    {
        if (GetComponent<Collider2D>() is { } collider) collider.Enabled = enable;
    }

    /// <summary>
    /// With no listener the position is not computed either, since the null check skips the
    /// argument too.
    /// </summary>
    protected override void OnPointerDown() => listener?.TouchedDown(PointerWorld());

    protected override void OnPointerDrag() => listener?.Dragged(PointerWorld());

    protected override void OnPointerUp() => listener?.TouchedUp();

    Vector3 PointerWorld()
    {
        var p = _cameraProvider.MainCamera.ScreenToWorldPoint(World!.Input.PointerPosition);
        // Depth is fixed at 0, leaving only X and Y to vary between drags.
        return new Vector3(p, 0f);
    }
}
