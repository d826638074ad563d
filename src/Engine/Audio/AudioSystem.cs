namespace Engine.Audio;

/// <summary>
/// The sound of one world: the clip catalogue, the pooled one-shot player and the clock of every
/// playing voice. Without a backend whose device is ready it is silent but keeps every clock, so
/// code that waits on a sound waits exactly as long as the sound would play.
/// </summary>
/// <remarks>
/// Clocks run on the world's unscaled time, like a sound device, which does not slow down with the
/// time scale. Voices advance at the start of each frame, so a sound started during a frame counts
/// its time from that frame's clock.
/// </remarks>
public sealed class AudioSystem
{
    readonly List<Voice> live = new(32);
    readonly Stack<Voice> freeOneShots = new(16);

    public AudioCatalogue Clips { get; } = new();

    /// <summary>True when sound reaches a device; false on machines (and in tests) without one.</summary>
    public bool IsAudible => Backend is not null;

    /// <summary>Voices playing, waiting or paused, sources and one-shots alike.</summary>
    public int LiveVoiceCount => live.Count;

    internal IAudioBackend? Backend { get; private set; }

    /// <summary>
    /// Plays through <paramref name="backend"/> from now on, when its device is ready; otherwise the
    /// system stays silent. Catalogued clips are loaded into the device at once, later ones as they
    /// are catalogued; voices already playing stay silent.
    /// </summary>
    public void UseBackend(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        if (Backend is not null) throw new InvalidOperationException("The audio backend is already set.");
        if (!backend.IsDeviceReady) return;
        Clips.UseBackend(backend);
        Backend = backend;
    }

    /// <summary>Plays a clip once (unless the handle is set to loop) at a volume, after a delay in seconds.</summary>
    public SoundHandle PlayOneShot(AudioClip clip, float volume = 1f, float delay = 0f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = freeOneShots.Count > 0 ? freeOneShots.Pop() : new Voice(pooled: true);
        voice.Clip = clip;
        voice.Volume = volume;
        voice.Pitch = 1f;
        voice.Loop = false;
        voice.Mute = false;
        var handle = new SoundHandle(voice);
        voice.Play(this, delay);
        return handle;
    }

    /// <summary>Stops every one-shot; sources play on.</summary>
    public void StopAllSounds()
    {
        for (var i = live.Count - 1; i >= 0; i--)
            if (live[i].Pooled) live[i].Stop();
    }

    /// <summary>Stops every one-shot and every source, paused ones included.</summary>
    public void StopAllAudio()
    {
        // Back to front: a stopped voice's place is taken by the last one, which was already visited.
        for (var i = live.Count - 1; i >= 0; i--) live[i].Stop();
    }

    internal void Advance(float unscaledDelta)
    {
        for (var i = live.Count - 1; i >= 0; i--) live[i].Advance(unscaledDelta);
        Backend?.Update();
    }

    internal void AddLive(Voice voice)
    {
        voice.LiveIndex = live.Count;
        live.Add(voice);
    }

    internal void RemoveLive(Voice voice)
    {
        var index = voice.LiveIndex;
        var last = live.Count - 1;
        if (index != last)
        {
            live[index] = live[last];
            live[index].LiveIndex = index;
        }
        live.RemoveAt(last);
        voice.LiveIndex = -1;
        if (!voice.Pooled) return;
        voice.Version++;
        freeOneShots.Push(voice);
    }
}
