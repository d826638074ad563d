using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// A text in the world, sorted with the sprites. Sizes are in text units, which are art pixels
/// (<see cref="SpriteSizes.ArtPixelsPerUnit"/> to the world unit), so a 36-unit font beside a
/// sprite looks as it does in the art, and as a 36-unit interface text does. The box sits on the
/// object's origin at <see cref="Pivot"/>; the text is laid out again only after one of its
/// inputs changed.
/// </summary>
/// <remarks>
/// <see cref="Renderer.Color"/> is the colour of text outside colour tags; its alpha fades all of it.
/// Character and line positions are layout coordinates: text units from the box's top-left corner,
/// y up; <see cref="LayoutToWorld"/> places them.
/// </remarks>
public sealed class WorldText : Renderer
{
    readonly TextBlock block;
    Vector2 boxSize = new(200, 50);
    Vector2 pivot = new(0.5f, 0.5f);

    public WorldText() => block = new TextBlock(this);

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

    /// <summary>Width and height of the box in text units.</summary>
    public Vector2 BoxSize
    {
        get => boxSize;
        set => boxSize = value.X >= 0 && value.Y >= 0 && float.IsFinite(value.X) && float.IsFinite(value.Y)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A text box needs a finite size that is not negative.");
    }

    /// <summary>Where the object's origin lies in the box, in 0..1 from its bottom-left corner.</summary>
    public Vector2 Pivot { get => pivot; set => pivot = value; }

    public ReadOnlySpan<TextCharacter> Characters => Layout.Characters;

    public ReadOnlySpan<TextLine> Lines => Layout.Lines;

    public int PageCount => Layout.PageCount;

    public bool IsOverflowing => Layout.IsOverflowing;

    /// <summary>The height all the lines take, in text units.</summary>
    public float PreferredHeight => Layout.Size.Y;

    /// <summary>From layout coordinates to the world.</summary>
    public Matrix3x2 LayoutToWorld =>
        Matrix3x2.CreateTranslation(-pivot.X * boxSize.X, (1 - pivot.Y) * boxSize.Y)
        * Matrix3x2.CreateScale(1 / SpriteSizes.ArtPixelsPerUnit)
        * Planar.To2D(Transform.LocalToWorldMatrix);

    public override Rect Bounds => BoxInLayout.Transformed(LayoutToWorld);

    TextLayout Layout => block.Refresh(boxSize, Color);

    Rect BoxInLayout => new(0, -boxSize.Y, boxSize.X, boxSize.Y);

    protected internal override void Submit(FrameList frame)
    {
        var layout = Layout;
        if (layout.Glyphs.IsEmpty || Color.A <= 0) return;
        frame.Add(new DrawItem(this, layout, LayoutToWorld, BoxInLayout, Color.White.WithAlpha(Color.A)));
    }
}
