namespace Engine.Rendering;

/// <summary>
/// One item of a recorded frame: who drew what, where, and in which place of the draw order.
/// An interface item has no sorting layer (the name is empty) and no world rectangle; its order
/// is its canvas's. <see cref="Item"/> is the item as submitted, for what the other fields leave out.
/// </summary>
public readonly record struct RecordedDraw(
    int DrawIndex,
    Renderer Renderer,
    string ObjectName,
    string SpriteKey,
    string SortingLayerName,
    int SortingOrder,
    Color Color,
    bool FlipX,
    bool FlipY,
    Rect WorldRect,
    Rect ScreenRect,
    DrawItem Item);
