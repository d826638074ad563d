using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One thing to draw this frame: its kind, the renderer that submitted it, the transform from the
/// item's local space to the world, its bounds in that space, and how it is shaded, clipped and
/// sorted. A sprite item is a textured quad; line and particle items leave their geometry in the
/// renderer's buffers (<see cref="LineRenderer.WorldPoints"/>, <see cref="ParticleSystem.Particles"/>).
/// </summary>
public readonly struct DrawItem
{
    /// <summary>A sprite quad.</summary>
    public DrawItem(Renderer renderer, Sprite sprite, Matrix3x2 transform, Rect localRect, Color color, bool flipX, bool flipY)
        : this(DrawKind.Sprite, renderer, sprite, transform, localRect, color)
    {
        FlipX = flipX;
        FlipY = flipY;
    }

    /// <summary>An item of any kind; <paramref name="sprite"/> is the texture of a particle batch, null for a line.</summary>
    public DrawItem(DrawKind kind, Renderer renderer, Sprite? sprite, Matrix3x2 transform, Rect localRect, Color color)
    {
        Kind = kind;
        Renderer = renderer;
        Sprite = sprite;
        Transform = transform;
        LocalRect = localRect;
        Color = color;
        Material = renderer.Material;
        MaskInteraction = renderer.MaskInteraction;
        SortingLayerIndex = renderer.SortingLayerIndex;
        SortingOrder = renderer.SortingOrder;
    }

    public DrawKind Kind { get; }

    public Renderer Renderer { get; }

    public Sprite? Sprite { get; }

    /// <summary>Local space to world space.</summary>
    public Matrix3x2 Transform { get; }

    /// <summary>The quad (or the geometry's bounds) in local space; a flip has already moved it, the backend mirrors the texture.</summary>
    public Rect LocalRect { get; }

    /// <summary>Worked out on request: most backends never need it.</summary>
    public Rect WorldBounds => LocalRect.Transformed(Transform);

    /// <summary>The renderer's tint.</summary>
    public Color Color { get; }

    public bool FlipX { get; }

    public bool FlipY { get; }

    public Material Material { get; }

    public MaskInteraction MaskInteraction { get; }

    public int SortingLayerIndex { get; }

    public int SortingOrder { get; }
}
