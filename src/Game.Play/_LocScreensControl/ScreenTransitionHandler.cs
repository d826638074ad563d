/*
 * Plays the timed halves of a screen change as coroutines, leaving the switch itself to the
 * caller, between two halves. Entering joins a camera move to a fade of the overlay, while leaving
 * only fades. The running flag is raised and lowered by each half, so it reads false during the
 * switch between them.
 */
using System.Collections;
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._SoundManaging;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;

namespace _LocScreensControl;

/// <summary>The halves of a screen change: the camera's zoom and the overlay's fade around the switch.</summary>
public sealed class ScreenTransitionHandler(SpriteRenderer overlay, CameraProvider cameraProvider)
{
    public bool IsTransitionRunning { get; private set; }

    public IEnumerator MakeEnterZoomIn(TransitionSettings settings)
    {
        IsTransitionRunning = true;
        PlaySound(settings.transitionStartSound);
        FadeOverlay(settings, fadeIn: true);
        yield return cameraProvider.CameraFocuser.FocusOnPositionWaiting(settings.enterZoomInSetting);
        IsTransitionRunning = false;
    }

    /// <summary>The new screen appears close up and the camera draws back from it.</summary>
    public IEnumerator MakeEnterZoomOut(TransitionSettings settings)
    {
        IsTransitionRunning = true;
        PlaySound(settings.transitionEndSound);
        var focuser = cameraProvider.CameraFocuser;
        // The camera jumps to the close framing first, so that the move to the origin below has a
        // distance to draw back over.
        focuser.FocusInstantly(settings.enterZoomOutSetting);
        FadeOverlay(settings, fadeIn: false);
        yield return focuser.FocusOnOriginPosWaiting(settings.enterZoomOutSetting.focusAnimDuration);
        IsTransitionRunning = false;
    }

    public IEnumerator MakeExitFade(TransitionSettings settings, bool fadeIn)
    {
        IsTransitionRunning = true;
        FadeOverlay(settings, fadeIn);
        yield return new WaitForSeconds(settings.exitSetting.focusAnimDuration);
        IsTransitionRunning = false;
    }

    /// <summary>Always over the zoom-in's duration and ease, also when leaving.</summary>
    public void FadeOverlay(TransitionSettings settings, bool fadeIn)
    {
        // A fade still running would go on writing the colour against the new one.
        overlay.World?.Tweens.KillTweensOf(overlay);
        // The fade starts from the end opposite its target, whatever alpha the overlay had: 0 on
        // the way to 1, or 1 on the way to 0.
        overlay.Color = settings.transitionColor with { A = fadeIn ? 0f : 1f };
        var zoomIn = settings.enterZoomInSetting;
        overlay.TweenFade(fadeIn ? 1f : 0f, zoomIn.focusAnimDuration).SetEase(zoomIn.ease);
    }

    static void PlaySound(Engine.Audio.AudioClip? clip)
    {
        if (clip is not null) SoundManager.PlaySound(clip, 1f);
    }
}
