/*
 * Checks the repository's rig files against the engine's loader and the art folder, then plays the
 * two narrators to see what their slots show. The first test runs once per rig file: NamesIn lists
 * skins and attachments from the raw JSON, and the loaded rig resolves each combination to a
 * sprite that must have an SVG. The playing tests step the stage frame by frame and collect sprite
 * keys through ShownOver and SpriteOf. A renamed slot, bone, skin or picture in the content can
 * therefore fail a test here without any code change.
 */
using System.Text.Json;
using Engine.Animation;
using Engine.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Engine.Tests.Animation;

// The committed rigs under content/rigs, read by the engine as the game reads them.
public sealed class RigContentTests : IDisposable
{
    static string RigFolder => Path.Combine(RepositoryContent.Folder, RigLibrary.FolderName);
    static string ArtFolder => Path.Combine(RepositoryContent.Folder, "art");

    readonly AnimationStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Turns each file into the key the library is asked for: its path below the rig folder,
    /// without extension and with forward slashes on every platform, so example_blink.json gives
    /// "example_blink". New rig files are picked up without editing this test.
    /// </summary>
    public static TheoryData<string> RigKeys()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(RigFolder, "*.json", SearchOption.AllDirectories).Order())
            data.Add(Path.ChangeExtension(Path.GetRelativePath(RigFolder, path), null).Replace('\\', '/'));
        return data;
    }

    [Theory]
    [MemberData(nameof(RigKeys))]
    public void Loads_without_problems_and_every_picture_it_can_show_is_art(string key)
    {
        var rig = stage.Rigs.Get(key);

        Assert.NotNull(rig);
        // The log lines become the failure message, so a broken rig names its problems in the test
        // result.
        Assert.False(rig.HasProblems, string.Join("\n", stage.RigLog.Lines.Select(l => l.Message)));
        Assert.Equal(0, stage.RigLog.Count(LogLevel.Error));
        // Reading names from the JSON covers attachments that appear only under one skin or at one
        // animation key, without playing anything.
        var (skins, attachmentsBySlot) = NamesIn(key);
        foreach (var skinName in skins)
        {
            var skin = rig.FindSkin(skinName)!;
            foreach (var (slot, attachments) in attachmentsBySlot)
                foreach (var attachment in attachments)
                {
                    // Every attachment is resolved under every skin, even when another skin
                    // mentions it, so each pair must lead to a sprite.
                    var sprite = rig.Resolve(skin, Array.FindIndex(rig.Slots, s => s.Name == slot), attachment)!;
                    Assert.True(File.Exists(Path.Combine(ArtFolder, sprite.Key + ".svg")), $"{key}: skin '{skinName}' slot '{slot}' shows '{sprite.Key}', which has no art");
                }
        }
    }

    /// <summary>
    /// The second narrator has its eyes and mouth on one slot, so the same slot name is passed
    /// twice.
    /// </summary>
    [Theory]
    [InlineData("narrator_dask", "eye_near", "mouth", "rigs/narrator_dask/mouth_smile")]
    [InlineData("narrator_lumen", "screen", "screen", "rigs/narrator_lumen/face")]
    public void A_narrator_blinks_while_idle_moves_its_mouth_while_speaking_and_rests_again(string key, string eyeSlot, string mouthSlot, string restingMouth)
    {
        var narrator = stage.PlaceSkeleton(key, animation: "speaking");
        var spoken = ShownOver(narrator, mouthSlot, narrator.GetCurrent(0)!.Duration);

        narrator.SetAnimation(0, "idle", true);
        // A single frame after the switch must already show the resting mouth, so no speaking
        // shape may linger.
        stage.Run(AnimationStage.Frame);
        Assert.Equal(restingMouth, SpriteOf(narrator, mouthSlot));
        var idle = ShownOver(narrator, eyeSlot, narrator.GetCurrent(0)!.Duration);

        // Speaking must show at least four different sprites, and idle at least two, since a blink
        // needs a second picture beside the open eye.
        Assert.True(spoken.Count >= 4, $"speaking shows only {string.Join(", ", spoken)}");
        Assert.True(idle.Count >= 2, $"idle never blinks: {string.Join(", ", idle)}");
        Assert.Equal(0, stage.Errors);
    }

    /// <summary>
    /// The expected sprite is not always the skin's name: two of the mirrored skins reuse the plain
    /// glyph, and the other two have a mirrored picture of their own.
    /// </summary>
    [Theory]
    [InlineData("heart", "glyph_heart")]
    [InlineData("question", "glyph_question")]
    [InlineData("exclamation", "glyph_exclamation")]
    [InlineData("battery", "glyph_battery")]
    [InlineData("heart_mirrored", "glyph_heart")] // the same either way round
    [InlineData("question_mirrored", "glyph_question_mirrored")]
    [InlineData("exclamation_mirrored", "glyph_exclamation")]
    [InlineData("battery_mirrored", "glyph_battery_mirrored")]
    public void Each_glyph_skin_turns_every_face_on_lumens_screen_into_its_glyph(string skin, string glyph)
    {
        var lumen = stage.PlaceSkeleton("narrator_lumen", skin, "idle");
        stage.Run(AnimationStage.Frame);
        Assert.Equal($"rigs/narrator_lumen/{glyph}", SpriteOf(lumen, "screen"));

        lumen.SetAnimation(0, "speaking", true);
        var shown = ShownOver(lumen, "screen", lumen.GetCurrent(0)!.Duration);

        // The suffix is removed to get a common prefix, because the pictures shown may carry more
        // text between the glyph's name and "_mirrored". For glyph_battery_mirrored, each sprite
        // must start with glyph_battery and end with _mirrored; for glyph_heart, none may end that
        // way.
        var glyphName = glyph.Replace("_mirrored", "", StringComparison.Ordinal);
        Assert.All(shown, sprite => Assert.StartsWith($"rigs/narrator_lumen/{glyphName}", sprite));
        Assert.All(shown, sprite => Assert.Equal(glyph.EndsWith("_mirrored", StringComparison.Ordinal), sprite.EndsWith("_mirrored", StringComparison.Ordinal)));
        Assert.Equal(2, shown.Count); // steady and on the beat
    }

    [Theory]
    [InlineData("narrator_dask", "head", "mouth", "hand_far", "hand_near")]
    [InlineData("narrator_lumen", "screen", "antenna_tip", "hand_far", "hand_near")]
    public void A_narrator_has_the_bones_the_interface_follows(string key, params string[] bones)
    {
        // No animation is started, so the bones must be found on the skeleton as placed.
        var narrator = stage.PlaceSkeleton(key);

        Assert.All(bones, bone => Assert.NotNull(narrator.FindBone(bone)));
    }

    /// <summary>Every sprite a slot shows, frame by frame, over the given time.</summary>
    HashSet<string> ShownOver(SkeletonAnimation skeleton, string slot, float seconds)
    {
        var shown = new HashSet<string>(StringComparer.Ordinal);
        // The frame runs before the slot is read, so a newly set animation has been applied by the
        // first reading. A duration between frames rounds up: 1.1 s takes 18 frames of 1/16 s.
        for (var t = 0f; t < seconds; t += AnimationStage.Frame)
        {
            stage.Run(AnimationStage.Frame);
            // Moments when the slot shows nothing are left out, so an empty slot does not count as
            // a picture.
            if (SpriteOf(skeleton, slot) is { } sprite) shown.Add(sprite);
        }
        return shown;
    }

    static string? SpriteOf(SkeletonAnimation animation, string slot)
    {
        var skeleton = animation.Skeleton!;
        // Goes through the slot's index in the rig, because the skeleton is asked by position and
        // not by name.
        return skeleton.SpriteOfSlot(Array.FindIndex(skeleton.Rig.Slots, s => s.Name == slot))?.Key;
    }

    /// <summary>The file's skins ("default" always) and, per slot, every attachment name it mentions.</summary>
    static (List<string> Skins, Dictionary<string, HashSet<string>> AttachmentsBySlot) NamesIn(string key)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(RigFolder, key + ".json")));
        var root = json.RootElement;
        var bySlot = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        // Gathers names per slot without duplicates. A null attachment means there is no picture
        // to look for, so it adds neither a name nor a slot.
        void Add(string slot, string? attachment)
        {
            if (attachment is null) return;
            if (!bySlot.TryGetValue(slot, out var names)) bySlot.Add(slot, names = new HashSet<string>(StringComparer.Ordinal));
            names.Add(attachment);
        }

        // A slot's own attachment is optional in the file, unlike its name, whose absence throws.
        foreach (var slot in root.GetProperty("slots").EnumerateArray())
            Add(slot.GetProperty("name").GetString()!, slot.TryGetProperty("attachment", out var a) ? a.GetString() : null);
        var skins = new List<string> { "default" };
        if (root.TryGetProperty("skins", out var skinsJson))
            foreach (var skin in skinsJson.EnumerateObject())
            {
                // "default" is already in the list, so a file that spells it out does not get it
                // twice; its attachments are still collected below.
                if (skin.Name != "default") skins.Add(skin.Name);
                foreach (var slot in skin.Value.EnumerateObject())
                    foreach (var attachment in slot.Value.EnumerateObject()) Add(slot.Name, attachment.Name);
            }
        // Animation keys can name attachments that no slot starts with, such as a picture shown
        // only briefly, so they are added as well.
        if (root.TryGetProperty("animations", out var animations))
            foreach (var animation in animations.EnumerateObject())
                if (animation.Value.TryGetProperty("slots", out var slots))
                    foreach (var slot in slots.EnumerateObject())
                        if (slot.Value.TryGetProperty("attachment", out var keys))
                            foreach (var k in keys.EnumerateArray()) Add(slot.Name, k.GetProperty("name").GetString());
        return (skins, bySlot);
    }
}
