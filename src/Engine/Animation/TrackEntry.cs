namespace Engine.Animation;

/// <summary>
/// One animation playing (or queued) on a track of a <see cref="SkeletonAnimation"/>. Entries are
/// reused once they leave their track (replaced and faded out): their handlers are dropped then,
/// so hold an entry only while it plays.
/// </summary>
public sealed class TrackEntry
{
    internal RigAnimation? animation;
    internal TrackEntry? next;
    internal TrackEntry? mixingFrom;
    internal float mixTime;

    /// <summary>Track time at which the queued next entry starts.</summary>
    internal float nextStart;

    /// <summary>False until the first update after it started, so events at time 0 still fire.</summary>
    internal bool advanced;

    /// <summary>Left its track; goes back to the pool at the end of the update.</summary>
    internal bool retired;

    float timeScale = 1f;

    public string AnimationName { get; private set; } = "";

    public int TrackIndex { get; private set; }

    /// <summary>Whether the animation starts over at its end (firing <see cref="Complete"/> each time) or holds its last frame.</summary>
    public bool Loop { get; set; }

    /// <summary>Multiplies the skeleton's time scale for this entry.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A time scale must be a finite number of at least 0.");
    }

    /// <summary>Seconds over which this entry fades in over the one it replaces; 0 switches at once.</summary>
    public float MixDuration { get; set; }

    /// <summary>For a queued entry: seconds after the entry before it ends (a looping one: its pass in progress) that it starts.</summary>
    public float Delay { get; private set; }

    /// <summary>Seconds since the entry started (scaled); negative while a queued start is still delayed.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Seconds of one pass of the animation.</summary>
    public float Duration => animation?.Duration ?? 0f;

    /// <summary>The time within the current pass: what the skeleton shows.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Duration;
            if (TrackTime <= 0f || duration <= 0f) return 0f;
            return Loop ? TrackTime % duration : MathF.Min(TrackTime, duration);
        }
    }

    /// <summary>A non-looping entry reached its end and holds its last frame.</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>At the end of every pass: each time a looping animation wraps, and once at the end of one that does not loop.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>An event of the animation was passed.</summary>
    public event Action<TrackEntry, RigEvent>? Event;

    internal void Start(RigAnimation? played, string name, int track, bool loop, float mix, float delay)
    {
        animation = played;
        AnimationName = name;
        TrackIndex = track;
        Loop = loop;
        MixDuration = mix;
        Delay = delay;
    }

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEvent(RigEvent e) => Event?.Invoke(this, e);

    /// <summary>Back to a blank entry for the pool; handlers are dropped.</summary>
    internal void Clear()
    {
        animation = null;
        next = mixingFrom = null;
        mixTime = nextStart = 0f;
        advanced = retired = false;
        timeScale = 1f;
        AnimationName = "";
        TrackIndex = 0;
        Loop = false;
        MixDuration = Delay = TrackTime = 0f;
        IsComplete = false;
        Complete = null;
        Event = null;
    }

    public override string ToString() => AnimationName;
}
