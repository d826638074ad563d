using System.Diagnostics.CodeAnalysis;
using Engine;
using Engine.Audio;
using Engine.Storage;

namespace _CoreServicesAndTools._SoundManaging;

/// <summary>
/// The game's sound service: the player's three switches (sound effects, music, voice-over) and
/// their stored values, the location's background music with its ducking under a narrator, the
/// interface sounds, and the named effect sounds. Effects go through the world's pooled one-shot
/// player. Created once by the container and reachable as <see cref="shared"/> from static helpers
/// and scene objects. Main thread only.
/// </summary>
public sealed class SoundManager
{
    public const string IS_SFX_ON_KEY = "is_sound_on_key";
    public const string IS_MUSIC_ON_KEY = "is_music_on_key";
    public const string IS_VOICE_OVER_KEY = "is_voice_over_key";

    /// <summary>How loud the location music stays while a narrator speaks.</summary>
    const float ReducedMusicVolumeFactor = 0.2f;

    // One service per world, so worlds running side by side (test hosts) never share one.
    static readonly WorldLocal<SoundManager> instances = new();

    readonly IKeyValueStore store;
    readonly AudioSystem audio;
    readonly GeneralSoundData soundData;
    AudioSource bgLocationMusicAS = null!;
    AudioSource uiSoundsAudioSource = null!;
    bool isMusicEnable, isMusicInitialized;
    float locBgOriginMusicVolume;
    bool isVoiceOverEnable, isVoiceOverInitialized;
    bool isSFXInitialized, isSoundEnable;

    public SoundManager(GeneralSoundData soundData, IKeyValueStore store, World world)
    {
        this.soundData = soundData;
        this.store = store;
        audio = world.Audio;
        instances.Set(world, this);
        audio.StopAllAudio();
        Initialize(world);
    }

    /// <summary>The service of the world running on this thread.</summary>
    public static SoundManager shared =>
        instances.Value ?? throw new InvalidOperationException("No sound service was created for the world of this thread.");

    /// <summary>Raised with the new value when the player switches music.</summary>
    public event Action<bool>? OnMusicStateChanged;

    /// <summary>Raised with the new value when the player switches sound effects.</summary>
    public event Action<bool>? OnSoundStateChanged;

    public AudioSource LocationMusicAudioSource => bgLocationMusicAS;

    /// <summary>Whether the music switch was read from the store yet.</summary>
    public bool MusicIsInitialized => isMusicInitialized;

    public bool IsSFXOn()
    {
        if (!isSFXInitialized)
        {
            isSoundEnable = ReadSwitch(IS_SFX_ON_KEY);
            isSFXInitialized = true;
        }
        return isSoundEnable;
    }

    /// <summary>Also mutes the location music while the switch is off (and unmutes it when on).</summary>
    public bool IsMusicOn()
    {
        if (!isMusicInitialized)
        {
            isMusicEnable = ReadSwitch(IS_MUSIC_ON_KEY);
            isMusicInitialized = true;
        }
        if (!IsMissing(bgLocationMusicAS)) bgLocationMusicAS.Mute = !isMusicEnable;
        return isMusicEnable;
    }

    public bool IsVoiceOverOn()
    {
        if (!isVoiceOverInitialized)
        {
            isVoiceOverEnable = ReadSwitch(IS_VOICE_OVER_KEY);
            isVoiceOverInitialized = true;
        }
        return isVoiceOverEnable;
    }

    public void SetSFXOn(bool isOn)
    {
        isSoundEnable = isOn;
        WriteSwitch(IS_SFX_ON_KEY, isOn);
        OnSoundStateChanged?.Invoke(isOn);
    }

    /// <summary>The location music stays muted or unmuted until the next <see cref="IsMusicOn"/>.</summary>
    public void SetMusicOn(bool isOn)
    {
        isMusicEnable = isOn;
        WriteSwitch(IS_MUSIC_ON_KEY, isOn);
        OnMusicStateChanged?.Invoke(isOn);
    }

    public void SetVoiceOverOn(bool isOn)
    {
        isVoiceOverEnable = isOn;
        WriteSwitch(IS_VOICE_OVER_KEY, isOn);
    }

    /// <summary>Restarts <paramref name="source"/> with the clip, when sound effects are on.</summary>
    public void PlaySound(AudioSource? source, AudioClip? clip, bool isLooping, float delay)
    {
        if (!IsSFXOn() || IsMissing(source)) return;
        Restart(source, clip, isLooping, delay);
    }

    /// <summary>Restarts <paramref name="source"/> with the clip, when music is on.</summary>
    public void PlayMusic(AudioSource? source, AudioClip? clip, bool isLooping, float delay)
    {
        if (!IsMusicOn() || IsMissing(source)) return;
        Restart(source, clip, isLooping, delay);
    }

    public void PlayUISound(AudioClip? sound, bool loop, float delay) => PlaySound(uiSoundsAudioSource, sound, loop, delay);

    /// <returns>The one-shot's handle, or null when it did not play.</returns>
    public static SoundHandle? PlayGameAudio(bool canPlay, AudioClip? clip, bool isLooped, float volume, float delay)
    {
        if (!canPlay || clip is null) return null;
        var handle = shared.audio.PlayOneShot(clip, volume, delay);
        handle.Loop = isLooped;
        return handle;
    }

