/*
 * Plays sounds through SoundManager in a test world and reads the outcome from audio sources,
 * voice handles and the number of live voices. The manager has two sources of its own, for
 * location music and for interface sounds, while static helpers start separate voices, some
 * returning a nullable handle. The helpers find the manager through the current world, so a
 * SoundService must exist before they are called. Tests move audio time on with Frames or Run, and
 * the music and effects switches decide which calls have any effect.
 */
using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Audio;
using Engine.Tests.Audio;

namespace Game.Core.Tests._SoundManaging;

public sealed class SoundManagerPlaybackTests
{
    [Fact]
    public void Its_two_sources_live_on_one_object_that_outlasts_scene_changes()
    {
        using var service = new SoundService();
        var manager = service.Manager;
        manager.PlayLocationBgMusic(new SoundInfo { clip = service.Clip("music/snowline_loop") });
        // Looped, so that it cannot simply run out before the scene has been replaced and its
        // state is checked.
        manager.PlayUISound(service.Clip("sfx/click"), loop: true, delay: 0f);

        service.World.ReplaceActiveScene("Next");
        service.Frames(2);

        var holder = service.World.Find("SoundManagerAudioSources");
        Assert.NotNull(holder);
        var sources = new List<AudioSource>();
        holder.GetComponents(sources);
        Assert.Equal(2, sources.Count);
        // The order of the components matters here: location music comes first, interface sounds
        // second.
        Assert.Same(manager.LocationMusicAudioSource, sources[0]);
        Assert.Equal("sfx/click", sources[1].Clip?.Key);
        Assert.All(sources, s => Assert.True(s.IsPlaying));
    }

    [Fact]
    public void Creating_the_service_stops_every_sound_already_playing()
    {
        using var service = new SoundService();
        var earlier = SoundManager.PlayGameSound(service.Clip("sfx/click"), true, 1f, 0f)!.Value;
        service.Manager.PlayLocationBgMusic(new SoundInfo { clip = service.Clip("music/snowline_loop") });

        // A second manager in the same world must silence both the loose voice and the first
        // manager's music, and then take its place as the shared one.
        var manager = new SoundManager(service.Data, service.Store, service.World);

        Assert.False(earlier.IsPlaying || service.Manager.LocationMusicAudioSource.IsPlaying);
        Assert.Same(manager, SoundManager.shared);
    }

