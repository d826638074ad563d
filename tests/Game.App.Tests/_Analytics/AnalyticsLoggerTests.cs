/*
 * Checks what the static logging calls write to the analytics events file. Each test wires an
 * events file in a temporary folder, a FirebaseControl over a gated back end and an
 * AnalyticsLogger, and then makes static calls that reach the logger built last. Whether the back
 * end has become available decides if an event is written or dropped. Lines reads the file back
 * and turns each JSON line into the event name, followed by its raw parameters if it has any.
 */
using System.Text.Json;
using _Analytics;
using _CoreServicesAndTools._MainInfrastructure;
using _Game;
using Engine.Hosting;
using Game.App.Tests.Support;

namespace Game.App.Tests._Analytics;

public sealed class AnalyticsLoggerTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no case sees lines written by
    /// another.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The calls are wrapped in lambdas because they may run only once the test has built a logger.
    /// The first name has 45 characters and comes out with 39, its spaces turned into underscores,
    /// while a name of exactly 40 comes through whole. Level numbers differ by event: NewLife is 0
    /// in level_started_by_number but 1 in level_passed_replay.
    /// </summary>
    public static TheoryData<Action, string[]> Sends => new()
    {
        // A name alone loses its spaces and anything past 39 characters; parameter events are sent as they are.
        { () => AnalyticsLogger.LogEvent("a name with spaces that runs past forty chars"), ["a_name_with_spaces_that_runs_past_forty"] },
        { () => AnalyticsLogger.LogEvent("exactly_forty_characters_long_as_it_is_0"), ["exactly_forty_characters_long_as_it_is_0"] },
        { () => AnalyticsLogger.LogEvent("a parameter event name that runs past forty", "k", "v w"), ["a parameter event name that runs past forty {\"k\":\"v w\"}"] },
        { () => AnalyticsLogger.logLevelStarted(LocName.NewLife), ["level_started_by_name {\"loc_name\":\"NewLife\"}", "level_started_by_number {\"loc_number\":0}"] },
        { () => AnalyticsLogger.logLevelCompletedReplay(LocName.NewLife), ["level_passed_replay_NewLife", "level_passed_replay_1"] },
        { () => AnalyticsLogger.logLocCompletionTime(LocName.TheVisit, 95), ["level_TheVisit_time {\"time_s\":\"95\"}", "level_TheVisit_time {\"time_d\":95}"] },
        { () => AnalyticsLogger.LogHintUsed(LocName.Metro, "Ticket", true), ["hint_used {\"item_name\":\"Metro_Ticket\",\"is_detailed\":\"True\"}"] },
        { () => AnalyticsLogger.logHintMarketAction("Metro", "Ticket", "coins"), ["hint_market_action {\"hint_purchased\":\"coins_Metro_Ticket\"}"] },
        { () => AnalyticsLogger.LogMiniGameUIAction("Golf", "skip", LocName.CentralPark), ["mini_game_skip {\"game_name\":\"Golf_CentralPark\"}"] },
        { () => AnalyticsLogger.LogPartCompletedDialogShown(GamePartType.Part_2), ["part_completed_shown_Part_2"] },
        { () => AnalyticsLogger.LogPurchase((LocName)12, "500"), ["purchase {\"loc_value\":\"12_500\"}"] },
        { () => AnalyticsLogger.LogAdInitialized(["a_ready", "b_not_ready"]), ["ad_initialized {\"adapter_0\":\"a_ready\",\"adapter_1\":\"b_not_ready\"}"] },
        { () => AnalyticsLogger.LogAddLoadError(3, "rewarded", "nullEmpty"),
            ["ad_error {\"errorCode\":\"3\",\"adType\":\"rewarded\",\"mediationFramework\":\"nullEmpty\"}"] },
        { () => AnalyticsLogger.LogGetSkipFromMarketPanel("Metro", "Grid", "ad"), ["skip_get {\"location\":\"Metro\",\"gameName\":\"Grid\",\"action\":\"ad\"}"] },
    };

    [Theory]
    [MemberData(nameof(Sends))]
    public void Each_event_is_one_flushed_line_with_its_name_and_parameters(Action send, string[] expected)
    {
        using var file = new AnalyticsEventsFile(folder.Path);
        // This back end has its answer from the start, so events are accepted without running a
        // frame.
        using var backEnd = new FirebaseControl(new GatedBackEnd(DependencyStatus.Available), new RecordingLogger<FirebaseControl>());
        using var logger = new AnalyticsLogger(file, backEnd);

        send();

        // The file is read while its writer is still open, so a line left in a buffer would be
        // missing here.
        Assert.Equal(expected, Lines());
    }

    [Fact]
    public void Events_before_the_back_end_is_ready_or_on_a_device_without_it_are_dropped_not_queued()
    {
        using var file = new AnalyticsEventsFile(folder.Path);
        var slow = new GatedBackEnd();
        using var backEnd = new FirebaseControl(slow, new RecordingLogger<FirebaseControl>());
        using var logger = new AnalyticsLogger(file, backEnd);

        // Neither event may turn up later: had they been queued, they would stand before
        // Intro_started in the comparison below.
        AnalyticsLogger.LogTutFinished();
        ((IAnalyticsHelper)logger).LogClueFound_I(LocName.Metro, "Map");
        slow.Answer(DependencyStatus.Available);
        slow.Serve("{}");
        host.RunUntilComplete(backEnd.Started, 5f);
        AnalyticsLogger.LogIntroStarted();

        Assert.Equal(["Intro_started"], Lines());

        // The second logger shares the file with the first, which is still ready. The file staying
        // at one line therefore shows both that the static call went to the newer logger and that
        // this one dropped it. Started completes even when the service is missing.
        using var missing = new FirebaseControl(new GatedBackEnd(DependencyStatus.UnavailableMissing), new RecordingLogger<FirebaseControl>());
        using var offLogger = new AnalyticsLogger(file, missing);
        host.RunUntilComplete(missing.Started, 5f);
        AnalyticsLogger.LogIntroFinished();
        Assert.Equal(["Intro_started"], Lines());
    }

    string[] Lines()
    {
        // The writer still holds the file open, so the reader has to share it for writing as well,
        // or opening it can fail.
        using var stream = new FileStream(Path.Combine(folder.Path, AnalyticsEventsFile.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line =>
        {
            var root = JsonDocument.Parse(line).RootElement;
            // The time differs on every run, so only its presence is checked. The parameters are
            // compared as raw text, which makes their order and spacing part of the expectation.
            Assert.True(root.TryGetProperty("time", out _));
            var name = root.GetProperty("event").GetString()!;
            return root.TryGetProperty("parameters", out var parameters) ? name + " " + parameters.GetRawText() : name;
        }).ToArray();
    }
}
