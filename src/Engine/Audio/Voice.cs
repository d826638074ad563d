namespace Engine.Audio;

/// <summary>
/// One sound being played: its clip, settings and clock. A source owns one for its lifetime; the
/// one-shot player lends them out from a pool. The clock runs on unscaled time, as a device plays.
/// </summary>
internal sealed class Voice(bool pooled)
{
    AudioSystem? system;
    AudioClip? clip;
    float volume = 1f;
    float pitch = 1f;
    bool loop;
    bool mute;
    State state;
    bool paused;
    double time;
    double delay;
    int backendVoice = -1;

    public readonly bool Pooled = pooled;

    /// <summary>Changes each time a pooled voice goes back to the pool, so old handles stop reaching it.</summary>
    public int Version;

    /// <summary>Where the voice sits in the system's list of live voices; -1 when stopped.</summary>
    public int LiveIndex = -1;

    /// <summary>Asked to play and not stopped since, waiting out its delay included; false while paused.</summary>
    public bool IsPlaying => state != State.Stopped && !paused;

    /// <summary>Seconds into the clip; 0 while stopped or still waiting.</summary>
    public double Time => time;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            Stop();
            clip = value;
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            var clamped = float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value), "Volume is not a number.") : Math.Clamp(value, 0f, 1f);
            if (volume == clamped) return;
            volume = clamped;
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            if (mute == value) return;
            mute = value;
            ApplyVolume();
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            if (!(value > 0f && float.IsFinite(value)))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Pitch must be a finite number above 0.");
            if (pitch == value) return;
            pitch = value;
            if (backendVoice >= 0) system!.Backend!.SetPitch(backendVoice, pitch);
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            loop = value;
            if (backendVoice >= 0) system!.Backend!.SetLoop(backendVoice, loop);
        }
    }

    /// <summary>Starts the clip over, at once or after <paramref name="delaySeconds"/>; nothing without a clip.</summary>
    public void Play(AudioSystem owner, double delaySeconds)
    {
        Stop();
        if (clip is null) return;
        system = owner;
        time = 0;
        delay = delaySeconds;
        state = delaySeconds > 0 ? State.Waiting : State.Playing;
        owner.AddLive(this);
        if (state == State.Playing) StartBackend();
    }

    public void Stop()
    {
        if (state == State.Stopped) return;
        state = State.Stopped;
        paused = false;
        time = 0;
        delay = 0;
        if (backendVoice >= 0)
        {
            system!.Backend!.Stop(backendVoice);
            backendVoice = -1;
        }
        system!.RemoveLive(this);
    }

    public void Pause()
    {
        if (state == State.Stopped || paused) return;
        paused = true;
        if (backendVoice >= 0) system!.Backend!.Pause(backendVoice);
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        if (backendVoice >= 0) system!.Backend!.Resume(backendVoice);
    }

    /// <summary>Moves the clock on; a voice that played out stops itself.</summary>
    public void Advance(double seconds)
    {
        if (paused) return;
        if (state == State.Waiting)
        {
            delay -= seconds;
            if (delay > 0) return;
            // What the frame had left after the delay is already playing time.
            seconds = -delay;
            delay = 0;
            state = State.Playing;
            StartBackend();
        }
        time += seconds * pitch;
        var length = (double)clip!.Length;
        if (time < length) return;
        if (!loop) Stop();
        else time = length > 0 ? time % length : 0;
    }

    void StartBackend()
    {
        if (system!.Backend is { } backend && clip!.BackendClip >= 0)
            backendVoice = backend.Play(clip.BackendClip, EffectiveVolume, pitch, loop);
    }

    void ApplyVolume()
    {
        if (backendVoice >= 0) system!.Backend!.SetVolume(backendVoice, EffectiveVolume);
    }

    float EffectiveVolume => mute ? 0f : volume;

    enum State : byte { Stopped, Waiting, Playing }
}