    [Fact]
    public void Location_music_ducks_to_a_fifth_and_back_and_to_silence_once_stopped()
    {
        using var service = new SoundService();
        var manager = service.Manager;
        var source = manager.LocationMusicAudioSource;

        manager.PlayLocationBgMusic(new SoundInfo { clip = service.Clip("music/city_stroll_loop"), volume = 0.5f, delay = 3f });

        Assert.True(source.IsPlaying && source.Loop);
        Assert.Equal("music/city_stroll_loop", source.Clip?.Key);
        service.Frames(1);
        Assert.True(source.Time > 0f); // at once: the record's delay is not used
        // Ducking works from the volume the music was started with: a fifth of 0.5 is 0.1, and the
        // reset returns to 0.5.
        SoundManager.ReduceLocationBgMusicVolume();
        Assert.Equal(0.1f, source.Volume);
        SoundManager.ResetToOriginBgMusicVolume();
        Assert.Equal(0.5f, source.Volume);

        manager.StopLocationBgMusic();

        Assert.False(source.IsPlaying);
        // Stopping also sets the remembered volume to zero, so neither ducking nor resetting can
        // make the stopped source audible again.
        SoundManager.ReduceLocationBgMusicVolume();
        Assert.Equal(0f, source.Volume);
        SoundManager.ResetToOriginBgMusicVolume();
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void With_music_off_location_music_does_not_start_now_or_when_music_comes_back()
    {
        using var service = new SoundService();
        var manager = service.Manager;
        var source = manager.LocationMusicAudioSource;
        manager.PlayLocationBgMusic(new SoundInfo { clip = service.Clip("music/city_stroll_loop"), volume = 0.5f });
        manager.SetMusicOn(false);

        // With music off this call is ignored as a whole: the earlier clip plays on muted, and its
        // volume of 0.5 stays the base for ducking. Had 0.9 been taken over, the ducked volume
        // would be 0.18.
        manager.PlayLocationBgMusic(new SoundInfo { clip = service.Clip("music/fever_night_loop"), volume = 0.9f });

        Assert.Equal("music/city_stroll_loop", source.Clip?.Key);
        Assert.True(source.IsPlaying && source.Mute);
        SoundManager.ReduceLocationBgMusicVolume();
        Assert.Equal(0.1f, source.Volume); // still a fifth of the earlier volume

        manager.StopLocationBgMusic(); // the next location, music still off
        manager.PlayLocationBgMusic(new SoundInfo { clip = service.Clip("music/fever_night_loop"), volume = 0.9f });
        // Turning music back on does not start the clip refused above; the location has to ask for
        // its music again.
        manager.SetMusicOn(true);
        service.Frames(1);

        Assert.False(source.IsPlaying);
        Assert.True(source.Mute); // unmuted only by the next read of the switch
        // IsMusicOn does more than read: it also brings the source's mute flag up to date. The
        // check that Mute is still true must therefore stay before it.
        Assert.True(manager.IsMusicOn());
        Assert.False(source.Mute);
        manager.PlayLocationBgMusic(null);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void With_sound_effects_off_no_effect_plays_and_music_still_does()
    {
        using var service = new SoundService();
        var manager = service.Manager;
        var click = service.Clip("sfx/click");
        var loop = service.Clip("music/city_stroll_loop");
        var info = new SoundInfo { clip = click };
        // The switch is set before the calls below, which go through the handle, record, named,
        // interface and source variants in turn. A count of zero live voices then covers those
        // that return nothing.
        manager.SetSFXOn(false);

        Assert.Null(SoundManager.PlayGameSound(click, false, 1f, 0f));
        Assert.Null(SoundManager.PlaySound(info));
        Assert.Null(SoundManager.PlaySound(click, 1f));
        Assert.Null(SoundManager.PlaySound(click, 0.5f, 1f));
        SoundManager.PlayGameSound(info);
        SoundManager.PlayFindableCollectSound();
        SoundManager.PlayCraftItemsSound();
        manager.PlayUISound(click, false, 0f);
        var effectSource = service.World.Add(new SceneObject("Effect")).AddComponent<AudioSource>();
        manager.PlaySound(effectSource, click, false, 0f);

        Assert.Equal(0, service.World.Audio.LiveVoiceCount);

        Assert.True(SoundManager.PlayGameMusicSound(loop, true, 1f, 0f)?.IsPlaying);
        Assert.True(SoundManager.PlayMusic(new SoundInfo { clip = loop })?.IsPlaying);
        manager.PlayLocationBgMusic(new SoundInfo { clip = loop });
        // The same source that stayed silent under PlaySound plays under PlayMusic, so the method
        // called decides which switch applies, not the source.
        manager.PlayMusic(effectSource, loop, false, 0f);
        Assert.True(manager.LocationMusicAudioSource.IsPlaying && effectSource.IsPlaying);
    }

    [Fact]
    public void With_music_off_music_one_shots_do_not_play()
    {
        using var service = new SoundService();
        service.Manager.SetMusicOn(false);

        Assert.Null(SoundManager.PlayGameMusicSound(service.Clip("music/city_stroll_loop"), true, 1f, 0f));
        Assert.Null(SoundManager.PlayMusic(new SoundInfo { clip = service.Clip("music/city_stroll_loop") }));
        Assert.NotNull(SoundManager.PlaySound(service.Clip("sfx/click"), 1f));
    }

    [Fact]
    public void A_record_played_as_a_game_sound_plays_once_at_once_and_played_as_a_sound_keeps_loop_and_delay()
    {
        using var service = new SoundService();
        var click = service.Clip("sfx/click");
        var info = new SoundInfo { clip = click, volume = 0.7f, loop = true, delay = 0.5f };

        SoundManager.PlayGameSound(info);
        // One clip length is enough to end the voice only if both loop and the 0.5 s delay were
        // ignored. Either of them would keep it alive beyond this point.
        service.Run(click.Length);
        Assert.Equal(0, service.World.Audio.LiveVoiceCount);

        var handle = SoundManager.PlaySound(info)!.Value;
        Assert.True(handle.Loop);
        Assert.Equal(0.7f, handle.Volume);
        // A single playing would be long over after ten clip lengths, so a voice still playing
        // shows that the loop was kept.
        service.Run(10 * click.Length + info.delay);
        Assert.True(handle.IsPlaying);
        handle.Stop();
    }

    [Fact]
    public void A_game_sound_is_a_handle_that_loops_stops_and_changes_volume()
    {
        using var service = new SoundService();
        var click = service.Clip("sfx/click");

        var handle = SoundManager.PlayGameSound(click, true, 0.4f, 0.2f)!.Value;
        // Waits out the delay of 0.2 s and then five clip lengths, by which time an unlooped sound
        // would have ended.
        service.Run(0.2f + 5 * click.Length);
        Assert.True(handle.IsPlaying);
        handle.Volume = 0.1f;
        Assert.Equal(0.1f, handle.Volume);

        handle.Stop();
        Assert.False(handle.IsPlaying);

        // In this overload the delay comes before the volume, whereas PlayGameSound takes the
        // volume first. The wait below accordingly adds 0.3 s to the clip length.
        var once = SoundManager.PlaySound(click, 0.3f, 1f)!.Value;
        Assert.False(once.Loop);
        service.Run(0.3f + click.Length);
        Assert.False(once.IsPlaying);
    }

    [Fact]
    public void Playing_on_a_source_restarts_it_with_the_clip_after_the_delay()
    {
        using var service = new SoundService();
        var manager = service.Manager;
        var source = service.World.Add(new SceneObject("Door")).AddComponent<AudioSource>();
        source.Clip = service.Clip("sfx/click");
        source.Play();
        service.Frames(1);

        manager.PlaySound(source, service.Clip("sfx/drawer_slide"), true, 0.2f);

        // The new clip and loop flag are set at once and the position returns to zero, although
        // sound starts after the delay. With the frames used here, 0.2 s lasts through four and
        // ends in the fifth.
        Assert.Equal(("sfx/drawer_slide", true, 0f), (source.Clip?.Key, source.Loop, source.Time));
        service.Frames(4);
        Assert.Equal(0f, source.Time);
        service.Frames(1);
        Assert.True(source.Time > 0f);

        // The source is looping at this moment, so a null clip also ends what was playing before.
        manager.PlaySound(source, null, false, 0f);
        Assert.False(source.IsPlaying); // a missing clip plays nothing
    }

    [Fact]
    public void Missing_sources_and_clips_are_skipped_quietly()
    {
        using var service = new SoundService();
        var manager = service.Manager;
        var source = service.World.Add(new SceneObject("Gone")).AddComponent<AudioSource>();
        // The variable still refers to the component after its object is destroyed, so the manager
        // is handed a reference that is not null but no longer usable.
        source.SceneObject.Destroy();
        service.Frames(1);

        manager.PlaySound(source, service.Clip("sfx/click"), false, 0f);
        manager.PlayMusic(null, service.Clip("sfx/click"), false, 0f);
        Assert.Null(SoundManager.PlayGameSound(null, false, 1f, 0f));
        Assert.Null(SoundManager.PlaySound((SoundInfo?)null));
        SoundManager.PlayGameSound(new SoundInfo());

        Assert.Equal(0, service.World.Audio.LiveVoiceCount);
    }

    [Fact]
    public void StopAllSounds_stops_effects_and_leaves_music_and_interface_sources_playing()
    {
        using var service = new SoundService();
        var manager = service.Manager;
        manager.PlayLocationBgMusic(new SoundInfo { clip = service.Clip("music/snowline_loop") });
        manager.PlayUISound(service.Clip("sfx/click"), true, 0f);
        var effect = SoundManager.PlayGameSound(service.Clip("sfx/click"), true, 1f, 0f)!.Value;

        SoundManager.StopAllSounds();

        Assert.False(effect.IsPlaying);
        // The two voices left are the location music and the interface click, both on the
        // manager's own sources.
        Assert.Equal(2, service.World.Audio.LiveVoiceCount);
    }

    /// <summary>
    /// Pairs a helper with the clip it must play. The names lack the sfx folder because the
    /// recording backend logs them that way.
    /// </summary>
    public static TheoryData<string, string> NamedSounds => new()
    {
        { nameof(SoundManager.PlayFindableCollectSound), "find_sparkle" },
        { nameof(SoundManager.PlayMapIconUnlockedSound), "map_unlock" },
        { nameof(SoundManager.PlayDragPickedSound), "drag_pick" },
        { nameof(SoundManager.PlayDragDroppedSound), "drag_drop" },
        { nameof(SoundManager.PlayItemClickedSound), "click" },
        { nameof(SoundManager.PlayItemSwipedSound), "swipe_whoosh" },
        { nameof(SoundManager.PlayWrongGestureSound), "wrong_buzz" },
        { nameof(SoundManager.PlayDrawerCloseOpenSound), "drawer_slide" },
        { nameof(SoundManager.PlayBackpackStartSound), "backpack_fly" },
        { nameof(SoundManager.PlayBackpackEndSound), "backpack_land" },
        { nameof(SoundManager.PlayCraftItemsSound), "craft_merge" },
    };

    [Theory]
    [MemberData(nameof(NamedSounds))]
    public void Each_named_sound_plays_its_slot_once(string method, string file)
    {
        var backend = new RecordingAudioBackend();
        using var service = new SoundService(backend);
        // Drops whatever was recorded while the service was being created, so the single expected
        // call belongs to the helper.
        backend.Calls.Clear();

        // The lookup by name needs one public method without parameters; a second overload of the
        // same name would make GetMethod throw.
        typeof(SoundManager).GetMethod(method)!.Invoke(null, null);

        Assert.Equal([$"play {file} volume 1 pitch 1 loop False"], backend.Calls);
    }

    [Fact]
    public void Static_helpers_need_a_service_in_the_world_of_the_thread()
    {
        using var service = new SoundService();
        // Creating a world makes it the current one on this thread, and the helpers then find no
        // manager there. MakeCurrent below brings the first world and its manager back.
        _ = new World(); // now the current one, without a service

        Assert.Throws<InvalidOperationException>(() => SoundManager.PlayItemClickedSound());
        service.World.MakeCurrent();
        Assert.Same(service.Manager, SoundManager.shared);
    }
}
