using Engine.Localization;
using Engine.Text;

namespace _UI;

/// <summary>
/// The font every interface text uses in a language. The Latin font falls back to the Japanese
/// face first, so Chinese and Korean texts name their own face, and Chinese shows Chinese forms.
/// </summary>
public static class InterfaceFonts
{
    public static readonly FontMaterial Latin = new(DialogPieces.Font);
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
}
