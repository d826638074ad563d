/*
 * Turns image file bytes into pixels with Skia, reporting unreadable or damaged data as
 * InvalidDataException, which RasterCache catches to show a placeholder instead.
 */
using Engine.Rendering;
using SkiaSharp;

namespace Engine.Raylib.Assets;

/// <summary>Decodes a PNG (or any format Skia reads) to straight-alpha RGBA at its own size.</summary>
static class PngDecoder
{
    public static RgbaImage Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("Not a readable image file.");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        var image = new RgbaImage(width, height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        SKCodecResult result;
        unsafe
        {
            // Skia writes straight into the image's own array, which must stay pinned during the
            // call and hold width * 4 bytes a row.
            fixed (byte* pixels = image.Pixels)
                result = codec.GetPixels(info, (nint)pixels);
        }
        // Only full success counts: a truncated file that decodes in part is refused as well.
        return result == SKCodecResult.Success ? image : throw new InvalidDataException($"The image could not be decoded ({result}).");
    }
}
