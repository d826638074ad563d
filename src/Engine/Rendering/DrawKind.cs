namespace Engine.Rendering;

/// <summary>
/// What a draw item is. A sprite item carries its whole quad; the other kinds keep their geometry
/// in the submitting renderer's own buffers, which the backend reads through the item's renderer
/// (or, for glyphs, through the item's text).
/// </summary>
public enum DrawKind : byte
{
    /// <summary>
    /// The <see cref="DrawItem.UvRect"/> part of the sprite stretched over the local rectangle; a
    /// plain rectangle of the colour when there is no sprite.
    /// </summary>
    Sprite,

    Line,

    Particles,

    /// <summary>
    /// Like <see cref="Sprite"/>, but only the pie slice swept clockwise from twelve o'clock around
    /// the rectangle's centre over <see cref="DrawItem.FillAmount"/> of a turn.
    /// </summary>
    RadialFill,

    /// <summary>The glyphs of <see cref="DrawItem.Text"/>, each at its layout position, in its colour times the item's.</summary>
    Glyphs,
}
