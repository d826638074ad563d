namespace Engine.Text;

/// <summary>
/// A font as texts use it: a primary face and the fallback faces that supply the characters it
/// lacks (the CJK faces for a Latin font, say), optionally the same chain in bold.
/// </summary>
/// <remarks>
/// Line metrics always come from the primary regular face, so a line's height does not change
/// with the characters on it. Without bold faces, bold text uses the regular ones, widened by
/// <see cref="SyntheticBoldWidening"/> per character, and the renderer thickens those glyphs
/// (<see cref="GlyphQuad.SyntheticBold"/>).
/// </remarks>
public sealed class FontAsset
{
    /// <summary>Extra advance of a synthetic bold character, in em.</summary>
    public const float SyntheticBoldWidening = 0.05f;

    readonly FontFace[] regular;
    readonly FontFace[]? bold;

    public FontAsset(string key, IReadOnlyList<FontFace> regularFaces, IReadOnlyList<FontFace>? boldFaces = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(regularFaces);
        if (regularFaces.Count == 0) throw new ArgumentException("A font needs at least one face.", nameof(regularFaces));
        if (boldFaces is { Count: 0 }) throw new ArgumentException("Give null for a font without bold faces, not an empty list.", nameof(boldFaces));
        Key = key;
        regular = [.. regularFaces];
        bold = boldFaces is null ? null : [.. boldFaces];
    }

    public string Key { get; }

    /// <summary>The primary face first, then the fallbacks in the order they are searched.</summary>
    public IReadOnlyList<FontFace> RegularFaces => regular;

    /// <summary>The bold chain, or null when bold is synthesised from the regular faces.</summary>
    public IReadOnlyList<FontFace>? BoldFaces => bold;

    /// <summary>The face whose metrics set every line.</summary>
    public FontFace PrimaryFace => regular[0];

    /// <summary>
    /// The first face of the chain that has the character; the primary face's missing-glyph box
    /// (glyph 0) when none has it.
    /// </summary>
    internal ResolvedGlyph Resolve(int codepoint, bool isBold)
    {
        var synthetic = isBold && bold is null;
        var faces = isBold && bold is not null ? bold : regular;
        var face = faces[0];
        var glyph = 0;
        foreach (var candidate in faces)
        {
            if (!candidate.TryGetGlyph(codepoint, out var found)) continue;
            (face, glyph) = (candidate, found);
            break;
        }
        var advance = (float)face.GetAdvance(glyph) / face.UnitsPerEm + (synthetic ? SyntheticBoldWidening : 0f);
        return new ResolvedGlyph(face, glyph, advance, synthetic);
    }

    public override string ToString() => Key;
}
