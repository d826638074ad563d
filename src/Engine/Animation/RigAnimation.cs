namespace Engine.Animation;

/// <summary>A named animation of a rig. Its duration is the time of its last key or event.</summary>
internal sealed class RigAnimation
{
    readonly BoneTimeline[] bones;
    readonly SlotTimeline[] slots;

    public RigAnimation(string name, BoneTimeline[] bones, SlotTimeline[] slots, RigEvent[] events)
    {
        Name = name;
        this.bones = bones;
        this.slots = slots;
        Events = events;
        // A bone's y and scale y curves share the times of its x and scale x ones.
        foreach (var b in bones) Duration = MathF.Max(Duration, MathF.Max(b.X?.Duration ?? 0, MathF.Max(b.Rotation?.Duration ?? 0, b.ScaleX?.Duration ?? 0)));
        foreach (var s in slots) Duration = MathF.Max(Duration, MathF.Max(s.Color?.Duration ?? 0, s.Attachment?.Duration ?? 0));
        foreach (var e in events) Duration = MathF.Max(Duration, e.Time);
    }

    public string Name { get; }

    public float Duration { get; }

    /// <summary>Sorted by time.</summary>
    public RigEvent[] Events { get; }

    /// <summary>Writes the keyed bone values at <paramref name="time"/> over <paramref name="pose"/>; unkeyed ones are left as they are.</summary>
    public void ApplyBones(float time, BonePose[] pose, BonePose[] setupPose)
    {
        foreach (var b in bones)
        {
            ref var p = ref pose[b.Bone];
            ref readonly var setup = ref setupPose[b.Bone];
            if (b.X is not null)
            {
                p.X = setup.X + b.X.Evaluate(time);
                p.Y = setup.Y + b.Y!.Evaluate(time);
            }
            if (b.Rotation is not null) p.Rotation = setup.Rotation + b.Rotation.Evaluate(time);
            if (b.ScaleX is not null)
            {
                p.ScaleX = setup.ScaleX * b.ScaleX.Evaluate(time);
                p.ScaleY = setup.ScaleY * b.ScaleY!.Evaluate(time);
            }
        }
    }

    public void ApplySlotColors(float time, Color[] colors)
    {
        foreach (var s in slots)
            if (s.Color is not null) colors[s.Slot] = s.Color.Evaluate(time);
    }

    public void ApplyAttachments(float time, Skeleton skeleton)
    {
        foreach (var s in slots)
            if (s.Attachment is not null) skeleton.SetAttachment(s.Slot, s.Attachment.Evaluate(time));
    }
}
