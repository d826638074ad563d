using Engine;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>Picks a font size by the length of a text.</summary>
public sealed class FontSizeFitter : Component
{
    /// <summary>Editor data, in ascending <see cref="FontSizeMap.charsCount"/>.</summary>
    public List<FontSizeMap> fontSizeMapping = [];

    /// <summary>The size of the first entry that holds at least <paramref name="charsCount"/> characters, or of the last entry.</summary>
    public float GetFontSize(int charsCount)
    {
        if (fontSizeMapping.Count == 0) throw new InvalidOperationException($"{this} has no font sizes to pick from.");
        foreach (var map in fontSizeMapping)
            if (map.charsCount >= charsCount) return map.fontSize;
        return fontSizeMapping[^1].fontSize;
    }
}
