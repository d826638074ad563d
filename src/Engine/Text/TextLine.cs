namespace Engine.Text;

/// <summary>One laid-out line, in the layout's coordinates (see <see cref="TextLayout"/>).</summary>
public readonly record struct TextLine
{
    public required int FirstCharacter { get; init; }

    public required int CharacterCount { get; init; }

    public required int Page { get; init; }

    /// <summary>Where the line starts after alignment.</summary>
    public required float Left { get; init; }

    /// <summary>Width without the spaces that end it.</summary>
    public required float Width { get; init; }

    public required float Top { get; init; }

    public required float Baseline { get; init; }

    public required float Bottom { get; init; }
}
