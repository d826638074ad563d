namespace Engine.Rendering;

/// <summary>What a <see cref="DrawItem"/> asks the backend to draw.</summary>
public enum DrawItemKind : byte
{
    /// <summary>
    /// The <see cref="DrawItem.UvRect"/> part of the sprite stretched over the local rectangle; a
    /// plain rectangle of the colour when there is no sprite.
    /// </summary>
    Sprite,

    /// <summary>
    /// Like <see cref="Sprite"/>, but only the pie slice swept clockwise from twelve o'clock around
    /// the rectangle's centre over <see cref="DrawItem.FillAmount"/> of a turn.
    /// </summary>
    RadialFill,

    /// <summary>The glyphs of <see cref="DrawItem.Text"/>, each at its layout position, in its colour times the item's.</summary>
    Glyphs,
}
