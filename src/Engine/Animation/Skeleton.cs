using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// One posed instance of a rig: its bones are real child transforms of the object that shows it,
/// so game code can follow a bone; its slots hold their current attachment and colour. What draws
/// it (in the world, or on the interface) reads the slots in draw order.
/// </summary>
internal sealed class Skeleton
{
    readonly Transform[] bones;
    readonly BonePose[] written;
    readonly string?[] attachments;
    readonly Sprite?[] sprites;
    bool flipX;
    bool writtenOnce;

    public Skeleton(Rig rig, Transform root)
    {
        Rig = rig;
        Skin = rig.DefaultSkin;
        bones = new Transform[rig.Bones.Length];
        written = new BonePose[bones.Length];
        foreach (var bone in rig.Bones)
            bones[bone.Index] = new SceneObject(bone.Name, bone.ParentIndex < 0 ? root : bones[bone.ParentIndex]).Transform;
        attachments = new string?[rig.Slots.Length];
        sprites = new Sprite?[rig.Slots.Length];
        Pose = new SkeletonPose(bones.Length, attachments.Length);
        From = new SkeletonPose(bones.Length, attachments.Length);
        To = new SkeletonPose(bones.Length, attachments.Length);
        ResetPose();
        SetSlotsToSetupPose();
        WritePose();
    }

    public Rig Rig { get; }

    public RigSkin Skin { get; private set; }

    /// <summary>The pose the tracks build each frame, then written to the bones.</summary>
    public SkeletonPose Pose { get; }

    /// <summary>Scratch poses for cross-fades.</summary>
    public SkeletonPose From { get; }

    public SkeletonPose To { get; }

    /// <summary>Mirrors the skeleton around its object's origin.</summary>
    public bool FlipX
    {
        get => flipX;
        set
        {
            if (flipX == value) return;
            flipX = value;
            writtenOnce = false;
        }
    }

    public int SlotCount => attachments.Length;

    public Transform? FindBone(string name)
    {
        foreach (var bone in Rig.Bones)
            if (bone.Name == name) return bones[bone.Index];
        return null;
    }

    public Transform BoneOfSlot(int slot) => bones[Rig.Slots[slot].BoneIndex];

    public Sprite? SpriteOfSlot(int slot) => sprites[slot];

    public Color ColorOfSlot(int slot) => Pose.Colors[slot];

    public void SetSkin(RigSkin skin)
    {
        Skin = skin;
        for (var i = 0; i < sprites.Length; i++) sprites[i] = Rig.Resolve(skin, i, attachments[i]);
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var slot in Rig.Slots) SetAttachment(slot.Index, slot.SetupAttachment);
    }

    public void SetAttachment(int slot, string? attachment)
    {
        if (string.Equals(attachments[slot], attachment, StringComparison.Ordinal)) return;
        attachments[slot] = attachment;
        sprites[slot] = Rig.Resolve(Skin, slot, attachment);
    }

    /// <summary>Bones back to their setup pose and slots to their setup colour; attachments stay.</summary>
    public void ResetPose() => Pose.CopyFrom(Rig.SetupPose, Rig.Slots);

    /// <summary>Moves the bone transforms to the pose, touching only those that changed.</summary>
    public void WritePose()
    {
        var rigBones = Rig.Bones;
        for (var i = 0; i < bones.Length; i++)
        {
            var p = Pose.Bones[i];
            // Mirroring the top bones mirrors the whole skeleton: x, rotation and x scale change sign.
            if (flipX && rigBones[i].ParentIndex < 0) (p.X, p.Rotation, p.ScaleX) = (-p.X, -p.Rotation, -p.ScaleX);
            ref var last = ref written[i];
            if (writtenOnce && Same(last, p)) continue;
            last = p;
            var t = bones[i];
            t.LocalPosition = new Vector3(p.X, p.Y, t.LocalPosition.Z);
            t.LocalEulerAngles = new Vector3(0, 0, p.Rotation);
            t.LocalScale = new Vector3(p.ScaleX, p.ScaleY, 1);
        }
        writtenOnce = true;
    }

    static bool Same(in BonePose a, in BonePose b) =>
        a.X == b.X && a.Y == b.Y && a.Rotation == b.Rotation && a.ScaleX == b.ScaleX && a.ScaleY == b.ScaleY;
}
