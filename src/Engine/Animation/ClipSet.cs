using System.Diagnostics.CodeAnalysis;

namespace Engine.Animation;

/// <summary>The named clips of one clip file, played by a <see cref="ClipAnimator"/>.</summary>
public sealed class ClipSet
{
    readonly Dictionary<string, AnimationClip> clips;
    readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);

    internal ClipSet(string key, Dictionary<string, AnimationClip> clips)
    {
        Key = key;
        this.clips = clips;
    }

    public string Key { get; }

    internal bool TryGetClip(string name, [NotNullWhen(true)] out AnimationClip? clip) => clips.TryGetValue(name, out clip);

    /// <summary>True the first time an unknown name is asked for, so it is logged once however often it is asked.</summary>
    internal bool FirstReportOf(string unknownName) => reportedUnknown.Add(unknownName);
}
