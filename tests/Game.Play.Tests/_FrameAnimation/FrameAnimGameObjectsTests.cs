/*
 * Checks which of three child objects a frame animation shows as time passes, for looping, single,
 * delayed, restarted and stopped runs. Each test builds a FrameStage, which owns the world and the
 * animation, and asks ShownAt for the visible frame at a list of times. ShownAt moves the world's
 * clock, so the order of calls matters: a second call goes on where the first one ended.
 */
using _FrameAnimation;
using Engine;
using Engine.Hosting;

namespace Game.Play.Tests._FrameAnimation;

public sealed class FrameAnimGameObjectsTests
{
    // Between the half-second steps, so no sample falls on a switch.
    static readonly float[] Samples = [0.25f, 0.75f, 1.25f, 1.75f, 2.25f, 2.9f];

    /// <summary>
    /// The first frame stays for two intervals: the step at 0.5 s shows frame 0 again, 1.0 s brings
    /// frame 1 and 1.5 s frame 2. At 2.0 s a loop wraps to 0, while a single run stays on 2.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 0, 1, 2, 2, 2 }, false)]
    [InlineData(true, new[] { 0, 0, 1, 2, 0, 1 }, true)]
    public void Frames_switch_one_interval_apart_and_a_single_run_stops_on_its_last_frame(bool looping, int[] shown, bool playingAtEnd)
    {
        var stage = new FrameStage(anim => anim.isLooping = looping);

        // This call runs the 2.9 s, so it has to come before IsPlaying is read.
        Assert.Equal(shown, stage.ShownAt(Samples));
        Assert.Equal(playingAtEnd, stage.Anim.IsPlaying);
    }

    [Fact]
    public void A_finished_single_run_started_again_plays_from_its_first_frame()
    {
        var stage = new FrameStage();
        stage.ShownAt(Samples);

        stage.Anim.StartAnim();

        // The old last frame stays up until the first interval after the restart has passed, hence
        // the leading 2 at 0.25 s.
        Assert.Equal([2, 0, 1, 2, 2, 2], stage.ShownAt(Samples));
        Assert.False(stage.Anim.IsPlaying);
    }

    [Fact]
    public void One_not_playing_on_start_shows_its_first_frame_and_waits_for_its_start()
    {
        var stage = new FrameStage(anim => anim.isPlayingOnStart = false);

        var waiting = stage.ShownAt(Samples);
        var playingBefore = stage.Anim.IsPlaying;
        stage.Anim.StartAnim();

        Assert.Equal([0, 0, 0, 0, 0, 0], waiting);
        Assert.False(playingBefore);
        Assert.Equal([0, 0, 1, 2, 2, 2], stage.ShownAt(Samples));
    }

    [Fact]
    public void A_stopped_animation_holds_its_frame_and_goes_on_from_the_next_when_started()
    {
        var stage = new FrameStage(anim => anim.isLooping = true);
        stage.ShownAt([1.1f]);

        stage.Anim.StopAnim();
        var held = stage.ShownAt([0.25f, 2f]);
        stage.Anim.StartAnim();

        Assert.Equal([1, 1], held);
        // Starting begins a fresh interval: frame 1 is still up at 0.2 s, frame 2 comes at 0.5 s
        // and the wrap to 0 at 1.0 s.
        Assert.Equal([1, 2, 0], stage.ShownAt([0.2f, 0.6f, 1.1f]));
    }

    sealed class FrameStage
    {
        readonly HeadlessHost host = new();

        public FrameStage(Action<FrameAnimGameObjects>? configure = null)
        {
            var root = host.World.Add(new SceneObject("Blinker"));
            Anim = root.AddComponent<FrameAnimGameObjects>();
            Anim.timeInterval = 0.5f;
            Anim.items = [.. Enumerable.Range(0, 3).Select(i => new SceneObject($"Frame{i}", root.Transform))];
            // Runs after the defaults, so a test can override them, and before the first frame.
            configure?.Invoke(Anim);
        }

        public FrameAnimGameObjects Anim { get; }

        /// <summary>The frame shown at each of these times from now.</summary>
        public int[] ShownAt(float[] seconds)
        {
            var shown = new int[seconds.Length];
            var elapsed = 0f;
            for (var i = 0; i < seconds.Length; i++)
            {
                // The times must ascend, since only the difference to the previous one is run:
                // 0.25 and then 0.75 run 0.25 s and 0.5 s.
                host.RunFor(seconds[i] - elapsed);
                elapsed = seconds[i];
                shown[i] = Shown();
            }
            return shown;
        }

        // -1 when no frame or more than one is shown.
        int Shown()
        {
            var active = Anim.items.Where(item => item.ActiveSelf).ToArray();
            return active.Length == 1 ? Array.IndexOf(Anim.items, active[0]) : -1;
        }
    }
}
