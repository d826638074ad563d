/*
 * Exercises the small scene utilities: fades, the glint, delayed sounds, timers, blinking eyes,
 * the flip book, spoken lines, room music and event relays. Each test builds its own Workbench,
 * gets components from it by object name, triggers one and runs the host for a set time.
 * Completions are read from the bench's Heard list, so both their number and their order can be
 * checked. Building the bench already runs a frame, so utilities that start by themselves are
 * under way when the test begins.
 */
using _LocationsCore;
using _Utils;
using Engine.Audio;
using Engine.Animation;
using Engine.Rendering;
using Engine.Text;

namespace Game.Play.Tests._Utils;

public sealed class ActionUtilitiesTests
{
    /// <summary>
    /// Serves as the margin around a due time, since completions can only come on a frame and not
    /// exactly at the computed moment.
    /// </summary>
    const float Frame = Engine.Hosting.HeadlessHost.FrameTime;

    [Fact]
    public void A_lever_tap_fades_the_crates_sprite_puppet_and_label_together_and_hides_it_with_one_completion()
    {
        using var bench = new Workbench();
        var board = bench.Get<SpriteRenderer>("CrateBoard");
        var puppet = bench.Get<SkeletonAnimation>("CratePuppet");
        var label = bench.Get<WorldText>("CrateLabel");

        bench.Tap("Lever");
        // The fade takes about a second, so half a second in, the three alphas must be near 0.5
        // together. The range leaves room for the frames spent on the tap.
        bench.Host.RunFor(0.5f);
        var halfway = new[] { board.Alpha, puppet.Color.A, label.Alpha };
        bench.Host.RunFor(0.6f);

        Assert.All(halfway, a => Assert.InRange(a, 0.4f, 0.6f));
        Assert.Equal([0f, 0f, 0f], new[] { board.Alpha, puppet.Color.A, label.Alpha });
        // Comparing the filtered list with a single entry proves one completion for the group, not
        // one for each of the three things faded.
        Assert.Equal(["crate faded"], bench.Heard.Where(h => h == "crate faded"));
        Assert.False(bench.Object("Crate").ActiveSelf);
    }

    [Fact]
    public void A_killed_fade_stops_where_it_stands_and_never_completes()
    {
        using var bench = new Workbench();
        var fader = bench.Get<FadeActionUtility>("Fader");

        fader.Fade();
        bench.Host.RunFor(0.5f);
        fader.KillFade();
        var stopped = bench.Get<SpriteRenderer>("CrateBoard").Alpha;
        // Runs well past the time at which the fade would have ended, so a tween that was still
        // alive would change the alpha, complete or hide the crate.
        bench.Host.RunFor(1f);

        Assert.Equal(stopped, bench.Get<SpriteRenderer>("CrateBoard").Alpha);
        Assert.DoesNotContain("crate faded", bench.Heard);
        Assert.True(bench.Object("Crate").ActiveSelf);
    }

    [Fact]
    public void A_fade_of_a_group_with_nothing_drawn_still_completes()
    {
        using var bench = new Workbench();
        var fader = bench.Get<FadeActionUtility>("Fader");
        // Relay has nothing to fade, so the completion cannot depend on a tween of some renderer;
        // without it, whatever waits for the callback would hang.
        fader.GameObjectToFade = bench.Object("Relay");
        var done = 0;

        fader.Fade(0f, 0.5f, Engine.Tweening.Ease.Linear, () => done++);
        bench.Host.RunFor(0.6f);

        Assert.Equal(1, done);
    }

    [Fact]
    public void The_glint_sweeps_from_the_start_at_every_play()
    {
        using var bench = new Workbench();
        var glint = bench.Get<ShineDistributionAnimation>("Glint");
        var sprite = bench.Get<SpriteRenderer>("Glint");
        var sweeps = new List<float>();

        for (var play = 0; play < 2; play++)
        {
            glint.PlayAnimation();
            bench.Host.RunFor(0.5f);
            // Sampled in the middle and after the end of both plays. A second play that went on
            // from the finished value would read 1 at its middle instead of about 0.5.
            sweeps.Add(sprite.Material.GetFloat("_P"));
            bench.Host.RunFor(0.6f);
            sweeps.Add(sprite.Material.GetFloat("_P"));
        }

        Assert.InRange(sweeps[0], 0.4f, 0.6f);
        Assert.InRange(sweeps[2], 0.4f, 0.6f);
        Assert.Equal([1f, 1f], new[] { sweeps[1], sweeps[3] });
        Assert.Equal(["glint", "glint"], bench.Heard.Where(h => h == "glint"));
        Assert.Equal(2, bench.Played.Count(p => p == Workbench.NameOf(bench.Sounds.itemClicked)));
    }

