namespace Engine.Animation;

/// <summary>A slot of a rig: where one picture is drawn, on which bone, with its setup attachment and colour.</summary>
internal sealed record RigSlot(string Name, int Index, int BoneIndex, string? SetupAttachment, Color SetupColor);
