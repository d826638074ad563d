/*
 * Checks that a chosen language reaches the texts on screen and is stored for the next run. One
 * test plays two game launches over the same data folder; the other joins a localization service,
 * a key-value store and the saver by hand. Expected texts are read straight from the repository's
 * JSON tables, so the service's own lookup is not used to check itself.
 */
using System.Text.Json;
using _UI;
using _Game;
using Engine.Localization;
using Engine.Storage;
using Engine.UI;
using Game.App.Tests.Support;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.App.Tests._Game;

public sealed class SelectedLocaleTests
{
    [Fact]
    public void A_picked_language_changes_the_texts_on_screen_at_once_and_is_the_language_of_the_next_run()
    {
        using var data = new TempFolder();
        // The first launch is disposed before the second opens the same folder, so the language
        // can only pass between them through saved data.
        using (var first = new GameLaunch(data))
        {
            first.AcceptPrivacy();
            first.RunUntilMainScene();
            // Gathered once, so the check after the switch looks at the very same text components
            // and proves they were updated in place.
            var shown = ShownTexts(first);
            Assert.NotEmpty(shown);
            Assert.All(shown, t => Assert.Equal(TableText("en", t.Entry), t.Text.Text));

            first.Startup.AppScope.Resolve<LocalizationService>().SelectLocale("ko");
            first.Host.RunFrame();

            Assert.All(shown, t => Assert.Equal(TableText("ko", t.Entry), t.Text.Text));
        }

        using var second = new GameLaunch(data);
        second.RunUntilMainScene();
        Assert.Equal("ko", second.Startup.AppScope.Resolve<LocalizationService>().SelectedLocale.Code);
        Assert.All(ShownTexts(second), t => Assert.Equal(TableText("ko", t.Entry), t.Text.Text));
    }

    // A saved code is a language tag: another region or case of an offered language finds it.
    [Theory]
    [InlineData("ja", "ja")]
    [InlineData("ja-JP", "ja")]
    [InlineData("ZH-hans", "zh-Hans")]
    [InlineData("zh-CN", "zh-Hans")]
    [InlineData("fr", "en")]
    [InlineData("", "en")]
    public async Task The_saved_language_is_selected_again_by_its_language_part(string saved, string selected)
    {
        using var data = new TempFolder();
        using var store = new SqliteKeyValueStore(data.File("store.db"), NullLogger.Instance);
        // The empty row writes nothing and so covers a missing key; "fr" covers a saved language
        // that is not offered, which ends at English.
        if (saved.Length > 0) store.SetString(SelectedLocaleSaver.SELECTED_LOCALE_KEY, saved);
        var localization = new LocalizationService(RepositoryContent.Folder, NullLogger<LocalizationService>.Instance);
        await localization.InitializeAsync();
        using var saver = new SelectedLocaleSaver(localization, store, NullLogger<SelectedLocaleSaver>.Instance);

        // Restoring twice must select the same language as restoring once, and must leave the
        // saver still writing later picks.
        saver.Restore();
        saver.Restore();

        Assert.Equal(selected, localization.SelectedLocale.Code);
        localization.SelectLocale("ko");
        Assert.Equal("ko", store.GetString(SelectedLocaleSaver.SELECTED_LOCALE_KEY));
    }

    static List<(LocalizedString Entry, UIText Text)> ShownTexts(GameLaunch launch)
    {
        var texts = new List<LocalizedText>();
        launch.Host.World.FindComponents(texts);
        // Disabled or inactive texts are left out because only those on show are compared with the
        // tables.
        return texts.Where(t => t.IsActiveAndEnabled).Select(t => (t.entry, t.GetComponent<UIText>()!)).ToList();
    }

    static string TableText(string locale, LocalizedString entry)
    {
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepositoryContent.Folder, "localization", locale, entry.Table + ".json")));
        return table.RootElement.GetProperty(entry.Key).GetString()!;
    }
}
