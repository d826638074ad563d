/*
 * Builds a complete WAV file in one zeroed byte array and writes it to disk, so that tests can ask
 * for a given length, channel count, sample width and rate. Write works out the sizes first, then
 * fills in the RIFF header, the format chunk, an optional LIST chunk and the header of the data
 * chunk.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Audio;

/// <summary>Writes small PCM WAV files of a chosen shape; the samples are silence.</summary>
public static class WavFixture
{
    public static string Write(string path, double seconds, int channels = 1, int bitsPerSample = 16, int sampleRate = 22050, bool extraChunk = false)
    {
        var frames = (int)Math.Round(seconds * sampleRate);
        var blockAlign = channels * bitsPerSample / 8;
        var dataBytes = frames * blockAlign;
        // A RIFF chunk body takes up an even number of bytes: 0.1 s of 8-bit mono at 22050 Hz is
        // 2205 bytes, stored as 2206.
        var padded = dataBytes + (dataBytes & 1);
        // An odd-sized chunk before the data shows the reader honours RIFF's pad byte.
        var extra = extraChunk ? 8 + 3 + 1 : 0;
        var file = new byte[12 + 24 + extra + 8 + padded];
        var s = file.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], file.Length - 8);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], (short)bitsPerSample);
        var at = 36;
        if (extraChunk)
        {
            "LIST"u8.CopyTo(s[at..]);
            BinaryPrimitives.WriteInt32LittleEndian(s[(at + 4)..], 3);
            at += extra;
        }
        "data"u8.CopyTo(s[at..]);
        // The size field holds the count without padding, so the pad byte is not counted as sound.
        BinaryPrimitives.WriteInt32LittleEndian(s[(at + 4)..], dataBytes);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, file);
        return path;
    }
}
