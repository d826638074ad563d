/*
 * Checks that LocaleItemData.ListOf turns the locales of a LocalizationService, initialised from
 * the repository's content, into rows in the same order.
 */
using _UI;
using Engine.Localization;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.App.Tests._UI;

public sealed class LocaleItemDataTests
{
    [Fact]
    public async Task Each_offered_locale_gets_a_row_at_its_own_index_that_names_it_in_its_language()
    {
        var localization = new LocalizationService(RepositoryContent.Folder, NullLogger<LocalizationService>.Instance);
        await localization.InitializeAsync();

        var rows = LocaleItemData.ListOf(localization);

        Assert.Equal(localization.AvailableLocales.Select(l => l.Code), rows.Select(r => r.localeCode));
        // A row's index must lead back to its own locale in AvailableLocales.
        Assert.All(rows, r => Assert.Equal(r.localeCode, localization.AvailableLocales[r.index].Code));
        // Pins the exact locales and their order, so adding or moving one means changing this
        // list.
        Assert.Equal(["Locale: English, code: en, index: 0", "Locale: 日本語, code: ja, index: 1", "Locale: 简体中文, code: zh-Hans, index: 2", "Locale: 한국어, code: ko, index: 3"],
            rows.Select(r => r.ToString()));
    }
}
