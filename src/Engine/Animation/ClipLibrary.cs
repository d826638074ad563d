using Microsoft.Extensions.Logging;

namespace Engine.Animation;

/// <summary>
/// Clip sets by key, read from "clips/&lt;key&gt;.json" under the content folder on first use and
/// kept. A file that cannot be read gives one logged error and no set; a curve or event with a
/// problem gives one logged error for the file and is left out, the rest plays.
/// </summary>
public sealed class ClipLibrary(string contentRoot, ILogger<ClipLibrary> logger)
{
    public const string FolderName = "clips";
    const string Kind = "Clip set";

    readonly string folder = Path.Combine(contentRoot, FolderName);
    readonly Dictionary<string, ClipSet?> sets = new(StringComparer.Ordinal);

    internal ILogger Logger => logger;

    /// <summary>The set of <paramref name="key"/>, or null when its file cannot be read.</summary>
    public ClipSet? Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (sets.TryGetValue(key, out var known)) return known;
        var file = AnimationFile.Read<ClipSetFile>(folder, key, Kind, logger);
        var set = file is null ? null : Build(key, file);
        sets.Add(key, set);
        return set;
    }

    ClipSet Build(string key, ClipSetFile file)
    {
        var problems = new List<string>();
        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var (name, clip) in file.clips) clips.Add(name, BuildClip(name, clip, problems));
        AnimationFile.ReportProblems(Kind, key, problems, "those parts are left out", logger);
        return new ClipSet(key, clips);
    }

    static AnimationClip BuildClip(string name, ClipFile file, List<string> problems)
    {
        var curves = new List<ClipCurve>(file.curves.Length);
        for (var i = 0; i < file.curves.Length; i++)
        {
            var c = file.curves[i];
            // Active flags only ever jump.
            var only = c.property == ClipProperty.Active ? Interpolation.Stepped : (Interpolation?)null;
            if (CurveReader.Floats(c.keys, $"clip '{name}' curves[{i}]", problems, only) is { } curve)
                curves.Add(new ClipCurve(c.path, c.property, curve));
        }
        var colors = new List<ClipColorCurve>(file.colors.Length);
        for (var i = 0; i < file.colors.Length; i++)
            if (CurveReader.Colors(file.colors[i].keys, $"clip '{name}' colors[{i}]", problems) is { } curve)
                colors.Add(new ClipColorCurve(file.colors[i].path, curve));
        var events = new List<ClipEvent>(file.events.Length);
        for (var i = 0; i < file.events.Length; i++)
        {
            var e = file.events[i];
            if (CurveReader.EventTimeIsValid(e.time, $"clip '{name}' events[{i}]", problems)) events.Add(new ClipEvent(e.time, e.name));
        }
        // A stable sort: events at the same time fire in the order the file lists them.
        return new AnimationClip(name, file.loop, [.. curves], [.. colors], [.. events.OrderBy(static e => e.Time)]);
    }
}
