using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>How the offline services answer: at once, but from a worker thread, as a network service's callback would arrive.</summary>
static class ServiceAnswer
{
    public static void FromWorkerThread(Action answer, ILogger logger) =>
        _ = Task.Run(() =>
        {
            try { answer(); }
            catch (Exception e) { logger.LogError(e, "A consent callback failed on its worker thread"); }
        });
}
