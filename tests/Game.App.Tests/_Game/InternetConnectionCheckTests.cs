using _Analytics;
using _UI._Map;
using _UI;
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

    public static TheoryData<string, string[], bool, string[], int> Cases => new()
    {
        // case, the sites in order ("path:answer", or unreachable), connected, the paths asked, failures logged
        { "one site up", ["a:Up"], true, ["a"], 0 },
        { "the first site up, the others never asked", ["a:Up", "b:Up", "c:Up"], true, ["a"], 0 },
        { "the first site down, the second up", ["a:Down", "b:Up", "c:Up"], true, ["a", "b"], 0 },
        { "the first site unreachable, the second up", [Unreached, "b:Up"], true, ["b"], 1 },
        { "a site slower than the timeout, then one up", ["a:Slow", "b:Up"], true, ["a", "b"], 1 },
        { "every site failing its own way", ["a:Down", Unreached, "c:Slow"], false, ["a", "c"], 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Sites_are_asked_in_order_until_one_answers_successfully(string @case, string[] sites, bool connected, string[] asked, int logged)
    {
        _ = @case;
        using var check = new InternetConnectionCheck(Settings(sites), logger);
        var started = DateTime.UtcNow;

        Assert.Equal(connected, await check.CheckInternetConnectionAsync());

        Assert.Equal(asked, site.Requests);
        var failures = logger.At(LogLevel.Warning).ToArray();
        Assert.Equal(logged, failures.Length);
        Assert.All(failures, f => Assert.StartsWith("Web request error: ", f));
        // A slow site is given up on at the timeout, long before it would answer.
        Assert.True(DateTime.UtcNow - started < SlowAnswer, "the check waited for a slow site beyond its timeout");
    }

    [Fact]
    public async Task Cancelling_ends_the_check_instead_of_counting_as_a_failed_site()
    {
        using var check = new InternetConnectionCheck(Settings(["a:Slow", "b:Up"]), logger);
        using var cancel = new CancellationTokenSource();

        var checking = check.CheckInternetConnectionAsync(cancel.Token);
        await site.Requested("a");
        cancel.Cancel();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => checking);

        Assert.Equal(["a"], site.Requests);
    }

    ConnectivitySettings Settings(string[] sites) => new()
    {
        connectivityCheckSites = Array.ConvertAll(sites, s => s == Unreached ? LoopbackSite.Unreachable
            : site.Address(s.Split(':')[0], Enum.Parse<Answer>(s.Split(':')[1]))),
        requestTimeoutMilliseconds = Timeout,
    };
}
