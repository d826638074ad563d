using Microsoft.Extensions.Logging;

namespace Engine.Animation;

/// <summary>
/// Shows a rig on this object and plays its animations on tracks. The bones are child objects
/// named after them, made when the object is built, so game code can follow one. An unknown
/// animation or skin name is logged once per rig and name and changes nothing.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    readonly AnimationTracks tracks;
    RigLibrary? rigs;
    Skeleton? skeleton;
    float timeScale = 1f;
    string rigKey = "";
    string? initialSkin;
    string? initialAnimation;
    bool initialLoop;

    public SkeletonAnimation() =>
        tracks = new AnimationTracks(
            entry => Complete?.Invoke(entry),
            (entry, e) => Event?.Invoke(entry, e),
            e => World?.ReportException(e, this));

    /// <summary>The rig shown, or null when its file could not be read (then nothing shows).</summary>
    public Rig? Rig => skeleton?.Rig;

    /// <summary>The name of the animation playing on track 0, or null.</summary>
    public string? AnimationName => tracks.Current(0)?.AnimationName;

    public string? SkinName => skeleton?.Skin.Name;

    /// <summary>Multiplies the world's time for every track.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A time scale must be a finite number of at least 0.");
    }

    /// <summary>Plays on the unscaled clock, so a paused game (time scale 0) does not stop it.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The mix duration new entries start with, in seconds.</summary>
    public float DefaultMix { get; set; }

    /// <summary>Multiplied into every slot's colour when drawn; tweens tint a skeleton through it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the skeleton around this object's origin.</summary>
    public bool FlipX
    {
        get => skeleton?.FlipX ?? false;
        set
        {
            if (skeleton is not null) skeleton.FlipX = value;
        }
    }

    /// <summary>At the end of every pass of any entry (see <see cref="TrackEntry.Complete"/>).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>An event of any playing entry was passed.</summary>
    public event Action<TrackEntry, RigEvent>? Event;

    internal Skeleton? Skeleton => skeleton;

    /// <summary>What the builder gives; the rig is shown once the object is built and injected.</summary>
    internal void Configure(string rig, string? skin, string? animation, bool loop)
    {
        rigKey = rig;
        initialSkin = skin;
        initialAnimation = animation;
        initialLoop = loop;
    }

    public void Construct(RigLibrary rigLibrary)
    {
        rigs = rigLibrary;
        if (rigLibrary.Get(rigKey) is not { } rig) return;
        skeleton = new Skeleton(rig, Transform);
        if (initialSkin is not null) SetSkin(initialSkin);
        if (initialAnimation is not null) SetAnimation(0, initialAnimation, initialLoop);
        tracks.Apply(skeleton);
    }

    /// <summary>Plays an animation on a track now, fading from what played there over <see cref="DefaultMix"/> (or the entry's own mix duration).</summary>
    /// <returns>The entry; for an unknown name, one that never plays and never calls back.</returns>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        return Find(animationName) is { } animation
            ? tracks.Set(trackIndex, animation, loop, DefaultMix)
            : Inert(animationName, trackIndex, loop);
    }

    /// <summary>Queues an animation after the track's last entry: <paramref name="delay"/> seconds after that one ends (a looping one: its pass in progress).</summary>
    /// <returns>The entry; for an unknown name, one that never plays and never calls back.</returns>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        return Find(animationName) is { } animation
            ? tracks.Add(trackIndex, animation, loop, delay, DefaultMix)
            : Inert(animationName, trackIndex, loop);
    }

    public TrackEntry? GetCurrent(int trackIndex) => tracks.Current(trackIndex);

    /// <summary>Shows the named skin's attachments from now on (with the default skin's for slots it leaves out).</summary>
    public void SetSkin(string skinName)
    {
        if (skeleton is null) return;
        if (skeleton.Rig.FindSkin(skinName) is { } skin) skeleton.SetSkin(skin);
        else ReportUnknown("skin", skinName);
    }

    /// <summary>Every slot back to its setup attachment (colours follow the animations each frame anyway).</summary>
    public void SetSlotsToSetupPose() => skeleton?.SetSlotsToSetupPose();

    /// <summary>Bones and slots back to their setup pose at once, attachments included.</summary>
    public void SetToSetupPose()
    {
        if (skeleton is null) return;
        skeleton.ResetPose();
        skeleton.SetSlotsToSetupPose();
        skeleton.WritePose();
    }

    /// <summary>Empties every track: the skeleton holds its pose until something plays again.</summary>
    public void ClearTracks() => tracks.Clear();

    /// <summary>Poses the skeleton from its tracks now instead of at its next frame.</summary>
    public void ApplyAnimationState()
    {
        if (skeleton is not null) tracks.Apply(skeleton);
    }

    /// <summary>The transform of a bone, or null when the rig has no such bone.</summary>
    public Transform? FindBone(string boneName) => skeleton?.FindBone(boneName);

    protected internal override void Awake()
    {
        if (rigs is null) throw new InvalidOperationException($"{this} was never injected; build it from a template so it gets the rig library.");
    }

    protected internal override void Update()
    {
        if (skeleton is null) return;
        tracks.Update((UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * timeScale);
        tracks.Apply(skeleton);
    }

    RigAnimation? Find(string animationName)
    {
        ArgumentNullException.ThrowIfNull(animationName);
        if (skeleton is null) return null;
        var animation = skeleton.Rig.FindAnimation(animationName);
        if (animation is null) ReportUnknown("animation", animationName);
        return animation;
    }

    void ReportUnknown(string kind, string name)
    {
        var rig = skeleton!.Rig;
        // A rig with problems was already reported whole, and deliberately has no animations.
        if (rig.HasProblems || !rig.FirstReportOf(kind, name)) return;
        rigs!.Logger.LogError("Rig '{Rig}' on '{Object}' has no {Kind} '{Name}'; nothing changes.", rig.Key, Name, kind, name);
    }

    static TrackEntry Inert(string animationName, int trackIndex, bool loop)
    {
        var entry = new TrackEntry();
        entry.Start(null, animationName, trackIndex, loop, 0f, 0f);
        return entry;
    }
}
