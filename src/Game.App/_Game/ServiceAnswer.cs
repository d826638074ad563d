using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>How the offline services answer when a network would: after a delay, on a worker thread.</summary>
static class ServiceAnswer
{
    public static void FromWorkerThread(int delayMilliseconds, Action answer, ILogger logger) =>
        _ = Task.Run(async () =>
        {
            await Task.Delay(delayMilliseconds).ConfigureAwait(false);
            try { answer(); }
            catch (Exception e) { logger.LogError(e, "A consent callback failed on its worker thread"); }
        });
}
