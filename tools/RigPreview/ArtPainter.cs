using System.Numerics;
using Engine;
using Engine.Raylib.Assets;
using SkiaSharp;

namespace RigPreview;

/// <summary>
/// Draws art onto a Skia canvas, rasterised by the game's own rasteriser at exactly the pixel size
/// it covers, so the sheet shows what a window of that height would show.
/// </summary>
sealed class ArtPainter(string artRoot) : IDisposable
{
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    readonly Dictionary<(string Key, int Width, int Height), SKImage> rasters = [];

    /// <summary>
    /// Draws a captured skeleton with world point (0, 0) at <paramref name="origin"/> (pixels,
    /// y down) and <paramref name="pixelsPerUnit"/> pixels per world unit (y up); mirrored around
    /// x = 0 as the game mirrors a narrator for the right side.
    /// </summary>
    public void DrawSkeleton(SKCanvas canvas, IReadOnlyList<CapturedDraw> draws, SKPoint origin, float pixelsPerUnit, bool mirror = false)
    {
        var toPixels = new SKMatrix(mirror ? -pixelsPerUnit : pixelsPerUnit, 0, origin.X, 0, -pixelsPerUnit, origin.Y, 0, 0, 1);
        foreach (var draw in draws)
        {
            var m = draw.Transform;
            var toWorld = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
            var r = draw.LocalRect;
            var width = PixelLength(new Vector2(r.Width, 0), m, pixelsPerUnit);
            var height = PixelLength(new Vector2(0, r.Height), m, pixelsPerUnit);
            var image = Raster(draw.Key, width, height);
            // Image pixels (y down) into the local quad (y up).
            var toLocal = new SKMatrix(r.Width / image.Width, 0, r.X, 0, -r.Height / image.Height, r.Y + r.Height, 0, 0, 1);
            canvas.Save();
            canvas.SetMatrix(SKMatrix.Concat(toPixels, SKMatrix.Concat(toWorld, toLocal)));
            using var paint = Tinted(draw.Color);
            canvas.DrawImage(image, 0, 0, Sampling, paint);
            canvas.Restore();
        }
    }

    /// <summary>Draws a piece of art into a pixel rectangle (stretched to it).</summary>
    public void Draw(SKCanvas canvas, string key, SKRect target) =>
        canvas.DrawImage(Raster(key, (int)MathF.Round(target.Width), (int)MathF.Round(target.Height)), target, Sampling);

    /// <summary>
    /// Draws art as a nine-slice: corners of <paramref name="border"/> 1080p pixels keep their
    /// size at <paramref name="scale"/>, edges and middle stretch to fill <paramref name="target"/>.
    /// </summary>
    public void DrawNineSlice(SKCanvas canvas, string key, float border, SKRect target, float scale)
    {
        var size = DrawCapture.SvgSize(ArtPath(key)) * scale;
        var image = Raster(key, (int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        var b = (int)MathF.Round(border * scale);
        canvas.DrawImageNinePatch(image, new SKRectI(b, b, image.Width - b, image.Height - b), target, SKFilterMode.Linear);
    }

    /// <summary>The art's size in pixels at <paramref name="scale"/> (1 at 1080p).</summary>
    public SKSize SizeOf(string key, float scale)
    {
        var size = DrawCapture.SvgSize(ArtPath(key)) * scale;
        return new SKSize(size.X, size.Y);
    }

    SKImage Raster(string key, int width, int height)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        if (rasters.TryGetValue((key, width, height), out var known)) return known;
        var pixels = SvgRasterizer.Rasterize(File.ReadAllBytes(ArtPath(key)), width, height);
        var image = SKImage.FromPixelCopy(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), pixels.Pixels, pixels.Stride);
        rasters.Add((key, width, height), image);
        return image;
    }

    string ArtPath(string key) => Path.Combine(artRoot, key + ".svg");

    static int PixelLength(Vector2 localEdge, Matrix3x2 transform, float pixelsPerUnit) =>
        (int)MathF.Ceiling(Vector2.TransformNormal(localEdge, transform).Length() * pixelsPerUnit);

    static SKPaint? Tinted(Color color) =>
        color == Color.White
            ? null
            : new SKPaint
            {
                ColorFilter = SKColorFilter.CreateColorMatrix(
                [
                    color.R, 0, 0, 0, 0,
                    0, color.G, 0, 0, 0,
                    0, 0, color.B, 0, 0,
                    0, 0, 0, color.A, 0,
                ]),
            };

    public void Dispose()
    {
        foreach (var image in rasters.Values) image.Dispose();
        rasters.Clear();
    }
}
