using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Routines;
using Engine.Storage;

namespace _Game;

/// <summary>
/// The cool-down after a rewarded advertisement paid its coins: counts down once per second,
/// tells the buttons that show it, and carries what is left across pauses and restarts in the
/// key-value store, measured by the wall clock so time spent outside the game counts. The first
/// instance of a world is <see cref="shared"/>; a later one destroys itself.
/// </summary>
public sealed class RewardedTimeManager : Behaviour
{
    public const string TIME_LEFT_KEY = "reward_seconds_count_left";
    public const string LAST_TIME_ENTERED_KEY = "reward_last_time_entered_in_seconds";
    const int DefaultTimeForAd = 60;
    const float RemoteConfigWaitSeconds = 3;

    static readonly WorldLocal<RewardedTimeManager> instances = new();
    static readonly WorldLocal<StrongBox<int>> timesForAd = new();
    static readonly WaitForSecondsRealtime OneSecond = new(1);

    FirebaseControl firebaseControl = null!;
    IKeyValueStore store = null!;
    TimeProvider clock = null!;
    bool isTimerActive;
    int timerValue;

    public void Construct(FirebaseControl firebaseControl, IKeyValueStore store, TimeProvider clock)
    {
        this.firebaseControl = firebaseControl;
        this.store = store;
        this.clock = clock;
    }

    /// <summary>The current world's manager.</summary>
    public static RewardedTimeManager? shared => instances.Value;

    /// <summary>The cool-down length in seconds: 60 until the remote value replaces it.</summary>
    public static int TIME_FOR_AD
    {
        get => timesForAd.Value?.Value ?? DefaultTimeForAd;
        private set => timesForAd.GetOrCreate(() => new StrongBox<int>()).Value = value;
    }

    public event Action? OnRewardedBecameAvailable;

    public event Action? OnRewardedBecameUnavailable;

    /// <summary>Raised each second of a cool-down with the seconds left.</summary>
    public event Action<int>? OnTimeTick;

    /// <summary>No cool-down is running.</summary>
    public bool CanUseRewarded() => !isTimerActive;

    public int TimeLeft => timerValue;

    /// <summary>The share of the cool-down still to run; 0 when there is no cool-down length.</summary>
    public float TimeLeftPercent => TIME_FOR_AD == 0 ? 0 : (float)timerValue / TIME_FOR_AD;

    /// <summary>Starts the cool-down; called when a rewarded advertisement has paid its coins.</summary>
    public void RewardedAdUsed()
    {
        isTimerActive = true;
        TIME_FOR_AD = timerValue = firebaseControl.GetTimeForRewarded();
        StopAllCoroutines();
        StartCoroutine(TimerTicking(timerValue));
    }

    public void SaveTimeValues()
    {
        store.SetInt(TIME_LEFT_KEY, timerValue);
        store.SetString(LAST_TIME_ENTERED_KEY, UnixNow().ToString(CultureInfo.InvariantCulture));
    }

    protected override void Awake()
    {
        if (instances.Get(World!) is { } first && first != this)
        {
            Destroy(SceneObject);
            return;
        }
        instances.Set(World!, this);
    }

    protected override void Start() => Restart();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveTimeValues();
        else Restart();
    }

    protected override void OnApplicationQuit() => SaveTimeValues();

    protected override void OnDestroy()
    {
        if (World is { } world) instances.Clear(world, this);
    }

    // The running countdown stops first, or a resume would tick twice a second.
    void Restart()
    {
        StopAllCoroutines();
        StartCoroutine(ReinitTimer());
    }

    IEnumerator ReinitTimer()
    {
        if (!firebaseControl.IsFirebaseReady()) yield return new WaitForSecondsRealtime(RemoteConfigWaitSeconds);
        TIME_FOR_AD = firebaseControl.GetTimeForRewarded();
        var now = UnixNow();
        var lastTime = long.TryParse(store.GetString(LAST_TIME_ENTERED_KEY), NumberStyles.Integer, CultureInfo.InvariantCulture, out var saved) ? saved : now;
        var savedLeft = store.GetInt(TIME_LEFT_KEY);
        // A wall clock set back must not give back more than was left.
        var remaining = Math.Min(lastTime - now + savedLeft, savedLeft);
        if (remaining >= 2)
        {
            isTimerActive = true;
            StartCoroutine(TimerTicking((int)remaining));
        }
        else
        {
            timerValue = (int)Math.Max(remaining, 0);
            if (isTimerActive) EndCoolDown();
        }
        yield return null;
    }

    IEnumerator TimerTicking(int secondsLeft)
    {
        timerValue = secondsLeft;
        OnRewardedBecameUnavailable?.Invoke();
        while (timerValue > 0)
        {
            yield return OneSecond;
            timerValue--;
            OnTimeTick?.Invoke(timerValue);
        }
        EndCoolDown();
    }

    void EndCoolDown()
    {
        isTimerActive = false;
        OnRewardedBecameAvailable?.Invoke();
        SaveTimeValues();
    }

    long UnixNow() => clock.GetUtcNow().ToUnixTimeSeconds();
}
