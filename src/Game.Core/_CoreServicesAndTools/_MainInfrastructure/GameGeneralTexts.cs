using Engine.Localization;

namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>Texts shared by screens that have no text asset of their own.</summary>
public sealed class GameGeneralTexts
{
    /// <summary>The caption of the clue icon on the heads-up display.</summary>
    public required LocalizedString lastItemUIText;

    public required LocalizedString noConnectionText;
    public required LocalizedString locationLoadingErrorText;
    public required LocalizedString restoringText;
    public required LocalizedString restoredSuccessText;
    public required LocalizedString restoredFailedText;
}
