using Engine.Localization;
using Engine.Text;

namespace _UI;

/// <summary>A text font chosen by locale: the font of the locale's code, else <see cref="defaultFont"/>.</summary>
public sealed class LocalizedTMProFont
{
    public required FontMaterial defaultFont;

    /// <summary>Fonts by locale code, such as "ja".</summary>
    public Dictionary<string, FontMaterial> fontsByLocale = [];

    public FontMaterial LoadAsset(Locale locale) => fontsByLocale.GetValueOrDefault(locale.Code, defaultFont);
}
