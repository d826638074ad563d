namespace Engine.Audio;

/// <summary>
/// A one-shot sound, as handed out by <see cref="AudioSystem.PlayOneShot"/>. Once the sound has
/// stopped its voice goes back to the pool and the handle does nothing: it reads as not playing,
/// and setting it changes no other sound. The default handle is such a stopped one.
/// </summary>
public readonly struct SoundHandle
{
    readonly Voice? voice;
    readonly int version;

    internal SoundHandle(Voice voice)
    {
        this.voice = voice;
        version = voice.Version;
    }

    /// <summary>Playing or waiting out its delay.</summary>
    public bool IsPlaying => Live?.IsPlaying ?? false;

    /// <summary>A looping sound plays until stopped.</summary>
    public bool Loop
    {
        get => Live?.Loop ?? false;
        set
        {
            if (Live is { } v) v.Loop = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => Live?.Volume ?? 0f;
        set
        {
            if (Live is { } v) v.Volume = value;
        }
    }

    public void Stop() => Live?.Stop();

    Voice? Live => voice is not null && voice.Version == version ? voice : null;
}
