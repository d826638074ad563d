/*
 * Checks the log file that GameLogging writes into the data folder: its line format, minimum
 * level, immediate writing and the keeping of one earlier run. Each test has its own temp folder,
 * removed in Dispose.
 */
using Engine.Storage;
using Game.Desktop.Logging;
using Microsoft.Extensions.Logging;

namespace Game.Desktop.Tests;

public sealed class GameLoggingTests : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("game-logs-").FullName;
    readonly DataFolder data;

    public GameLoggingTests() => data = DataFolder.Resolve(temp);

    public void Dispose() => Directory.Delete(temp, recursive: true);

    string LogFile(string name) => Path.Combine(data.Logs, name);

    [Fact]
    public void A_tagged_message_reaches_the_file_as_given_while_the_game_runs()
    {
        using var factory = GameLogging.Create(data, LogLevel.Information);
        var logger = factory.CreateLogger("Game.Ads");

        logger.LogWarning("ADS__ no fill for {Placement}", "interstitial");
        logger.LogDebug("below the minimum level");

        // Read while the file is still open: each line is written through, not held in a buffer.
        var line = Assert.Single(ReadShared(LogFile("game.log")));
        // The single line also shows that the debug message was filtered out. The placeholder is
        // filled in without quotes, and the time is in UTC with milliseconds.
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z WARN  Game\.Ads: ADS__ no fill for interstitial$", line);
    }

    [Fact]
    public void The_previous_run_is_kept_as_game_1_log()
    {
        foreach (var run in new[] { "first", "second", "third" })
        {
            // Disposed at the end of each pass, which closes the log before the next run moves it
            // aside. The third run has to replace a game.1.log that already exists.
            using var factory = GameLogging.Create(data);
            factory.CreateLogger("Run").LogInformation("{Run} run", run);
        }

        Assert.EndsWith("third run", Assert.Single(ReadShared(LogFile("game.log"))));
        Assert.EndsWith("second run", Assert.Single(ReadShared(LogFile("game.1.log"))));
    }

    static List<string> ReadShared(string path)
    {
        // The logger may still have the file open for writing, so the reader must allow write
        // sharing or the open can fail.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var lines = new List<string>();
        while (reader.ReadLine() is { } line) lines.Add(line);
        return lines;
    }
}
