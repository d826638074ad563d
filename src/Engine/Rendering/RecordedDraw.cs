namespace Engine.Rendering;

/// <summary>One item of a recorded frame: who drew what, where, and in which place of the draw order.</summary>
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
    Rect ScreenRect);
