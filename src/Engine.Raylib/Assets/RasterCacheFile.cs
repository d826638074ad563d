using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Rendering;

namespace Engine.Raylib.Assets;

/// <summary>
/// One rasterised image on disk: a small header and the deflated pixels. Flat vector art
/// compresses well and inflates faster than a PNG decodes. A file that does not read back whole
/// is treated as absent, so a run killed mid-write costs one rasterising, never wrong pixels.
/// </summary>
static class RasterCacheFile
{
    // Bump when the rasteriser's output or the names of entries change, so old files are no longer found (and are swept).
    public const string FormatVersion = "r2";

    static ReadOnlySpan<byte> Magic => "MBRC"u8;
    const int HeaderSize = 12;
    const int MaxSide = 16384;

    public static async Task<RgbaImage?> TryReadAsync(string path, CancellationToken cancellationToken)
    {
        byte[] file;
        try
        {
            file = await File.ReadAllBytesAsync(path, cancellationToken).ConfigureAwait(false);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        if (file.Length < HeaderSize || !file.AsSpan(0, 4).SequenceEqual(Magic)) return null;
        var width = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4));
        var height = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8));
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide) return null;

        var image = new RgbaImage(width, height);
        try
        {
            using var inflate = new ZLibStream(new MemoryStream(file, HeaderSize, file.Length - HeaderSize), CompressionMode.Decompress);
            inflate.ReadExactly(image.Pixels);
            return inflate.ReadByte() == -1 ? image : null;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }

    public static async Task WriteAsync(string path, RgbaImage image, CancellationToken cancellationToken)
    {
        var buffer = new MemoryStream();
        buffer.Write(Magic);
        Span<byte> size = stackalloc byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(size, image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(size[4..], image.Height);
        buffer.Write(size);
        using (var deflate = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
            deflate.Write(image.Pixels);

        // Written aside and moved into place, so a reader never sees half a file.
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            await File.WriteAllBytesAsync(temporary, buffer.GetBuffer().AsMemory(0, (int)buffer.Length), cancellationToken).ConfigureAwait(false);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }
}
