using System.Numerics;

namespace Engine.Text;

/// <summary>
/// What a text component lays out and how, shared by the world and the interface texts. Every
/// setter only marks it dirty; <see cref="Refresh"/> lays out again when something changed (the
/// box and colour included) and otherwise does nothing, so a still text costs nothing per frame.
/// </summary>
internal sealed class TextBlock(Component owner)
{
    readonly TextLayout layout = new();
    FontLibrary? fonts;
    string text = "";
    FontMaterial? fontMaterial;
    float fontSize = 36f;
    bool autoSize;
    float fontSizeMin = 18f;
    float fontSizeMax = 72f;
    HorizontalAlignment horizontalAlignment;
    VerticalAlignment verticalAlignment;
    float lineSpacing = 1f;
    bool wordWrap = true;
    TextOverflowMode overflow;
    bool bold;
    Vector2 boxSize;
    Color color;
    bool dirty = true;

    public FontLibrary? Fonts
    {
        get => fonts;
        set => Set(ref fonts, value);
    }

    public string Text
    {
        get => text;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (string.Equals(value, text, StringComparison.Ordinal)) return;
            text = value;
            dirty = true;
        }
    }

    public FontMaterial? FontMaterial
    {
        get => fontMaterial;
        set => Set(ref fontMaterial, value);
    }

    public float FontSize { get => fontSize; set => Set(ref fontSize, value); }

    public bool AutoSize { get => autoSize; set => Set(ref autoSize, value); }

    public float FontSizeMin { get => fontSizeMin; set => Set(ref fontSizeMin, value); }

    public float FontSizeMax { get => fontSizeMax; set => Set(ref fontSizeMax, value); }

    public HorizontalAlignment HorizontalAlignment { get => horizontalAlignment; set => Set(ref horizontalAlignment, value); }

    public VerticalAlignment VerticalAlignment { get => verticalAlignment; set => Set(ref verticalAlignment, value); }

    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }

    public bool WordWrap { get => wordWrap; set => Set(ref wordWrap, value); }

    public TextOverflowMode Overflow { get => overflow; set => Set(ref overflow, value); }

    public bool Bold { get => bold; set => Set(ref bold, value); }

    /// <summary>Only picks the glyphs drawn; nothing is laid out again.</summary>
    public int MaxVisibleCharacters { get => layout.MaxVisibleCharacters; set => layout.MaxVisibleCharacters = value; }

    public int PageToDisplay { get => layout.PageToDisplay; set => layout.PageToDisplay = value; }

    /// <summary>
    /// The layout for this box and colour (its alpha aside: the renderer multiplies that in),
    /// laid out again only when an input changed since the last call.
    /// </summary>
    /// <exception cref="InvalidOperationException">There is text but no font to set it in.</exception>
    public TextLayout Refresh(Vector2 box, Color colour)
    {
        colour = colour.WithAlpha(1f);
        if (box != boxSize || colour != color) (boxSize, color, dirty) = (box, colour, true);
        if (!dirty) return layout;
        if (text.Length > 0 || fontMaterial is not null)
        {
            layout.Layout(text, new TextLayoutSettings
            {
                Font = ResolveFont(),
                FontSize = fontSize,
                AutoSize = autoSize,
                FontSizeMin = fontSizeMin,
                FontSizeMax = fontSizeMax,
                BoxSize = Vector2.Max(box, Vector2.Zero),
                HorizontalAlignment = horizontalAlignment,
                VerticalAlignment = verticalAlignment,
                LineSpacing = lineSpacing,
                WordWrap = wordWrap,
                Overflow = overflow,
                Color = colour,
                Bold = bold,
            });
        }
        dirty = false;
        return layout;
    }

    FontAsset ResolveFont()
    {
        if (fontMaterial is null) throw new InvalidOperationException($"{owner} has text but no font material.");
        if (fonts is null) throw new InvalidOperationException($"{owner} has no font library: build it from a template, or call its Construct.");
        return fonts.Get(fontMaterial);
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        dirty = true;
    }
}
