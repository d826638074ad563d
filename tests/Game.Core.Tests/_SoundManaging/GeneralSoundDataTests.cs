/*
 * Checks that the sound settings in config/GeneralSoundData.json load and that their clip keys
 * resolve against the shipped audio folder. One test reads the shipped settings as they are. The
 * other copies them to a temporary folder, puts in a single fault and expects a SettingsException
 * that names the file, the JSON path and the problem.
 */
using System.Text.Json.Nodes;
using _CoreServicesAndTools._SoundManaging;
using Engine.Audio;
using Engine.Settings;

namespace Game.Core.Tests._SoundManaging;

public sealed class GeneralSoundDataTests
{
    static AudioCatalogue ShippedClips()
    {
        var clips = new AudioCatalogue();
        clips.LoadFolder(Path.Combine(RepositoryContent.Folder, "audio"));
        return clips;
    }

    [Fact]
    public async Task The_shipped_slots_find_their_clips_in_the_shipped_sounds()
    {
        var data = await GeneralSoundData.LoadAsync(RepositoryContent.Folder, ShippedClips());

        var slots = new[]
        {
            data.findableCollected, data.wrongGesture, data.itemClicked, data.swiped, data.mapIconUnlocked, data.dragPicked,
            data.dragDropped, data.drawerCloseOpen, data.backpackFXStart, data.backpackFXEnd, data.craftingFXEnd,
        };
        Assert.Equal(
            ["sfx/find_sparkle", "sfx/wrong_buzz", "sfx/click", "sfx/swipe_whoosh", "sfx/map_unlock", "sfx/drag_pick",
             "sfx/drag_drop", "sfx/drawer_slide", "sfx/backpack_fly", "sfx/backpack_land", "sfx/craft_merge"],
            slots.Select(s => s.clip?.Key));
        Assert.All(slots, s => Assert.InRange(s.clip!.Length, 0.02f, 3f));
        Assert.All(slots, s => Assert.Equal((1f, false, 0f), (s.volume, s.loop, s.delay)));
    }

    /// <summary>
    /// A row gives a label, the edit that causes the fault, the expected JSON path and a text the
    /// problem must contain. A wrong value is reported at its own path, but a missing member at its
    /// parent's: without its clip, swiped is reported as $.swiped.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string, string> BadSettings => new()
    {
        { "clip not catalogued", c => c["dragPicked"]!["clip"] = "sfx/drag_pik", "$.dragPicked.clip", "\"sfx/drag_pik\"" },
        { "clip with its extension", c => c["itemClicked"]!["clip"] = "sfx/click.wav", "$.itemClicked.clip", "\"sfx/click.wav\"" },
        { "clip missing", c => c["swiped"]!.AsObject().Remove("clip"), "$.swiped", "clip" },
        { "slot missing", c => c.AsObject().Remove("craftingFXEnd"), "$", "craftingFXEnd" },
        { "slot null", c => c["backpackFXEnd"] = null, "$.backpackFXEnd", "null" },
        { "volume too high", c => c["wrongGesture"]!["volume"] = 1.5, "$.wrongGesture.volume", "between 0 and 1" },
        { "negative delay", c => c["mapIconUnlocked"]!["delay"] = -0.5, "$.mapIconUnlocked.delay", "negative" },
        { "unknown field", c => c["drawerCloseOpen"]!["pitch"] = 2, "$.drawerCloseOpen.pitch", "pitch" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public async Task Bad_sound_settings_give_one_clear_error_naming_the_field(string fault, Action<JsonNode> edit, string path, string problem)
    {
        var content = Directory.CreateTempSubdirectory("sound-settings-").FullName;
        try
        {
            var file = Path.Combine(Directory.CreateDirectory(Path.Combine(content, "config")).FullName, "GeneralSoundData.json");
            var node = JsonNode.Parse(File.ReadAllText(Path.Combine(RepositoryContent.Folder, "config", "GeneralSoundData.json")))!;
            // The edit is applied to a copy of the shipped settings, so it is the one fault
            // present and the error cannot come from elsewhere.
            edit(node);
            File.WriteAllText(file, node.ToJsonString());

            var error = await Assert.ThrowsAsync<SettingsException>(() => GeneralSoundData.LoadAsync(content, ShippedClips()));

            // Assert.True is used for its message, which names the faulty case and shows the
            // actual error when the file or path differs.
            Assert.True(error.File == file && error.JsonPath == path, $"{fault}: {error.Message}");
            Assert.Contains(problem, error.Problem);
        }
        finally
        {
            // Runs after a failed assertion as well, so no temporary folders pile up.
            Directory.Delete(content, recursive: true);
        }
    }
}
