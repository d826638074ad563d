namespace Engine.Audio;

/// <summary>
/// An audio device as the engine uses it. The engine keeps the clock of every voice itself (when a
/// delayed voice starts, when a clip has played out, where a loop is), so a backend only mirrors
/// what it is told: it plays, stops, pauses, and applies volume, pitch and looping per voice.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False when the machine has no usable sound device; the engine then stays silent.</summary>
    bool IsDeviceReady { get; }

    /// <summary>Loads a sound file once; the handle is passed back to <see cref="Play"/>.</summary>
    int LoadClip(string path);

    /// <summary>Starts the clip from its beginning on a voice of its own; several voices may share a clip.</summary>
    /// <returns>A voice handle, valid until it is passed to <see cref="Stop"/>.</returns>
    int Play(int clip, float volume, float pitch, bool loop);

    /// <summary>Stops the voice and frees it; the engine never uses the handle again.</summary>
    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    /// <summary>A looping voice starts over at its clip's end until it is stopped or unlooped.</summary>
    void SetLoop(int voice, bool loop);

    /// <summary>Called once per frame: feed streams, restart loops that ended.</summary>
    void Update();
}
