using Engine;
using Engine.Routines;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// Tests the network every <see cref="waitInterval"/> milliseconds for as long as it lives and
/// reports each change on the main thread. The first test that fails reports nothing: the state
/// starts as not connected.
/// </summary>
public sealed class InternetConnectivityManager : IDisposable
{
    public const int waitInterval = 6000;

    readonly InternetConnectionCheck check;
    readonly ILogger logger;
    readonly CancellationTokenSource lifetime = new();
    bool isConnected;

    /// <summary>Starts the test loop on the frame loop of the world of the calling thread.</summary>
    public InternetConnectivityManager(InternetConnectionCheck check, ILogger<InternetConnectivityManager> logger)
    {
        this.check = check;
        this.logger = logger;
        var world = World.Current ?? throw new InvalidOperationException("The connectivity manager is made on the main thread of a world.");
        // The loop's awaits resume inside frames on the world's context, wherever it was started from.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(world.SynchronizationContext);
        try { _ = TestLoopAsync(lifetime.Token); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    /// <summary>Raised on the main thread with the new state whenever a test finds it changed.</summary>
    public event Action<bool>? OnConnectedToInternet;

    /// <summary>Stops the loop; a test under way is abandoned.</summary>
    public void Dispose() => lifetime.Cancel();

    async Task TestLoopAsync(CancellationToken cancellation)
    {
        try
        {
            while (true)
            {
                var connected = await check.CheckInternetConnectionAsync(cancellation);
                if (connected != isConnected)
                {
                    isConnected = connected;
                    Raise(connected);
                }
                await Wait.Milliseconds(waitInterval, cancellation);
            }
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
        }
    }

    void Raise(bool connected)
    {
        // A failing listener is reported; the loop and the other listeners go on.
        if (OnConnectedToInternet is not { } listeners) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try { ((Action<bool>)listener)(connected); }
            catch (Exception e) { logger.LogError(e, "A connectivity listener failed on {State}", connected); }
        }
    }
}
