using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Audio;
using Engine.Events;
using Engine.Tweening;

namespace _Utils;

/// <summary>
/// Plays a clip once through the sound service, or looped on its own source, and tells the scene
/// one clip length (plus the delay) later.
/// </summary>
public sealed class SoundPlayActionUtility : Behaviour
{
    public AudioClip? clip;
    public float volume = 1f;
    public bool isLooping;
    public AudioSource? clipSource;
    public readonly SceneEvent OnSoundComplete = new();

    readonly Action raiseComplete;
    SoundHandle? soundHandle;
    Tween soundFadeStopTween;
    Tween soundCompleteHandlerTween;
    float timerValue;

    public SoundPlayActionUtility() => raiseComplete = OnSoundComplete.Invoke;

    public void PlayClip() => PlayClip(0f);

    public void PlayClip(float delay)
    {
        if (clip is null) return;
        if (isLooping)
        {
            if (clipSource is not null) clipSource.Volume = volume;
            SoundManager.shared.PlaySound(clipSource, clip, isLooping, delay);
        }
        else
        {
            soundHandle = SoundManager.PlaySound(clip, delay, volume);
        }
        soundCompleteHandlerTween.Kill();
        timerValue = clip.Length + delay;
        soundCompleteHandlerTween = Tween.To(this, static u => u.timerValue, static (u, v) => u.timerValue = v, 0f, clip.Length + delay)
            .SetEase(Ease.Linear).OnComplete(raiseComplete);
    }

    public bool IsPlaying() => clip is not null && soundHandle is { IsPlaying: true };

    /// <summary>Silences it at once; the scene is not told it completed.</summary>
    public void StopClip()
    {
        clipSource?.Stop();
        soundHandle?.Stop();
        KillSoundCompleteHandlerTweew();
    }

    /// <summary>Fades it out; the completion still comes when the clip's time is up.</summary>
    public void StopClipByFade(float fadeDuration)
    {
        KillSoundFadeStopTweew();
        if (clipSource is not null)
            soundFadeStopTween = Tween.To(clipSource, static s => s.Volume, static (s, v) => s.Volume = v, 0f, fadeDuration).SetEase(Ease.Linear);
        else if (soundHandle is not null)
            soundFadeStopTween = Tween.To(this, static u => u.soundHandle?.Volume ?? 0f, static (u, v) => u.SetHandleVolume(v), 0f, fadeDuration).SetEase(Ease.Linear);
    }

    public void KillSoundCompleteHandlerTweew() => soundCompleteHandlerTween.Kill();

    public void KillSoundFadeStopTweew() => soundFadeStopTween.Kill();

    protected override void OnDestroy()
    {
        KillSoundCompleteHandlerTweew();
        KillSoundFadeStopTweew();
    }

    void SetHandleVolume(float value)
    {
        if (soundHandle is { } handle) handle.Volume = value;
    }
}
