using _Game;
using Engine.Hosting;
using static Game.App.Tests._Game.LoopbackSite;

namespace Game.App.Tests._Game;

public sealed class InternetConnectivityManagerTests : IDisposable
{
    readonly LoopbackSite site = new();
    readonly HeadlessHost host = new();

    public void Dispose() => site.Dispose();

    [Fact]
    public void Each_change_is_reported_once_on_the_main_thread_on_the_first_test_after_it_and_a_first_failure_not_at_all()
    {
        var address = site.Address("status", Answer.Down, Answer.Down, Answer.Up, Answer.Up, Answer.Down, Answer.Up);
        var check = new InternetConnectionCheck(new ConnectivitySettings { connectivityCheckSites = [address], requestTimeoutMilliseconds = AnswerTimeoutMilliseconds },
            new RecordingLogger<InternetConnectionCheck>());
        var events = new List<(bool Connected, int Test, float Time, int Thread)>();
        using var manager = new InternetConnectivityManager(check, new RecordingLogger<InternetConnectivityManager>());
        manager.OnConnectedToInternet += connected =>
            events.Add((connected, site.Requests.Count, host.World.Time.UnscaledTime, Environment.CurrentManagedThreadId));

        // A test's answer has surely been handled once the next test has been sent.
        RunUntilRequests(7);

        Assert.Equal([(true, 3), (false, 5), (true, 6)], events.Select(e => (e.Connected, e.Test)));
        Assert.All(events, e => Assert.Equal(Environment.CurrentManagedThreadId, e.Thread));
        // One test every 6 s of the frame clock: the changes are two tests apart, then one. Frames
        // also pass while a test's answer is on its way, less than a whole interval even on a busy machine.
        var interval = InternetConnectivityManager.waitInterval / 1000f;
        Assert.Equal([2f, 1f], events.Zip(events.Skip(1), (a, b) => MathF.Floor((b.Time - a.Time) / interval)));

        manager.Dispose();
        for (var frame = 0; frame < 3 * InternetConnectivityManager.waitInterval * 60 / 1000; frame++) host.RunFrame();
        Assert.Equal(7, site.Requests.Count);
    }

    /// <summary>Frames in step with the clock, so few pass while an answer is on its way, until the site has seen that many requests.</summary>
    void RunUntilRequests(int requests)
    {
        var received = site.Received(requests);
        host.RunInStepWithTheClock(() => received.IsCompleted);
        Assert.Equal(requests, site.Requests.Count);
    }
}
