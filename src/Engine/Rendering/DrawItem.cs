using System.Numerics;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>
/// One thing to draw this frame: its kind, the renderer that submitted it, the transform from the
/// item's local space to the world (or the screen), its bounds in that space, and how it is
/// shaded, clipped and sorted. A sprite item is a textured quad; line and particle items leave
/// their geometry in the renderer's buffers (<see cref="LineRenderer.WorldPoints"/>,
/// <see cref="ParticleSystem.Particles"/>), glyph items in their text's layout.
/// </summary>
/// <remarks>
/// Interface items are <see cref="ScreenSpace"/>: their transform maps straight to screen pixels
/// (origin top-left, y down) and the camera plays no part. They draw after every world item,
/// by <see cref="SortingOrder"/> (their canvas's) and then submission order.
/// </remarks>
public readonly struct DrawItem
{
    /// <summary>The whole of a sprite, as <see cref="UvRect"/> gives it.</summary>
    public static readonly Rect WholeSprite = new(0, 0, 1, 1);

    /// <summary>A sprite quad.</summary>
    public DrawItem(Renderer renderer, Sprite sprite, Matrix3x2 transform, Rect localRect, Color color, bool flipX, bool flipY)
        : this(DrawKind.Sprite, renderer, sprite, transform, localRect, color)
    {
        FlipX = flipX;
        FlipY = flipY;
    }

    /// <summary>An item of any kind; <paramref name="sprite"/> is the texture of a particle batch, null for a line or a plain rectangle.</summary>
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

    /// <summary>A text's glyphs; <paramref name="transform"/> places the layout's coordinates, <paramref name="localRect"/> is its box there.</summary>
    public DrawItem(Renderer renderer, TextLayout text, Matrix3x2 transform, Rect localRect, Color color)
        : this(DrawKind.Glyphs, renderer, null, transform, localRect, color)
    {
        Text = text;
    }

    public DrawKind Kind { get; }

    public Renderer Renderer { get; }

    public Sprite? Sprite { get; }

    /// <summary>The laid-out text of a <see cref="DrawKind.Glyphs"/> item: draw its <see cref="TextLayout.Glyphs"/>.</summary>
    public TextLayout? Text { get; }

    /// <summary>Local space to world space, or to screen pixels for a <see cref="ScreenSpace"/> item.</summary>
    public Matrix3x2 Transform { get; }

    /// <summary>The quad (or the geometry's bounds) in local space; a flip has already moved it, the backend mirrors the texture.</summary>
    public Rect LocalRect { get; }

    /// <summary>The part of the sprite on the quad, in 0..1 of the sprite from its bottom-left corner.</summary>
    public Rect UvRect { get; init; } = WholeSprite;

    /// <summary>The share of a turn a <see cref="DrawKind.RadialFill"/> shows, 0..1.</summary>
    public float FillAmount { get; init; } = 1f;

    /// <summary>Worked out on request: most backends never need it. Screen pixels for a screen-space item.</summary>
    public Rect WorldBounds => LocalRect.Transformed(Transform);

    /// <summary>The renderer's tint.</summary>
    public Color Color { get; }

    public bool FlipX { get; }

    public bool FlipY { get; }

    public Material Material { get; }

    public MaskInteraction MaskInteraction { get; }

    /// <summary>Placed in screen pixels; drawn over the world, and never clipped by sprite masks.</summary>
    public bool ScreenSpace { get; init; }

    /// <summary>Nothing outside this screen rectangle (pixels, origin top-left) is drawn; null draws it whole.</summary>
    public Rect? ClipRect { get; init; }

    public int SortingLayerIndex { get; init; }

    public int SortingOrder { get; init; }
}
