using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite at its size in world units around its pivot, under the object's transform.
/// Flipping mirrors the picture around the object's origin.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The sprite's size in world units at scale 1 (zero without a sprite).</summary>
    public Vector2 Size => Sprite?.Size ?? Vector2.Zero;

    public override Rect Bounds => LocalRect().Transformed(Planar.To2D(Transform.LocalToWorldMatrix));

    protected internal override void Submit(FrameList frame)
    {
        if (Sprite is not { } sprite) return;
        frame.Add(new DrawItem(this, sprite, Planar.To2D(Transform.LocalToWorldMatrix), LocalRect(), Color, FlipX, FlipY));
    }

    Rect LocalRect()
    {
        if (Sprite is not { } sprite) return default;
        var rect = sprite.LocalRect();
        Vector2 min = rect.Min, max = rect.Max;
        if (FlipX) (min.X, max.X) = (-max.X, -min.X);
        if (FlipY) (min.Y, max.Y) = (-max.Y, -min.Y);
        return Rect.FromMinMax(min, max);
    }
}
