/*
 * Checks the three on/off switches of SoundManager (SFX, music and voice-over) against a real
 * key-value store. The Switch enum with Is, Set and KeyOf lets one test body run over all three,
 * by mapping a switch to its getter, setter and store key. Each test builds its own SoundService,
 * so a test begins with an empty store unless it seeds one or reopens an earlier folder.
 */
using _CoreServicesAndTools._SoundManaging;

namespace Game.Core.Tests._SoundManaging;

public sealed class SoundManagerSwitchTests
{
    public enum Switch { SFX, Music, VoiceOver }

    /// <summary>
    /// A new enum member needs its own arm here, in Set and in KeyOf, since the last arm takes
    /// whatever is left as VoiceOver.
    /// </summary>
    static bool Is(SoundManager m, Switch s) => s switch
    {
        Switch.SFX => m.IsSFXOn(),
        Switch.Music => m.IsMusicOn(),
        _ => m.IsVoiceOverOn(),
    };

    static void Set(SoundManager m, Switch s, bool isOn)
    {
        switch (s)
        {
            case Switch.SFX: m.SetSFXOn(isOn); break;
            case Switch.Music: m.SetMusicOn(isOn); break;
            default: m.SetVoiceOverOn(isOn); break;
        }
    }

    static string KeyOf(Switch s) => s switch
    {
        Switch.SFX => SoundManager.IS_SFX_ON_KEY,
        Switch.Music => SoundManager.IS_MUSIC_ON_KEY,
        _ => SoundManager.IS_VOICE_OVER_KEY,
    };

    [Fact]
    public void The_keys_are_the_stored_ones()
    {
        // Values already saved under a renamed key would no longer be found, and a missing key
        // counts as on.
        Assert.Equal("is_sound_on_key", SoundManager.IS_SFX_ON_KEY);
        Assert.Equal("is_music_on_key", SoundManager.IS_MUSIC_ON_KEY);
        Assert.Equal("is_voice_over_key", SoundManager.IS_VOICE_OVER_KEY);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void A_switch_is_on_when_its_key_is_missing_or_holds_1(int? stored, bool expected)
    {
        foreach (var s in Enum.GetValues<Switch>())
        {
            // The seed runs before the SoundManager is built, so the value is there for the first
            // read. A null writes nothing, which is the missing-key case.
            using var service = new SoundService(seed: store => { if (stored is { } v) store.SetInt(KeyOf(s), v); });
            Assert.Equal(expected, Is(service.Manager, s));
        }
    }

    [Theory]
    [InlineData(Switch.SFX)]
    [InlineData(Switch.Music)]
    [InlineData(Switch.VoiceOver)]
    public void Setting_a_switch_caches_it_writes_1_or_0_and_raises_only_its_own_event(Switch s)
    {
        using var service = new SoundService();
        var manager = service.Manager;
        // Voice-over has no list of its own: setting it must leave both of these empty.
        var music = new List<bool>();
        var sound = new List<bool>();
        manager.OnMusicStateChanged += music.Add;
        manager.OnSoundStateChanged += sound.Add;

        Set(manager, s, false);
        // The default of -1 tells a key that was never written from a stored 0.
        Assert.Equal(0, service.Store.GetInt(KeyOf(s), -1));
        Assert.False(Is(manager, s));
        Set(manager, s, true);
        Assert.Equal(1, service.Store.GetInt(KeyOf(s), -1));
        Assert.True(Is(manager, s));

        Assert.Equal(s == Switch.Music ? [false, true] : [], music);
        Assert.Equal(s == Switch.SFX ? [false, true] : [], sound);
    }

    [Fact]
    public void A_switch_is_read_from_the_store_once()
    {
        using var service = new SoundService();
        var manager = service.Manager;
        Assert.False(manager.MusicIsInitialized);

        foreach (var s in Enum.GetValues<Switch>()) Assert.True(Is(manager, s));
        // Writing to the store directly goes past the manager, so the switches must still answer
        // true from their cached values.
        foreach (var s in Enum.GetValues<Switch>()) service.Store.SetInt(KeyOf(s), 0);

        Assert.True(manager.MusicIsInitialized);
        Assert.All(Enum.GetValues<Switch>(), s => Assert.True(Is(manager, s)));
    }

    [Fact]
    public void Setting_before_the_first_read_leaves_it_unread_and_the_read_finds_the_value_written()
    {
        using var service = new SoundService();
        var manager = service.Manager;

        manager.SetMusicOn(false);

        Assert.False(manager.MusicIsInitialized);
        Assert.False(manager.IsMusicOn());
        Assert.True(manager.MusicIsInitialized);
    }

    [Fact]
    public void The_switches_survive_a_restart()
    {
        using var first = new SoundService();
        first.Manager.SetSFXOn(false);
        first.Manager.SetVoiceOverOn(false);
        // The second service opens the same folder, so the first store is closed beforehand. The
        // folder still belongs to the first service, which is disposed last and deletes it then.
        first.Store.Dispose();

        using var second = new SoundService(storeFolder: first.StoreFolder);

        Assert.False(second.Manager.IsSFXOn());
        Assert.True(second.Manager.IsMusicOn());
        Assert.False(second.Manager.IsVoiceOverOn());
    }

    [Fact]
    public void The_music_switch_mutes_the_location_music_on_the_next_read()
    {
        using var service = new SoundService();
        var manager = service.Manager;
        manager.PlayLocationBgMusic(new SoundInfo { clip = service.Clip("music/city_stroll_loop"), volume = 0.5f });
        var source = manager.LocationMusicAudioSource;

        manager.SetMusicOn(false);
        Assert.False(source.Mute); // not until the switch is read
        Assert.False(manager.IsMusicOn());
        Assert.True(source.Mute);
        Assert.True(source.IsPlaying); // muted, not stopped

        manager.SetMusicOn(true);
        Assert.True(manager.IsMusicOn());
        Assert.False(source.Mute);
    }
}
