/*
 * Tests GameSettings.LoadAsync against the settings in the repository, so editing those JSON files
 * can break these tests. The first tests check that the shipped files load and agree with the
 * location ranges, the fonts and the English texts. The others copy the config folder to a
 * temporary place, spoil or change one file through EditedSettings, and load the copy. A bad file
 * must give a SettingsException that names the file, the JSON path and the problem.
 */
using System.Text.Json.Nodes;
using _CoreServicesAndTools._MainInfrastructure;
using Engine.Localization;
using Engine.Settings;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.Core.Tests._MainInfrastructure;

public sealed class GameSettingsTests
{
    [Fact]
    public async Task The_shipped_settings_load_and_cover_both_parts()
    {
        var settings = await GameSettings.LoadAsync(RepositoryContent.Folder);
        var config = settings.GameConfig;

        Assert.Equal([GamePartType.Part_1, GamePartType.Part_2], config.partsInfo.Select(p => p.partType));
        // Expects 0 to 17 without gaps or repeats, so the two shipped ranges must join exactly
        // between Victory (14) and MeetingPlace (15).
        Assert.Equal(Enumerable.Range(0, 18).Select(i => (LocName)i), config.GetAllNonQuestLocations());
        Assert.All(Enumerable.Range(0, 15), i => Assert.Equal(GamePartType.Part_1, config.GetPartTypeByLocation((LocName)i)));
        Assert.All(Enumerable.Range(15, 3), i => Assert.Equal(GamePartType.Part_2, config.GetPartTypeByLocation((LocName)i)));
        Assert.Equal(LocName.FindBunker, config.GetLastLocNameNonQuest());
        // The price of a hint must be at least 1 and no more than the default coins, so the
        // default amount covers at least one hint.
        Assert.InRange(config.coinsResourceForHint, 1, config.defaultCoinsCount);

        // These codes must each resolve to a font preset, either directly or through their
        // language, as zh-Hans may through zh.
        foreach (var code in new[] { "en", "ja", "zh-Hans", "ko" })
            Assert.NotNull(settings.GlobalResourcesStore.GetMaterialPreset(code));
    }

    [Fact]
    public async Task Every_shipped_part_text_has_its_English_entry()
    {
        var settings = await GameSettings.LoadAsync(RepositoryContent.Folder);
        var localization = new LocalizationService(RepositoryContent.Folder, NullLogger<LocalizationService>.Instance);
        await localization.InitializeAsync();

        var texts = settings.GameConfig.partsInfo.SelectMany(p => new[] { p.packTitle, p.packInfo, p.partOverText, p.partReadyText });

        // A text that comes back as its own reference in square brackets counts as having no
        // entry, so that form is what the check rules out.
        Assert.All(texts, text => Assert.NotEqual($"[{text}]", text.GetLocalizedString(localization)));
    }

