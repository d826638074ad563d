using Engine.Rendering;
using SkiaSharp;
using Svg.Skia;

namespace Engine.Raylib.Assets;

/// <summary>Renders SVG documents to pixels. Safe to call from any thread.</summary>
public static class SvgRasterizer
{
    /// <summary>
    /// Renders the document as large as fits in <paramref name="maxWidth"/> x <paramref name="maxHeight"/>
    /// pixels, keeping its aspect.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not an SVG document that can be drawn.</exception>
    public static RgbaImage Rasterize(byte[] svg, int maxWidth, int maxHeight)
    {
        ArgumentNullException.ThrowIfNull(svg);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxHeight);

        using var document = new SKSvg();
        SKPicture? picture;
        try
        {
            using var stream = new MemoryStream(svg, writable: false);
            picture = document.Load(stream);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"Not a readable SVG document: {e.Message}", e);
        }
        var bounds = picture?.CullRect ?? SKRect.Empty;
        if (picture is null || bounds.Width <= 0 || bounds.Height <= 0)
            throw new InvalidDataException("The SVG document has no drawable size (a width and height or a viewBox).");

        var scale = Math.Min(maxWidth / bounds.Width, maxHeight / bounds.Height);
        var width = Math.Clamp((int)MathF.Round(bounds.Width * scale), 1, maxWidth);
        var height = Math.Clamp((int)MathF.Round(bounds.Height * scale), 1, maxHeight);

        // Skia draws premultiplied; reading back into a straight-alpha buffer converts on the way out.
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"Could not create a {width} x {height} drawing surface.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();

        var image = new RgbaImage(width, height);
        var target = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* pixels = image.Pixels)
                if (!surface.ReadPixels(target, (nint)pixels, image.Stride, 0, 0))
                    throw new InvalidOperationException("Could not read the drawn pixels back.");
        }
        return image;
    }
}