    /// <summary>
    /// A sound played after a delay tells the scene a clip length plus the delay later, unless
    /// stopped first; a looping one too, once, and plays on.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, false, true)]
    [InlineData(0f, false, false, true)]
    [InlineData(0.5f, false, true, false)]
    [InlineData(0.5f, true, false, true)]
    [InlineData(0.5f, true, true, false)]
    public void A_sound_action_completes_one_clip_length_after_its_delay_unless_stopped(float delay, bool looping, bool stopEarly, bool completes)
    {
        using var bench = new Workbench();
        var hum = bench.Get<SoundPlayActionUtility>("Hum");
        hum.isLooping = looping;
        var source = bench.Get<AudioSource>("Hum");
        // The delay counts on top of the clip: with 0.5 s of delay, completion is due half a
        // second after the clip's own length.
        var due = hum.clip!.Length + delay;

        hum.PlayClip(delay);
        // Read directly after the call, so with a delay the action must already count as playing
        // while it is still waiting.
        var playing = looping ? source.IsPlaying : hum.IsPlaying();
        // Stops three frames short of the due time; the six frames run after the optional stop end
        // three frames past it. Completion must fall inside that window.
        bench.Host.RunFor(due - 3 * Frame);
        var early = bench.Heard.Contains("hum done");
        if (stopEarly) hum.StopClip();
        bench.Host.RunFor(6 * Frame);

        // Another full clip length gives a looping sound time to come round again, so a second
        // completion would be counted.
        bench.Host.RunFor(hum.clip.Length);

        Assert.True(playing);
        Assert.False(early);
        Assert.Equal(completes ? 1 : 0, bench.Heard.Count(h => h == "hum done"));
        // Completion does not stop a looping source; only StopClip does. A sound that does not
        // loop has run out by now in either case.
        Assert.Equal(looping && !stopEarly, source.IsPlaying);
    }

    [Fact]
    public void A_sound_faded_out_still_completes_on_time()
    {
        using var bench = new Workbench();
        var hum = bench.Get<SoundPlayActionUtility>("Hum");

        hum.PlayClip();
        // The fade is over halfway through the clip, yet completion must still arrive, once, by
        // three frames after the clip's full length.
        hum.StopClipByFade(hum.clip!.Length / 2);
        bench.Host.RunFor(hum.clip.Length + 3 * Frame);

        Assert.Equal(["hum done"], bench.Heard.Where(h => h == "hum done"));
    }

    [Fact]
    public void A_zero_second_timer_that_starts_itself_completes_on_the_first_update_and_only_once()
    {
        using var bench = new Workbench();
        // Counted before the test runs any frame of its own, so the alarm must have gone off in
        // the frame run while the bench was built. The second after it shows that the timer does
        // not repeat.
        var atFirstFrame = bench.Heard.Count(h => h == "alarm");
        bench.Host.RunFor(1f);

        Assert.Equal(1, atFirstFrame);
        Assert.Equal(1, bench.Heard.Count(h => h == "alarm"));
    }

    [Fact]
    public void A_stopped_timer_never_completes()
    {
        using var bench = new Workbench();
        var timer = bench.Get<TimerUtility>("Alarm");

        timer.StartTimer(1f, () => bench.Heard.Add("late alarm"));
        bench.Host.RunFor(0.5f);
        timer.StopTimer();
        // Brings the total to 1.5 s, past the 1 s the timer was set for, so a timer still running
        // would have called back.
        bench.Host.RunFor(1f);

        Assert.DoesNotContain("late alarm", bench.Heard);
    }

