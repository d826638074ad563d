/*
 * Exercises the audio backend both with and without a sound device. The two tests skip on opposite
 * values of IsDeviceReady, so a machine runs the one that suits it. The silent test goes through
 * World's audio and its frame clock, while the device test drives the backend directly and waits
 * in real time.
 */
using System.Diagnostics;
using Engine.Raylib.Audio;
using Engine.Raylib.Tests.Hosting;
using Microsoft.Extensions.Logging.Abstractions;

namespace Engine.Raylib.Tests.Audio;

[Collection(WindowCollection.Name)]
public sealed class RaylibAudioBackendTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder, and Dispose removes
    /// it afterwards.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("audio-").FullName;

    static string Sfx(string name) => Path.Combine(RepositoryContent.Folder, "audio", "sfx", name + ".wav");

    [SkippableFact]
    public void Without_a_sound_device_the_world_keeps_its_sound_clocks_silently()
    {
        using var backend = new RaylibAudioBackend(NullLogger.Instance);
        Skip.If(backend.IsDeviceReady, "This machine has a sound device.");
        var world = new World();
        world.Audio.Clips.LoadFolder(Path.Combine(RepositoryContent.Folder, "audio"));

        world.Audio.UseBackend(backend);
        var click = world.Audio.PlayOneShot(world.Audio.Clips.GetClip("sfx/click"));

        Assert.False(world.Audio.IsAudible);
        Assert.True(click.IsPlaying);
        // Five frames of 1/60 s make about 0.083 s, just past the clip's length.
        for (var i = 0; i < 5; i++) world.RunFrame(1 / 60f);
        Assert.False(click.IsPlaying); // 0.06 s, played out on the silent clock
    }

    [SkippableFact]
    public void On_a_sound_device_voices_share_a_clip_pause_loop_and_stop()
    {
        var notSound = Path.Combine(folder, "noise.wav");
        File.WriteAllText(notSound, "not a sound");
        using var backend = new RaylibAudioBackend(NullLogger.Instance);
        Skip.IfNot(backend.IsDeviceReady, "No sound device here; the engine's silent clock stands in for it.");

        var chime = backend.LoadClip(Sfx("map_unlock"));
        Assert.True(chime >= 0);
        // A file that can't be read as sound gives -1 instead of an exception; usable clip handles
        // start at 0.
        Assert.Equal(-1, backend.LoadClip(notSound));

        var once = backend.Play(chime, 1f, 1f, loop: false);
        var looping = backend.Play(chime, 0.5f, 1f, loop: true);
        Assert.NotEqual(once, looping);
        backend.Pause(looping);
        Assert.False(backend.IsPlaying(looping));
        backend.Resume(looping);

        // After the clip's end the one-shot stays over, and the loop is seen playing again.
        var waited = Stopwatch.StartNew();
        while (backend.IsPlaying(once) && waited.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(5);
        Assert.False(backend.IsPlaying(once));
        var loopSeenAgain = false;
        // Update runs before each look, and up to 200 looks 5 ms apart give the loop about a
        // second to show as playing.
        for (var i = 0; i < 200 && !loopSeenAgain; i++)
        {
            backend.Update();
            loopSeenAgain = backend.IsPlaying(looping);
            if (!loopSeenAgain) Thread.Sleep(5);
        }
        Assert.True(loopSeenAgain);

        backend.Stop(once);
        Assert.Equal(once, backend.Play(chime, 1f, 1f, loop: false)); // a stopped voice's slot is used again
        // The looping voice still holds its own handle here, and these last calls only have to
        // complete without throwing.
        backend.SetLoop(looping, false);
        backend.SetVolume(looping, 0.2f);
        backend.SetPitch(looping, 2f);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
