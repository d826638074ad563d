namespace Engine.Text;

/// <summary>
/// What layout needs from one TrueType or OpenType font file: vertical metrics, the character map
/// and the advance of every glyph, all in font units. Read without a window, so the headless host
/// lays text out exactly as the window does; the window rasterises the same file itself.
/// </summary>
/// <remarks>
/// The metrics are those of the horizontal header ("hhea"), the ones a rasteriser scales by
/// when it is asked for a pixel height. There is no kerning: the game's faces carry no kerning
/// table, and glyphs are drawn at the positions layout gives them.
/// </remarks>
public sealed class FontFace
{
    readonly Dictionary<int, int> glyphsByCodepoint;
    readonly ushort[] advances;
    readonly int[] codepoints;

    FontFace(string key, string path, FontFileReader.Contents contents)
    {
        Key = key;
        Path = path;
        UnitsPerEm = contents.UnitsPerEm;
        Ascender = contents.Ascender;
        Descender = contents.Descender;
        LineGap = contents.LineGap;
        glyphsByCodepoint = contents.GlyphsByCodepoint;
        advances = contents.Advances;
        GlyphCount = contents.GlyphCount;
        codepoints = [.. glyphsByCodepoint.Keys];
        Array.Sort(codepoints);
    }

    /// <summary>The file name without its extension, such as "NotoSans-Regular".</summary>
    public string Key { get; }

    /// <summary>The full path of the file it was read from, for the renderer to rasterise.</summary>
    public string Path { get; }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, in font units (positive).</summary>
    public int Ascender { get; }

    /// <summary>Depth below the baseline, in font units (negative).</summary>
    public int Descender { get; }

    public int LineGap { get; }

    public int GlyphCount { get; }

    /// <summary>Every character the face maps to a glyph, ascending: what a renderer rasterises up front.</summary>
    public ReadOnlySpan<int> Codepoints => codepoints;

    /// <summary>The glyph of a character; false (glyph 0, the missing-glyph box) when the face lacks it.</summary>
    public bool TryGetGlyph(int codepoint, out int glyph) => glyphsByCodepoint.TryGetValue(codepoint, out glyph);

    /// <summary>The horizontal advance of a glyph in font units.</summary>
    public int GetAdvance(int glyph)
    {
        if ((uint)glyph >= (uint)GlyphCount) throw new ArgumentOutOfRangeException(nameof(glyph), glyph, $"{Key} has {GlyphCount} glyphs.");
        // Glyphs past the last full metric share its advance (monospaced tails).
        return advances[Math.Min(glyph, advances.Length - 1)];
    }

    /// <summary>Reads a .ttf or .otf file.</summary>
    /// <exception cref="InvalidDataException">The file is not a single font face, or lacks a table layout needs.</exception>
    public static FontFace Load(string path) => FromFile(File.ReadAllBytes(path), path);

    internal static FontFace FromFile(ReadOnlySpan<byte> data, string path) =>
        new(System.IO.Path.GetFileNameWithoutExtension(path), System.IO.Path.GetFullPath(path), FontFileReader.Read(data, path));

    public override string ToString() => Key;
}
