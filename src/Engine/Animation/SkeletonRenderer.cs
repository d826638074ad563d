using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Draws the <see cref="SkeletonAnimation"/> of its object in the world: each slot with an
/// attachment is one sprite under its bone, in the rig's draw order, at this renderer's sorting
/// layer and order, tinted by the skeleton's colour (and this renderer's own). An interface
/// drawer of the same skeleton is another renderer reading the same slots.
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    SkeletonAnimation? animation;

    public override Rect Bounds
    {
        get
        {
            if (animation?.Skeleton is not { } skeleton) return default;
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            for (var slot = 0; slot < skeleton.SlotCount; slot++)
            {
                if (skeleton.SpriteOfSlot(slot) is not { } sprite) continue;
                var rect = sprite.LocalRect().Transformed(Planar.To2D(skeleton.BoneOfSlot(slot).LocalToWorldMatrix));
                min = Vector2.Min(min, rect.Min);
                max = Vector2.Max(max, rect.Max);
            }
            return min.X > max.X ? default : Rect.FromMinMax(min, max);
        }
    }

    protected internal override void Awake() =>
        animation = GetComponent<SkeletonAnimation>() ?? throw new InvalidOperationException($"{this} draws a skeleton, but its object has no SkeletonAnimation.");

    protected internal override void Submit(FrameList frame)
    {
        if (animation?.Skeleton is not { } skeleton) return;
        var tint = Color * animation.Color;
        for (var slot = 0; slot < skeleton.SlotCount; slot++)
        {
            if (skeleton.SpriteOfSlot(slot) is not { } sprite) continue;
            var color = tint * skeleton.ColorOfSlot(slot);
            if (color.A <= 0f) continue;
            frame.Add(new DrawItem(this, sprite, Planar.To2D(skeleton.BoneOfSlot(slot).LocalToWorldMatrix), sprite.LocalRect(), color, false, false));
        }
    }
}
