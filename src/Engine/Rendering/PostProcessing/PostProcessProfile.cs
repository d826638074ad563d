/*
 * Keeps effect settings in a list that the post-processing layer walks from first to last, so the
 * order of adding is the order of drawing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Engine.Rendering.PostProcessing;

/// <summary>The effects' settings a volume applies, at most one of each kind.</summary>
public sealed class PostProcessProfile
{
    public readonly List<PostProcessEffectSettings> settings = [];

    public T AddSettings<T>() where T : PostProcessEffectSettings, new()
    {
        // Checked before anything is made, so a refused call leaves the list unchanged.
        if (TryGetSettings<T>(out _)) throw new InvalidOperationException($"The profile already holds {typeof(T).Name}.");
        var added = new T();
        settings.Add(added);
        return added;
    }

    public bool TryGetSettings<T>([NotNullWhen(true)] out T? found) where T : PostProcessEffectSettings
    {
        // The test also matches classes derived from T; the earliest added match wins.
        foreach (var s in settings)
            if (s is T match)
            {
                found = match;
                return true;
            }
        found = null;
        return false;
    }
}
