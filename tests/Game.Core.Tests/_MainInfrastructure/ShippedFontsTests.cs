/*
 * Checks that the repository's fonts can draw the repository's texts. For each available locale it
 * finds the font through the material preset in the game settings, gathers the strings of that
 * locale's tables together with the names of all the languages, and looks for characters that no
 * face of the font has. TableTexts reads the JSON files directly, so a text is covered whether or
 * not the game has asked for it.
 */
using System.Text.Json.Nodes;
using _CoreServicesAndTools._MainInfrastructure;
using Engine.Localization;
using Engine.Text;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.Core.Tests._MainInfrastructure;

public sealed class ShippedFontsTests
{
    // A character no face has would show as an empty box on screen.
    [Fact]
    public async Task Each_locale_font_draws_every_character_of_its_texts_and_the_language_names_in_regular_and_bold()
    {
        var fonts = await FontLibrary.LoadAsync(Path.Combine(RepositoryContent.Folder, "fonts"));
        var settings = await GameSettings.LoadAsync(RepositoryContent.Folder);
        var localization = new LocalizationService(RepositoryContent.Folder, NullLogger<LocalizationService>.Instance);
        await localization.InitializeAsync();
        // Joined across the locales and added to each one's texts, so that every font must also
        // draw the names of the other languages.
        var languageNames = string.Concat(localization.AvailableLocales.Select(l => l.DisplayName));

        foreach (var locale in localization.AvailableLocales)
        {
            var material = settings.GlobalResourcesStore.GetMaterialPreset(locale.Code);
            Assert.True(material is not null, $"{locale.Code} has no font material");
            var font = fonts.Get(material);
            var texts = languageNames + string.Concat(TableTexts(locale.Code));

            // A font without bold faces is checked again with its regular ones, so the bold pass
            // then repeats the first.
            foreach (var faces in new[] { font.RegularFaces, font.BoldFaces ?? font.RegularFaces })
            {
                // Runes keep a surrogate pair together as one code point, which is what
                // TryGetGlyph takes. Control characters such as a line break (10) lie below the
                // space (32) and are skipped because they need no glyph. A character counts as
                // missing only if none of the faces has it, so a fallback face is enough.
                var missing = texts.EnumerateRunes().Select(r => r.Value).Where(c => c >= ' ')
                    .Distinct().Where(c => !faces.Any(f => f.TryGetGlyph(c, out _))).ToArray();
                Assert.True(missing.Length == 0,
                    $"{font.Key} ({locale.Code}) lacks {string.Join(" ", missing.Select(c => $"U+{c:X4}"))}");
            }
        }
    }

    static IEnumerable<string> TableTexts(string locale) =>
        Directory.GetFiles(Path.Combine(RepositoryContent.Folder, "localization", locale), "*.json")
            .SelectMany(file => Strings(JsonNode.Parse(File.ReadAllText(file))));

    /// <summary>
    /// Walks nested objects and arrays and yields the string values, not the property names. For
    /// example, {"a": "x", "b": ["y", 3]} gives x and y; numbers, booleans and null give nothing.
    /// </summary>
    static IEnumerable<string> Strings(JsonNode? node) => node switch
    {
        JsonObject o => o.SelectMany(p => Strings(p.Value)),
        JsonArray a => a.SelectMany(Strings),
        JsonValue v when v.TryGetValue<string>(out var s) => [s],
        _ => [],
    };
}
