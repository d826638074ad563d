using _CoreServicesAndTools._CameraManaging;
using Engine;
using Engine.Audio;

namespace _LocScreensControl;

/// <summary>How a screen is entered and left: the camera moves and the overlay's colour and sounds.</summary>
public sealed class TransitionSettings
{
    public CamFocusData enterZoomInSetting;
    public CamFocusData enterZoomOutSetting;
    public CamFocusData exitSetting;
    public Color transitionColor = Color.Black;
    public AudioClip? transitionStartSound;
    public AudioClip? transitionEndSound;

    /// <summary>Every move looks at <paramref name="focus"/>; the leave lasts 0.9 s unless the scene says otherwise.</summary>
    public TransitionSettings(Transform focus)
    {
        enterZoomInSetting = new CamFocusData { focusPosition = focus, camOrthoSize = 2f, focusAnimDuration = 1.2f };
        enterZoomOutSetting = new CamFocusData { focusPosition = focus, camOrthoSize = 4f, focusAnimDuration = 0.9f };
        exitSetting = new CamFocusData { focusPosition = focus, focusAnimDuration = 0.9f };
    }
}
