/*
 * Checks LocalizationService from loading to lookup: the list of locales, selecting one, the
 * fallback to English and the refusal of malformed content. A service has to be initialised before
 * it is used, which StartAsync does for nearly all tests, reading either the fixture folder or a
 * TempFolder written by the test. Missing texts do not throw but are reported through the logger,
 * so many assertions count log lines.
 */
using Engine.Tests.Support;
using Engine.Localization;
using Engine.Settings;
using Microsoft.Extensions.Logging;

namespace Engine.Tests.Localization;

public sealed class LocalizationServiceTests
{
    static readonly string FixtureRoot = Path.Combine(AppContext.BaseDirectory, "Localization", "Fixture");

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the counts start at zero
    /// every time.
    /// </summary>
    readonly RecordingLogger<LocalizationService> logger = new();

    /// <summary>
    /// Without a root it loads the fixture. A failure in InitializeAsync reaches the caller, which
    /// the test of bad files relies on.
    /// </summary>
    async Task<LocalizationService> StartAsync(string? root = null)
    {
        var service = new LocalizationService(root ?? FixtureRoot, logger);
        await service.InitializeAsync();
        return service;
    }

    [Fact]
    public async Task Lists_the_locales_in_their_order_and_starts_in_English()
    {
        var service = await StartAsync();

        // Not alphabetical, as ko would then come before zh-Hans: the order of the list itself has
        // to be kept.
        Assert.Equal(["en", "ja", "zh-Hans", "ko"], service.AvailableLocales.Select(l => l.Code));
        Assert.Equal("日本語", service.AvailableLocales[1].DisplayName);
        Assert.Equal("en", service.SelectedLocale.Code);
        Assert.Equal("Hello, Dask.", service.GetString("General", "Greeting"));
    }

    [Theory]
    [InlineData("ja", "こんにちは、ダスク。")]
    [InlineData("zh-Hans", "你好，达斯克。")]
    [InlineData("ko", "안녕, 다스크.")]
    public async Task Cjk_texts_come_back_unchanged_from_utf8_tables(string locale, string expected)
    {
        var service = await StartAsync();

        service.SelectLocale(locale);

        Assert.Equal(expected, service.GetString("General", "Greeting"));
        // A fallback would have logged a warning, so an empty log shows that the text came from
        // the locale's own table.
        Assert.Empty(logger.Lines);
    }

