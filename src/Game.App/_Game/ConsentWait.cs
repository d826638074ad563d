using Engine;
using Engine.Routines;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// Waits on the main thread for a consent service to answer, so a service that never does cannot
/// hold the game at start-up: after <see cref="TimeoutSeconds"/> the game goes on as without consent.
/// Time the player spends with the consent window open does not count; only the service's silence does.
/// </summary>
public sealed class ConsentWait(ConsentDialog dialog, ILogger<ConsentWait> logger)
{
    public const float TimeoutSeconds = 10f;

    /// <summary>
    /// Calls <paramref name="ask"/> with the callback that ends the wait (from any thread: it goes
    /// through the dispatcher), then lets frames pass until it is called or the timeout ran out.
    /// </summary>
    /// <returns>True when the service answered in time; false, logged as a warning, when it did not.</returns>
    public async Task<bool> WaitForAnswer(string step, Action<Action> ask, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(ask);
        var world = World.Current ?? throw new InvalidOperationException("Consent is waited for on the main thread of a world.");
        var answered = false;
        ask(() => MainThreadDispatcher.RunOnMainThread(() => answered = true));
        var silence = 0f;
        while (!answered && silence < TimeoutSeconds)
        {
            await Wait.NextFrame(cancellation);
            if (!dialog.IsOpen) silence += world.Time.UnscaledDeltaTime;
        }
        if (!answered)
            logger.LogWarning("GDPR__ {Step} did not answer within {Seconds} s; going on without consent.", step, TimeoutSeconds);
        return answered;
    }
}
