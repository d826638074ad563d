using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One thing to draw this frame: a textured quad in the renderer's local space, the transform that
/// places it in the world, and how it sorts.
/// </summary>
public readonly struct DrawItem(Renderer renderer, Sprite sprite, Matrix3x2 transform, Rect localRect, Color color, bool flipX, bool flipY)
{
    public Renderer Renderer { get; } = renderer;

    public Sprite Sprite { get; } = sprite;

    /// <summary>Local space to world space.</summary>
    public Matrix3x2 Transform { get; } = transform;

    /// <summary>The quad in local space; a flip has already moved it, the backend mirrors the texture.</summary>
    public Rect LocalRect { get; } = localRect;

    /// <summary>Worked out on request: most backends never need it.</summary>
    public Rect WorldBounds => LocalRect.Transformed(Transform);

    public Color Color { get; } = color;

    public bool FlipX { get; } = flipX;

    public bool FlipY { get; } = flipY;

    public int SortingLayerIndex { get; } = renderer.SortingLayerIndex;

    public int SortingOrder { get; } = renderer.SortingOrder;
}
