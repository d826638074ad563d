namespace Engine.Settings;

/// <summary>
/// A settings file that cannot be used: missing, malformed, or holding a value the game rejects.
/// Start-up catches it and shows the message, so the message alone must lead to the fix.
/// </summary>
public sealed class SettingsException(string file, string jsonPath, string problem, Exception? innerException = null)
    : Exception($"Settings file '{file}', field '{jsonPath}': {problem}", innerException)
{
    public string File { get; } = file;

    /// <summary>Where in the file, such as "$.partsInfo[1].startLocation"; "$" is the whole file.</summary>
    public string JsonPath { get; } = jsonPath;

    public string Problem { get; } = problem;
}
