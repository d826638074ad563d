namespace Engine.Text;

/// <summary>
/// One laid-out character: every character of the text except tags and line breaks, spaces
/// included, in reading order; its position in <see cref="TextLayout.Characters"/> is its index
/// in the visible sequence that <see cref="TextLayout.MaxVisibleCharacters"/> counts.
/// </summary>
/// <remarks>
/// The box spans the character's advance and its line's ascender-to-descender height, in the
/// layout's coordinates (see <see cref="TextLayout"/>).
/// </remarks>
public readonly record struct TextCharacter
{
    public required int Codepoint { get; init; }

    /// <summary>Index of its first UTF-16 unit in the source text.</summary>
    public required int SourceIndex { get; init; }

    public required int Line { get; init; }

    public required int Page { get; init; }

    public required float Left { get; init; }

    public required float Right { get; init; }

    public required float Bottom { get; init; }

    public required float Top { get; init; }

    public required float Baseline { get; init; }

    /// <summary>Its tag's colour, or the settings' colour outside colour tags.</summary>
    public required Color Color { get; init; }

    public required bool Bold { get; init; }

    /// <summary>True for spaces, which take room but draw nothing.</summary>
    public required bool IsWhiteSpace { get; init; }

    public float Width => Right - Left;

    public float Height => Top - Bottom;
}
