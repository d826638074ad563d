/*
 * Compares each locale's string tables with the English ones, file by file. Locales reads the
 * codes from the manifest and makes one test case of each, so a language added there is checked
 * without a change here. Within a case, Read loads both versions of a file and Markers reduces a
 * text to its placeholders and tags. The gaps of all files are collected first and reported in one
 * failure.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Game.Core.Tests._MainInfrastructure;

// tools/localization/check-tables.py lists the same gaps and fills them with the English text.
public sealed partial class ShippedStringTablesTests
{
    static readonly string Tables = Path.Combine(RepositoryContent.Folder, "localization");

    public static TheoryData<string> Locales()
    {
        var data = new TheoryData<string>();
        using var manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(Tables, "locales.json")));
        // English is left out because it is the side compared against, and an entry whose code is
        // null is passed over.
        foreach (var locale in manifest.RootElement.GetProperty("locales").EnumerateArray())
            if (locale.GetProperty("code").GetString() is { } code and not "en") data.Add(code);
        return data;
    }

    [Theory]
    [MemberData(nameof(Locales))]
    public void Every_locale_has_every_English_key_with_its_placeholders_and_tags(string locale)
    {
        var gaps = new List<string>();
        foreach (var englishFile in Directory.GetFiles(Path.Combine(Tables, "en"), "*.json").Order(StringComparer.Ordinal))
        {
            var name = $"{locale}/{Path.GetFileName(englishFile)}";
            var english = Read(englishFile);
            var translated = Read(Path.Combine(Tables, locale, Path.GetFileName(englishFile)));
            // A text of nothing but spaces counts as missing, like an absent key. The comparison
            // starts from the English keys, so a key that exists only in the translation is not
            // reported.
            var missing = english.Keys.Where(k => !translated.TryGetValue(k, out var text) || text.Trim().Length == 0).ToArray();
            // Absent keys are left to the missing list. A blank text can appear in both lists when
            // its English text has markers.
            var broken = english.Keys.Where(k => translated.TryGetValue(k, out var text) && Markers(text) != Markers(english[k])).ToArray();
            if (missing.Length > 0) gaps.Add($"{name}: missing: {string.Join(", ", missing)}");
            if (broken.Length > 0) gaps.Add($"{name}: placeholders or tags differ: {string.Join(", ", broken)}");
        }
        Assert.True(gaps.Count == 0, string.Join(Environment.NewLine, gaps));
    }

    /// <summary>
    /// An absent file reads as an empty table, so its English keys are all listed as missing
    /// instead of the test stopping on a file error.
    /// </summary>
    static Dictionary<string, string> Read(string path) =>
        File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))! : [];

    /// <summary>
    /// Sorting lets a translation reorder its markers: "{1} of {0}" and "{0}: {1}" both give "{0}
    /// {1}". Repeats still count, so using {0} twice where English has it once is a difference.
    /// </summary>
    static string Markers(string text) => string.Join(" ", Marker().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));

    /// <summary>
    /// The colour value is part of the match, so a translation must keep the same eight hex digits,
    /// including their case, because the results are compared as plain strings.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}|</?b>|<color=#[0-9A-Fa-f]{8}>|</color>")]
    private static partial Regex Marker();
}
