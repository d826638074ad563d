using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// Whether the network is reachable: one GET to every configured site at once, each with the short
/// timeout; the first success answers, so silent sites cost one timeout in all, not one each.
/// A site's failure is logged when it starts failing, not again until it has answered: the test
/// repeats all run long. Safe to call from any thread, also concurrently.
/// </summary>
public sealed class InternetConnectionCheck : IDisposable
{
    readonly HttpClient client;
    readonly Uri[] sites;
    readonly ILogger logger;
    readonly ConcurrentDictionary<Uri, bool> failing = new();

    public InternetConnectionCheck(ConnectivitySettings settings, ILogger<InternetConnectionCheck> logger)
    {
        ArgumentNullException.ThrowIfNull(settings);
        sites = Array.ConvertAll(settings.connectivityCheckSites, site => new Uri(site, UriKind.Absolute));
        client = new HttpClient { Timeout = TimeSpan.FromMilliseconds(settings.requestTimeoutMilliseconds) };
        this.logger = logger;
    }

    /// <summary>True as soon as one site answers with a success status, the other requests then abandoned; a failing site is logged.</summary>
    /// <exception cref="OperationCanceledException"><paramref name="cancellation"/> was cancelled.</exception>
    public async Task<bool> CheckInternetConnectionAsync(CancellationToken cancellation = default)
    {
        using var answered = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        var pending = new List<Task<bool>>(sites.Length);
        foreach (var site in sites) pending.Add(AnswersAsync(site, answered.Token, cancellation));
        try
        {
            while (pending.Count > 0)
            {
                var first = await Task.WhenAny(pending).ConfigureAwait(false);
                pending.Remove(first);
                if (await first.ConfigureAwait(false)) return true;
            }
            return false;
        }
        finally
        {
            answered.Cancel();
        }
    }

    public void Dispose() => client.Dispose();

    async Task<bool> AnswersAsync(Uri site, CancellationToken abandon, CancellationToken cancellation)
    {
        try
        {
            // Headers are enough to know the site answered; the body is never read.
            using var response = await client.GetAsync(site, HttpCompletionOption.ResponseHeadersRead, abandon).ConfigureAwait(false);
            failing.TryRemove(site, out _);
            return response.IsSuccessStatusCode;
        }
        catch (Exception e) when (!abandon.IsCancellationRequested)
        {
            if (failing.TryAdd(site, true)) logger.LogWarning("Web request error: {Message}", e.Message);
            return false;
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            // Another site answered first.
            return false;
        }
    }
}
