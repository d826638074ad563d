namespace Engine.Text;

/// <summary>What happens to lines below the box.</summary>
public enum TextOverflowMode
{
    /// <summary>Every line is laid out and drawn, running past the box.</summary>
    Overflow,

    /// <summary>
    /// The lines are cut into pages that each fit the box height; each page is placed in the box
    /// on its own, and only <see cref="TextLayout.PageToDisplay"/> is drawn.
    /// </summary>
    Page,
}
