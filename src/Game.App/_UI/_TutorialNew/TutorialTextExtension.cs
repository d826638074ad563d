using _LocationsCore;

/// <summary>Instructions name what to touch in [square brackets]; the pop-up shows those words bold in dark red.</summary>
public static class TutorialTextExtension
{
    public const string OPEN_BRACKET_REPLACER = "<b><color=#aa0000ff>";
    public const string CLOSE_BRACKET_REPLACER = "</color></b>";

    public static string ConvertToTutorialText(this LocationText data) =>
        data.Value().Replace("[", OPEN_BRACKET_REPLACER, StringComparison.Ordinal).Replace("]", CLOSE_BRACKET_REPLACER, StringComparison.Ordinal);
}
