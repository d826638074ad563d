using _CoreServicesAndTools._NarrativesManagement;
using _CoreServicesAndTools._SoundManaging;

namespace _LocationsCore;

public static class LocationTextExtensions
{
    public const string MissingTextLine = "Achtung! LocalizedString is null or have no translations";

    /// <summary>The line in the current language; a missing reference shows the authors a fixed warning instead.</summary>
    public static string Value(this LocationText text) =>
        text.IsAvailable() ? text.LocalizedText!.GetLocalizedString() : MissingTextLine;

    public static bool IsAvailable(this LocationText text) =>
        text.LocalizedText is { } reference && reference.Key.Length > 0;

    /// <summary>A missing text (a name the texts do not declare) becomes the fixed warning line, so the authors see it.</summary>
    public static Narrative ConvertToNarrative(this LocationText? text)
    {
        if (text is null) return new Narrative(MissingTextLine, null);
        var voice = text.VoiceOver is { clip: not null } && SoundManager.shared.IsVoiceOverOn() ? text.VoiceOver : null;
        return new Narrative(text.Value(), voice);
    }

    public static Narrative[] ConvertToNarrative(this LocationText[] texts) => Array.ConvertAll(texts, ConvertToNarrative);
}
