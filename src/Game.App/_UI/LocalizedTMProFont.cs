using Engine.Localization;
using Engine.Text;

namespace _UI;

/// <summary>A text font chosen by locale: the font of the locale's code, else of its language, else <see cref="defaultFont"/>.</summary>
public sealed class LocalizedTMProFont
{
    public required FontMaterial defaultFont;

    /// <summary>Fonts by locale code or language, such as "ja" or "zh" (which "zh-Hans" finds).</summary>
    public Dictionary<string, FontMaterial> fontsByLocale = [];

    public FontMaterial LoadAsset(Locale locale)
    {
        if (fontsByLocale.TryGetValue(locale.Code, out var exact)) return exact;
        var language = LanguageTag.LanguageOf(locale.Code);
        foreach (var (code, font) in fontsByLocale)
            if (language.Equals(code, StringComparison.OrdinalIgnoreCase)) return font;
        return defaultFont;
    }
}
