using System.Numerics;

namespace Engine.Text;

/// <summary>
/// One glyph for the renderer: which glyph of which face, at what em size, with its pen origin on
/// the baseline in the layout's coordinates. The renderer rasterises the face at the em size
/// times its own units-to-pixels scale and draws the glyph at the origin; it never advances
/// the pen itself.
/// </summary>
public readonly record struct GlyphQuad
{
    public required FontFace Face { get; init; }

    public required int Glyph { get; init; }

    public required int Codepoint { get; init; }

    /// <summary>The pen position on the baseline, where the glyph's own origin goes.</summary>
    public required Vector2 Origin { get; init; }

    public required float EmSize { get; init; }

    public required Color Color { get; init; }

    /// <summary>Drawn from a regular face standing in for a missing bold one: the renderer thickens it.</summary>
    public required bool SyntheticBold { get; init; }

    /// <summary>Index into <see cref="TextLayout.Characters"/>, for effects per character.</summary>
    public required int CharacterIndex { get; init; }
}
