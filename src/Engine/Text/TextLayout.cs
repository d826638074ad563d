using System.Numerics;

namespace Engine.Text;

/// <summary>
/// Lays a rich text out in a box and keeps the result: every character's box, the lines, the
/// pages, whether the text overflows, and the glyphs a renderer draws. One instance per text
/// object; its buffers are reused, so laying out again allocates nothing once they have grown
/// to the text's length, and laying out the same text with the same settings does no work.
/// </summary>
/// <remarks>
/// Coordinates are text-local units with the origin at the box's top-left corner, x to the
/// right and y up, as in the world: the first line's top is at y = 0 for top alignment and the
/// lines go down into negative y. <see cref="MaxVisibleCharacters"/> and
/// <see cref="PageToDisplay"/> only choose which glyphs are drawn; nothing moves when they change.
/// </remarks>
public sealed class TextLayout
{
    // Binary search on the size stops when the fitting and the failing size are this close.
    const float AutoSizePrecision = 0.01f;

    readonly RichText richText = new();
    TextCharacter[] characters = new TextCharacter[64];
    LineSpan[] spans = new LineSpan[8];
    TextLine[] lines = new TextLine[8];
    GlyphQuad[] glyphs = new GlyphQuad[64];
    int lineCount;
    int glyphCount;
    bool glyphsStale;

    string? text;
    TextLayoutSettings settings;
    bool laidOut;
    float widestLineEm;
    int linesPerPage = 1;
    int maxVisibleCharacters = int.MaxValue;
    int pageToDisplay;

    /// <summary>The size the text was laid out at: the settings' size, or the one auto-size chose.</summary>
    public float FontSize { get; private set; }

    /// <summary>Every character but tags and line breaks, in reading order.</summary>
    public ReadOnlySpan<TextCharacter> Characters => characters.AsSpan(0, richText.Characters.Length);

    public ReadOnlySpan<TextLine> Lines => lines.AsSpan(0, lineCount);

    /// <summary>Pages of lines that each fit the box height; counted whatever the overflow mode.</summary>
    public int PageCount => lineCount == 0 ? 0 : (lineCount + linesPerPage - 1) / linesPerPage;

    /// <summary>Width of the widest line and height of all lines together.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>True when the lines together are taller than the box, or one is wider than it.</summary>
    public bool IsOverflowing { get; private set; }

