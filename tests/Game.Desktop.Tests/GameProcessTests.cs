/*
 * Starts the built game as a separate process and judges it by its exit code, its console output
 * and the files it leaves in its data folder. RunGame and RunGameIn wait for the exit and return
 * the result, while tests that must act on a running game call StartGame and drain its output
 * themselves. Runs that need a window are skipped where none can be opened. Everything a test
 * writes goes below its own temp folder, which Dispose deletes.
 */
using System.Diagnostics;
using Engine.Storage;
using SkiaSharp;

namespace Game.Desktop.Tests;

// The game as a player starts it: a process with a command line, its own data folder and its log.
public sealed class GameProcessTests : IDisposable
{
    const string NoWindow = "No window can be opened";

    readonly string folder = Directory.CreateTempSubdirectory("game-run-").FullName;

    string DataDir => Path.Combine(folder, "data");

    string LogFile => Path.Combine(DataDir, "logs", "game.log");

    static Process StartGame(string gameFolder, IEnumerable<string> args)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable, so the game runs on
        // the same host as the tests; without it, dotnet is looked up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(gameFolder, "Game.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    // The game holds its log open for writing.
    static string ReadShared(string path)
    {
        // Sharing for deletion as well lets the log be renamed or removed while it is being read.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    static (int ExitCode, string Output) RunGame(params string[] args) => RunGameIn(AppContext.BaseDirectory, args);

    static (int ExitCode, string Output) RunGameIn(string gameFolder, params string[] args)
    {
        using var game = StartGame(gameFolder, args);
        // Both streams are drained while the game runs. A full pipe would block the game on its
        // next write, and the wait below would end in a timeout.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("The game did not exit within 90 s.");
        }
        // Each Result waits for the end of its stream, so the text is complete: all of the
        // standard output first, then all of the errors.
        return (game.ExitCode, output.Result + errors.Result);
    }

    /// <summary>
    /// Skips only a failed run that reported the missing window; any other failure goes on to the
    /// caller's assertions. The reason is computed even when nothing is skipped, hence the null
    /// check on it.
    /// </summary>
    static void SkipWithoutWindow(int exitCode, string output)
    {
        var noWindow = output.Split('\n').FirstOrDefault(line => line.Contains(NoWindow, StringComparison.Ordinal));
        Skip.If(exitCode != 0 && noWindow is not null, noWindow?.Trim());
    }

    [SkippableFact]
    public void A_screenshot_run_plays_its_frames_saves_the_last_one_logs_their_frame_time_and_exits()
    {
        var shot = Path.Combine(folder, "shot.png");

        var (exitCode, output) = RunGame("--data-dir", DataDir, "--screenshot", shot, "--frames", "30");

        SkipWithoutWindow(exitCode, output);
        Assert.True(exitCode == 0, output);
        using var image = SKBitmap.Decode(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = new HashSet<SKColor>();
        // Every eighth pixel both ways gives 160 × 90 = 14,400 samples, enough to tell drawn art
        // from a blank picture, which would have a single colour.
        for (var y = 0; y < image.Height; y += 8)
            for (var x = 0; x < image.Width; x += 8) colours.Add(image.GetPixel(x, y));
        Assert.True(colours.Count > 20, $"Only {colours.Count} colours: the art did not show.");
        var log = File.ReadAllText(LogFile);
        Assert.Contains("Screenshot of frame", log);
        // The run asks for 30 frames and the summary counts 29, so a change to how frames are
        // counted has to change this text too.
        Assert.Matches(@"Frame time over 29 frames, capped: mean \d+\.\d\d ms, 95th percentile \d+\.\d\d ms, worst \d+\.\d\d ms", log);
        // Without a sound card the audio library's own complaints stay out of the terminal.
        Assert.DoesNotContain("ALSA lib", output);
    }

    [SkippableFact]
    public void SIGTERM_ends_the_game_as_its_close_button_does()
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "SIGTERM is a POSIX signal.");
        using var game = StartGame(AppContext.BaseDirectory, ["--data-dir", DataDir]);
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            // The start-up has reached the consent step: the game is running its frames.
            var waited = Stopwatch.StartNew();
            // An early exit ends the wait at once instead of using up the 60 s. The log does not
            // exist until the game opens it, so that is tested before reading.
            while (!game.HasExited && !(File.Exists(LogFile) && ReadShared(LogFile).Contains("GDPR__ UpdateConsentCallback", StringComparison.Ordinal)))
            {
                if (waited.Elapsed > TimeSpan.FromSeconds(60)) Assert.Fail("The game did not reach its start-up's consent step within 60 s.");
                Thread.Sleep(50);
            }
            // The order matters: output.Result blocks until the game closes its output, so it is
            // read only after an exit. An exit for another reason is left to the assertions below.
            Skip.If(game.HasExited && output.Result.Contains("No window can be opened", StringComparison.Ordinal), "No window can be opened here.");

