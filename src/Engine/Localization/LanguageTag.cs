namespace Engine.Localization;

/// <summary>Language tags such as "zh-Hans-CN", compared as tags are: without regard to case, and by language when the whole tag is not there.</summary>
public static class LanguageTag
{
    /// <summary>The language part: "zh" of "zh-Hans" and of "zh_CN".</summary>
    public static ReadOnlySpan<char> LanguageOf(string code)
    {
        var end = code.AsSpan().IndexOfAny('-', '_');
        return end < 0 ? code : code.AsSpan(0, end);
    }

    /// <summary>The index of the first item with this code, else of the first of its language; -1 when there is none.</summary>
    public static int BestMatch<T>(IReadOnlyList<T> items, Func<T, string> codeOf, string code)
    {
        for (var i = 0; i < items.Count; i++)
            if (string.Equals(codeOf(items[i]), code, StringComparison.OrdinalIgnoreCase)) return i;
        var language = LanguageOf(code);
        if (language.IsEmpty) return -1;
        for (var i = 0; i < items.Count; i++)
            if (language.Equals(LanguageOf(codeOf(items[i])), StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }
}
