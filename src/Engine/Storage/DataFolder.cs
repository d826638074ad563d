namespace Engine.Storage;

/// <summary>
/// The player's data folder for the game (store, logs, caches), created on resolve.
/// </summary>
public sealed class DataFolder
{
    public const string DefaultAppName = "Game";
    public const string OverrideVariable = "GAME_DATA_DIR";

    DataFolder(string root)
    {
        Root = root;
        Logs = Path.Combine(root, "logs");
    }

    public string Root { get; }
    public string Logs { get; }

    /// <summary>
    /// Picks, in order: <paramref name="explicitPath"/> (the command line's), the
    /// <c>GAME_DATA_DIR</c> variable, the platform's per-user data folder plus <paramref name="appName"/>.
    /// Throws <see cref="ArgumentException"/> for a path that is not valid here and
    /// <see cref="IOException"/> when the path is a file or the folder cannot be created.
    /// </summary>
    public static DataFolder Resolve(string? explicitPath = null, string appName = DefaultAppName) =>
        Resolve(explicitPath, appName, Environment.GetEnvironmentVariable);

    internal static DataFolder Resolve(string? explicitPath, string appName, Func<string, string?> environment)
    {
        var folder = new DataFolder(ResolveRoot(explicitPath, appName, environment));
        // CreateDirectory's own words for this ("the file already exists") hide which path is meant.
        if (File.Exists(folder.Root)) throw new IOException($"{folder.Root} is a file, not a folder.");
        Directory.CreateDirectory(folder.Logs);
        return folder;
    }

    internal static string ResolveRoot(string? explicitPath, string appName, Func<string, string?> environment)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appName);
        var chosen = NonEmpty(explicitPath) ?? NonEmpty(environment(OverrideVariable));
        return Path.GetFullPath(chosen ?? Path.Combine(PlatformDataHome(environment), appName));
    }

    static string PlatformDataHome(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support");
        // The XDG rules say a relative value is to be ignored.
        var xdg = NonEmpty(environment("XDG_DATA_HOME"));
        return xdg is not null && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
    }

    static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
