namespace Engine.Tweening;

/// <summary>
/// A handle to a sequence: tweens and callbacks placed on one timeline, built before its first
/// frame. Tweens inside it are driven by it; their own delay counts from where they are placed.
/// </summary>
public readonly struct Sequence : ITween
{
    readonly SequenceCore? core;
    readonly int version;

    internal Sequence(SequenceCore core)
    {
        this.core = core;
        version = core.version;
    }

    public bool IsActive => Live is not null;

    public bool IsPlaying => Live is { } c && !c.Root.paused;

    TweenCore? ITween.Live => Live;

    SequenceCore? Live => core is not null && core.version == version ? core : null;

    SequenceCore Building => Live ?? throw new InvalidOperationException("The sequence has ended.");

    /// <summary>Places a tween at the end of the sequence.</summary>
    public Sequence Append<T>(T tween) where T : struct, ITween
    {
        var s = Building;
        s.Add(s.duration, Child(tween));
        return this;
    }

    /// <summary>Places a tween at the start of the one added last.</summary>
    public Sequence Join<T>(T tween) where T : struct, ITween
    {
        var s = Building;
        s.Add(s.LastStart, Child(tween));
        return this;
    }

    public Sequence Insert<T>(float atTime, T tween) where T : struct, ITween
    {
        Building.Add(Math.Max(0f, atTime), Child(tween));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Building.AddInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var s = Building;
        s.AddCallback(s.duration, callback);
        return this;
    }

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Building.AddCallback(Math.Max(0f, atTime), callback);
        return this;
    }

    static TweenCore Child<T>(T tween) where T : struct, ITween =>
        tween.Live ?? throw new InvalidOperationException("The tween has ended.");
}
