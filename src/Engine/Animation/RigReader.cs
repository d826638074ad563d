/*
 * Turns a parsed RigFile into the indexed Rig that skeletons share. Build reads bones, slots,
 * skins and animations in that order, because later stages look names up in the arrays of earlier
 * ones and store positions instead of names. The stages share a problems list and a sprites
 * dictionary, which Build passes along. A part that does not fit is noted and then skipped or
 * replaced, so reading goes on and one load can report several problems.
 */
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Builds a <see cref="Rig"/> from its file, noting every problem: a bone with an unknown parent
/// hangs from the skeleton's object, a slot on an unknown bone and a skin entry for an unknown
/// slot are left out, and when anything was wrong no animation is kept, so the rig shows its setup pose.
/// </summary>
internal static class RigReader
{
    /// <summary>
    /// The list must come in empty: a message already in it would cost the rig its animations.
    /// </summary>
    public static Rig Build(string key, RigFile file, List<string> problems)
    {
        // Filled by the slot, skin and animation readers, then kept by the rig as the last place
        // Rig.Resolve looks. An attachment "sword" that no skin maps thus shows the sprite whose
        // key is "sword".
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        var bones = ReadBones(file.bones, problems);
        var slots = ReadSlots(file.slots, bones, sprites, problems);
        var skins = ReadSkins(file.skins, slots, sprites, problems);
        var animations = new Dictionary<string, RigAnimation>(StringComparer.Ordinal);
        // Animations are read even when problems are already known, so that their own problems are
        // reported too.
        foreach (var (name, animation) in file.animations)
            animations.Add(name, ReadAnimation(name, animation, bones, slots, sprites, problems));
        // Has to follow every reader, since a problem in the last animation also drops the first.
        if (problems.Count > 0) animations.Clear();
        return new Rig(key, bones, slots, skins, animations, sprites, problems.Count > 0);
    }

    /// <summary>
    /// A bone's index is its place among the bones kept, not in the file: for a, a, b the second a
    /// is skipped and b gets index 1. Skeleton uses these indices directly on its arrays.
    /// </summary>
    static RigBone[] ReadBones(RigBoneFile[] files, List<string> problems)
    {
        var bones = new List<RigBone>(files.Length);
        foreach (var b in files)
        {
            if (!IsNewName(b.name, bones, static x => x.Name, "bone", problems)) continue;
            var parent = -1;
            if (b.parent is not null)
            {
                // Searching only the bones read so far gives a parent a lower index than its
                // child, which rules out cycles and lets Skeleton create transforms in one pass. A
                // miss gives -1, the same value as a top bone.
                parent = bones.FindIndex(x => x.Name == b.parent);
                if (parent < 0) problems.Add($"bone '{b.name}' names parent '{b.parent}', which is not a bone listed before it");
            }
            var setup = new BonePose { X = b.x, Y = b.y, Rotation = b.rotation, ScaleX = b.scaleX, ScaleY = b.scaleY };
            // One NaN or infinity is enough to make the sum non-finite, so a single test covers
            // all five values.
            if (!float.IsFinite(setup.X + setup.Y + setup.Rotation + setup.ScaleX + setup.ScaleY))
            {
                problems.Add($"bone '{b.name}' has a setup value that is not a finite number");
                // The bone stays, with a neutral pose, so that children, slots and timelines
                // naming it still find it.
                setup = new BonePose { ScaleX = 1, ScaleY = 1 };
            }
            bones.Add(new RigBone(b.name, bones.Count, parent, setup));
        }
        if (bones.Count == 0) problems.Add("the rig has no bones");
        return [.. bones];
    }

    static RigSlot[] ReadSlots(RigSlotFile[] files, RigBone[] bones, Dictionary<string, Sprite> sprites, List<string> problems)
    {
        var slots = new List<RigSlot>(files.Length);
        foreach (var s in files)
        {
            if (!IsNewName(s.name, slots, static x => x.Name, "slot", problems)) continue;
            var bone = Array.FindIndex(bones, x => x.Name == s.bone);
            if (bone < 0)
            {
                problems.Add($"slot '{s.name}' names bone '{s.bone}', which the rig does not have");
                // A slot left out here is also unknown to skins and animations, so one wrong bone
                // name can lead to several messages.
                continue;
            }
            // Called to register the sprite, not for its result; without it Rig.Resolve could not
            // fall back to the attachment's own name.
            if (s.attachment is not null) SpriteOf(s.attachment, sprites);
            slots.Add(new RigSlot(s.name, slots.Count, bone, s.attachment, s.color));
        }
        return [.. slots];
    }

    static Dictionary<string, RigSkin> ReadSkins(Dictionary<string, Dictionary<string, Dictionary<string, string>>> files,
        RigSlot[] slots, Dictionary<string, Sprite> sprites, List<string> problems)
    {
        var skins = new Dictionary<string, RigSkin>(StringComparer.Ordinal);
        foreach (var (skinName, bySlot) in files)
        {
            var entries = new Dictionary<(int, string), Sprite>();
            foreach (var (slotName, attachments) in bySlot)
            {
                var slot = Array.FindIndex(slots, x => x.Name == slotName);
                if (slot < 0)
                {
                    problems.Add($"skin '{skinName}' names slot '{slotName}', which the rig does not have");
                    continue;
                }
                foreach (var (attachment, spriteKey) in attachments)
                {
                    // Add cannot meet a duplicate: slot names are unique after ReadSlots, and
                    // attachment names are keys of their own dictionary.
                    if (string.IsNullOrWhiteSpace(spriteKey)) problems.Add($"skin '{skinName}' slot '{slotName}' attachment '{attachment}' has an empty sprite key");
                    else entries.Add((slot, attachment), SpriteOf(spriteKey, sprites));
                }
            }
            skins.Add(skinName, new RigSkin(skinName, entries));
        }
        // Rig's constructor looks this skin up by index and would throw without it. A default skin
        // from the file is kept, as TryAdd does not replace.
        skins.TryAdd(RigSkin.DefaultName, new RigSkin(RigSkin.DefaultName, []));
        return skins;
    }

