using Engine.Localization;
using Engine.Storage;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// Keeps the player's language across runs: every change of the selected locale is stored under
/// "selected-locale", and once the tables are loaded the stored one is selected again.
/// </summary>
public sealed class SelectedLocaleSaver(LocalizationService localization, IKeyValueStore store, ILogger<SelectedLocaleSaver> logger) : IDisposable
{
    public const string SELECTED_LOCALE_KEY = "selected-locale";

    bool restored;

    /// <summary>Selects the stored locale (one of its language when that exact code is no longer offered); once a run.</summary>
    public void Restore()
    {
        if (restored) return;
        restored = true;
        var code = store.GetString(SELECTED_LOCALE_KEY);
        if (code.Length > 0)
        {
            var locales = localization.AvailableLocales;
            var index = LanguageTag.BestMatch(locales, static l => l.Code, code);
            if (index >= 0) localization.SelectLocale(locales[index].Code);
            else logger.LogWarning("The saved language '{Locale}' is not offered; the game stays in {Selected}", code, localization.SelectedLocale);
        }
        localization.SelectedLocaleChanged += Save;
    }

    public void Dispose() => localization.SelectedLocaleChanged -= Save;

    void Save(Locale locale) => store.SetString(SELECTED_LOCALE_KEY, locale.Code);
}
