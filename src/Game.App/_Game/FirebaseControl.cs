using System.Text.Json;
using Engine;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// Starts the analytics and remote-configuration back end in the background and serves the few
/// values the game takes from remote configuration. Nothing waits for it: until it is ready,
/// analytics drops its events and the rewarded cool-down is 0. Its continuations run on the main
/// thread; the values are read there too.
/// </summary>
public sealed class FirebaseControl : IDisposable
{
    public const string RC_REWARDED_TIME = "REWARDED_AD_DELAY";
    public const string RC_ONLY_PAID_CONSTANT = "ONLY_PAID_CONTENT";
    public const string RC_COIN_HINT_SYSTEM = "COIN_HINT_SYSTEM";
    public const string RC_ONLY_PAID_PREF = "only_paid_content_pref";

    // The in-app defaults, and the range a fetched value must keep to replace one.
    static readonly (string Key, int Default, int Min, int Max)[] Defaults =
    [
        (RC_REWARDED_TIME, 2, 0, 24 * 60 * 60),
        (RC_ONLY_PAID_CONSTANT, 0, 0, 1),
        (RC_COIN_HINT_SYSTEM, 0, 0, 1),
    ];

    readonly IFirebaseBackEnd backEnd;
    readonly ILogger logger;
    readonly CancellationTokenSource lifetime = new();
    readonly Dictionary<string, int> values = [];
    IFirebaseBackEnd? app;

    /// <summary>Starts the back end on the frame loop of the world of the calling thread.</summary>
    public FirebaseControl(IFirebaseBackEnd backEnd, ILogger<FirebaseControl> logger)
    {
        this.backEnd = backEnd;
        this.logger = logger;
        var world = World.Current ?? throw new InvalidOperationException("The back end is started on the main thread of a world.");
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(world.SynchronizationContext);
        try { Started = InitFirebase(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    /// <summary>Ends when the start, the fetch included, has gone as far as it will.</summary>
    public Task Started { get; }

    public bool IsFirebaseReady() => app is not null;

    /// <summary>The rewarded cool-down in seconds; 0 while the back end is off or before its defaults are in place.</summary>
    public int GetTimeForRewarded() => IsFirebaseReady() && values.TryGetValue(RC_REWARDED_TIME, out var seconds) ? seconds : 0;

    public bool IsAppFree() => true;

    public void Dispose() => lifetime.Cancel();

    async Task InitFirebase()
    {
        try
        {
            logger.LogInformation("Fire__: Start");
            var status = await backEnd.CheckAndFixDependenciesAsync();
            logger.LogInformation("Fire__: Continue");
            logger.LogInformation("Fire__: dependency status {Status}", status);
            if (status != DependencyStatus.Available)
            {
                logger.LogError("Fire__: Could not resolve all Firebase dependencies: {Status}", status);
                return;
            }
            app = backEnd;
            SetRemoteConfigDefaults();
            await FetchRemoteConfig(null);
        }
        catch (OperationCanceledException) when (lifetime.IsCancellationRequested)
        {
        }
    }

    public void SetRemoteConfigDefaults()
    {
        logger.LogInformation("FIRE__ SetRemoteConfigDefaults");
        logger.LogInformation("Fire_ remoteConfig: {IsMissing}", app is null);
        foreach (var (key, value, _, _) in Defaults) values[key] = value;
    }

    public async Task FetchRemoteConfig(Action? onFetchAndActivateSuccessful)
    {
        if (!IsFirebaseReady())
        {
            logger.LogWarning("Fire__ Do not use Firebase until it is initialized");
            return;
        }
        logger.LogInformation("Fire__ FetchRemoteConfig");
        IReadOnlyDictionary<string, JsonElement> fetched;
        try
        {
            fetched = await backEnd.FetchAsync(lifetime.Token);
        }
        catch (RemoteConfigFetchException e)
        {
            logger.LogWarning("Fire__ Fetch did not complete, status: {Status}", e.Message);
            return;
        }
        ActivateRetrievedRemoteConfigValues(fetched, onFetchAndActivateSuccessful);
    }

    /// <summary>Takes each fetched value that has the right type and range; a bad one is logged and its default kept.</summary>
    void ActivateRetrievedRemoteConfigValues(IReadOnlyDictionary<string, JsonElement> fetched, Action? onFetchAndActivateSuccessful)
    {
        logger.LogInformation("Fire__ last fetch status: Success");
        foreach (var (key, _, min, max) in Defaults)
        {
            if (!fetched.TryGetValue(key, out var value)) continue;
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number) && number >= min && number <= max)
                values[key] = (int)number;
            else
                logger.LogWarning("Fire__ {Key} -> {Value} is not a whole number within {Min}..{Max}; the default {Default} stays", key, value.GetRawText(), min, max, values[key]);
        }
        logger.LogInformation("Remote data loaded and ready (last fetch time {0}).", DateTime.UtcNow);
        onFetchAndActivateSuccessful?.Invoke();
        logger.LogInformation("Fire__ count values: {0}", values.Count);
        foreach (var (key, value) in values) logger.LogInformation("FIRE__ k/v: {Key} -> {Value}", key, value);
    }
}
