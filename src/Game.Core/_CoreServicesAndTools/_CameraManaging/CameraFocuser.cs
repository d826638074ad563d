using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace _CoreServicesAndTools._CameraManaging;

/// <summary>
/// Moves the main camera and changes its orthographic size to draw attention to a spot, and back
/// to where it stood when it started. A move and its size change run as two tweens of one
/// duration; the completion callback belongs to the size tween. Moves keep the camera's current
/// z unless they say otherwise. A new focus does not stop one still running: per property the
/// tween started last wins, so callers that need a clean start call <see cref="KillTweens"/>.
/// </summary>
/// <remarks>
/// The waiting forms end when their size tween ends, whether it completed or was killed
/// (<see cref="KillTweens"/>, <see cref="ResetCamera"/>, <see cref="FocusInstantly"/>, the camera
/// destroyed): a routine that waits on a focus someone else cut short goes on rather than hangs.
/// The callback forms call back only on completion.
/// </remarks>
public sealed class CameraFocuser : Behaviour
{
    public Camera cam = null!;

    public Vector3 originPos { get; private set; }

    public Vector3 originLocalPos { get; private set; }

    public float originSize { get; private set; }

    protected override void Start()
    {
        originPos = cam.Transform.Position;
        originLocalPos = cam.Transform.LocalPosition;
        originSize = cam.OrthographicSize;
    }

    public void FocusOnPosition(CamFocusData camFocusData, Action? onComplete) => CallBack(FocusOn(camFocusData), onComplete);

    public IEnumerator FocusOnPositionWaiting(CamFocusData camFocusData)
    {
        yield return FocusOn(camFocusData).WaitForCompletion();
    }

    /// <summary>Moves in local space to the focus transform's local x and y, with no delay and the default ease.</summary>
    public void FocusOnLocalPosition(CamFocusData camFocusData, Action? onComplete) =>
        FocusOnLocalPosition(camFocusData.focusPosition.LocalPosition, camFocusData.camOrthoSize, camFocusData.focusAnimDuration, onComplete);

    public void FocusOnPosition(Vector3 targetPos, float orthoSize, float duration, Action? onComplete)
    {
        cam.Transform.TweenMove(WithCurrentZ(targetPos), duration);
        CallBack(TweenSize(orthoSize, duration), onComplete);
    }

    /// <summary>The target's z is replaced by the camera's current world z, as a local position.</summary>
    public void FocusOnLocalPosition(Vector3 targetPos, float orthoSize, float duration, Action? onComplete) =>
        FocusOnLocalPosition(targetPos, orthoSize, duration, 0f, onComplete);

    public void FocusOnLocalPosition(Vector3 targetPos, float orthoSize, float duration, float delay, Action? onComplete)
    {
        cam.Transform.TweenLocalMove(WithCurrentZ(targetPos), duration).SetDelay(delay);
        CallBack(TweenSize(orthoSize, duration).SetDelay(delay), onComplete);
    }

    /// <summary>Back to the start position, its z included, and the start size.</summary>
    public void FocusOnOriginPos(float duration, Action? onComplete) => CallBack(FocusOnOrigin(duration), onComplete);

    public IEnumerator FocusOnOriginPosWaiting(float duration)
    {
        yield return FocusOnOrigin(duration).WaitForCompletion();
    }

    /// <summary>Stops the tweens and puts the camera on the focus at once.</summary>
    public void FocusInstantly(CamFocusData camFocusData)
    {
        KillTweens();
        ResetToDefaultSize();
        cam.OrthographicSize = camFocusData.camOrthoSize;
        cam.Transform.Position = WithCurrentZ(camFocusData.focusPosition.Position);
    }

    /// <summary>Stops every tween of the camera and its transform where they are.</summary>
    public void KillTweens()
    {
        cam.Transform.KillTweens();
        cam.World?.Tweens.KillTweensOf(cam);
    }

    public void ResetToDefaultSize()
    {
        cam.Transform.Position = originPos;
        cam.OrthographicSize = originSize;
    }

    public void ResetCamera()
    {
        KillTweens();
        ResetToDefaultSize();
    }

    /// <summary>Starts the move and returns the size tween.</summary>
    Tween FocusOn(CamFocusData data)
    {
        cam.Transform.TweenMove(WithCurrentZ(data.focusPosition.Position), data.focusAnimDuration)
            .SetDelay(data.startDelay)
            .SetEase(data.ease);
        return TweenSize(data.camOrthoSize, data.focusAnimDuration).SetDelay(data.startDelay).SetEase(data.ease);
    }

    Tween FocusOnOrigin(float duration)
    {
        cam.Transform.TweenMove(originPos, duration);
        return TweenSize(originSize, duration);
    }

    Tween TweenSize(float orthoSize, float duration) =>
        Tween.To(cam, static c => c.OrthographicSize, static (c, size) => c.OrthographicSize = size, orthoSize, duration);

    Vector3 WithCurrentZ(Vector3 target) => target with { Z = cam.Transform.Position.Z };

    static void CallBack(Tween size, Action? onComplete)
    {
        if (onComplete is not null) size.OnComplete(onComplete);
    }
}
