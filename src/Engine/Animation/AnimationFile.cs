using Engine.Assets;
using Engine.Settings;
using Microsoft.Extensions.Logging;

namespace Engine.Animation;

/// <summary>Reads a clip set or rig file by key from its content folder; what cannot be read is logged, never thrown.</summary>
internal static class AnimationFile
{
    public const string Extension = ".json";

    /// <summary>The file's content, or null (logged once here) when the key is unsafe or the file is missing or malformed.</summary>
    public static T? Read<T>(string folder, string key, string kind, ILogger logger) where T : class
    {
        var relative = key + Extension;
        if (ContentPath.Problem(relative) is { } unsafePath)
        {
            logger.LogError("{Kind} '{Key}' cannot be read: {Problem}.", kind, key, unsafePath);
            return null;
        }
        try
        {
            return SettingsLoader.Load<T>(ContentPath.Under(folder, relative));
        }
        catch (SettingsException e)
        {
            logger.LogError("{Kind} '{Key}' cannot be read: file '{File}', field '{Field}': {Problem}.", kind, key, e.File, e.JsonPath, e.Problem.TrimEnd('.'));
            return null;
        }
    }

    /// <summary>The one error of a file that was read but has problems.</summary>
    public static void ReportProblems(string kind, string key, List<string> problems, string consequence, ILogger logger)
    {
        if (problems.Count > 0)
            logger.LogError("{Kind} '{Key}' has problems ({Consequence}): {Problems}.", kind, key, consequence, string.Join("; ", problems));
    }
}
