using Engine.Localization;
using Engine.Text;
using Engine.UI;

namespace _UI;

/// <summary>
/// The font every interface text uses in a language. The Latin font falls back to the Japanese
/// face first, so Chinese and Korean texts name their own face, and Chinese shows Chinese forms.
/// </summary>
public static class InterfaceFonts
{
    public static readonly FontMaterial Latin = new("NotoSans");
    public static readonly FontMaterial Japanese = new("NotoSansCJKjp");
    public static readonly FontMaterial Chinese = new("NotoSansCJKsc");
    public static readonly FontMaterial Korean = new("NotoSansCJKkr");

    public static FontMaterial For(Locale locale) => LanguageTag.LanguageOf(locale.Code) switch
    {
        "ja" => Japanese,
        "zh" => Chinese,
        "ko" => Korean,
        _ => Latin,
    };

    /// <summary>Shows <paramref name="value"/>, a text of the selected language, in that language's font.</summary>
    public static void ShowInSelectedLanguage(this UIText text, string value, LocalizationService? localization = null)
    {
        if (SelectedFont(localization) is { } font) text.FontMaterial = font;
        text.Text = value;
    }

    /// <inheritdoc cref="ShowInSelectedLanguage(UIText, string, LocalizationService?)"/>
    public static void ShowInSelectedLanguage(this WorldText text, string value, LocalizationService? localization = null)
    {
        if (SelectedFont(localization) is { } font) text.FontMaterial = font;
        text.Text = value;
    }

    // Before the tables load there is no selected language, and the text keeps the face it was built with.
    static FontMaterial? SelectedFont(LocalizationService? localization) =>
        (localization ?? LocalizationService.Current) is { IsInitialized: true } service ? For(service.SelectedLocale) : null;
}
