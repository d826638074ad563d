/*
 * Checks that SettingsLoader turns a JSON file into a typed settings object, or fails with one
 * SettingsException that names the file, the JSON path and the problem. All tests load the nested
 * Sample type. The failure cases are made by replacing one fragment of the Valid text, so each
 * file differs from a good one in a single spot.
 */
using Engine.Tests.Support;
using Engine.Settings;

namespace Engine.Tests.Settings;

public sealed class SettingsLoaderTests
{
    public enum Mood { Calm, Busy }

    /// <summary>
    /// Field names equal the JSON property names. A required field missing from the file is an
    /// error, while scale may be left out and keeps its initial value.
    /// </summary>
    public sealed class Sample : IValidatedSettings
    {
        public required int count;
        public required Mood mood;
        public required Color tint;
        public required Engine.Rendering.Sprite icon;
        public required Engine.Assets.AssetReference effect;
        public required Engine.Text.FontMaterial font;
        public required Engine.Localization.LocalizedString title;
        public required Child[] children;
        public float scale = 1f;

        void IValidatedSettings.Validate(SettingsValidator validator)
        {
            validator.InRange(count, 0, 10, nameof(count));
            // Each runs the validation of every child and adds its index to the path, which is how
            // an empty name is reported at $.children[1].name.
            validator.Each(children, nameof(children));
        }
    }

    public sealed class Child : IValidatedSettings
    {
        public required string name;

        void IValidatedSettings.Validate(SettingsValidator validator) =>
            validator.Require(name.Length > 0, nameof(name), "must not be empty");
    }

    /// <summary>
    /// The fragments replaced by the failure cases must occur here exactly as written, or the file
    /// would stay valid and the case would fail. scale is left out so that its default can be
    /// checked.
    /// </summary>
    const string Valid = """
        {
          "count": 3,
          "mood": "Busy",
          "tint": "#1FA6C980",
          "icon": "ui/coin",
          "effect": "CollectResource_FX",
          "font": "NotoSans",
          "title": "General/Greeting",
          "children": [ { "name": "a" }, { "name": "b" } ]
        }
        """;

    [Fact]
    public async Task Reads_every_kind_of_value_and_keeps_defaults_of_optional_fields()
    {
        using var folder = new TempFolder();

        var sample = await SettingsLoader.LoadAsync<Sample>(folder.Write("sample.json", Valid));

        Assert.Equal(3, sample.count);
        Assert.Equal(Mood.Busy, sample.mood);
        Assert.Equal("#1FA6C980", sample.tint.ToHex());
        Assert.Equal("ui/coin", sample.icon.Key);
        Assert.Equal("CollectResource_FX", sample.effect.Key);
        Assert.Equal("NotoSans", sample.font.Key);
        Assert.Equal(("General", "Greeting"), (sample.title.Table, sample.title.Key));
        Assert.Equal(["a", "b"], sample.children.Select(c => c.name));
        Assert.Equal(1f, sample.scale);
    }

    [Theory]
    [InlineData("\"count\": 3,", "\"count\": 3,,", "$", "line 2")]
    [InlineData("\"count\": 3,", "// three\n\"count\": 3,", "$", "line 2")]
    [InlineData("\"count\": 3,", "\"count\": \"3\",", "$.count", "Int32")]
    [InlineData("\"count\": 3,", "\"count\": 11,", "$.count", "between 0 and 10")]
    [InlineData("\"count\": 3,", "\"count\": 3, \"extra\": 1,", "$.extra", "extra")]
    [InlineData("\"count\": 3,", "\"count\": 3, \"count\": 4,", "$.count", "Duplicate")]
    [InlineData("\"count\": 3,", "", "$", "count")]
    [InlineData("\"Busy\"", "\"busy\"", "$.mood", "case-sensitive")]
    [InlineData("\"Busy\"", "1", "$.mood", "Mood")]
    [InlineData("\"#1FA6C980\"", "\"cyan\"", "$.tint", "#RRGGBBAA")]
    [InlineData("\"ui/coin\"", "\"\"", "$.icon", "Sprite")]
    [InlineData("\"General/Greeting\"", "\"Greeting\"", "$.title", "Table/Key")]
    [InlineData("{ \"name\": \"b\" }", "null", "$.children[1]", "null")]
    [InlineData("{ \"name\": \"b\" }", "{ \"name\": null }", "$.children[1].name", "null")]
    [InlineData("{ \"name\": \"b\" }", "{ \"name\": \"\" }", "$.children[1].name", "must not be empty")]
    public async Task A_bad_value_gives_one_error_naming_file_field_and_problem(string original, string replacement, string path, string problem)
    {
        using var folder = new TempFolder();
        var file = folder.Write("sample.json", Valid.Replace(original, replacement));

        // ThrowsAsync accepts only this exact exception type, so a raw JSON or validation
        // exception that escaped the loader would fail here.
        var error = await Assert.ThrowsAsync<SettingsException>(() => SettingsLoader.LoadAsync<Sample>(file));

        Assert.Equal(path, error.JsonPath);
        Assert.Contains(problem, error.Problem);
        Assert.Contains(file, error.Message);
        Assert.Contains(path, error.Message);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    public async Task A_missing_or_empty_file_is_a_settings_error(string? text)
    {
        using var folder = new TempFolder();
        // A null text means no file is written at all. The text "null" is well-formed JSON but
        // yields no settings object, so it must fail like an empty file.
        var file = text is null ? Path.Combine(folder.Path, "absent.json") : folder.Write("sample.json", text);

        var error = await Assert.ThrowsAsync<SettingsException>(() => SettingsLoader.LoadAsync<Sample>(file));

        Assert.Equal(file, error.File);
        Assert.Equal("$", error.JsonPath);
    }
}
