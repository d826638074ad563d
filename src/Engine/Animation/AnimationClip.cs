namespace Engine.Animation;

/// <summary>
/// A keyframed clip: curves on the properties of an object and its descendants (by relative path),
/// and named events at times. Its length is the time of its last key or event.
/// </summary>
internal sealed class AnimationClip
{
    internal AnimationClip(string name, bool loop, ClipCurve[] curves, ClipColorCurve[] colors, ClipEvent[] events)
    {
        Name = name;
        Loop = loop;
        Curves = curves;
        Colors = colors;
        Events = events;
        foreach (var c in curves) Length = MathF.Max(Length, c.Curve.Duration);
        foreach (var c in colors) Length = MathF.Max(Length, c.Curve.Duration);
        foreach (var e in events) Length = MathF.Max(Length, e.Time);
    }

    public string Name { get; }

    public bool Loop { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    internal ClipCurve[] Curves { get; }

    internal ClipColorCurve[] Colors { get; }

    /// <summary>Sorted by time.</summary>
    internal ClipEvent[] Events { get; }
}

internal sealed record ClipCurve(string Path, ClipProperty Property, FloatCurve Curve);

internal sealed record ClipColorCurve(string Path, ColorCurve Curve);

internal readonly record struct ClipEvent(float Time, string Name);
