using Microsoft.Extensions.Logging;

namespace Engine.Animation;

/// <summary>
/// Rigs by key, read from "rigs/&lt;key&gt;.json" under the content folder on first use and kept,
/// so every object showing a rig shares one copy. A file that cannot be read gives one logged
/// error and no rig (its objects show nothing); a file with problems gives one logged error and
/// a rig that shows only its setup pose.
/// </summary>
public sealed class RigLibrary(string contentRoot, ILogger<RigLibrary> logger)
{
    public const string FolderName = "rigs";
    const string Kind = "Rig";

    readonly string folder = Path.Combine(contentRoot, FolderName);
    readonly Dictionary<string, Rig?> rigs = new(StringComparer.Ordinal);

    internal ILogger Logger => logger;

    /// <summary>The rig of <paramref name="key"/>, or null when its file cannot be read.</summary>
    public Rig? Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (rigs.TryGetValue(key, out var known)) return known;
        var file = AnimationFile.Read<RigFile>(folder, key, Kind, logger);
        Rig? rig = null;
        if (file is not null)
        {
            var problems = new List<string>();
            rig = RigReader.Build(key, file, problems);
            AnimationFile.ReportProblems(Kind, key, problems, "it shows its setup pose", logger);
        }
        rigs.Add(key, rig);
        return rig;
    }
}