    [Fact]
    public async Task A_missing_entry_falls_back_to_English_with_one_warning_per_locale_table_and_key()
    {
        var service = await StartAsync();

        service.SelectLocale("ja");
        for (var i = 0; i < 3; i++)
            Assert.Equal("See you tomorrow.", service.GetString("General", "Farewell"));
        Assert.Equal(1, logger.Count(LogLevel.Warning));

        Assert.Equal("Bip!", service.GetString("General", "OnlyInEnglish"));
        Assert.Equal(2, logger.Count(LogLevel.Warning));

        service.SelectLocale("zh-Hans");
        Assert.Equal("See you tomorrow.", service.GetString("General", "Farewell"));
        // Farewell was already reported for ja, but the locale is part of what makes a warning
        // new, so zh-Hans adds a third.
        Assert.Equal(3, logger.Count(LogLevel.Warning));

        service.SelectLocale("ko");
        Assert.Equal("내일 봐.", service.GetString("General", "Farewell"));
        // The count stays at 3 because ko has a Farewell of its own.
        Assert.Equal(3, logger.Count(LogLevel.Warning));
        Assert.Equal(0, logger.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData("en", "General", "Nothing")]
    [InlineData("ja", "General", "Nothing")]
    [InlineData("ja", "NoSuchTable", "Greeting")]
    public async Task An_entry_missing_everywhere_shows_its_reference_and_logs_once(string locale, string table, string key)
    {
        var service = await StartAsync();
        service.SelectLocale(locale);

        Assert.Equal($"[{table}/{key}]", service.GetString(table, key));
        // The repeated lookup is deliberate: it must give the same text without a second log line.
        Assert.Equal($"[{table}/{key}]", service.GetString(table, key));

        // Exactly one line in total also means that the ja rows log no fallback warning beside the
        // error.
        var line = Assert.Single(logger.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(key, line.Message);
        Assert.Contains(table, line.Message);
    }

    [Fact]
    public async Task Changing_the_locale_raises_the_event_once_per_change()
    {
        var service = await StartAsync();
        var changes = new List<string>();
        // Looking up a text inside the handler shows that the new locale is already in force when
        // the event is raised.
        service.SelectedLocaleChanged += locale => changes.Add($"{locale.Code}:{service.GetString("General", "Greeting")}");

        service.SelectLocale("ja");
        service.SelectLocale("ja");
        service.SelectLocale("en");
        // Codes are case-sensitive. The refused call raises no event and leaves the selection on
        // en.
        Assert.Throws<ArgumentException>(() => service.SelectLocale("JA"));

        Assert.Equal(["ja:こんにちは、ダスク。", "en:Hello, Dask."], changes);
        Assert.Equal("en", service.SelectedLocale.Code);
    }

    [Fact]
    public void Lookups_before_initialising_fail_clearly()
    {
        var service = new LocalizationService(FixtureRoot, logger);

        Assert.Throws<InvalidOperationException>(() => service.GetString("General", "Greeting"));
        Assert.Throws<InvalidOperationException>(() => service.SelectLocale("en"));
    }

    const string ValidManifest = """{ "locales": [ { "code": "en", "displayName": "English" } ] }""";

    /// <summary>
    /// Each row names the file to spoil, its new content and the JSON path the error must carry.
    /// Table values must be strings and keys unique; the locale list must contain en, and a code
    /// may not step out of its folder as "../en" would.
    /// </summary>
    [Theory]
    [InlineData("localization/en/General.json", """{ "Count": 3 }""", "$.Count")]
    [InlineData("localization/en/General.json", """{ "Nested": { "Key": "text" } }""", "$.Nested")]
    [InlineData("localization/en/General.json", """{ "Empty": null }""", "$.Empty")]
    [InlineData("localization/en/General.json", """{ "Same": "a", "Same": "b" }""", "$.Same")]
    [InlineData("localization/en/General.json", """{ "Open": "text" """, "$")]
    [InlineData("localization/locales.json", """{ "locales": [ { "code": "ja", "displayName": "日本語" } ] }""", "$.locales")]
    [InlineData("localization/locales.json", """{ "locales": [ { "code": "../en", "displayName": "English" } ] }""", "$.locales[0].code")]
    public async Task A_bad_table_or_locale_list_stops_initialising_naming_file_and_field(string file, string text, string path)
    {
        using var content = new TempFolder();
        content.Write("localization/locales.json", ValidManifest);
        content.Write("localization/en/General.json", """{ "Greeting": "Hello" }""");
        // Overwrites one of the two valid files just written, so only a single file is at fault.
        // Write returns the path that the error is compared with.
        var badFile = content.Write(file, text);

        var error = await Assert.ThrowsAsync<SettingsException>(() => StartAsync(content.Path));

        Assert.Equal(badFile, error.File);
        Assert.Equal(path, error.JsonPath);
        Assert.Contains(badFile, error.Message);
    }

    [Fact]
    public async Task A_locale_without_a_folder_shows_English_texts()
    {
        using var content = new TempFolder();
        content.Write("localization/locales.json",
            """{ "locales": [ { "code": "en", "displayName": "English" }, { "code": "ko", "displayName": "한국어" } ] }""");
        content.Write("localization/en/General.json", """{ "Greeting": "Hello" }""");
        var service = await StartAsync(content.Path);

        // ko is listed but has no folder: initialising and selecting both succeed, and only the
        // lookup falls back.
        service.SelectLocale("ko");

        Assert.Equal("Hello", service.GetString("General", "Greeting"));
    }
}
