namespace Engine.Animation;

/// <summary>Every bone's local pose and every slot's colour, in arrays made once per skeleton.</summary>
internal sealed class SkeletonPose(int boneCount, int slotCount)
{
    public readonly BonePose[] Bones = new BonePose[boneCount];
    public readonly Color[] Colors = new Color[slotCount];

    public void CopyFrom(SkeletonPose other)
    {
        other.Bones.CopyTo(Bones, 0);
        other.Colors.CopyTo(Colors, 0);
    }

    public void CopyFrom(BonePose[] bones, RigSlot[] slots)
    {
        bones.CopyTo(Bones, 0);
        for (var i = 0; i < slots.Length; i++) Colors[i] = slots[i].SetupColor;
    }

    /// <summary>This pose becomes <paramref name="from"/> blended towards <paramref name="to"/> by <paramref name="t"/>.</summary>
    public void Blend(SkeletonPose from, SkeletonPose to, float t)
    {
        for (var i = 0; i < Bones.Length; i++) Bones[i] = BonePose.Lerp(from.Bones[i], to.Bones[i], t);
        for (var i = 0; i < Colors.Length; i++) Colors[i] = Color.LerpUnclamped(from.Colors[i], to.Colors[i], t);
    }
}
