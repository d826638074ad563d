using System.Text.RegularExpressions;
using Engine.Settings;

namespace Engine.Localization;

/// <summary>
/// "localization/locales.json": the locales the game offers, in menu order. The codes name the
/// folders of the string tables, so they are checked to be plain language tags.
/// </summary>
sealed partial class LocaleManifest : IValidatedSettings
{
    public required Entry[] locales;

    public sealed class Entry : IValidatedSettings
    {
        public required string code;
        public required string displayName;

        void IValidatedSettings.Validate(SettingsValidator validator)
        {
            validator.Require(LanguageTag().IsMatch(code), nameof(code), $"'{code}' is not a language tag such as \"en\", \"ja\", \"zh-Hans\"");
            validator.Require(displayName.Trim().Length > 0, nameof(displayName), "must not be empty");
        }
    }

    void IValidatedSettings.Validate(SettingsValidator validator)
    {
        validator.Each(locales, nameof(locales));
        validator.Unique(locales, l => l.code, nameof(locales), nameof(Entry.code));
        validator.Require(locales.Any(l => l.code == LocalizationService.FallbackLocaleCode), nameof(locales),
            $"must list \"{LocalizationService.FallbackLocaleCode}\", the locale every missing text falls back to");
    }

    [GeneratedRegex("^[a-z]{2,3}(-[A-Za-z0-9]{2,8})*$", RegexOptions.CultureInvariant)]
    private static partial Regex LanguageTag();
}
