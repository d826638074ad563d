using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A sprite on a canvas, filling its rectangle: whole, sliced in nine, or partly filled. Without
/// a sprite it is a plain rectangle of its colour, which also makes an invisible blocker when clear.
/// The disabled look of a picture is its material's: <see cref="MaterialShaders.Grayscale"/> and "_Grayscale".
/// </summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>How much a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Shrinks the picture inside the rectangle, centred, to the sprite's proportions (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The sliced image's edge widths; they shrink together when the rectangle is smaller than they are.</summary>
    public SliceBorder Border { get; set; }

    private protected override void Draw(FrameList frame, in GraphicDraw draw)
    {
        var rect = RectTransform.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null:
                DrawSliced(frame, draw, rect);
                break;
            case ImageType.Filled:
                DrawFilled(frame, draw, Fitted(rect));
                break;
            default:
                frame.Add(draw.Quad(Sprite, Fitted(rect), DrawItem.WholeSprite));
                break;
        }
    }

    void DrawFilled(FrameList frame, in GraphicDraw draw, Rect rect)
    {
        if (fillAmount <= 0) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                frame.Add(draw.Quad(Sprite, rect with { Width = rect.Width * fillAmount }, new Rect(0, 0, fillAmount, 1)));
                break;
            case FillMethod.Vertical:
                frame.Add(draw.Quad(Sprite, rect with { Height = rect.Height * fillAmount }, new Rect(0, 0, 1, fillAmount)));
                break;
            default:
                frame.Add(draw.Quad(Sprite, rect, DrawItem.WholeSprite, DrawKind.RadialFill) with { FillAmount = fillAmount });
                break;
        }
    }

    void DrawSliced(FrameList frame, in GraphicDraw draw, Rect rect)
    {
        var pixels = Sprite!.Size * SpriteSizes.ArtPixelsPerUnit;
        var border = Border;
        // Edges that do not fit shrink in proportion, so opposite corners meet in the middle.
        var fitX = Math.Min(1f, rect.Width / Math.Max(border.Left + border.Right, 1e-6f));
        var fitY = Math.Min(1f, rect.Height / Math.Max(border.Bottom + border.Top, 1e-6f));
        Span<float> xs = [rect.X, rect.X + border.Left * fitX, rect.X + rect.Width - border.Right * fitX, rect.X + rect.Width];
        Span<float> ys = [rect.Y, rect.Y + border.Bottom * fitY, rect.Y + rect.Height - border.Top * fitY, rect.Y + rect.Height];
        Span<float> us = [0, border.Left / pixels.X, 1 - border.Right / pixels.X, 1];
        Span<float> vs = [0, border.Bottom / pixels.Y, 1 - border.Top / pixels.Y, 1];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row]) continue;
                var piece = Rect.FromMinMax(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1]));
                var uv = Rect.FromMinMax(new(us[column], vs[row]), new(us[column + 1], vs[row + 1]));
                frame.Add(draw.Quad(Sprite, piece, uv));
            }
        }
    }

    Rect Fitted(Rect rect)
    {
        if (!PreserveAspect || Sprite is not { } sprite || sprite.Size.X <= 0 || sprite.Size.Y <= 0) return rect;
        var aspect = sprite.Size.X / sprite.Size.Y;
        var width = Math.Min(rect.Width, rect.Height * aspect);
        var height = width / aspect;
        var center = rect.Center;
        return new Rect(center.X - width / 2, center.Y - height / 2, width, height);
    }
}