    /// <summary>Characters from this index on are laid out but not drawn (the typing reveal).</summary>
    public int MaxVisibleCharacters
    {
        get => maxVisibleCharacters;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value == maxVisibleCharacters) return;
            maxVisibleCharacters = value;
            glyphsStale = true;
        }
    }

    /// <summary>The page drawn in <see cref="TextOverflowMode.Page"/> mode, from 0; a page past the last shows nothing.</summary>
    public int PageToDisplay
    {
        get => pageToDisplay;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value == pageToDisplay) return;
            pageToDisplay = value;
            glyphsStale = true;
        }
    }

    /// <summary>
    /// The glyphs to draw: characters below <see cref="MaxVisibleCharacters"/>, on the displayed
    /// page in page mode, neither spaces nor fully transparent.
    /// </summary>
    public ReadOnlySpan<GlyphQuad> Glyphs
    {
        get
        {
            if (glyphsStale) CollectGlyphs();
            return glyphs.AsSpan(0, glyphCount);
        }
    }

    public void Layout(string text, in TextLayoutSettings settings)
    {
        ArgumentNullException.ThrowIfNull(text);
        Validate(settings);
        if (laidOut && settings == this.settings && string.Equals(text, this.text, StringComparison.Ordinal)) return;

        this.text = text;
        this.settings = settings;
        richText.Update(text, settings.Font, settings.Bold);
        if (characters.Length < richText.Characters.Length) characters = new TextCharacter[Math.Max(richText.Characters.Length, characters.Length * 2)];

        FontSize = settings.AutoSize ? FindFittingSize() : settings.FontSize;
        IsOverflowing = !Flow(FontSize);
        Place(FontSize);
        laidOut = true;
        glyphsStale = true;
    }

    static void Validate(in TextLayoutSettings settings)
    {
        if (settings.Font is null) throw new ArgumentException("The settings name no font.", nameof(settings));
        if (settings.AutoSize)
        {
            if (!(settings.FontSizeMin > 0) || !(settings.FontSizeMax >= settings.FontSizeMin) || !float.IsFinite(settings.FontSizeMax))
                throw new ArgumentException($"Auto-size needs 0 < min <= max (is {settings.FontSizeMin} .. {settings.FontSizeMax}).", nameof(settings));
        }
        else if (!(settings.FontSize > 0) || !float.IsFinite(settings.FontSize))
        {
            throw new ArgumentException($"The font size must be positive (is {settings.FontSize}).", nameof(settings));
        }
        if (!(settings.LineSpacing > 0) || !float.IsFinite(settings.LineSpacing))
            throw new ArgumentException($"The line spacing must be positive (is {settings.LineSpacing}).", nameof(settings));
        if (!(settings.BoxSize.X >= 0) || !(settings.BoxSize.Y >= 0) || !float.IsFinite(settings.BoxSize.X) || !float.IsFinite(settings.BoxSize.Y))
            throw new ArgumentException($"The box size must be finite and not negative (is {settings.BoxSize}).", nameof(settings));
    }

    /// <summary>The largest size in the auto-size range that fits, or the smallest when none does.</summary>
    float FindFittingSize()
    {
        float low = settings.FontSizeMin, high = settings.FontSizeMax;
        if (Flow(high)) return high;
        if (!Flow(low)) return low;
        while (high - low > AutoSizePrecision)
        {
            var middle = (low + high) / 2;
            if (Flow(middle)) low = middle;
            else high = middle;
        }
        return low;
    }

    /// <summary>Breaks the text into lines at <paramref name="size"/>; true when they fit the box.</summary>
    bool Flow(float size)
    {
        var chars = richText.Characters;
        var breaks = richText.LineBreaks;
        var box = settings.BoxSize;
        lineCount = 0;
        widestLineEm = 0;

        var limit = settings.WordWrap ? Tolerant(box.X) / size : float.PositiveInfinity;
        int lineStart = 0, wrapAt = -1, nextBreak = 0;
        float x = 0, xAtWrap = 0;
        for (var i = 0; ; i++)
        {
            for (; nextBreak < breaks.Length && breaks[nextBreak] == i; nextBreak++)
            {
                EndLine(lineStart, i);
                (lineStart, x, wrapAt) = (i, 0, -1);
            }
            if (i == chars.Length) break;

            var codepoint = chars[i].Codepoint;
            var advance = chars[i].Glyph.Advance;
            if (i > lineStart && LineBreakRules.CanBreakBetween(chars[i - 1].Codepoint, codepoint)) (wrapAt, xAtWrap) = (i, x);
            // A space never wraps: it hangs past the edge and the next word wraps instead.
            if (!LineBreakRules.IsWhiteSpace(codepoint))
            {
                while (i > lineStart && x + advance > limit)
                {
                    if (wrapAt > lineStart)
                    {
                        EndLine(lineStart, wrapAt);
                        (lineStart, x) = (wrapAt, x - xAtWrap);
                    }
                    else
                    {
                        // No place to wrap: the word is longer than a line and breaks here.
                        EndLine(lineStart, i);
                        (lineStart, x) = (i, 0);
                    }
                    wrapAt = -1;
                }
            }
            x += advance;
        }
        if (chars.Length > 0 || breaks.Length > 0) EndLine(lineStart, chars.Length);

        var (lineBox, lineAdvance) = LineMetricsEm();
        linesPerPage = Tolerant(box.Y) < lineBox * size ? 1 : 1 + (int)MathF.Floor((Tolerant(box.Y) - lineBox * size) / (lineAdvance * size));
        Size = new Vector2(widestLineEm * size, BlockHeight(lineCount, size));
        return Size.X <= Tolerant(box.X) && Size.Y <= Tolerant(box.Y);
    }

    void EndLine(int start, int end)
    {
        var chars = richText.Characters;
        var trimmedEnd = end;
        while (trimmedEnd > start && LineBreakRules.IsWhiteSpace(chars[trimmedEnd - 1].Codepoint)) trimmedEnd--;
        var width = 0f;
        for (var i = start; i < trimmedEnd; i++) width += chars[i].Glyph.Advance;

        if (lineCount == spans.Length) Array.Resize(ref spans, lineCount * 2);
        spans[lineCount++] = new LineSpan(start, end, width);
        widestLineEm = Math.Max(widestLineEm, width);
    }

    /// <summary>Positions the lines of the last flow and their characters.</summary>
    void Place(float size)
    {
        if (lines.Length < lineCount) lines = new TextLine[spans.Length];
        var chars = richText.Characters;
        var face = settings.Font.PrimaryFace;
        var ascender = (float)face.Ascender / face.UnitsPerEm * size;
        var (lineBox, lineAdvance) = LineMetricsEm();
        var paged = settings.Overflow == TextOverflowMode.Page;

        for (var l = 0; l < lineCount; l++)
        {
            var span = spans[l];
            var page = l / linesPerPage;
            var lineInBlock = paged ? l % linesPerPage : l;
            var blockLines = paged ? Math.Min(linesPerPage, lineCount - page * linesPerPage) : lineCount;
            var top = BlockTop(BlockHeight(blockLines, size)) - lineInBlock * lineAdvance * size;
            var baseline = top - ascender;
            var bottom = top - lineBox * size;
            var width = span.WidthEm * size;
            var left = settings.HorizontalAlignment switch
            {
                HorizontalAlignment.Center => (settings.BoxSize.X - width) / 2,
                HorizontalAlignment.Right => settings.BoxSize.X - width,
                _ => 0f,
            };

            var x = left;
            for (var i = span.Start; i < span.End; i++)
            {
                ref readonly var c = ref chars[i];
                var right = x + c.Glyph.Advance * size;
                characters[i] = new TextCharacter
                {
                    Codepoint = c.Codepoint,
                    SourceIndex = c.SourceIndex,
                    Line = l,
                    Page = page,
                    Left = x,
                    Right = right,
                    Bottom = bottom,
                    Top = top,
                    Baseline = baseline,
                    Color = c.HasColor ? c.Color : settings.Color,
                    Bold = settings.Bold || c.TagBold,
                    IsWhiteSpace = LineBreakRules.IsWhiteSpace(c.Codepoint),
                };
                x = right;
            }
            lines[l] = new TextLine
            {
                FirstCharacter = span.Start,
                CharacterCount = span.End - span.Start,
                Page = page,
                Left = left,
                Width = width,
                Top = top,
                Baseline = baseline,
                Bottom = bottom,
            };
        }
    }

    float BlockTop(float blockHeight) => settings.VerticalAlignment switch
    {
        VerticalAlignment.Middle => -(settings.BoxSize.Y - blockHeight) / 2,
        VerticalAlignment.Bottom => -(settings.BoxSize.Y - blockHeight),
        _ => 0f,
    };

    /// <summary>Height of <paramref name="count"/> lines: the last one counts its ascender-to-descender box only.</summary>
    float BlockHeight(int count, float size)
    {
        if (count == 0) return 0;
        var (lineBox, lineAdvance) = LineMetricsEm();
        return ((count - 1) * lineAdvance + lineBox) * size;
    }

    (float LineBox, float LineAdvance) LineMetricsEm()
    {
        var face = settings.Font.PrimaryFace;
        var lineBox = (float)(face.Ascender - face.Descender) / face.UnitsPerEm;
        return (lineBox, (lineBox + (float)face.LineGap / face.UnitsPerEm) * settings.LineSpacing);
    }

    // Sums of advances land a hair past an exact fit; a box must hold text that fits it exactly.
    static float Tolerant(float length) => length * (1 + 1e-5f) + 1e-5f;

    void CollectGlyphs()
    {
        var chars = richText.Characters;
        if (glyphs.Length < chars.Length) glyphs = new GlyphQuad[Math.Max(chars.Length, glyphs.Length * 2)];
        var paged = settings.Overflow == TextOverflowMode.Page;
        var shown = Math.Min(chars.Length, maxVisibleCharacters);
        glyphCount = 0;
        for (var i = 0; i < shown; i++)
        {
            ref readonly var c = ref characters[i];
            if (c.IsWhiteSpace || c.Color.A <= 0 || (paged && c.Page != pageToDisplay)) continue;
            var glyph = chars[i].Glyph;
            glyphs[glyphCount++] = new GlyphQuad
            {
                Face = glyph.Face,
                Glyph = glyph.Glyph,
                Codepoint = c.Codepoint,
                Origin = new Vector2(c.Left, c.Baseline),
                EmSize = FontSize,
                Color = c.Color,
                SyntheticBold = glyph.SyntheticBold,
                CharacterIndex = i,
            };
        }
        glyphsStale = false;
    }

    readonly record struct LineSpan(int Start, int End, float WidthEm);
}
