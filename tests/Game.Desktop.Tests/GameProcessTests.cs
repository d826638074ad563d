using System.Diagnostics;
using SkiaSharp;

namespace Game.Desktop.Tests;

// The game as a player starts it: a process with a command line, its own data folder and its log.
public sealed class GameProcessTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("game-run-").FullName;

    string DataDir => Path.Combine(folder, "data");

    string LogFile => Path.Combine(DataDir, "logs", "game.log");

    static ProcessStartInfo GameStart(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Game.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }

    // The game holds its log open for writing.
    static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    static (int ExitCode, string Output) RunGame(params string[] args)
    {
        using var game = Process.Start(GameStart(args))!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("The game did not exit within 90 s.");
        }
        return (game.ExitCode, output.Result + errors.Result);
    }

    [SkippableFact]
    public void A_screenshot_run_plays_its_frames_saves_the_last_one_logs_their_frame_time_and_exits()
    {
        var shot = Path.Combine(folder, "shot.png");

        var (exitCode, output) = RunGame("--data-dir", DataDir, "--screenshot", shot, "--frames", "30");

        var noWindow = output.Split('\n').FirstOrDefault(line => line.Contains("No window can be opened", StringComparison.Ordinal));
        Skip.If(exitCode != 0 && noWindow is not null, noWindow?.Trim());
        Assert.True(exitCode == 0, output);
        using var image = SKBitmap.Decode(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < image.Height; y += 8)
            for (var x = 0; x < image.Width; x += 8) colours.Add(image.GetPixel(x, y));
        Assert.True(colours.Count > 20, $"Only {colours.Count} colours: the art did not show.");
        var log = File.ReadAllText(LogFile);
        Assert.Contains("Screenshot of frame", log);
        Assert.Matches(@"Frame time over 29 frames, capped: mean \d+\.\d\d ms, 95th percentile \d+\.\d\d ms, worst \d+\.\d\d ms", log);
        // Without a sound card the audio library's own complaints stay out of the terminal.
        Assert.DoesNotContain("ALSA lib", output);
    }

    [SkippableFact]
    public void SIGTERM_ends_the_game_as_its_close_button_does()
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "SIGTERM is a POSIX signal.");
        using var game = Process.Start(GameStart("--data-dir", DataDir))!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            // The start-up has reached the consent step: the game is running its frames.
            var waited = Stopwatch.StartNew();
            while (!game.HasExited && !(File.Exists(LogFile) && ReadShared(LogFile).Contains("GDPR__ UpdateConsentCallback", StringComparison.Ordinal)))
            {
                if (waited.Elapsed > TimeSpan.FromSeconds(60)) Assert.Fail("The game did not reach its start-up's consent step within 60 s.");
                Thread.Sleep(50);
            }
            Skip.If(game.HasExited && output.Result.Contains("No window can be opened", StringComparison.Ordinal), "No window can be opened here.");

            using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "The game did not end within 30 s of SIGTERM.");
            Assert.True(game.ExitCode == 0, output.Result + errors.Result);
            Assert.Contains("The game ends (SIGTERM)", File.ReadAllText(LogFile));
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_stops_the_start_with_a_clear_message()
    {
        var file = Path.Combine(folder, "a file");
        File.WriteAllText(file, "");

        var (exitCode, output) = RunGame("--data-dir", Path.Combine(file, "data"));

        Assert.Equal(1, exitCode);
        Assert.Contains("The data folder cannot be used", output);
    }

    [Theory]
    [InlineData("--frames ten", "'ten' is not one")]
    [InlineData("--screenshot /no/such/folder/shot.png --frames 1", "The folder for the screenshot does not exist: /no/such/folder")]
    public void Bad_options_stop_the_start_with_what_is_wrong(string line, string expected)
    {
        var (exitCode, output) = RunGame(line.Split(' '));

        Assert.Equal(2, exitCode);
        Assert.Contains(expected, output);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
