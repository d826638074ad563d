using System.Numerics;

namespace Engine.Text;

/// <summary>Everything a <see cref="TextLayout"/> depends on besides the text itself. Sizes are in text-local units.</summary>
public readonly record struct TextLayoutSettings
{
    public TextLayoutSettings()
    {
    }

    public required FontAsset Font { get; init; }

    /// <summary>The em size: a character of one em advance is this wide. Ignored when <see cref="AutoSize"/> is on.</summary>
    public float FontSize { get; init; } = 36f;

    /// <summary>Picks the largest size in [<see cref="FontSizeMin"/>, <see cref="FontSizeMax"/>] at which the text fits the box.</summary>
    public bool AutoSize { get; init; }

    public float FontSizeMin { get; init; } = 18f;

    public float FontSizeMax { get; init; } = 72f;

    /// <summary>Width and height of the box the text is laid out in.</summary>
    public Vector2 BoxSize { get; init; }

    public HorizontalAlignment HorizontalAlignment { get; init; }

    public VerticalAlignment VerticalAlignment { get; init; }

    /// <summary>Multiplies the font's distance from one baseline to the next.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Wraps lines at the box width: at spaces, between CJK characters, and inside a word too long for a line.</summary>
    public bool WordWrap { get; init; } = true;

    public TextOverflowMode Overflow { get; init; }

    /// <summary>The colour of characters outside any colour tag.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>Sets the whole text in bold, as a <c>&lt;b&gt;</c> tag around it would.</summary>
    public bool Bold { get; init; }
}
