/*
 * Encodes straight-alpha RGBA pixels in memory with Skia, then saves them, replacing a file
 * already at the path; its folder must exist.
 */
using Engine.Rendering;
using SkiaSharp;

namespace Engine.Raylib.Assets;

/// <summary>Writes pixels as a PNG file.</summary>
public static class PngEncoder
{
    public static void Write(RgbaImage image, string path)
    {
        ArgumentNullException.ThrowIfNull(image);
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        SKData? png;
        unsafe
        {
            fixed (byte* pixels = image.Pixels)
            {
                // The pixmap only points at the pinned pixels, so encoding has to finish inside
                // this block.
                using var pixmap = new SKPixmap(info, (nint)pixels, image.Stride);
                png = pixmap.Encode(SKEncodedImageFormat.Png, 100);
            }
        }
        using (png)
        {
            // Checked before File.Create, so a failed encoding leaves an existing file untouched.
            if (png is null) throw new InvalidOperationException($"A {image.Width} x {image.Height} image could not be encoded as PNG.");
            using var file = File.Create(path);
            png.SaveTo(file);
        }
    }
}
