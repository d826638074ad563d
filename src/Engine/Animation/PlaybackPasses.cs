namespace Engine.Animation;

/// <summary>What a playback does with the stretch of time it just crossed.</summary>
internal interface IPassVisitor
{
    /// <summary>Time went from after <paramref name="after"/> up to and including <paramref name="upTo"/> within one pass; false stops the walk.</summary>
    bool Crossed(float after, float upTo);

    /// <summary>A pass reached its end; false stops the walk.</summary>
    bool PassEnded();
}

/// <summary>
/// Splits a step of playback time into the passes it crossed, shared by clips and skeletons so
/// both fire events and completions by the same rules: an event fires on the first frame at or
/// past its time, once per pass; a loop completes at every wrap, a single pass once at its end.
/// </summary>
internal static class PlaybackPasses
{
    /// <param name="from">Time before the step; negative when nothing was played yet, so events at 0 are still ahead.</param>
    /// <param name="now">Time after the step.</param>
    public static void Walk<TVisitor>(float from, float now, float duration, bool loop, ref TVisitor visitor) where TVisitor : struct, IPassVisitor
    {
        if (duration <= 0f)
        {
            if (from < 0f && visitor.Crossed(-1f, 0f)) visitor.PassEnded();
            return;
        }
        if (!loop)
        {
            if (from >= duration) return;
            if (visitor.Crossed(from, MathF.Min(now, duration)) && now >= duration) visitor.PassEnded();
            return;
        }
        var firstPass = from < 0f ? 0 : (long)(from / duration);
        var lastPass = (long)(now / duration);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var after = pass == firstPass && from >= 0f ? from - pass * duration : -1f;
            var upTo = pass == lastPass ? now - pass * duration : duration;
            if (!visitor.Crossed(after, upTo)) return;
            if (pass < lastPass && !visitor.PassEnded()) return;
        }
    }
}
