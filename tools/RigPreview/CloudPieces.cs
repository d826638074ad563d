using SkiaSharp;

namespace RigPreview;

/// <summary>
/// Puts a speech cloud together from its pieces, as the interface should: the body as a
/// nine-slice, one tail hanging from a corner, the tap arrow, and for a voiced line the scroll bar.
/// Every number is in 1080p pixels, as in the art.
/// </summary>
static class CloudPieces
{
    public const string Folder = "ui/narrative/";

    /// <summary>The body's corners, kept whole when it stretches.</summary>
    public const float SliceBorder = 96;

    /// <summary>How far inside the body's rectangle its straight outline runs.</summary>
    public const float OutlineInset = 14;

    /// <summary>A tail's base reaches this far past the outline into the body, hiding the outline there.</summary>
    public const float TailOverlap = 8;

    /// <summary>A tail's outer edge sits this far from the body's side, clear of the corner puffs.</summary>
    public const float TailSideOffset = 56;

    public enum Corner { BottomLeft, BottomRight, TopLeft, TopRight }

    public static string TailKey(Corner corner) => corner switch
    {
        Corner.BottomLeft => Folder + "cloud_tail_bottom_left",
        Corner.BottomRight => Folder + "cloud_tail_bottom_right",
        Corner.TopLeft => Folder + "cloud_tail_top_left",
        _ => Folder + "cloud_tail_top_right",
    };

    /// <summary>Draws the cloud into <paramref name="body"/> (pixels) with its tail, and gives back the area for the text.</summary>
    public static SKRect Draw(SKCanvas canvas, ArtPainter painter, SKRect body, Corner tail, bool voiced, float scale)
    {
        painter.DrawNineSlice(canvas, Folder + "cloud_body", SliceBorder, body, scale);

        var tailKey = TailKey(tail);
        var size = painter.SizeOf(tailKey, scale);
        var bottom = tail is Corner.BottomLeft or Corner.BottomRight;
        var left = tail is Corner.BottomLeft or Corner.TopLeft;
        var reach = (OutlineInset + TailOverlap) * scale;
        var x = left ? body.Left + TailSideOffset * scale : body.Right - TailSideOffset * scale - size.Width;
        var y = bottom ? body.Bottom - reach : body.Top + reach - size.Height;
        painter.Draw(canvas, tailKey, SKRect.Create(x, y, size.Width, size.Height));

        var padding = 56 * scale;
        var text = SKRect.Create(body.Left + padding, body.Top + padding * 0.8f, body.Width - 2 * padding, body.Height - 1.6f * padding);
        if (voiced)
        {
            // Clear of the close button, which sits over the top-right corner.
            var track = SKRect.Create(body.Right - 46 * scale, body.Top + 72 * scale, 12 * scale, body.Height - 128 * scale);
            painter.DrawNineSlice(canvas, Folder + "cloud_scroll_track", 6, track, scale);
            var thumbHeight = track.Height * 0.45f;
            painter.DrawNineSlice(canvas, Folder + "cloud_scroll_thumb", 8, SKRect.Create(track.MidX - 8 * scale, track.Top, 16 * scale, thumbHeight), scale);
            text.Right -= 24 * scale;
        }

        var arrow = painter.SizeOf(Folder + "tap_arrow", scale);
        painter.Draw(canvas, Folder + "tap_arrow", SKRect.Create(body.Right - (voiced ? 100 : 76) * scale - arrow.Width / 2, body.Bottom - 30 * scale - arrow.Height, arrow.Width, arrow.Height));
        return text;
    }
}
