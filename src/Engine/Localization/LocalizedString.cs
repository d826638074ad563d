using System.Diagnostics.CodeAnalysis;

namespace Engine.Localization;

/// <summary>
/// A reference to one entry of a string table, written "Table/Key" in settings. It holds no
/// text; the text is looked up in the selected locale whenever it is asked for.
/// </summary>
public sealed record LocalizedString
{
    public LocalizedString(string table, string key)
    {
        if (!IsName(table)) throw new ArgumentException($"'{table}' is not a table name: it must be non-empty and contain no '/'.", nameof(table));
        if (!IsName(key)) throw new ArgumentException($"'{key}' is not an entry key: it must be non-empty and contain no '/'.", nameof(key));
        Table = table;
        Key = key;
    }

    public string Table { get; }

    public string Key { get; }

    /// <summary>The text in the selected locale of <see cref="LocalizationService.Current"/>.</summary>
    public string GetLocalizedString() =>
        GetLocalizedString(LocalizationService.Current
            ?? throw new InvalidOperationException("No localization service is current: start-up sets LocalizationService.Current."));

    public string GetLocalizedString(LocalizationService localization) => localization.GetString(Table, Key);

    /// <summary>Reads "Table/Key": exactly one '/', with a non-empty name on each side.</summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out LocalizedString? reference)
    {
        var slash = text.IndexOf('/');
        reference = slash > 0 && IsName(text[(slash + 1)..]) ? new LocalizedString(text[..slash], text[(slash + 1)..]) : null;
        return reference is not null;
    }

    public override string ToString() => $"{Table}/{Key}";

    static bool IsName(string name) => name.Length > 0 && !name.Contains('/');
}
