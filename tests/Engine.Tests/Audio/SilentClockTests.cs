/*
 * Checks that sounds keep correct time when no audio device is present, so game logic that waits
 * for them behaves the same. Each test plays one-shots or sources in an AudioWorld built without a
 * backend and counts 50 ms frames until they stop. The later tests cover stale handles, the two
 * ways to stop everything, and memory use while sounds come and go.
 */
using Engine.Tests.Support;
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>With no device every sound still plays for its clip's length, frame by frame.</summary>
public sealed class SilentClockTests
{
    [Fact]
    public void A_one_shot_plays_for_its_clips_length_then_stops()
    {
        using var w = new AudioWorld();
        Assert.False(w.Audio.IsAudible);

        var handle = w.Audio.PlayOneShot(w.Half, volume: 0.5f);

        Assert.True(handle.IsPlaying);
        Assert.Equal(0.5f, handle.Volume);
        Assert.Equal(10, w.FramesWhile(() => handle.IsPlaying)); // 10 x 50 ms
        Assert.Equal(0, w.Audio.LiveVoiceCount);
    }

    [Fact]
    public void The_clock_runs_on_unscaled_time_like_a_device()
    {
        using var w = new AudioWorld();
        // A time scale of 0 freezes scaled time, so the usual 10 frames show that sounds ignore
        // it.
        w.World.Time.TimeScale = 0f;

        var handle = w.Audio.PlayOneShot(w.Half);

        Assert.Equal(10, w.FramesWhile(() => handle.IsPlaying));
    }

    [Fact]
    public void A_looped_handle_plays_until_stopped()
    {
        using var w = new AudioWorld();
        var handle = w.Audio.PlayOneShot(w.Half);
        handle.Loop = true;

        w.Frames(50);
        Assert.True(handle.IsPlaying && handle.Loop);

        handle.Loop = false; // the current pass still plays out: 50 frames are 5 whole passes, so 10 more
        Assert.Equal(10, w.FramesWhile(() => handle.IsPlaying));
    }

    [Fact]
    public void A_delayed_one_shot_waits_then_plays_its_full_length()
    {
        using var w = new AudioWorld();

        var handle = w.Audio.PlayOneShot(w.Half, delay: 0.2f);

        Assert.True(handle.IsPlaying); // waiting counts as playing
        Assert.Equal(4 + 10, w.FramesWhile(() => handle.IsPlaying));
    }

    [Fact]
    public void A_handle_of_a_finished_sound_leaves_the_next_sound_on_its_voice_alone()
    {
        using var w = new AudioWorld();
        var old = w.Audio.PlayOneShot(w.Half);
        // Ten frames finish the first sound and free its voice for the next one. The old handle
        // still exists, so its calls must have no effect on the new sound, which keeps its volume
        // of 0.8.
        w.Frames(10);

        var next = w.Audio.PlayOneShot(w.Second, volume: 0.8f);
        old.Stop();
        old.Volume = 0f;
        old.Loop = true;

        Assert.False(old.IsPlaying);
        Assert.True(next.IsPlaying);
        Assert.Equal((0.8f, false), (next.Volume, next.Loop));
        // A handle that never belonged to a sound reads as not playing, and stopping it must not
        // throw.
        Assert.False(default(SoundHandle).IsPlaying);
        default(SoundHandle).Stop();
    }

    [Fact]
    public void Stopping_all_sounds_spares_sources_and_stopping_all_audio_does_not()
    {
        using var w = new AudioWorld();
        var music = w.Source(w.Second);
        music.Loop = true;
        music.Play();
        var paused = w.Source(w.Second);
        paused.Play();
        paused.Pause();
        // One is still waiting out its delay and none can end within the single frame below, so
        // all three are live when they are stopped.
        var effects = new[] { w.Audio.PlayOneShot(w.Half), w.Audio.PlayOneShot(w.Half, delay: 1f), w.Audio.PlayOneShot(w.Second) };
        w.Frames(1);

        w.Audio.StopAllSounds();

        Assert.All(effects, e => Assert.False(e.IsPlaying));
        Assert.True(music.IsPlaying);
        // The two voices are the music and the paused source, which keeps its voice while silent.
        Assert.Equal(2, w.Audio.LiveVoiceCount);

        w.Audio.StopAllAudio();

        Assert.False(music.IsPlaying);
        // A full stop also ends paused sources, so resuming afterwards must bring nothing back.
        paused.UnPause();
        Assert.False(paused.IsPlaying);
        Assert.Equal(0, w.Audio.LiveVoiceCount);
    }

    [Fact]
    public void Steady_frames_with_sounds_playing_allocate_nothing()
    {
        using var w = new AudioWorld();
        var music = w.Source(w.Second);
        music.Loop = true;
        music.Play();
        // These loops and the music hold 9 voices throughout, on top of the 12 short sounds in
        // flight.
        for (var i = 0; i < 8; i++) w.Audio.PlayOneShot(w.Half).Loop = true;
        void PlayAndRun()
        {
            for (var i = 0; i < 100; i++)
            {
                w.Audio.PlayOneShot(w.Half, delay: 0.1f);
                w.World.RunFrame(AudioWorld.Frame);
            }
        }
        PlayAndRun(); // fills the pool: a sound lives 12 frames, so 12 are in flight

        // The first call has already grown the pool to its steady size, so this measurement covers
        // reuse of voices and not their creation.
        var allocated = Allocations.Steady(PlayAndRun);

        Assert.Equal(0, allocated);
    }
}
