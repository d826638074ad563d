namespace Engine.Animation;

/// <summary>A bone of a rig: its parent (-1 for a top bone, which hangs from the skeleton's object) and setup pose.</summary>
internal sealed record RigBone(string Name, int Index, int ParentIndex, BonePose Setup);
