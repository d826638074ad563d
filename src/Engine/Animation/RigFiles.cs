/*
 * Holds a rig's JSON as plain data between reading and building: RigLibrary has a RigFile read,
 * and RigReader turns it into a Rig. Parts refer to each other by name here, and RigReader swaps
 * the names for indices and notes those that match nothing. Fields not marked required start from
 * the default given beside them.
 */
namespace Engine.Animation;

// A rig file as written under content/rigs; README.md beside this file describes it. Field names are the JSON names.

internal sealed class RigFile
{
    /// <summary>
    /// A parent must stand before its children, since the reader looks for it only among the bones
    /// already read.
    /// </summary>
    public required RigBoneFile[] bones;
    /// <summary>
    /// The order here becomes the draw order, back to front.
    /// </summary>
    public RigSlotFile[] slots = [];

    /// <summary>Skin name, then slot name, then attachment name: the sprite key it stands for.</summary>
    public Dictionary<string, Dictionary<string, Dictionary<string, string>>> skins = [];

    public Dictionary<string, RigAnimationFile> animations = [];
}

internal sealed class RigBoneFile
{
    public required string name;
    public string? parent;
    public float x;
    public float y;
    public float rotation;
    public float scaleX = 1;
    public float scaleY = 1;
}

internal sealed class RigSlotFile
{
    public required string name;
    public required string bone;
    public string? attachment;
    public Color color = Color.White;
}

internal sealed class RigAnimationFile
{
    public Dictionary<string, RigBoneTimelineFile> bones = [];
    public Dictionary<string, RigSlotTimelineFile> slots = [];
    public RigEventFile[] events = [];
}

internal sealed class RigBoneTimelineFile
{
    /// <summary>
    /// Added to the setup position, as rotate is to the setup rotation, but scale multiplies: setup
    /// 1.5 with key 2 gives 3.
    /// </summary>
    public RigVectorKeyFile[] translate = [];
    public RigAngleKeyFile[] rotate = [];
    public RigVectorKeyFile[] scale = [];
}

internal sealed class RigVectorKeyFile
{
    public required float time;
    public required float x;
    public required float y;
    public Interpolation curve = Interpolation.Linear;
}

internal sealed class RigAngleKeyFile
{
    public required float time;
    public required float angle;
    public Interpolation curve = Interpolation.Linear;
}

internal sealed class RigSlotTimelineFile
{
    public ColorKeyFile[] color = [];
    public RigAttachmentKeyFile[] attachment = [];
}

internal sealed class RigAttachmentKeyFile
{
    public required float time;

    /// <summary>Null hides the slot.</summary>
    public required string? name;
}

internal sealed class RigEventFile
{
    public required float time;
    public required string name;
    /// <summary>
    /// The @ only lets a C# keyword serve as a name; the field is called int.
    /// </summary>
    public int @int;
    public float @float;
    public string? @string;
}
