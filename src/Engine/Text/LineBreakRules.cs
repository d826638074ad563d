namespace Engine.Text;

/// <summary>
/// Where a line may wrap: after spaces, and between two characters when either is Chinese or
/// Japanese (those scripts put no spaces between words). Korean separates words with spaces and
/// wraps there. Closing punctuation and small kana never start a line, opening brackets never
/// end one.
/// </summary>
internal static class LineBreakRules
{
    const string NoBreakBefore = "、。，．・：；？！ー）］｝」』】〕〉》〙〗〟ゝゞヽヾぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ‐〜…‥％,.!?:;)]}%";
    const string NoBreakAfter = "（［｛「『【〔〈《〘〖〝([{";

    public static bool IsWhiteSpace(int codepoint) =>
        codepoint is ' ' or '\t' or 0x3000 or (>= 0x2000 and <= 0x200A) or 0x205F;

    /// <summary>True when a line may end after <paramref name="previous"/> and start with <paramref name="next"/>.</summary>
    public static bool CanBreakBetween(int previous, int next)
    {
        if (IsWhiteSpace(next)) return false; // spaces stay at the end of the line they follow
        if (IsWhiteSpace(previous)) return true;
        if (!IsCjk(previous) && !IsCjk(next)) return false;
        return !Contains(NoBreakBefore, next) && !Contains(NoBreakAfter, previous);
    }

    static bool IsCjk(int c) =>
        c is (>= 0x2E80 and <= 0x2FFF)   // radicals
            or (>= 0x3000 and <= 0x30FF) // symbols, punctuation, kana
            or (>= 0x3100 and <= 0x312F) // bopomofo
            or (>= 0x31F0 and <= 0x9FFF) // kana extensions, enclosed forms, ideographs
            or (>= 0xF900 and <= 0xFAFF) // compatibility ideographs
            or (>= 0xFE30 and <= 0xFE4F) // compatibility forms
            or (>= 0xFF00 and <= 0xFFEF) // full- and half-width forms
            or (>= 0x20000 and <= 0x3FFFF);

    static bool Contains(string set, int c) => c <= char.MaxValue && set.Contains((char)c);
}
