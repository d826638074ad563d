namespace Engine.Audio;

/// <summary>
/// Plays one clip at a time from a scene object. It plays only while enabled and active in the
/// hierarchy: disabling it stops the sound. It costs nothing per frame while silent.
/// </summary>
public sealed class AudioSource : Behaviour
{
    readonly Voice voice = new(pooled: false);

    /// <summary>Changing the clip stops the current sound.</summary>
    public AudioClip? Clip
    {
        get => voice.Clip;
        set => voice.Clip = value;
    }

    public bool Loop
    {
        get => voice.Loop;
        set => voice.Loop = value;
    }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => voice.Volume;
        set => voice.Volume = value;
    }

    /// <summary>A muted source plays on in silence, keeping its place in the clip.</summary>
    public bool Mute
    {
        get => voice.Mute;
        set => voice.Mute = value;
    }

    /// <summary>Playback speed, above 0: pitch 2 plays the clip in half its length.</summary>
    public float Pitch
    {
        get => voice.Pitch;
        set => voice.Pitch = value;
    }

    /// <summary>Asked to play and not yet stopped or played out (a delay counts); false while paused.</summary>
    public bool IsPlaying => voice.IsPlaying;

    /// <summary>Seconds into the clip; 0 while stopped or waiting out a delay.</summary>
    public new float Time => (float)voice.Time;

    /// <summary>Plays the clip from its start; nothing without a clip or while disabled.</summary>
    public void Play() => PlayDelayed(0f);

    /// <summary>Plays the clip from its start after <paramref name="delay"/> seconds.</summary>
    public void PlayDelayed(float delay)
    {
        if (!IsActiveAndEnabled) return;
        voice.Play(World!.Audio, delay);
    }

    public void Stop() => voice.Stop();

    public void Pause() => voice.Pause();

    public void UnPause() => voice.UnPause();

    protected internal override void OnDisable() => voice.Stop();
}
