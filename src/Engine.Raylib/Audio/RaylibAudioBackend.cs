using Engine.Audio;
using Microsoft.Extensions.Logging;
using Engine.Raylib.Hosting;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// The sound device through raylib: a clip is a loaded sound, each voice an alias of it (aliases
/// share the clip's samples), so one clip can play on several voices at once. Raylib's sounds do
/// not loop by themselves: <see cref="Update"/> starts a looping voice over when it has played out.
/// On a machine with no device <see cref="IsDeviceReady"/> is false and the engine plays silently.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    readonly ILogger logger;
    readonly List<Sound> clips = [];
    readonly Stack<int> freeVoices = new();
    VoiceSlot[] voices = new VoiceSlot[32];
    int voiceCount;
    bool disposed;

    /// <summary>Opens the default sound device.</summary>
    public RaylibAudioBackend(ILogger logger)
    {
        this.logger = logger;
        AlsaMessages.Silence();
        // Raylib's own warning repeats the line below.
        SetTraceLogLevel(TraceLogLevel.Error);
        InitAudioDevice();
        SetTraceLogLevel(RaylibHost.TraceLevel);
        IsDeviceReady = IsAudioDeviceReady();
        if (!IsDeviceReady) logger.LogInformation("No sound device could be opened: the game plays silently");
    }

    public bool IsDeviceReady { get; }

    /// <returns>The clip's handle, or -1 for a file the device cannot play (the clip then stays silent).</returns>
    public int LoadClip(string path)
    {
        var sound = LoadSound(path);
        if (!IsSoundValid(sound))
        {
            logger.LogWarning("Sound file {Path} cannot be played; it stays silent", path);
            return -1;
        }
        clips.Add(sound);
        return clips.Count - 1;
    }

    public int Play(int clip, float volume, float pitch, bool loop)
    {
        var alias = LoadSoundAlias(clips[clip]);
        SetSoundVolume(alias, volume);
        SetSoundPitch(alias, pitch);
        PlaySound(alias);
        var voice = freeVoices.Count > 0 ? freeVoices.Pop() : NextVoice();
        voices[voice] = new VoiceSlot { Alias = alias, InUse = true, Loop = loop };
        return voice;
    }

    public void Stop(int voice)
    {
        ref var slot = ref voices[voice];
        StopSound(slot.Alias);
        UnloadSoundAlias(slot.Alias);
        slot = default;
        freeVoices.Push(voice);
    }

    public void Pause(int voice)
    {
        PauseSound(voices[voice].Alias);
        voices[voice].Paused = true;
    }

    public void Resume(int voice)
    {
        ResumeSound(voices[voice].Alias);
        voices[voice].Paused = false;
    }

    public void SetVolume(int voice, float volume) => SetSoundVolume(voices[voice].Alias, volume);

    public void SetPitch(int voice, float pitch) => SetSoundPitch(voices[voice].Alias, pitch);

    public void SetLoop(int voice, bool loop) => voices[voice].Loop = loop;

    /// <summary>Whether the device is playing the voice now (false while paused or between a loop's end and its restart).</summary>
    internal bool IsPlaying(int voice) => IsSoundPlaying(voices[voice].Alias);

    public void Update()
    {
        for (var i = 0; i < voiceCount; i++)
        {
            ref var slot = ref voices[i];
            if (slot.InUse && slot.Loop && !slot.Paused && !IsSoundPlaying(slot.Alias)) PlaySound(slot.Alias);
        }
    }

    /// <summary>Unloads every voice and clip, then closes the device.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        for (var i = 0; i < voiceCount; i++)
        {
            if (!voices[i].InUse) continue;
            StopSound(voices[i].Alias);
            UnloadSoundAlias(voices[i].Alias);
        }
        foreach (var clip in clips) UnloadSound(clip);
        clips.Clear();
        voiceCount = 0;
        if (IsDeviceReady) CloseAudioDevice();
    }

    int NextVoice()
    {
        if (voiceCount == voices.Length) Array.Resize(ref voices, voices.Length * 2);
        return voiceCount++;
    }

    struct VoiceSlot
    {
        public Sound Alias;
        public bool InUse;
        public bool Loop;
        public bool Paused;
    }
}
