using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Animation;

/// <summary>
/// Draws the <see cref="SkeletonAnimation"/> of its object on a canvas: each slot with an
/// attachment is one screen-space sprite under its bone, in the rig's draw order and the canvas's
/// order, tinted by this graphic's colour, the canvas groups' alpha and the skeleton's colour.
/// A rig unit is <see cref="SpriteSizes.ArtPixelsPerUnit"/> canvas units, so the art shows at its
/// drawn size in the reference resolution, around the rectangle's pivot. It takes no pointer by default.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    static readonly Matrix3x2 RigToCanvasUnits = Matrix3x2.CreateScale(SpriteSizes.ArtPixelsPerUnit);

    SkeletonAnimation? animation;

    public SkeletonGraphic() => RaycastTarget = false;

    protected internal override void Awake() =>
        animation = GetComponent<SkeletonAnimation>() ?? throw new InvalidOperationException($"{this} draws a skeleton, but its object has no SkeletonAnimation.");

    private protected override void Draw(FrameList frame, in GraphicDraw draw)
    {
        if (animation?.Skeleton is not { } skeleton) return;
        // The bones hang under this object in rig units; bring them back to it, then up to canvas units.
        if (!Matrix3x2.Invert(Planar.To2D(Transform.LocalToWorldMatrix), out var worldToRig)) return;
        var worldToLocal = worldToRig * RigToCanvasUnits;
        var tint = draw.Color * animation.Color;
        for (var slot = 0; slot < skeleton.SlotCount; slot++)
        {
            if (skeleton.SpriteOfSlot(slot) is not { } sprite) continue;
            var color = tint * skeleton.ColorOfSlot(slot);
            if (color.A <= 0f) continue;
            var boneToLocal = Planar.To2D(skeleton.BoneOfSlot(slot).LocalToWorldMatrix) * worldToLocal;
            frame.Add(draw.Sprite(sprite, boneToLocal, sprite.LocalRect(), color));
        }
    }
}
