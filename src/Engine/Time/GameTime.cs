namespace Engine;

/// <summary>
/// The world's clock. The host feeds it one unscaled delta per frame; nothing here reads the wall
/// clock, so a headless run is deterministic.
/// </summary>
public sealed class GameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>A long hitch (a debugger pause, a slow load) is not replayed as one giant step.</summary>
    public const float MaximumDeltaTime = 0.1f;

    double time, unscaledTime, fixedTime;
    float timeScale = 1f;
    float deltaTime, unscaledDeltaTime;

    /// <summary>Scaled seconds since the previous frame; the fixed delta while fixed steps run.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : deltaTime;

    public float UnscaledDeltaTime => unscaledDeltaTime;

    /// <summary>Scaled seconds since the world started.</summary>
    public float Time => (float)time;

    /// <summary>Unscaled seconds since the world started; in a window it follows the real clock.</summary>
    public float UnscaledTime => (float)unscaledTime;

    /// <summary>Scaled time at the current fixed step.</summary>
    public float FixedTime => (float)fixedTime;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public int FrameCount { get; private set; }

    /// <summary>The frame rate the game asks its host for; 0 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; }

    public bool InFixedStep { get; internal set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be a finite number of at least 0.");
    }

    internal double PreciseTime => time;
    internal double PreciseUnscaledTime => unscaledTime;

    internal void BeginFrame(float unscaledDelta)
    {
        unscaledDeltaTime = Math.Clamp(unscaledDelta, 0f, MaximumDeltaTime);
        deltaTime = unscaledDeltaTime * timeScale;
        unscaledTime += unscaledDeltaTime;
        time += deltaTime;
        FrameCount++;
    }

    internal void AdvanceFixed() => fixedTime += FixedDeltaTime;
}
