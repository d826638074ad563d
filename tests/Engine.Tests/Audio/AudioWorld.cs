/*
 * Gives the audio tests a world with two generated clips and a fixed frame length. The constructor
 * writes the WAV files and loads them, tests start sounds through Audio or Source, and Frames or
 * FramesWhile move time forward.
 */
using Engine.Audio;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

/// <summary>A world whose catalogue holds "half" (0.5 s) and "stereo/second" (1 s, two channels), driven in 50 ms frames.</summary>
public sealed class AudioWorld : IDisposable
{
    /// <summary>
    /// Makes "half" last 10 frames and "stereo/second" 20, the numbers on which the tests base
    /// their counts.
    /// </summary>
    public const float Frame = 0.05f;

    readonly TempFolder folder = new();

    public AudioWorld(IAudioBackend? backend = null)
    {
        WavFixture.Write(folder.File("half.wav"), 0.5);
        WavFixture.Write(folder.File("stereo/second.wav"), 1.0, channels: 2);
        // The backend goes in before the clips, so that a test can see them being loaded into it.
        if (backend is not null) World.Audio.UseBackend(backend);
        Audio.Clips.LoadFolder(folder.Path);
    }

    public World World { get; } = new();

    public AudioSystem Audio => World.Audio;

    public AudioClip Half => Audio.Clips.GetClip("half");

    public AudioClip Second => Audio.Clips.GetClip("stereo/second");

    public AudioSource Source(AudioClip? clip = null)
    {
        var source = World.Add(new SceneObject("Speaker")).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.RunFrame(Frame);
    }

    /// <summary>Runs frames until the condition fails, and says how many passed.</summary>
    public int FramesWhile(Func<bool> condition, int limit = 1000)
    {
        var frames = 0;
        // The condition is tested before each frame, so one that is false from the start gives 0.
        // The limit ends the loop if the condition never fails, and is then the result.
        while (condition() && frames < limit)
        {
            World.RunFrame(Frame);
            frames++;
        }
        return frames;
    }

    public void Dispose() => folder.Dispose();
}
