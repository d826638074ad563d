/*
 * Checks the playback state of an audio source without a device: delay, pause, pitch, looping and
 * what makes it stop. Each test builds its own AudioWorld, steps it in 50 ms frames and reads the
 * source's position or counts the frames until it falls silent.
 */
namespace Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void PlayDelayed_keeps_the_clip_at_its_start_until_the_delay_passed()
    {
        using var w = new AudioWorld();
        var source = w.Source(w.Half);

        source.PlayDelayed(0.2f);
        // Four frames use up the 0.2 s delay exactly, so the clip is still at 0 though it counts
        // as playing. The fifth frame plays its first 50 ms and leaves 9 of 10.
        w.Frames(4);

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        w.Frames(1);
        Assert.Equal(0.05f, source.Time, precision: 5);
        Assert.Equal(9, w.FramesWhile(() => source.IsPlaying));
    }

    [Fact]
    public void Pausing_holds_the_clip_where_it_is()
    {
        using var w = new AudioWorld();
        var source = w.Source(w.Half);
        source.Play();
        w.Frames(4);

        source.Pause();
        // Twenty frames are 1 s, longer than the clip, so a pause that let time pass would end it.
        // The 6 frames after resuming are the 10 of the clip less the 4 already played.
        w.Frames(20);

        Assert.False(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, precision: 5);
        source.UnPause();
        Assert.Equal(6, w.FramesWhile(() => source.IsPlaying));
    }

    [Fact]
    public void Pitch_speeds_the_clip_up_and_mute_keeps_it_running()
    {
        using var w = new AudioWorld();
        var source = w.Source(w.Half);
        source.Pitch = 2f;
        source.Mute = true;

        source.Play();

        // At double pitch the 0.5 s clip takes 0.25 s, or 5 frames. A pitch of 0 is refused with
        // an exception.
        Assert.Equal(5, w.FramesWhile(() => source.IsPlaying));
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Pitch = 0f);
    }

    [Fact]
    public void A_looping_source_wraps_around_its_clip()
    {
        using var w = new AudioWorld();
        var source = w.Source(w.Half);
        source.Loop = true;

        source.Play();
        w.Frames(13);

        Assert.True(source.IsPlaying);
        // 13 frames are 0.65 s, and less one pass of 0.5 s that leaves 0.15 s.
        Assert.Equal(0.15f, source.Time, precision: 5);
    }

    [Fact]
    public void A_source_plays_only_while_enabled_and_stops_when_disabled_or_given_another_clip()
    {
        using var w = new AudioWorld();
        var source = w.Source(w.Second);
        source.Play();

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.False(source.IsPlaying);

        source.Enabled = true;
        source.Play();
        source.Clip = w.Half;
        Assert.False(source.IsPlaying);

        source.Play();
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, w.Audio.LiveVoiceCount);
    }

    [Fact]
    public void Without_a_clip_nothing_plays()
    {
        using var w = new AudioWorld();
        var source = w.Source();

        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, w.Audio.LiveVoiceCount);
    }

    [Fact]
    public void A_destroyed_source_stops()
    {
        using var w = new AudioWorld();
        var source = w.Source(w.Second);
        source.Play();

        source.SceneObject.Destroy();
        // One frame is far less than the 1 s clip, so the silence comes from the destruction and
        // not from the clip's end.
        w.Frames(1);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, w.Audio.LiveVoiceCount);
    }
}
