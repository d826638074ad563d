namespace Engine.Rendering;

/// <summary>
/// One item of a recorded frame: who drew what, where, how, and in which place of the draw order.
/// The sprite key is that of a sprite, or of a particle batch's picture; a line, a text and a plain
/// rectangle have none. The material is the renderer's own (its current parameters, not a copy
/// from that frame). An interface item has no sorting layer (the name is empty) and no world
/// rectangle; its order is its canvas's. <see cref="Item"/> is the item as submitted, for what the
/// other fields leave out.
/// </summary>
public readonly record struct RecordedDraw(
    int DrawIndex,
    DrawKind Kind,
    Renderer Renderer,
    string ObjectName,
    string? SpriteKey,
    string SortingLayerName,
    int SortingOrder,
    Color Color,
    bool FlipX,
    bool FlipY,
    Material Material,
    MaskInteraction MaskInteraction,
    Rect WorldRect,
    Rect ScreenRect,
    DrawItem Item)
{
    /// <summary>Where the item's world points start in the recorder's point buffer.</summary>
    internal int PointStart { get; init; }

    internal int PointCount { get; init; }
}
