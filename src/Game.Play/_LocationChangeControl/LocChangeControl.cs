using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Audio;
using Engine.Events;
using Engine.Rendering;
using Engine.Tweening;

namespace _LocationChangeControl;

/// <summary>
/// Switches between the sub-locations of one scene: the camera zooms into the tapped entry while a
/// colour covers the screen, the sub-locations are swapped under the cover, and the cover fades off
/// the new one. An exit runs the other way: the camera holds while covered, then leaves the exit's
/// framing for the home framing during the uncover.
/// </summary>
public class LocChangeControl : Behaviour
{
    public SpriteRenderer background = null!;
    public LocationEntryExitClicker[] locationEntryExits = [];
    public AudioClip? transitionSound;
    public readonly SceneEvent OnSwitchFinished = new();

    CameraProvider? cameraProvider;

    public void Construct(CameraProvider cameraProvider) => this.cameraProvider = cameraProvider;

    protected override void Start()
    {
        foreach (var clicker in locationEntryExits)
        {
            var opened = clicker;
            opened.OnActionFinishedCallback += () => OpenLocation(opened);
        }
    }

    public void OpenLocation(LocationEntryExitClicker entryExitClicker)
    {
        var duration = entryExitClicker.transitionDuration;
        var isEntry = entryExitClicker.actionType == LocationChangeActionType.Entry;
        if (isEntry) ZoomCameraOnPos(entryExitClicker.cameraFocusData, duration, 0f, null);

        EnableBackgroundForLoc(entryExitClicker, () =>
        {
            EnableAllLocations(false);
            entryExitClicker.locationToOpen?.SceneObject.SetActive(true);
            if (isEntry)
            {
                PlaceCamera(LocationChangeCameraFocusData.Origin);
            }
            else
            {
                // The jump to the exit's framing and the way home are one ordered step: a jump left
                // to a delayed tween of its own could land after the way home had begun.
                PlaceCamera(entryExitClicker.cameraFocusData);
                ZoomCameraOnPos(LocationChangeCameraFocusData.Origin, duration * 0.5f, 0f, null);
            }
            background.TweenFade(0f, duration * 0.5f).SetEase(entryExitClicker.transitionEase).OnComplete(() =>
            {
                background.SceneObject.SetActive(false);
                OnSwitchFinished.Invoke();
            });
            SoundManager.PlaySound(entryExitClicker.transitionEnd_SoundClip, 1f);
        });
        SoundManager.PlaySound(entryExitClicker.transitionStart_SoundClip, 1f);
        SoundManager.PlaySound(transitionSound, 1f);
    }

    public void ZoomCameraOnPos(LocationChangeCameraFocusData focusData, float duration, float delay, Action? OnZoomComplete) =>
        cameraProvider?.CameraFocuser.FocusOnLocalPosition(focusData.cameraLocalPosition, focusData.camOrthoSize, duration, delay, OnZoomComplete);

    /// <summary>Covers the screen with the clicker's colour, from clear, over its transition duration.</summary>
    public void EnableBackgroundForLoc(LocationEntryExitClicker entryExitClicker, Action OnComplete)
    {
        background.Color = new Color(0, 0, 0, 0);
        background.SceneObject.SetActive(true);
        background.TweenColor(entryExitClicker.transitionColor, entryExitClicker.transitionDuration)
            .SetEase(entryExitClicker.transitionEase)
            .OnComplete(OnComplete);
    }

    public void EnableAllLocations(bool enable)
    {
        foreach (var clicker in locationEntryExits)
            clicker.locationToOpen?.SceneObject.SetActive(enable);
    }

    /// <summary>Puts the camera on the framing at once, stopping any focus still running (the camera keeps its z).</summary>
    void PlaceCamera(LocationChangeCameraFocusData focusData)
    {
        if (cameraProvider is null) return;
        var focuser = cameraProvider.CameraFocuser;
        focuser.KillTweens();
        var camera = focuser.cam;
        camera.Transform.LocalPosition = focusData.cameraLocalPosition with { Z = camera.Transform.LocalPosition.Z };
        camera.OrthographicSize = focusData.camOrthoSize;
    }
}
