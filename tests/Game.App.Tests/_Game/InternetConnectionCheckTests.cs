/*
 * Checks that the connection test answers yes on the first success among its sites, without
 * waiting for slower ones, and no only when all of them have failed. Loopback servers play the
 * sites: they answer with success, with failure or too late for the timeout, and at the
 * unreachable address nothing listens. Beside the result, the tests look at which sites were asked
 * and how many warnings were logged, since a failing site should warn when its failure begins and
 * not on each repeat.
 */
using _Game;
using Microsoft.Extensions.Logging;
using static Game.App.Tests._Game.LoopbackSite;

namespace Game.App.Tests._Game;

public sealed class InternetConnectionCheckTests : IDisposable
{
    // Far above a loopback answer even on a loaded machine, far below a slow site's answer.
    const int Timeout = 2000;
    const string Unreached = "unreachable";

    readonly LoopbackSite site = new();
    readonly RecordingLogger<InternetConnectionCheck> logger = new();

    public void Dispose() => site.Dispose();

    public static TheoryData<string, string[], bool> Cases => new()
    {
        // case, the sites ("path:answer", or unreachable), connected
        { "one site up", ["a:Up"], true },
        { "every site up", ["a:Up", "b:Up", "c:Up"], true },
        { "the first site down, the second up", ["a:Down", "b:Up", "c:Down"], true },
        { "the first site unreachable, the second up", [Unreached, "b:Up"], true },
        { "a site slower than the timeout, and one up", ["a:Slow", "b:Up"], true },
        { "every site failing its own way", ["a:Down", Unreached, "c:Slow"], false },
        { "every site silent", ["a:Slow", "b:Slow", "c:Slow"], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Any_site_answering_successfully_means_connected(string @case, string[] sites, bool connected)
    {
        _ = @case;
        using var check = new InternetConnectionCheck(Settings(sites, Timeout), logger);

        Assert.Equal(connected, await check.CheckInternetConnectionAsync());

        // After a success other requests may still be under way, so the requests and warnings are
        // settled only when nothing connected.
        if (!connected)
        {
            // Every site was heard out; each failure that is not a plain answer is logged: the unreachable and the silent ones.
            Assert.Equal(sites.Where(s => s != Unreached).Select(s => s.Split(':')[0]).Order(), site.Requests.Order());
            // For a:Down, unreachable and c:Slow the servers see a and c, while two warnings are
            // logged: a:Down did answer, so it gives none.
            var failures = logger.At(LogLevel.Warning).ToArray();
            Assert.Equal(sites.Count(s => s == Unreached || s.EndsWith(":Slow", StringComparison.Ordinal)), failures.Length);
            Assert.All(failures, f => Assert.StartsWith("Web request error: ", f));
        }
    }

    [Fact]
    public async Task The_first_success_answers_without_waiting_for_a_slow_site_before_it()
    {
        // Patient enough to hear the slow site out, were it asked first and alone.
        using var check = new InternetConnectionCheck(Settings(["a:Slow", "b:Up"], timeout: 30_000), logger);

        Assert.True(await check.CheckInternetConnectionAsync());

        Assert.Contains("b", site.Requests);
        // The result came from b while a was still outstanding; giving up on a is no failure and
        // logs nothing.
        Assert.Empty(logger.At(LogLevel.Warning));
    }

    [Fact]
    public async Task A_failing_site_is_logged_when_it_starts_failing_and_again_only_after_it_answered()
    {
        // One site gives four answers in turn: slow, slow, up, slow. Test 1 warns, test 2 is
        // silent, the success in test 3 ends that silence, and test 4 warns again, which makes two
        // warnings.
        using var check = new InternetConnectionCheck(new ConnectivitySettings
        {
            connectivityCheckSites = [site.Address("a", Answer.Slow, Answer.Slow, Answer.Up, Answer.Slow)],
            requestTimeoutMilliseconds = Timeout,
        }, logger);

        var results = new List<bool>();
        for (var test = 0; test < 4; test++) results.Add(await check.CheckInternetConnectionAsync());

        Assert.Equal([false, false, true, false], results);
        Assert.Equal(2, logger.Count(LogLevel.Warning));
    }

    [Fact]
    public async Task Cancelling_ends_the_check_instead_of_counting_as_failed_sites()
    {
        using var check = new InternetConnectionCheck(Settings(["a:Slow", "b:Slow"], timeout: 30_000), logger);
        using var cancel = new CancellationTokenSource();

        var checking = check.CheckInternetConnectionAsync(cancel.Token);
        // Waiting for a request to arrive makes sure that a check under way is cancelled, not one
        // yet to begin.
        await site.Requested("a");
        cancel.Cancel();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => checking);

        Assert.Empty(logger.At(LogLevel.Warning));
    }

    /// <summary>
    /// Turns "a:Slow" into the address of path a answering Slow. Enum.Parse throws on a name that
    /// is no Answer, so a misspelt case fails instead of testing something else.
    /// </summary>
    ConnectivitySettings Settings(string[] sites, int timeout) => new()
    {
        connectivityCheckSites = Array.ConvertAll(sites, s => s == Unreached ? LoopbackSite.Unreachable
            : site.Address(s.Split(':')[0], Enum.Parse<Answer>(s.Split(':')[1]))),
        requestTimeoutMilliseconds = timeout,
    };
}