    static RigAnimation ReadAnimation(string name, RigAnimationFile file, RigBone[] bones, RigSlot[] slots,
        Dictionary<string, Sprite> sprites, List<string> problems)
    {
        var boneTimelines = new List<BoneTimeline>();
        foreach (var (boneName, t) in file.bones)
        {
            var bone = Array.FindIndex(bones, x => x.Name == boneName);
            if (bone < 0)
            {
                problems.Add($"animation '{name}' names bone '{boneName}', which the rig does not have");
                continue;
            }
            var where = $"animation '{name}' bone '{boneName}'";
            var (x, y) = Pair(t.translate, $"{where} translate", problems);
            // No keys gives null rather than an empty curve, which tells RigAnimation.ApplyBones
            // to leave the rotation as it is.
            var rotation = t.rotate.Length == 0 ? null : CurveReader.Floats(Angles(t.rotate), $"{where} rotate", problems);
            var (scaleX, scaleY) = Pair(t.scale, $"{where} scale", problems);
            boneTimelines.Add(new BoneTimeline(bone, x, y, rotation, scaleX, scaleY));
        }
        var slotTimelines = new List<SlotTimeline>();
        foreach (var (slotName, t) in file.slots)
        {
            var slot = Array.FindIndex(slots, x => x.Name == slotName);
            if (slot < 0)
            {
                problems.Add($"animation '{name}' names slot '{slotName}', which the rig does not have");
                continue;
            }
            var where = $"animation '{name}' slot '{slotName}'";
            var color = t.color.Length == 0 ? null : CurveReader.Colors(t.color, $"{where} color", problems);
            slotTimelines.Add(new SlotTimeline(slot, color, Attachments(t.attachment, $"{where} attachment", sprites, problems)));
        }
        var events = new List<RigEvent>(file.events.Length);
        for (var i = 0; i < file.events.Length; i++)
        {
            var e = file.events[i];
            // An event with a refused time is dropped, while the rest are still checked.
            if (CurveReader.EventTimeIsValid(e.time, $"animation '{name}' events[{i}]", problems))
                events.Add(new RigEvent(e.name, e.time, e.@int, e.@float, e.@string));
        }
        // A stable sort: events at the same time fire in the order the file lists them.
        return new RigAnimation(name, [.. boneTimelines], [.. slotTimelines], [.. events.OrderBy(static e => e.Time)]);
    }

    /// <summary>
    /// Splits vector keys into two curves with the same times and interpolation: keys (1, 2) and
    /// (3, 4) give x values 1, 3 and y values 2, 4. Both curves are returned or neither, because
    /// RigAnimation tests only the x curve before using y, and takes its duration from x alone.
    /// </summary>
    static (FloatCurve? X, FloatCurve? Y) Pair(RigVectorKeyFile[] keys, string where, List<string> problems)
    {
        if (keys.Length == 0) return (null, null);
        var x = CurveReader.Floats(Array.ConvertAll(keys, static k => new FloatKeyFile { time = k.time, value = k.x, curve = k.curve }), where, problems);
        // Read even when x has failed, so that problems in the y values are noted as well.
        var y = CurveReader.Floats(Array.ConvertAll(keys, static k => new FloatKeyFile { time = k.time, value = k.y, curve = k.curve }), where, problems);
        return x is null || y is null ? (null, null) : (x, y);
    }

    static FloatKeyFile[] Angles(RigAngleKeyFile[] keys) =>
        Array.ConvertAll(keys, static k => new FloatKeyFile { time = k.time, value = k.angle, curve = k.curve });

    /// <summary>
    /// Null means the animation does not key this slot's attachment, so the slot keeps what it
    /// shows. That differs from a key whose name is null, which hides the slot.
    /// </summary>
    static StepCurve<string?>? Attachments(RigAttachmentKeyFile[] keys, string where, Dictionary<string, Sprite> sprites, List<string> problems)
    {
        if (keys.Length == 0 || !CurveReader.TimesAreValid(keys, static k => k.time, where, problems)) return null;
        // Registers the sprites by name, as ReadSlots does, before the rig is built.
        foreach (var k in keys)
            if (k.name is not null) SpriteOf(k.name, sprites);
        return new StepCurve<string?>(Array.ConvertAll(keys, static k => k.time), Array.ConvertAll(keys, static k => k.name));
    }

    /// <summary>
    /// The first entry with a name wins and later ones are refused. Case counts, so "Arm" and "arm"
    /// are two names. Only kept entries are compared: a slot dropped for its unknown bone does not
    /// block a later one of the same name.
    /// </summary>
    static bool IsNewName<T>(string name, List<T> earlier, Func<T, string> nameOf, string kind, List<string> problems)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            problems.Add($"a {kind} has an empty name");
            return false;
        }
        if (earlier.Exists(x => nameOf(x) == name))
        {
            problems.Add($"{kind} '{name}' is listed twice");
            return false;
        }
        return true;
    }

    /// <summary>One sprite per key for the whole rig.</summary>
    static Sprite SpriteOf(string key, Dictionary<string, Sprite> sprites)
    {
        if (!sprites.TryGetValue(key, out var sprite)) sprites.Add(key, sprite = new Sprite(key));
        return sprite;
    }
}
