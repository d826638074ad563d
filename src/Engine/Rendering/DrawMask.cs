using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One sprite mask of a frame: its quad, where it is, and which run of the sorted draw items it
/// applies to (those with a mask interaction among them are clipped by it).
/// </summary>
public struct DrawMask(SpriteMask mask, Sprite sprite, Matrix3x2 transform, Rect localRect, SortingRange? range)
{
    public readonly SpriteMask Mask { get; } = mask;

    public readonly Sprite Sprite { get; } = sprite;

    /// <summary>Local space to world space.</summary>
    public readonly Matrix3x2 Transform { get; } = transform;

    public readonly Rect LocalRect { get; } = localRect;

    public readonly Rect WorldBounds => LocalRect.Transformed(Transform);

    /// <summary>Null when it applies to the whole frame.</summary>
    public readonly SortingRange? Range { get; } = range;

    /// <summary>The first draw position it applies to; set when the frame is sorted.</summary>
    public int FirstDrawIndex { readonly get; internal set; }

    /// <summary>One past the last draw position it applies to; set when the frame is sorted.</summary>
    public int EndDrawIndex { readonly get; internal set; }

    public readonly bool AppliesTo(int drawIndex) => drawIndex >= FirstDrawIndex && drawIndex < EndDrawIndex;

    /// <summary>Whether the quad covers a world point (a backend clips by the picture's alpha instead).</summary>
    public readonly bool Covers(Vector2 worldPoint) =>
        Matrix3x2.Invert(Transform, out var toLocal) && LocalRect.Contains(Vector2.Transform(worldPoint, toLocal));
}
