using System.Globalization;
using Engine.Localization;

namespace _UI;

/// <summary>One row of a language list: the locale's code, its name in its own language, its place in the list.</summary>
public sealed class LocaleItemData(string localeCode, string localeName, int index, string localeNameLocalized)
{
    /// <summary>The language's own name, such as "日本語".</summary>
    public readonly string localeName = localeName;

    /// <summary>The locale's name in the localization service.</summary>
    public readonly string localeNameLocalized = localeNameLocalized;

    public readonly string localeCode = localeCode;

    /// <summary>Its place among the service's available locales, so a tap selects the right one.</summary>
    public readonly int index = index;

    public Action<LocaleItemData>? OnClickedAction;

    /// <summary>One row per available locale, in the service's order; the row's index is the locale's.</summary>
    public static List<LocaleItemData> ListOf(LocalizationService localization)
    {
        var locales = localization.AvailableLocales;
        var rows = new List<LocaleItemData>(locales.Count);
        // The locale list names each language in itself; that is its name here too.
        for (var i = 0; i < locales.Count; i++) rows.Add(new LocaleItemData(locales[i].Code, locales[i].DisplayName, i, locales[i].DisplayName));
        return rows;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Locale: {0}, code: {1}, index: {2}", localeName, localeCode, index);
}
