using Engine;
using Engine.Tweening;

namespace _CoreServicesAndTools._CameraManaging;

/// <summary>One place the camera focuses on, and how it gets there; editor data of the locations.</summary>
public sealed class CamFocusData
{
    /// <summary>Where to look: its x and y (world or local, per the focus operation).</summary>
    public required Transform focusPosition;

    public float camOrthoSize = 5f;

    /// <summary>Seconds.</summary>
    public float focusAnimDuration = 1f;

    /// <summary>Seconds before the camera starts to move.</summary>
    public float startDelay;

    public Ease ease = Ease.Linear;
}
