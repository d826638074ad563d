using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// A text on a canvas, laid out in its rectangle in canvas units; it lays out again only after one
/// of its inputs (its rectangle's size included) changed. It does not take the pointer unless
/// <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
/// <remarks>
/// <see cref="Renderer.Color"/> is the colour of text outside colour tags; its alpha fades all of it.
/// Character and line positions are layout coordinates: canvas units from the rectangle's
/// top-left corner, y up.
/// </remarks>
public sealed class UIText : Graphic
{
    readonly TextBlock block;

    public UIText()
    {
        block = new TextBlock(this);
        RaycastTarget = false;
    }

    public void Construct(FontLibrary fonts) => block.Fonts = fonts;

    public string Text { get => block.Text; set => block.Text = value; }

    /// <summary>Names the font in the library; a locale change swaps it.</summary>
    public FontMaterial? FontMaterial { get => block.FontMaterial; set => block.FontMaterial = value; }

    public float FontSize { get => block.FontSize; set => block.FontSize = value; }

    public bool AutoSize { get => block.AutoSize; set => block.AutoSize = value; }

    public float FontSizeMin { get => block.FontSizeMin; set => block.FontSizeMin = value; }

    public float FontSizeMax { get => block.FontSizeMax; set => block.FontSizeMax = value; }

    public HorizontalAlignment HorizontalAlignment { get => block.HorizontalAlignment; set => block.HorizontalAlignment = value; }

    public VerticalAlignment VerticalAlignment { get => block.VerticalAlignment; set => block.VerticalAlignment = value; }

    public float LineSpacing { get => block.LineSpacing; set => block.LineSpacing = value; }

    public bool WordWrap { get => block.WordWrap; set => block.WordWrap = value; }

    public TextOverflowMode Overflow { get => block.Overflow; set => block.Overflow = value; }

    public bool Bold { get => block.Bold; set => block.Bold = value; }

    public int MaxVisibleCharacters { get => block.MaxVisibleCharacters; set => block.MaxVisibleCharacters = value; }

    public int PageToDisplay { get => block.PageToDisplay; set => block.PageToDisplay = value; }

    public ReadOnlySpan<TextCharacter> Characters => Layout.Characters;

    public ReadOnlySpan<TextLine> Lines => Layout.Lines;

    public int PageCount => Layout.PageCount;

    /// <summary>The size the text is laid out at: with <see cref="AutoSize"/>, the largest in its range that fits.</summary>
    public float LaidOutFontSize => Layout.FontSize;

    public bool IsOverflowing => Layout.IsOverflowing;

    /// <summary>The height all the lines take at the rectangle's width, in canvas units.</summary>
    public float PreferredHeight => Layout.Size.Y;

    internal FontLibrary? Fonts => block.Fonts;

    TextLayout Layout => block.Refresh(RectTransform.Rect.Size, Color);

    private protected override void Draw(FrameList frame, in GraphicDraw draw)
    {
        var layout = Layout;
        if (layout.Glyphs.IsEmpty) return;
        var rect = RectTransform.Rect;
        var toLocal = Matrix3x2.CreateTranslation(rect.X, rect.Y + rect.Height);
        frame.Add(draw.Glyphs(layout, toLocal, new Rect(0, -rect.Height, rect.Width, rect.Height), draw.Tint.WithAlpha(draw.Tint.A * Color.A)));
    }
}
