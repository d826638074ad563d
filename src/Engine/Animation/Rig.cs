using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// A skeleton's data, shared by every object that shows it: bones, slots in draw order, skins
/// and animations. A rig whose file had problems keeps only its setup pose and plays nothing.
/// </summary>
public sealed class Rig
{
    readonly Dictionary<string, RigSkin> skins;
    readonly Dictionary<string, RigAnimation> animations;
    readonly Dictionary<string, Sprite> plainSprites;
    readonly HashSet<(string Kind, string Name)> reportedUnknown = [];

    internal Rig(string key, RigBone[] bones, RigSlot[] slots, Dictionary<string, RigSkin> skins,
        Dictionary<string, RigAnimation> animations, Dictionary<string, Sprite> plainSprites, bool hasProblems)
    {
        Key = key;
        Bones = bones;
        Slots = slots;
        this.skins = skins;
        this.animations = animations;
        this.plainSprites = plainSprites;
        HasProblems = hasProblems;
        DefaultSkin = skins[RigSkin.DefaultName];
        SetupPose = new BonePose[bones.Length];
        for (var i = 0; i < bones.Length; i++) SetupPose[i] = bones[i].Setup;
    }

    public string Key { get; }

    /// <summary>The file had problems (logged when it was read): the rig shows its setup pose and plays nothing.</summary>
    public bool HasProblems { get; }

    /// <summary>Parents before children.</summary>
    internal RigBone[] Bones { get; }

    /// <summary>In draw order, back to front.</summary>
    internal RigSlot[] Slots { get; }

    internal BonePose[] SetupPose { get; }

    internal RigSkin DefaultSkin { get; }

    internal RigAnimation? FindAnimation(string name) => animations.GetValueOrDefault(name);

    internal RigSkin? FindSkin(string name) => skins.GetValueOrDefault(name);

    public bool HasSkin(string name) => skins.ContainsKey(name);

    /// <summary>The events of an animation in time order (a name keyed twice comes twice); none for an unknown animation.</summary>
    public IReadOnlyList<RigEvent> EventsOf(string animationName) => FindAnimation(animationName)?.Events ?? [];

    /// <summary>
    /// The sprite an attachment name stands for in a slot: the skin's, else the default skin's,
    /// else the sprite whose key is the name itself.
    /// </summary>
    internal Sprite? Resolve(RigSkin skin, int slot, string? attachment) =>
        attachment is null ? null : skin.Find(slot, attachment) ?? DefaultSkin.Find(slot, attachment) ?? plainSprites.GetValueOrDefault(attachment);

    /// <summary>True the first time an unknown name is asked for, so it is logged once however often it is asked.</summary>
    internal bool FirstReportOf(string kind, string unknownName) => reportedUnknown.Add((kind, unknownName));

    public override string ToString() => Key;
}