            // Process.Kill would send SIGKILL on Unix, which a program cannot handle, so the kill
            // command is used to send SIGTERM.
            using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "The game did not end within 30 s of SIGTERM.");
            Assert.True(game.ExitCode == 0, output.Result + errors.Result);
            Assert.Contains("The game ends (SIGTERM)", File.ReadAllText(LogFile));
        }
        finally
        {
            // A failed assertion must not leave the game running on a folder that Dispose is about
            // to delete.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }

    /// <summary>
    /// The temp path is not known in an attribute, so {file} stands for it and is replaced in the
    /// test. For the folder inside a file only the start of the message is compared.
    /// </summary>
    [Theory]
    [InlineData("a folder inside a file", "The data folder cannot be used: ")]
    [InlineData("a file", "The data folder cannot be used: {file} is a file, not a folder.")]
    public void A_data_folder_that_cannot_be_made_stops_the_start_with_a_clear_message(string given, string expected)
    {
        var file = Path.Combine(folder, "a file");
        File.WriteAllText(file, "");

        var (exitCode, output) = RunGame("--data-dir", given == "a file" ? file : Path.Combine(file, "data"));

        Assert.Equal(1, exitCode);
        Assert.Contains(expected.Replace("{file}", file), output);
    }

    [Fact]
    public void A_second_copy_on_a_data_folder_in_use_stops_naming_the_folder_and_leaves_the_first_ones_log_alone()
    {
        // The test process holds the lock itself, so no first game has to run. The second copy is
        // refused before it needs a window, which is why this test is never skipped.
        using var firstCopy = DataFolderLock.Acquire(DataFolder.Resolve(DataDir));
        File.WriteAllText(LogFile, "the first copy's log\n");

        var (exitCode, output) = RunGame("--data-dir", DataDir);

        Assert.Equal(1, exitCode);
        Assert.Equal($"The data folder cannot be used: another copy of the game is using {DataDir}; close it first, or give this one its own --data-dir.",
            output.Trim());
        Assert.Equal("the first copy's log\n", File.ReadAllText(LogFile));
        // Opening a log moves the previous one to game.1.log, so its absence shows that the second
        // copy stopped before it started logging.
        Assert.False(File.Exists(Path.Combine(DataDir, "logs", "game.1.log")));
    }

    [SkippableFact]
    public void A_running_copy_keeps_a_second_one_off_and_once_killed_leaves_no_lock_behind()
    {
        // The frame count is far beyond what the test lasts, so the first copy keeps running until
        // it is killed and its screenshot is not expected.
        using var first = StartGame(AppContext.BaseDirectory, ["--data-dir", DataDir, "--screenshot", Path.Combine(folder, "never.png"), "--frames", "1000000"]);
        var firstOutput = first.StandardOutput.ReadToEndAsync();
        _ = first.StandardError.ReadToEndAsync();
        try
        {
            // The game opens its log only once it holds the folder.
            var waited = Stopwatch.StartNew();
            while (!first.HasExited && !File.Exists(LogFile))
            {
                if (waited.Elapsed > TimeSpan.FromSeconds(90)) Assert.Fail("The first copy opened no log within 90 s.");
                Thread.Sleep(20);
            }

            var (secondExit, secondOutput) = RunGame("--data-dir", DataDir);

            // The first copy may open its log and only then fail for lack of a window, so this is
            // checked after the second run; without the skip, the next assertion would report a
            // failure.
            if (first.HasExited) SkipWithoutWindow(first.ExitCode, firstOutput.Result);
            Assert.False(first.HasExited, firstOutput.IsCompleted ? firstOutput.Result : "");
            Assert.Equal(1, secondExit);
            Assert.Contains($"another copy of the game is using {DataDir}", secondOutput);
        }
        finally
        {
            first.Kill(); // SIGKILL on Unix: nothing of the game runs after it
            first.WaitForExit();
        }

        // A killed game has no chance to release anything itself, so this run on the same folder
        // succeeds only if the lock went with the process.
        var (thirdExit, thirdOutput) = RunGame("--data-dir", DataDir, "--screenshot", Path.Combine(folder, "shot.png"), "--frames", "1");
        Assert.True(thirdExit == 0, thirdOutput);
    }

    public static TheoryData<string> StartFailures => ["a folder where the store goes", "a negative price in the settings"];

    [SkippableTheory, MemberData(nameof(StartFailures))]
    public void A_start_that_cannot_go_on_says_why_in_one_line_and_exits_non_zero(string fault)
    {
        var game = AppContext.BaseDirectory;
        string expected;
        if (fault == "a folder where the store goes")
        {
            // A directory with the store's file name is there before the game starts, so SQLite
            // cannot open a database at that path.
            Directory.CreateDirectory(Path.Combine(DataDir, "progress.db"));
            expected = $"The data folder cannot be used: {Path.Combine(DataDir, "progress.db")} cannot be opened: SQLite Error 14: 'unable to open database file'.";
        }
        else
        {
            // The settings are changed in a copy, because the game beside the tests is shared with
            // the other runs.
            game = CopyOfTheGame();
            var config = Path.Combine(game, "content", "config", "GameConfig.json");
            // Matches the shipped text exactly. Should the shipped value no longer be 20, nothing
            // is replaced, the game starts normally and the test fails on the exit code.
            File.WriteAllText(config, File.ReadAllText(config).Replace("\"coinsResourceForHint\": 20", "\"coinsResourceForHint\": -20"));
            expected = $"Settings file '{config}', field '$.coinsResourceForHint': must not be negative (is -20)";
        }

        var (exitCode, output) = RunGameIn(game, "--data-dir", DataDir, "--screenshot", Path.Combine(folder, "shot.png"), "--frames", "1");

        SkipWithoutWindow(exitCode, output);
        Assert.Equal(1, exitCode);
        var lines = output.Split('\n');
        Assert.Single(lines, line => line.Contains(expected, StringComparison.Ordinal));
        // Stack trace lines begin with "at ", so this keeps a trace out of what the player sees.
        Assert.DoesNotContain(lines, line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        Assert.Contains(expected, File.ReadAllText(LogFile));
    }

    /// <summary>The game's files beside the tests, copied so its content can be changed; the native libraries are shared.</summary>
    string CopyOfTheGame()
    {
        var from = AppContext.BaseDirectory;
        var to = Path.Combine(folder, "game");
        // The folders are made first, since File.Copy does not create a missing target directory.
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, directory);
            if (relative.StartsWith("runtimes", StringComparison.Ordinal)) continue;
            Directory.CreateDirectory(Path.Combine(to, relative));
        }
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            if (relative.StartsWith("runtimes", StringComparison.Ordinal)) continue;
            File.Copy(file, Path.Combine(to, relative));
        }
        // Must come after the copying, which leaves this name free. The recursive delete in
        // Dispose removes the link and not the folder it points to.
        Directory.CreateSymbolicLink(Path.Combine(to, "runtimes"), Path.Combine(from, "runtimes"));
        return to;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
