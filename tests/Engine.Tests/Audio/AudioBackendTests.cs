/*
 * Checks which calls the audio system makes on a device backend, and when. A recording backend
 * handed to AudioWorld logs each call as a line of text, and the tests play, change and stop
 * sounds and compare the log in order. Loading the clips is logged too, so tests about playback
 * clear the log first.
 */
namespace Engine.Tests.Audio;

/// <summary>With a device, the engine's clock tells the backend when to start and stop each voice.</summary>
public sealed class AudioBackendTests
{
    [Fact]
    public void Clips_load_into_the_device_whenever_they_are_catalogued()
    {
        var backend = new RecordingAudioBackend();
        using var w = new AudioWorld(backend);

        Assert.True(w.Audio.IsAudible);
        // Sorted, because the order in which a folder's files are found is not part of the rule.
        Assert.Equal(["load half.wav", "load second.wav"], backend.Calls.Order());
    }

    [Fact]
    public void A_one_shot_starts_after_its_delay_and_stops_when_the_clock_says_it_played_out()
    {
        var backend = new RecordingAudioBackend();
        using var w = new AudioWorld(backend);
        backend.Calls.Clear();

        var handle = w.Audio.PlayOneShot(w.Half, volume: 0.5f, delay: 0.1f);
        // Set during the delay, so it reaches the device as part of the play call and not as a
        // separate loop call.
        handle.Loop = true;
        w.Frames(1);
        Assert.Empty(backend.Calls);
        w.Frames(1);
        Assert.Equal(["play half volume 0.5 pitch 1 loop True"], backend.Calls);

        handle.Volume = 0.25f;
        handle.Loop = false;
        // The clip lasts 0.5 s, which is 10 frames of 50 ms; with looping off, the stop falls
        // within them.
        w.Frames(10);

        Assert.Equal(["play half volume 0.5 pitch 1 loop True", "volume half 0.25", "loop half False", "stop half"], backend.Calls);
        Assert.Empty(backend.PlayingClips);
    }

    [Fact]
    public void A_source_mirrors_mute_pause_and_stop_on_its_voice()
    {
        var backend = new RecordingAudioBackend();
        using var w = new AudioWorld(backend);
        backend.Calls.Clear();
        var source = w.Source(w.Second);
        source.Volume = 0.6f;

        // No frame runs in this test, so each change must reach the device at once. Muting sends
        // volume 0 while the source remembers 0.6 for the unmute.
        source.Play();
        source.Mute = true;
        source.Pause();
        source.UnPause();
        source.Mute = false;
        source.Pitch = 1.5f;
        w.Audio.StopAllAudio();

        Assert.Equal([
            "play second volume 0.6 pitch 1 loop False", "volume second 0", "pause second", "resume second",
            "volume second 0.6", "pitch second 1.5", "stop second"], backend.Calls);
    }

    [Fact]
    public void A_device_that_is_not_ready_leaves_the_world_silent_on_its_clock()
    {
        var backend = new RecordingAudioBackend(deviceReady: false);
        using var w = new AudioWorld(backend);

        var handle = w.Audio.PlayOneShot(w.Half);

        Assert.False(w.Audio.IsAudible);
        Assert.Equal(10, w.FramesWhile(() => handle.IsPlaying));
        Assert.Empty(backend.Calls);
    }
}