    public static SoundHandle? PlayGameSound(AudioClip? clip, bool isLooped, float volume, float delay) =>
        PlayGameAudio(shared.IsSFXOn() && clip is not null, clip, isLooped, volume, delay);

    public static SoundHandle? PlayGameMusicSound(AudioClip? clip, bool isLooped, float volume, float delay) =>
        PlayGameAudio(shared.IsMusicOn() && clip is not null, clip, isLooped, volume, delay);

    public static SoundHandle? PlaySound(SoundInfo? soundInfo) =>
        soundInfo is null ? null : PlayGameSound(soundInfo.clip, soundInfo.loop, soundInfo.volume, soundInfo.delay);

    /// <summary>Music as a one-shot (the main menu's), gated by the music switch.</summary>
    public static SoundHandle? PlayMusic(SoundInfo? soundInfo) =>
        soundInfo is null ? null : PlayGameMusicSound(soundInfo.clip, soundInfo.loop, soundInfo.volume, soundInfo.delay);

    /// <summary>Plays once; narrators' voice-over clips come this way too, so the effects switch gates them.</summary>
    public static SoundHandle? PlaySound(AudioClip? clip, float volume) => PlayGameSound(clip, false, volume, 0f);

    public static SoundHandle? PlaySound(AudioClip? clip, float delay, float volume) => PlayGameSound(clip, false, volume, delay);

    /// <summary>Plays the record's clip once at its volume, at once: its loop and delay are not used.</summary>
    public static void PlayGameSound(SoundInfo? soundInfo)
    {
        if (soundInfo is not null) PlayGameSound(soundInfo.clip, false, soundInfo.volume, 0f);
    }

    /// <summary>Stops every one-shot; the music and interface sources play on.</summary>
    public static void StopAllSounds() => shared.audio.StopAllSounds();

    public static void PlayFindableCollectSound() => PlayGameSound(shared.soundData.findableCollected);

    public static void PlayMapIconUnlockedSound() => PlayGameSound(shared.soundData.mapIconUnlocked);

    public static void PlayDragPickedSound() => PlayGameSound(shared.soundData.dragPicked);

    public static void PlayDragDroppedSound() => PlayGameSound(shared.soundData.dragDropped);

    public static void PlayItemClickedSound() => PlayGameSound(shared.soundData.itemClicked);

    public static void PlayItemSwipedSound() => PlayGameSound(shared.soundData.swiped);

    public static void PlayWrongGestureSound() => PlayGameSound(shared.soundData.wrongGesture);

    public static void PlayDrawerCloseOpenSound() => PlayGameSound(shared.soundData.drawerCloseOpen);

    public static void PlayBackpackStartSound() => PlayGameSound(shared.soundData.backpackFXStart);

    public static void PlayBackpackEndSound() => PlayGameSound(shared.soundData.backpackFXEnd);

    public static void PlayCraftItemsSound() => PlayGameSound(shared.soundData.craftingFXEnd);

    /// <summary>
    /// Loops the location's music from its start at the record's volume, when music is on. With
    /// music off nothing changes, and switching music on later does not start it.
    /// </summary>
    public void PlayLocationBgMusic(SoundInfo? info)
    {
        if (info is null || IsMissing(bgLocationMusicAS) || !IsMusicOn()) return;
        bgLocationMusicAS.Clip = info.clip;
        bgLocationMusicAS.Volume = info.volume;
        locBgOriginMusicVolume = info.volume;
        PlayMusic(bgLocationMusicAS, info.clip, true, 0f);
    }

    public void StopLocationBgMusic()
    {
        locBgOriginMusicVolume = 0f;
        if (!IsMissing(bgLocationMusicAS)) bgLocationMusicAS.Stop();
    }

    /// <summary>Ducks the location music while a narrator or speech cloud is open.</summary>
    public static void ReduceLocationBgMusicVolume() => shared.SetLocationMusicVolume(ReducedMusicVolumeFactor);

    public static void ResetToOriginBgMusicVolume() => shared.SetLocationMusicVolume(1f);

    void Initialize(World world)
    {
        var sources = new SceneObject("SoundManagerAudioSources");
        world.MarkPersistent(sources);
        bgLocationMusicAS = sources.AddComponent<AudioSource>();
        uiSoundsAudioSource = sources.AddComponent<AudioSource>();
    }

    void SetLocationMusicVolume(float factor)
    {
        if (!IsMissing(bgLocationMusicAS)) bgLocationMusicAS.Volume = locBgOriginMusicVolume * factor;
    }

    bool ReadSwitch(string key) => store.GetInt(key, 1) == 1;

    void WriteSwitch(string key, bool isOn) => store.SetInt(key, isOn ? 1 : 0);

    static void Restart(AudioSource source, AudioClip? clip, bool loop, float delay)
    {
        source.Stop();
        source.Clip = clip;
        source.Loop = loop;
        if (delay > 0f) source.PlayDelayed(delay);
        else source.Play();
    }

    static bool IsMissing([NotNullWhen(false)] AudioSource? source) => source is null || source.IsDestroyed;
}
