/*
 * Draws dark, left-aligned captions on a SkiaSharp canvas, using two typefaces loaded at
 * construction and held until Dispose.
 */
using SkiaSharp;

namespace RigPreview;

/// <summary>Captions in the game's own font, so the sheet needs no system fonts.</summary>
sealed class SheetLabels(string fontFolder, float size) : IDisposable
{
    readonly SKTypeface regular = SKTypeface.FromFile(Path.Combine(fontFolder, "NotoSans-Regular.ttf"));
    readonly SKTypeface bold = SKTypeface.FromFile(Path.Combine(fontFolder, "NotoSans-Bold.ttf"));

    /// <summary>
    /// Follows the constructor's size only: 20 gives 26, even for text drawn with a larger
    /// textSize.
    /// </summary>
    public float LineHeight => size * 1.3f;

    public void Draw(SKCanvas canvas, string text, SKPoint baseline, bool bold = false, float? textSize = null)
    {
        // The bold parameter hides the typeface field, hence this.bold.
        using var font = new SKFont(bold ? this.bold : regular, textSize ?? size);
        using var paint = new SKPaint { Color = new SKColor(0x1F, 0x2A, 0x44), IsAntialias = true };
        canvas.DrawText(text, baseline, SKTextAlign.Left, font, paint);
    }

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }
}
