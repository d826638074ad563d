using System.Collections;
using _CoreServicesAndTools._SoundManaging;
using Engine;

namespace _Utils;

/// <summary>
/// A sub-screen's own background music while it is shown; once the clue is activated the clue's
/// music takes over and showing or hiding the screen no longer changes it.
/// </summary>
public sealed class ScreenBgMusicPlayer : Behaviour
{
    public SoundInfo? _bgMusic;
    public SoundInfo? _clueSound;
    public bool clueActivated;

    static readonly Func<bool> musicReady = () => SoundManager.shared is { MusicIsInitialized: true } sound && sound.LocationMusicAudioSource is { IsDestroyed: false };

    protected override void OnEnable()
    {
        if (!clueActivated) StartCoroutine(PlayWhenMusicReady());
    }

    protected override void OnDisable()
    {
        if (!clueActivated) SoundManager.shared.StopLocationBgMusic();
    }

    public void ClueActivated()
    {
        clueActivated = true;
        if (SceneObject.ActiveInHierarchy && _clueSound is not null) SoundManager.shared.PlayLocationBgMusic(_clueSound);
    }

    IEnumerator PlayWhenMusicReady()
    {
        while (!musicReady()) yield return null;
        SoundManager.shared.PlayLocationBgMusic(_bgMusic);
    }
}
