using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// What a WAV file holds, read from its header without touching the samples: enough to know a
/// clip's length wherever there is no audio device to ask.
/// </summary>
public readonly record struct WavFormat(int Channels, int SampleRate, int BitsPerSample, long FrameCount)
{
    const ushort Pcm = 1;
    const ushort IeeeFloat = 3;

    /// <summary>Seconds of sound at normal pitch.</summary>
    public double Length => (double)FrameCount / SampleRate;

    /// <exception cref="InvalidDataException">The file is no WAV file, is truncated or holds compressed samples.</exception>
    public static WavFormat Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 512);
        try
        {
            return Read(stream);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"'{path}': {e.Message}", e);
        }
    }

    /// <exception cref="InvalidDataException">The stream holds no WAV file, is truncated or holds compressed samples.</exception>
    public static WavFormat Read(Stream stream)
    {
        Span<byte> header = stackalloc byte[12];
        ReadExactly(stream, header);
        if (!header[..4].SequenceEqual("RIFF"u8) || !header[8..].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a WAV file (no RIFF/WAVE header)");

        WavFormat? format = null;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (true)
        {
            ReadExactly(stream, chunk);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var id = chunk[..4];
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16) throw new InvalidDataException($"format chunk of {size} bytes is too short");
                ReadExactly(stream, fmt);
                format = FromFormatChunk(fmt);
                Skip(stream, size - 16 + (size & 1));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format is not { } f) throw new InvalidDataException("the data chunk comes before the format chunk");
                // Writers that stream may leave the size unset; the file's end bounds it.
                var available = stream.Length - stream.Position;
                var bytes = Math.Min(size, available);
                var blockAlign = f.Channels * ((f.BitsPerSample + 7) / 8);
                return f with { FrameCount = bytes / blockAlign };
            }
            else
            {
                Skip(stream, size + (size & 1));
            }
        }
    }

    static WavFormat FromFormatChunk(ReadOnlySpan<byte> fmt)
    {
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (tag is not (Pcm or IeeeFloat))
            throw new InvalidDataException($"samples are encoded with format tag {tag}; only PCM and float samples are read");
        if (channels == 0 || sampleRate <= 0 || bits is 0 or > 64)
            throw new InvalidDataException($"format of {channels} channels, {sampleRate} Hz, {bits} bits is not playable");
        return new WavFormat(channels, sampleRate, bits, 0);
    }

    static void ReadExactly(Stream stream, Span<byte> buffer)
    {
        try { stream.ReadExactly(buffer); }
        catch (EndOfStreamException e) { throw new InvalidDataException("the file ends before its sound data", e); }
    }

    static void Skip(Stream stream, long bytes)
    {
        if (stream.Position + bytes > stream.Length) throw new InvalidDataException("the file ends before its sound data");
        stream.Seek(bytes, SeekOrigin.Current);
    }
}