    public static TheoryData<string, string, Func<string, string?>, string, string> BadSettings => new()
    {
        { "missing file", "GameConfig.json", _ => null, "$", "does not exist" },
        { "malformed JSON", "GameConfig.json", text => text.Replace("\"defaultCoinsCount\": 100,", "\"defaultCoinsCount\": 100"), "$", "line 3" },
        { "wrong type", "GameConfig.json", Edit(c => c["defaultCoinsCount"] = "100"), "$.defaultCoinsCount", "Int32" },
        { "unknown field", "GameConfig.json", Edit(c => c["coinsForHint"] = 20), "$.coinsForHint", "coinsForHint" },
        { "missing field", "GameConfig.json", Edit(c => c.AsObject().Remove("coinsIcons")), "$", "coinsIcons" },
        { "negative price", "GameConfig.json", Edit(c => c["coinsResourceForHint"] = -20), "$.coinsResourceForHint", "negative" },
        { "no part", "GameConfig.json", Edit(c => c["partsInfo"] = new JsonArray()), "$.partsInfo", "at least one" },
        { "same part twice", "GameConfig.json", Edit(c => c["partsInfo"]![1]!["partType"] = "Part_1"), "$.partsInfo[1].partType", "Part_1" },
        { "location out of range", "GameConfig.json", Edit(c => c["partsInfo"]![1]!["endLocation"] = "InsideBunker"), "$.partsInfo[1].endLocation", "between NewLife and FindBunker" },
        { "start after end", "GameConfig.json", Edit(c => c["partsInfo"]![0]!["startLocation"] = "MeetingPlace"), "$.partsInfo[0].startLocation", "endLocation" },
        { "unknown location", "GameConfig.json", Edit(c => c["partsInfo"]![0]!["endLocation"] = "victory"), "$.partsInfo[0].endLocation", "victory" },
        { "bad colour", "GameConfig.json", Edit(c => c["hintDefaultTextColor"] = "#12345"), "$.hintDefaultTextColor", "#RRGGBBAA" },
        { "bad text reference", "GameConfig.json", Edit(c => c["partsInfo"]![0]!["packTitle"] = "Part_1_packTitle"), "$.partsInfo[0].packTitle", "Table/Key" },
        { "link that is no web address", "GameConfig.json", Edit(c => c["FacebookPageLink"] = "file:///etc/passwd"), "$.FacebookPageLink", "https" },
        { "plain http link", "GameConfig.json", Edit(c => c["InstagramPageLink"] = "http://example.invalid/page"), "$.InstagramPageLink", "https" },
        { "empty social link", "GameConfig.json", Edit(c => c["FacebookPageLink"] = ""), "$.FacebookPageLink", "https" },
        { "store link that is no web address", "GameConfig.json", Edit(c => c["AppStore_TAVO_Link"] = "file:///etc/passwd"), "$.AppStore_TAVO_Link", "https" },
        { "camera size zero", "GlobalResourcesStore.json", Edit(c => c["camDefaultSize"] = 0), "$.camDefaultSize", "positive" },
        { "locale twice", "GlobalResourcesStore.json", Edit(c => c["LocaleToPresetInfo"]![1]!["localeCode"] = "en"), "$.LocaleToPresetInfo[1].localeCode", "en" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public async Task Bad_settings_give_one_clear_error_naming_file_and_field(string fault, string fileName, Func<string, string?> edit, string path, string problem)
    {
        using var content = new EditedSettings(fileName, edit);

        var error = await Assert.ThrowsAsync<SettingsException>(() => GameSettings.LoadAsync(content.Folder));

        // File and path are checked in one assertion so that a failure prints the row's label with
        // the full message.
        Assert.True(error.File == content.File && error.JsonPath == path, $"{fault}: {error.Message}");
        Assert.Contains(content.File, error.Message);
        Assert.Contains(path, error.Message);
        // Looks in Problem, not in Message, because the message also holds the file and path and
        // could match by accident.
        Assert.Contains(problem, error.Problem);
    }

    /// <summary>
    /// The same empty value in FacebookPageLink is an error in the list above, so the rule for this
    /// store link differs from the one for social links.
    /// </summary>
    [Fact]
    public async Task An_empty_store_link_of_another_game_is_allowed()
    {
        using var content = new EditedSettings("GameConfig.json", Edit(c => c["GooglePlay_ULVEN_StoreLink"] = ""));

        var settings = await GameSettings.LoadAsync(content.Folder);

        Assert.Equal("", settings.GameConfig.GooglePlay_ULVEN_StoreLink);
    }

    /// <summary>A copy of the shipped settings with one file edited (or deleted, when the edit gives null).</summary>
    sealed class EditedSettings : IDisposable
    {
        /// <summary>
        /// Copies every JSON file of the shipped config first and edits only the copy, so the
        /// repository stays untouched and the other files remain valid. The named file has to be
        /// among the shipped ones, since its text is read before the edit runs.
        /// </summary>
        public EditedSettings(string fileName, Func<string, string?> edit)
        {
            // A fresh folder for each instance keeps tests that run side by side from sharing
            // files.
            Folder = Directory.CreateTempSubdirectory("game-settings-").FullName;
            var config = Directory.CreateDirectory(Path.Combine(Folder, "config")).FullName;
            foreach (var shipped in Directory.GetFiles(Path.Combine(RepositoryContent.Folder, "config"), "*.json"))
                System.IO.File.Copy(shipped, Path.Combine(config, Path.GetFileName(shipped)));
            File = Path.Combine(config, fileName);
            var edited = edit(System.IO.File.ReadAllText(File));
            if (edited is null) System.IO.File.Delete(File);
            else System.IO.File.WriteAllText(File, edited);
        }

        public string Folder { get; }

        /// <summary>
        /// This property hides the File class inside the type, which is why the constructor writes
        /// System.IO.File in full.
        /// </summary>
        public string File { get; }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// Turns a change to the JSON tree into a text edit: parse, change, write back. The result is
    /// written on one line, so a case that depends on a line number has to edit the text directly.
    /// </summary>
    static Func<string, string?> Edit(Action<JsonNode> change) => text =>
    {
        var node = JsonNode.Parse(text)!;
        change(node);
        return node.ToJsonString();
    };
}
