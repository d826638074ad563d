/*
 * Tests LocationHints.LoadAsync, which reads the hint list of one location from hints/<location
 * name>.json below a content folder. Each test writes its own file into a temporary folder and
 * loads it from there. A good list must keep its order, while a bad or missing one must end in a
 * SettingsException that carries the file and, for bad content, the JSON path.
 */
using _CoreServicesAndTools._HintsProviding;
using _CoreServicesAndTools._MainInfrastructure;
using Engine.Localization;
using Engine.Settings;

namespace Game.Core.Tests._HintsProviding;

public sealed class LocationHintsTests
{
    /// <summary>
    /// The first step has both texts and the second only the main one, which covers the optional
    /// hintSecond. It is also the building block for the list of sixteen items.
    /// </summary>
    const string Book = """{"itemName":"Book","hintSteps":[{"hintMain":"NewLife/BookHint","hintSecond":"NewLife/BookHintDetailed"},{"hintMain":"NewLife/BookShelf"}]}""";

    [Fact]
    public async Task A_location_hint_list_reads_items_and_steps_in_order()
    {
        using var folder = new TempFolder();
        // With two dollar signs only doubled braces interpolate, so the single ones stay plain
        // JSON.
        folder.Write("hints/NewLife.json", $$"""{"hintsData":[{{Book}},{"itemName":"Floppy disk","hintSteps":[{"hintMain":"NewLife/FloppyHint"}]}]}""");

        var hints = await LocationHints.LoadAsync(folder.Path, LocName.NewLife);

        Assert.Equal(["Book", "Floppy disk"], hints.Select(h => h.itemName));
        var steps = hints[0].HintSteps;
        // A reference splits at the slash: NewLife/BookHint becomes table NewLife and key
        // BookHint.
        Assert.Equal([new LocalizedString("NewLife", "BookHint"), new LocalizedString("NewLife", "BookShelf")], steps.Select(s => s.HintMain));
        Assert.Equal(new LocalizedString("NewLife", "BookHintDetailed"), steps[0].HintSecond);
        Assert.Null(steps[1].HintSecond);
    }

    /// <summary>
    /// Each row is a label for the failure message, the JSON, and the path the error must give.
    /// Sixteen items is one more than the fifteen slots of a stored hint record. The path goes as
    /// deep as the fault allows: a missing hintMain is reported at its step, an unreadable one at
    /// the field itself.
    /// </summary>
    public static TheoryData<string, string, string> BadLists => new()
    {
        { "no item", """{"hintsData":[]}""", "$.hintsData" },
        { "sixteen items", $$"""{"hintsData":[{{string.Join(",", Enumerable.Repeat(Book, 16))}}]}""", "$.hintsData" },
        { "item without steps", """{"hintsData":[{"itemName":"Book","hintSteps":[]}]}""", "$.hintsData[0].hintSteps" },
        { "item without name", """{"hintsData":[{"itemName":" ","hintSteps":[{"hintMain":"NewLife/BookHint"}]}]}""", "$.hintsData[0].itemName" },
        { "step without main text", """{"hintsData":[{"itemName":"Book","hintSteps":[{"hintSecond":"NewLife/BookHint"}]}]}""", "$.hintsData[0].hintSteps[0]" },
        { "null step", """{"hintsData":[{"itemName":"Book","hintSteps":[null]}]}""", "$.hintsData[0].hintSteps[0]" },
        { "unknown field", """{"hintsData":[{"itemName":"Book","steps":[]}]}""", "$.hintsData[0].steps" },
        { "text that is no reference", """{"hintsData":[{"itemName":"Book","hintSteps":[{"hintMain":"BookHint"}]}]}""", "$.hintsData[0].hintSteps[0].hintMain" },
    };

    [Theory]
    [MemberData(nameof(BadLists))]
    public async Task A_bad_hint_list_is_one_error_naming_the_field(string fault, string json, string path)
    {
        using var folder = new TempFolder();
        var file = folder.Write("hints/DaskLab.json", json);

        var error = await Assert.ThrowsAsync<SettingsException>(() => LocationHints.LoadAsync(folder.Path, LocName.DaskLab));

        Assert.True(error.File == file && error.JsonPath == path, $"{fault}: {error.Message}");
    }

    [Fact]
    public async Task A_missing_hint_list_is_an_error_naming_the_file()
    {
        using var folder = new TempFolder();

        var error = await Assert.ThrowsAsync<SettingsException>(() => LocationHints.LoadAsync(folder.Path, LocName.Metro));

        // The file name comes from the enum name, so renaming a location also changes which file
        // is looked for.
        Assert.Equal(Path.Combine(folder.Path, "hints", "Metro.json"), error.File);
    }
}
