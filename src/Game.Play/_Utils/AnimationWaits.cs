using System.Collections;
using Engine.Animation;

namespace _Utils;

public static class AnimationWaits
{
    /// <summary>
    /// Until one pass of the entry has played. An entry that plays nothing (a rig that did not load,
    /// an unknown name) never completes, and the scene must not wait on it for ever.
    /// </summary>
    public static IEnumerator UntilComplete(TrackEntry entry)
    {
        while (!entry.IsComplete && entry.Duration > 0f) yield return null;
    }
}
