namespace Engine.Animation;

/// <summary>The curves of one bone in one animation; translation adds to the setup pose, rotation adds, scale multiplies.</summary>
internal sealed record BoneTimeline(int Bone, FloatCurve? X, FloatCurve? Y, FloatCurve? Rotation, FloatCurve? ScaleX, FloatCurve? ScaleY);

/// <summary>The curves of one slot in one animation: its colour, and its attachment by name (null hides it).</summary>
internal sealed record SlotTimeline(int Slot, ColorCurve? Color, StepCurve<string?>? Attachment);
