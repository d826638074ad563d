namespace Engine.Rendering;

/// <summary>
/// What a draw item is. A sprite item carries its whole quad; the other kinds keep their geometry
/// in the submitting renderer's own buffers, which the backend reads through the item's renderer.
/// </summary>
public enum DrawKind : byte
{
    Sprite,
    Line,
    Particles,
}
