/*
 * Lays out five sample clouds and, below them, a strip of loose pieces on one bitmap. Positions
 * are written in 1080p pixels and multiplied by the scale, so the layout stays the same at any
 * height. The caller owns the returned bitmap and disposes it.
 */
using SkiaSharp;

namespace RigPreview;

/// <summary>The narrative interface pieces on their own: the cloud stretched to several sizes with each tail, typed and voiced, the buttons and the backdrops.</summary>
static class CloudSheet
{
    public static SKBitmap Render(ArtPainter painter, SheetLabels labels, int screenHeight)
    {
        // A height of 1080 gives scale 1 and a 1900 by 1500 sheet; 540 gives 0.5 and 950 by 750.
        var scale = screenHeight / 1080f;
        var bitmap = new SKBitmap((int)(1900 * scale), (int)(1500 * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x5E, 0x8F, 0xA8));

        SKRect At(float x, float y, float w, float h) => SKRect.Create(x * scale, y * scale, w * scale, h * scale);
        var cells = new (SKRect Body, CloudPieces.Corner Tail, bool Voiced, string Label)[]
        {
            (At(60, 140, 352, 256), CloudPieces.Corner.BottomLeft, false, "own size, bottom-left"),
            (At(480, 140, 620, 224), CloudPieces.Corner.BottomRight, false, "wide, bottom-right"),
            (At(1200, 140, 640, 380), CloudPieces.Corner.BottomLeft, true, "voiced, bottom-left"),
            (At(60, 760, 900, 200), CloudPieces.Corner.TopLeft, false, "long, top-left"),
            (At(1040, 760, 520, 300), CloudPieces.Corner.TopRight, true, "voiced, top-right"),
        };
        foreach (var (body, tail, voiced, label) in cells)
        {
            var text = CloudPieces.Draw(canvas, painter, body, tail, voiced, scale);
            labels.Draw(canvas, label, new SKPoint(text.Left, text.Top + 40 * scale), textSize: 34 * scale);
        }

        var x = 60f;
        foreach (var key in new[] { "close_button", "tap_arrow", "narrator_backdrop_teal", "narrator_backdrop_ice" })
        {
            var size = painter.SizeOf(CloudPieces.Folder + key, scale * (key.StartsWith("narrator", StringComparison.Ordinal) ? 0.5f : 1f));
            painter.Draw(canvas, CloudPieces.Folder + key, SKRect.Create(x * scale, 1180 * scale, size.Width, size.Height));
            // x stays in 1080p pixels while size is already scaled, hence the division. At scale
            // 0.5 a piece drawn 50 wide moves x on by 100 plus the gap of 60.
            x += size.Width / scale + 60;
        }
        return bitmap;
    }
}
