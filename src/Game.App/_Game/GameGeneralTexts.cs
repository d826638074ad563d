using Engine.Localization;
using Engine.Settings;

namespace _Game;

/// <summary>Texts shared across the game's screens, read from "GameGeneralTexts.json".</summary>
public sealed class GameGeneralTexts
{
    public const string FileName = "GameGeneralTexts.json";

    /// <summary>The caption of the clue icon on the heads-up display.</summary>
    public required LocalizedString lastItemUIText;
    public required LocalizedString noConnectionText;
    public required LocalizedString locationLoadingErrorText;
    public required LocalizedString restoringText;
    public required LocalizedString restoredSuccessText;
    public required LocalizedString restoredFailedText;

    /// <exception cref="SettingsException">The file is missing or malformed.</exception>
    public static Task<GameGeneralTexts> LoadAsync(string contentRoot, CancellationToken cancellationToken = default) =>
        SettingsLoader.LoadAsync<GameGeneralTexts>(Path.Combine(contentRoot, "config", FileName), cancellationToken);
}
