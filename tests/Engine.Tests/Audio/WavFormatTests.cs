/*
 * Checks that WavFormat.Read gets the shape and length of a sound from its header and rejects
 * files it cannot time. Each test writes a file through WavFixture into a temporary folder, in
 * some tests overwrites it with altered bytes, and then reads it back.
 */
using Engine.Audio;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

public sealed class WavFormatTests
{
    [Theory]
    [InlineData(1, 8, 8000, 0.5, false)]
    [InlineData(2, 8, 11025, 1.25, false)]
    [InlineData(1, 16, 22050, 0.25, false)]
    [InlineData(2, 16, 44100, 2.0, false)]
    [InlineData(1, 8, 22050, 0.1, true)]
    [InlineData(2, 16, 48000, 3.0, true)]
    public void The_header_gives_shape_and_length(int channels, int bits, int rate, double seconds, bool extraChunk)
    {
        using var folder = new TempFolder();
        var path = WavFixture.Write(folder.File("clip.wav"), seconds, channels, bits, rate, extraChunk);

        var format = WavFormat.Read(path);

        Assert.Equal((channels, rate, bits), (format.Channels, format.SampleRate, format.BitsPerSample));
        // Frames are whole, so the length can be slightly off: 1.25 s at 11025 Hz is 13781.25
        // frames, written as 13781, which reads back as about 1.24998 s.
        Assert.Equal(seconds, format.Length, precision: 4);
    }

    [Fact]
    public void A_data_size_past_the_end_of_the_file_is_bounded_by_the_file()
    {
        using var folder = new TempFolder();
        var path = WavFixture.Write(folder.File("clip.wav"), 0.5);
        var bytes = File.ReadAllBytes(path);
        // Without an extra chunk the data size sits at byte 40, after the 36 bytes of headers and
        // the "data" tag.
        BitConverter.TryWriteBytes(bytes.AsSpan(40), uint.MaxValue);
        File.WriteAllBytes(path, bytes);

        Assert.Equal(0.5, WavFormat.Read(path).Length, precision: 6);
    }

    /// <summary>
    /// Each row damages a good file whose format body fills bytes 20 to 35: a cut at 30 falls
    /// inside it, a cut at 36 leaves no data chunk.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> BadFiles => new()
    {
        { "no RIFF", b => [.. "RIFX"u8, .. b[4..]], "not a WAV file" },
        { "cut in the header", b => b[..30], "ends before its sound data" },
        { "no data chunk", b => b[..36], "ends before its sound data" },
        { "compressed samples", b => { b[20] = 2; return b; }, "format tag 2" },
        { "no channels", b => { b[22] = 0; return b; }, "0 channels" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_cannot_be_timed_names_itself_and_the_fault(string _, Func<byte[], byte[]> damage, string problem)
    {
        using var folder = new TempFolder();
        var path = WavFixture.Write(folder.File("clip.wav"), 0.5);
        File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));

        var error = Assert.Throws<InvalidDataException>(() => WavFormat.Read(path));

        Assert.Contains(path, error.Message);
        Assert.Contains(problem, error.Message);
    }
}
