namespace Engine.Text;

/// <summary>
/// A text parsed once into the characters it shows, each with the colour and weight its tags
/// give it, and the places where a line break forces a new line. Tags are never characters.
/// </summary>
/// <remarks>
/// Tags: <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;color=#RRGGBBAA&gt;</c> (nested, each
/// <c>&lt;/color&gt;</c> returns to the colour before), <c>&lt;b&gt;</c> / <c>&lt;/b&gt;</c>,
/// <c>&lt;br&gt;</c>; names in any case. Anything else between '&lt;' and '&gt;' is not a tag and
/// shows as written, so a stray bracket in a text stays visible instead of eating the words
/// after it. "\n" breaks a line, "\r" is dropped. The buffers are kept, so parsing texts of
/// a length seen before allocates nothing.
/// </remarks>
internal sealed class RichText
{
    internal struct Character
    {
        public int Codepoint;
        public int SourceIndex;
        public Color Color;
        public bool HasColor;
        public bool TagBold;
        public ResolvedGlyph Glyph;
    }

    Character[] characters = new Character[64];
    int count;
    int[] lineBreaks = new int[4];
    int lineBreakCount;
    readonly List<Color> colours = new(4);
    int boldDepth;

    string? source;
    FontAsset? resolvedFont;
    bool resolvedBold;

    public ReadOnlySpan<Character> Characters => characters.AsSpan(0, count);

    /// <summary>Indexes of the characters that start a new line after a break, ascending; may equal the count.</summary>
    public ReadOnlySpan<int> LineBreaks => lineBreaks.AsSpan(0, lineBreakCount);

    /// <summary>Parses <paramref name="text"/> unless it is the text parsed last, and resolves its glyphs in <paramref name="font"/>.</summary>
    public void Update(string text, FontAsset font, bool bold)
    {
        if (!string.Equals(text, source, StringComparison.Ordinal))
        {
            Parse(text);
            source = text;
            resolvedFont = null;
        }
        if (resolvedFont == font && resolvedBold == bold) return;

        for (var i = 0; i < count; i++)
        {
            ref var c = ref characters[i];
            c.Glyph = font.Resolve(c.Codepoint, bold || c.TagBold);
        }
        resolvedFont = font;
        resolvedBold = bold;
    }

    void Parse(string text)
    {
        count = 0;
        lineBreakCount = 0;
        colours.Clear();
        boldDepth = 0;

        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '<' && TryTag(text, i, out var end))
            {
                i = end + 1;
                continue;
            }
            if (ch == '\n')
            {
                AddLineBreak();
                i++;
                continue;
            }
            if (ch == '\r')
            {
                i++;
                continue;
            }

            var start = i;
            int codepoint;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(ch, text[i + 1]);
                i += 2;
            }
            else
            {
                codepoint = char.IsSurrogate(ch) ? 0xFFFD : ch;
                i++;
            }
            Add(codepoint, start);
        }
    }

    bool TryTag(string text, int start, out int end)
    {
        end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        var body = text.AsSpan(start + 1, end - start - 1);

        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) boldDepth++;
        else if (body.Equals("/b", StringComparison.OrdinalIgnoreCase)) boldDepth = Math.Max(0, boldDepth - 1);
        else if (body.Equals("br", StringComparison.OrdinalIgnoreCase)) AddLineBreak();
        else if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colours.Count > 0) colours.RemoveAt(colours.Count - 1);
        }
        else if (body.StartsWith("color=#", StringComparison.OrdinalIgnoreCase) && Color.TryParseHex(body[6..], out var colour))
            colours.Add(colour);
        else return false;
        return true;
    }

    void Add(int codepoint, int sourceIndex)
    {
        if (count == characters.Length) Array.Resize(ref characters, count * 2);
        characters[count++] = new Character
        {
            Codepoint = codepoint,
            SourceIndex = sourceIndex,
            Color = colours.Count > 0 ? colours[^1] : default,
            HasColor = colours.Count > 0,
            TagBold = boldDepth > 0,
        };
    }

    void AddLineBreak()
    {
        if (lineBreakCount == lineBreaks.Length) Array.Resize(ref lineBreaks, lineBreakCount * 2);
        lineBreaks[lineBreakCount++] = count;
    }
}
