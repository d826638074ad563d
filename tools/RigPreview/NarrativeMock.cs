/*
 * Paints one 16:9 screen from back to front: scene, backdrop, narrator, cloud with its line, close
 * button. The order matters, as each layer covers the ones before it. Measures are in 1080p pixels
 * times the scale, and those along the width go through Edge, so one set of numbers serves both
 * sides. The caller disposes the returned bitmap.
 */
using Engine.Rendering;
using SkiaSharp;

namespace RigPreview;

/// <summary>
/// A whole screen as a narrative shows it: a stand-in scene, the narrator half-body at the left or
/// right edge in front of its coloured backdrop, and the cloud with its line, close button and tap arrow.
/// </summary>
static class NarrativeMock
{
    /// <summary>
    /// Backdrop is the ending of an art key, such as "teal", and needs a matching SVG. Time is in
    /// seconds into the looped animation.
    /// </summary>
    public sealed record Setup(string Backdrop, bool RightSide, bool Voiced, string Skin, string Animation, float Time, string Line);

    public static SKBitmap Render(RigStage stage, ArtPainter painter, SheetLabels labels, int screenHeight, Setup setup)
    {
        var scale = screenHeight / 1080f;
        var width = (int)MathF.Round(screenHeight * 16f / 9f);
        var bitmap = new SKBitmap(width, screenHeight);
        using var canvas = new SKCanvas(bitmap);
        DrawStandInScene(canvas, width, screenHeight);

        // Positions along the edge the narrator stands at; the right side mirrors them.
        float Edge(float x) => setup.RightSide ? width - x * scale : x * scale;

        var backdrop = painter.SizeOf(CloudPieces.Folder + "narrator_backdrop_" + setup.Backdrop, scale);
        painter.Draw(canvas, CloudPieces.Folder + "narrator_backdrop_" + setup.Backdrop,
            SKRect.Create(Edge(250) - backdrop.Width / 2, screenHeight - 330 * scale - backdrop.Height / 2, backdrop.Width, backdrop.Height));

        // The stage reuses this list for its next pose, so it is drawn at once and needs no copy.
        var draws = stage.Pose(setup.Skin, setup.Animation, setup.Time);
        var pixelsPerUnit = SpriteSizes.ArtPixelsPerUnit * scale;
        painter.DrawSkeleton(canvas, draws, new SKPoint(Edge(250), screenHeight), pixelsPerUnit, mirror: setup.RightSide);

        var cloudWidth = 820 * scale;
        // Edge(470) is the cloud's side nearest the narrator, but a rectangle is created from its
        // left, so on the right the width is taken off. At 1080 the cloud spans 470 to 1290, or
        // 630 to 1450 when mirrored.
        var cloud = SKRect.Create(setup.RightSide ? Edge(470) - cloudWidth : Edge(470), 400 * scale, cloudWidth, 260 * scale);
        var text = CloudPieces.Draw(canvas, painter, cloud, setup.RightSide ? CloudPieces.Corner.BottomRight : CloudPieces.Corner.BottomLeft, setup.Voiced, scale);
        labels.Draw(canvas, setup.Line, new SKPoint(text.Left, text.Top + 44 * scale), textSize: 40 * scale);

        var close = painter.SizeOf(CloudPieces.Folder + "close_button", scale);
        // Leaves 30% of the button hanging out past the top and right sides, whichever side the
        // narrator is on.
        painter.Draw(canvas, CloudPieces.Folder + "close_button", SKRect.Create(cloud.Right - close.Width * 0.7f, cloud.Top - close.Height * 0.3f, close.Width, close.Height));
        return bitmap;
    }

    static void DrawStandInScene(SKCanvas canvas, int width, int height)
    {
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
                [new SKColor(0x8F, 0xD3, 0xF4), new SKColor(0xF6, 0xE6, 0xC8)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, width, height, sky);
        using var block = new SKPaint { Color = new SKColor(0xC8, 0x55, 0x3D, 0x90), IsAntialias = true };
        // Each block is as tall as the screen but starts 38, 44 or 50% down, so its rounded bottom
        // falls outside the bitmap and only the top shows.
        for (var i = 0; i < 7; i++)
            canvas.DrawRoundRect(SKRect.Create(width * (0.08f + i * 0.13f), height * (0.38f + (i % 3) * 0.06f), width * 0.1f, height), 12, 12, block);
    }
}
