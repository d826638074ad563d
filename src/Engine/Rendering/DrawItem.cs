using System.Numerics;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>
/// One thing to draw this frame: a textured quad or a run of glyphs in the renderer's local
/// space, the transform that places it in the world (or on screen), and how it sorts.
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

    public DrawItem(Renderer renderer, Sprite? sprite, Matrix3x2 transform, Rect localRect, Color color, bool flipX, bool flipY)
    {
        Renderer = renderer;
        Sprite = sprite;
        Transform = transform;
        LocalRect = localRect;
        Color = color;
        FlipX = flipX;
        FlipY = flipY;
        SortingLayerIndex = renderer.SortingLayerIndex;
        SortingOrder = renderer.SortingOrder;
    }

    /// <summary>A text's glyphs; <paramref name="transform"/> places the layout's coordinates, <paramref name="localRect"/> is its box there.</summary>
    public DrawItem(Renderer renderer, TextLayout text, Matrix3x2 transform, Rect localRect, Color color)
        : this(renderer, null, transform, localRect, color, false, false)
    {
        Kind = DrawItemKind.Glyphs;
        Text = text;
    }

    public DrawItemKind Kind { get; init; }

    public Renderer Renderer { get; }

    /// <summary>Null for glyphs, and for a plain coloured rectangle.</summary>
    public Sprite? Sprite { get; }

    /// <summary>The laid-out text of a <see cref="DrawItemKind.Glyphs"/> item: draw its <see cref="TextLayout.Glyphs"/>.</summary>
    public TextLayout? Text { get; }

    /// <summary>Local space to world space, or to screen pixels for a <see cref="ScreenSpace"/> item.</summary>
    public Matrix3x2 Transform { get; }

    /// <summary>The quad in local space; a flip has already moved it, the backend mirrors the texture.</summary>
    public Rect LocalRect { get; }

    /// <summary>The part of the sprite on the quad, in 0..1 of the sprite from its bottom-left corner.</summary>
    public Rect UvRect { get; init; } = WholeSprite;

    /// <summary>The share of a turn a <see cref="DrawItemKind.RadialFill"/> shows, 0..1.</summary>
    public float FillAmount { get; init; } = 1f;

    /// <summary>Worked out on request: most backends never need it. Screen pixels for a screen-space item.</summary>
    public Rect WorldBounds => LocalRect.Transformed(Transform);

    public Color Color { get; }

    public bool FlipX { get; }

    public bool FlipY { get; }

    /// <summary>Drawn without colour (the "_Grayscale" look of disabled interface pictures), then tinted.</summary>
    public bool Grayscale { get; init; }

    /// <summary>Placed in screen pixels; drawn over the world.</summary>
    public bool ScreenSpace { get; init; }

    /// <summary>Nothing outside this screen rectangle (pixels, origin top-left) is drawn; null draws it whole.</summary>
    public Rect? ClipRect { get; init; }

    public int SortingLayerIndex { get; init; }

    public int SortingOrder { get; init; }
}
