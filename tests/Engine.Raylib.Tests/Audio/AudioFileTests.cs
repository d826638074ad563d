/*
 * Runs each .wav file under the content's audio folder through format, length, loudness and click
 * checks. Sounds lists the files as paths relative to the content folder, and Load turns one into
 * managed samples for the tests. The file name decides the last check: only names ending in
 * _loop.wav are judged as loops.
 */
using Raylib_cs;

namespace Engine.Raylib.Tests.Audio;

// Reads the committed sounds through raylib's own loader (no audio device needed for that).
public class AudioFileTests
{
    public static TheoryData<string> Sounds()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(Path.Combine(RepositoryContent.Folder, "audio"), "*.wav", SearchOption.AllDirectories).Order())
            data.Add(Path.GetRelativePath(RepositoryContent.Folder, path));
        return data;
    }

    static unsafe short[] Load(string relativePath, out Wave wave)
    {
        wave = Raylib_cs.Raylib.LoadWave(Path.Combine(RepositoryContent.Folder, relativePath));
        try
        {
            // Copied out because the finally block frees the native buffer: callers may still read
            // the wave's counts, but not its Data.
            return new ReadOnlySpan<short>(wave.Data, (int)(wave.SampleCount * wave.Channels)).ToArray();
        }
        finally
        {
            Raylib_cs.Raylib.UnloadWave(wave);
        }
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_is_small_mono_pcm_and_audible(string file)
    {
        var samples = Load(file, out var wave);

        Assert.Equal((22050, 16, 1), ((int)wave.SampleRate, (int)wave.SampleSize, (int)wave.Channels));
        Assert.InRange(wave.SampleCount / 22050.0, 0.03, 25);
        // Widened to int first, since Math.Abs throws on the short -32768. The peak must exceed
        // 8191.
        Assert.True(samples.Max(s => Math.Abs((int)s)) > short.MaxValue / 4, $"{file} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Loops_join_without_a_jump_and_effects_end_in_silence(string file)
    {
        var samples = Load(file, out _);
        // Skip(1) shifts the index, so s is samples[i + 1]. Sorting lets the seam be held against
        // the 99th percentile of the sound's own steps.
        var steps = samples.Skip(1).Select((s, i) => Math.Abs(s - samples[i])).Order().ToArray();
        var seam = Math.Abs(samples[^1] - samples[0]);

        if (file.EndsWith("_loop.wav", StringComparison.Ordinal))
            Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"{file}: a step of {seam} where the loop joins");
        else
            Assert.True(Math.Abs((int)samples[0]) < 200 && Math.Abs((int)samples[^1]) < 200, $"{file} starts or ends with a click");
    }
}