    /// <summary>
    /// With the defaults a cycle is open 3 s, then closed, open, closed for 0.1 s each, open and
    /// closed for 0.05 s each: 3.4 s, then it starts over.
    /// </summary>
    [Fact]
    public void The_face_blinks_twice_every_three_point_four_seconds()
    {
        using var bench = new Workbench();
        var left = bench.Object("EyeLeft");
        var right = bench.Object("EyeRight");
        (float At, bool Open)[] expected = [(1.5f, true), (3.05f, false), (3.15f, true), (3.25f, false), (3.325f, true), (3.375f, false), (3.45f, true), (6.45f, false)];
        var seen = new List<(float, bool)>();
        // Starts at one frame rather than 0, because the bench has already run one. Each step then
        // runs only the difference to the next sample.
        var clock = Frame;

        foreach (var (at, _) in expected)
        {
            bench.Host.RunFor(at - clock);
            clock = at;
            Assert.Equal(left.ActiveSelf, right.ActiveSelf);
            seen.Add((at, left.ActiveSelf));
        }

        Assert.Equal(expected.Select(e => (e.At, e.Open)), seen);
    }

    [Fact]
    public void The_flip_book_shows_each_frame_half_a_second_apart_and_stops_on_the_last()
    {
        using var bench = new Workbench();
        var sprite = bench.Get<SpriteRenderer>("Flipbook");
        var shown = new List<string?>();

        for (var i = 0; i < 5; i++)
        {
            bench.Host.RunFor(0.5f);
            shown.Add(sprite.Sprite?.Key);
        }

        // The last two samples repeat flip/2, which shows that the book neither wraps round to
        // flip/0 nor goes blank.
        Assert.Equal(["flip/0", "flip/1", "flip/2", "flip/2", "flip/2"], shown);
    }

    [Fact]
    public void The_sign_speaks_its_line_after_its_delay_and_a_note_naming_no_text_speaks_the_warning_line()
    {
        using var bench = new Workbench();
        var beforeDelay = bench.Heard.Contains("Find the clue!");
        bench.Host.RunFor(0.5f);
        var spoken = bench.Heard.Contains("Find the clue!");
        // Closing the line is what brings "sign read", so that entry must stand before the note's
        // warning line.
        bench.Narrator.CloseLine();
        bench.Get<NarrativeDisplayer>("Note").ShowMonolog();

        Assert.False(beforeDelay);
        Assert.True(spoken);
        Assert.Equal(["Find the clue!", "sign read", LocationTextExtensions.MissingTextLine], bench.Heard.Where(h => h is "Find the clue!" or "sign read" || h == LocationTextExtensions.MissingTextLine));
    }

    [Fact]
    public void The_back_room_plays_its_music_while_shown_until_the_clue_takes_over()
    {
        using var bench = new Workbench();
        var music = _CoreServicesAndTools._SoundManaging.SoundManager.shared.LocationMusicAudioSource;
        var room = bench.Object("Backroom");
        var player = bench.Get<ScreenBgMusicPlayer>("Backroom");
        var heard = new List<(string?, bool)>();
        // Records clip and playing state together, because a stopped source still names its last
        // clip.
        void Listen() => heard.Add((music.Clip?.Key, music.IsPlaying));

        room.SetActive(true);
        bench.Host.RunFrame();
        Listen();
        room.SetActive(false);
        Listen();
        room.SetActive(true);
        bench.Host.RunFrame();
        // From here the clue's clip owns the shared source. Hiding the room stopped its own music
        // before, but must now leave the source playing.
        player.ClueActivated();
        Listen();
        room.SetActive(false);
        Listen();

        var room1 = bench.Sounds.findableCollected.clip!.Key;
        var clue = bench.Sounds.mapIconUnlocked.clip!.Key;
        Assert.Equal([(room1, true), (room1, false), (clue, true), (clue, true)], heard);
    }

    /// <summary>
    /// Index 0 is the only one that raises an entry; -1, 1 and 2 must pass silently without an
    /// exception. The completion handler on the same object works independently of the index, so
    /// "relay complete" ends the list in every row.
    /// </summary>
    [Theory]
    [InlineData(-1, new string[0])]
    [InlineData(0, new[] { "relay 0" })]
    [InlineData(1, new string[0])]
    [InlineData(2, new string[0])]
    public void An_event_relay_raises_only_a_set_entry_within_its_list(int index, string[] told)
    {
        using var bench = new Workbench();

        bench.Get<AnimationEventsHandler>("Relay").CompleteEvent(index);
        bench.Get<AnimationCompleteHandler>("Relay").AnimationCompleted();

        Assert.Equal([.. told, "relay complete"], bench.Heard.Where(h => h.StartsWith("relay", StringComparison.Ordinal)));
    }
}
