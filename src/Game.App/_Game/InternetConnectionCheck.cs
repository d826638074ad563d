using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// Whether the network is reachable: one GET to each configured site in order, each with the
/// short timeout, until one answers successfully. Safe to call from any thread, also concurrently.
/// </summary>
public sealed class InternetConnectionCheck : IDisposable
{
    readonly HttpClient client;
    readonly Uri[] sites;
    readonly ILogger logger;

    public InternetConnectionCheck(ConnectivitySettings settings, ILogger<InternetConnectionCheck> logger)
    {
        ArgumentNullException.ThrowIfNull(settings);
        sites = Array.ConvertAll(settings.connectivityCheckSites, site => new Uri(site, UriKind.Absolute));
        client = new HttpClient { Timeout = TimeSpan.FromMilliseconds(settings.requestTimeoutMilliseconds) };
        this.logger = logger;
    }

    /// <summary>True when one of the sites answered with a success status; a failing site is logged and the next one tried.</summary>
    /// <exception cref="OperationCanceledException"><paramref name="cancellation"/> was cancelled.</exception>
    public async Task<bool> CheckInternetConnectionAsync(CancellationToken cancellation = default)
    {
        foreach (var site in sites)
        {
            try
            {
                // Headers are enough to know the site answered; the body is never read.
                using var response = await client.GetAsync(site, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
                if (response.IsSuccessStatusCode) return true;
            }
            catch (Exception e) when (!cancellation.IsCancellationRequested)
            {
                logger.LogWarning("Web request error: {Message}", e.Message);
            }
        }
        return false;
    }

    public void Dispose() => client.Dispose();
}
