using System.Collections.Frozen;
using Engine.Settings;
using Microsoft.Extensions.Logging;
using StringTables = System.Collections.Frozen.FrozenDictionary<string, System.Collections.Frozen.FrozenDictionary<string, string>>;

namespace Engine.Localization;

/// <summary>
/// The game's texts per locale: "localization/locales.json" lists the locales, and each locale's
/// folder holds its string tables ("localization/&lt;code&gt;/&lt;Table&gt;.json"). A text missing in
/// the selected locale falls back to English with one warning; a text missing everywhere shows
/// as "[Table/Key]" with one error, so the gap is visible on screen and in the log.
/// </summary>
/// <remarks>Lookups run on the main thread; all tables are read once by <see cref="InitializeAsync"/>.</remarks>
public sealed class LocalizationService(string contentRoot, ILogger<LocalizationService> logger)
{
    public const string FallbackLocaleCode = "en";

    static readonly WorldLocal<LocalizationService> current = new();

    /// <summary>The current world's service behind <see cref="LocalizedString.GetLocalizedString()"/>; set by start-up.</summary>
    public static LocalizationService? Current
    {
        get => current.Value;
        set => current.Set(value);
    }

    /// <summary>Stops being current in every world that still has it, as its owner goes.</summary>
    public static void StopUsing(LocalizationService service) => current.Release(service);

    FrozenDictionary<string, StringTables> tablesByLocale = FrozenDictionary<string, StringTables>.Empty;
    StringTables? selectedTables;
    StringTables? fallbackTables;
    Locale? selectedLocale;
    IReadOnlyList<Locale> availableLocales = [];
    readonly HashSet<(string Locale, string Table, string Key)> reportedMisses = [];

    /// <summary>Raised after the selected locale changed, with the new locale.</summary>
    public event Action<Locale>? SelectedLocaleChanged;

    public bool IsInitialized => selectedLocale is not null;

    public IReadOnlyList<Locale> AvailableLocales => IsInitialized ? availableLocales : throw NotInitialized();

    public Locale SelectedLocale => selectedLocale ?? throw NotInitialized();

    /// <summary>Reads the locale list and every string table, then selects English.</summary>
    /// <exception cref="SettingsException">A locale list or table file is missing or malformed.</exception>
    public async Task InitializeAsync(CancellationToken cancellationToken = default)
    {
        if (IsInitialized) throw new InvalidOperationException("The localization service is already initialised.");

        var folder = Path.Combine(contentRoot, "localization");
        var manifest = await SettingsLoader.LoadAsync<LocaleManifest>(Path.Combine(folder, "locales.json"), cancellationToken)
            .ConfigureAwait(false);

        var tables = new Dictionary<string, StringTables>(StringComparer.Ordinal);
        foreach (var entry in manifest.locales)
            tables[entry.code] = await LoadTablesAsync(Path.Combine(folder, entry.code), entry.code, cancellationToken)
                .ConfigureAwait(false);

        tablesByLocale = tables.ToFrozenDictionary(StringComparer.Ordinal);
        availableLocales = manifest.locales.Select(l => new Locale(l.code, l.displayName)).ToArray();
        fallbackTables = tablesByLocale[FallbackLocaleCode];
        selectedTables = fallbackTables;
        selectedLocale = availableLocales.First(l => l.Code == FallbackLocaleCode);
    }

    /// <summary>Selects a locale by code and raises <see cref="SelectedLocaleChanged"/> when it differs from the current one.</summary>
    /// <exception cref="ArgumentException">The code is not one of <see cref="AvailableLocales"/>.</exception>
    public void SelectLocale(string code)
    {
        var locale = AvailableLocales.FirstOrDefault(l => l.Code == code)
            ?? throw new ArgumentException($"'{code}' is not an available locale ({string.Join(", ", availableLocales)}).", nameof(code));
        if (locale == selectedLocale) return;

        selectedLocale = locale;
        selectedTables = tablesByLocale[code];
        SelectedLocaleChanged?.Invoke(locale);
    }

    /// <summary>The text of <paramref name="key"/> in <paramref name="table"/> for the selected locale.</summary>
    public string GetString(string table, string key)
    {
        if (selectedTables is null || fallbackTables is null) throw NotInitialized();
        if (TryFind(selectedTables, table, key, out var text)) return text;

        var locale = selectedLocale!.Code;
        if (selectedTables != fallbackTables && TryFind(fallbackTables, table, key, out text))
        {
            if (FirstMiss(locale, table, key))
                logger.LogWarning("No entry '{Key}' in table '{Table}' for locale '{Locale}'; showing the English text.", key, table, locale);
            return text;
        }

        if (FirstMiss(locale, table, key))
            logger.LogError("No entry '{Key}' in table '{Table}' for locale '{Locale}' nor in English.", key, table, locale);
        return $"[{table}/{key}]";
    }

    static bool TryFind(StringTables tables, string table, string key, out string text)
    {
        text = "";
        return tables.TryGetValue(table, out var entries) && entries.TryGetValue(key, out text!);
    }

    bool FirstMiss(string locale, string table, string key)
    {
        lock (reportedMisses) return reportedMisses.Add((locale, table, key));
    }

    async Task<StringTables> LoadTablesAsync(string folder, string locale, CancellationToken cancellationToken)
    {
        if (!Directory.Exists(folder))
        {
            logger.LogWarning("Locale '{Locale}' has no string table folder '{Folder}'; its texts fall back to English.", locale, folder);
            return StringTables.Empty;
        }

        var tables = new Dictionary<string, FrozenDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var entries = await SettingsLoader.LoadAsync<StringTableFile>(file, cancellationToken).ConfigureAwait(false);
            tables[Path.GetFileNameWithoutExtension(file)] = entries.ToFrozenDictionary(e => e.Key, e => e.Value!, StringComparer.Ordinal);
        }
        return tables.ToFrozenDictionary(StringComparer.Ordinal);
    }

    static InvalidOperationException NotInitialized() =>
        new("The localization service is not initialised: await InitializeAsync first.");
}
