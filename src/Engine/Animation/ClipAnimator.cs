using Microsoft.Extensions.Logging;

namespace Engine.Animation;

/// <summary>
/// Plays the clips of a clip set on this object and its descendants, one clip at a time. A clip
/// that loops completes at every wrap; one that does not holds its last frame. An unknown clip
/// name is logged once per set and name and changes nothing.
/// </summary>
public sealed class ClipAnimator : Behaviour
{
    readonly Dictionary<AnimationClip, ClipBinding> bindings = [];
    ClipLibrary? library;
    string setKey = "";
    string? playOnStart;
    AnimationClip? clip;
    ClipBinding? binding;
    float time;
    bool advanced;
    int playCount;

    /// <summary>The clip set played from, or null when its file could not be read.</summary>
    public ClipSet? Clips { get; private set; }

    /// <summary>The clip playing (or last played), or null.</summary>
    public string? ClipName => clip?.Name;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or the end of a clip that does not loop.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Multiplies the world's time; 0 holds the clip where it is.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays on the unscaled clock, so a paused game (time scale 0) does not stop it.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>How far into the current pass, from 0 to 1 (1 once a clip that does not loop has ended).</summary>
    public float NormalizedTime
    {
        get
        {
            if (clip is null) return 0f;
            if (clip.Length <= 0f) return advanced ? 1f : 0f;
            return clip.Loop ? time % clip.Length / clip.Length : MathF.Min(time / clip.Length, 1f);
        }
    }

    /// <summary>At the end of every pass, with the clip's name.</summary>
    public event Action<string>? Complete;

    /// <summary>An event of the playing clip was passed, with the event's name.</summary>
    public event Action<string>? Event;

    /// <summary>What the builder gives: the set's key and the clip to play from the first frame, if any.</summary>
    internal void Configure(string clipSetKey, string? playFirst)
    {
        setKey = clipSetKey;
        playOnStart = playFirst;
    }

    public void Construct(ClipLibrary clips)
    {
        library = clips;
        Clips = clips.Get(setKey);
    }

    /// <summary>Plays a clip of the set from its start.</summary>
    public void Play(string clipName)
    {
        ArgumentNullException.ThrowIfNull(clipName);
        if (Clips is null) return;
        if (!Clips.TryGetClip(clipName, out var next))
        {
            if (Clips.FirstReportOf(clipName))
                library!.Logger.LogError("Clip set '{Set}' on '{Object}' has no clip '{Clip}'; nothing changes.", Clips.Key, Name, clipName);
            return;
        }
        clip = next;
        binding = BindingOf(next);
        time = 0f;
        advanced = false;
        IsPlaying = true;
        playCount++;
    }

    /// <summary>Stops where the clip is; the objects keep the pose it gave them.</summary>
    public void Stop()
    {
        IsPlaying = false;
        playCount++;
    }

    protected internal override void Awake()
    {
        if (library is null) throw new InvalidOperationException($"{this} was never injected; build it from a template so it gets the clip library.");
    }

    protected internal override void Start()
    {
        if (playOnStart is not null) Play(playOnStart);
    }

    protected internal override void Update()
    {
        if (!IsPlaying || clip is null) return;
        var played = clip;
        var length = played.Length;
        var from = advanced ? time : -1f;
        var now = time + (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        advanced = true;
        // A loop's time stays within one pass, so hours of looping lose no precision.
        time = played.Loop && length > 0f ? now % length : now;
        binding!.Apply(MathF.Min(time, length));
        var raiser = new Raiser(this, playCount);
        PlaybackPasses.Walk(from, now, length, played.Loop, ref raiser);
    }

    ClipBinding BindingOf(AnimationClip played)
    {
        if (bindings.TryGetValue(played, out var bound)) return bound;
        var problems = new List<string>();
        bound = ClipBinding.Bind(played, Transform, problems);
        if (problems.Count > 0)
            library!.Logger.LogError("Clip '{Clip}' of set '{Set}' on '{Object}' cannot drive all its curves ({Problems}); it plays the rest.",
                played.Name, Clips!.Key, Name, string.Join("; ", problems));
        bindings.Add(played, bound);
        return bound;
    }

    /// <summary>Raises what a step passed, stopping as soon as a handler plays or stops a clip.</summary>
    readonly struct Raiser(ClipAnimator animator, int play) : IPassVisitor
    {
        public bool Crossed(float after, float upTo)
        {
            foreach (var e in animator.clip!.Events)
            {
                if (e.Time > upTo) break;
                if (e.Time <= after) continue;
                animator.Event?.Invoke(e.Name);
                if (animator.playCount != play) return false;
            }
            return true;
        }

        public bool PassEnded()
        {
            var ended = animator.clip!;
            if (!ended.Loop) animator.IsPlaying = false;
            animator.Complete?.Invoke(ended.Name);
            return animator.playCount == play;
        }
    }
}
