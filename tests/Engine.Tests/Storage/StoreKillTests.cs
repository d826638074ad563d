/*
 * Checks that writes survive a sudden process death. A separate writer process stores an int, a
 * float and a string per step and prints the step's number; the test kills it after a given count,
 * then opens the same file and looks for every step reported. Steps count from 0.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class StoreKillTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(400)]
    [InlineData(3000)]
    public void A_writer_killed_mid_loop_keeps_every_write_it_reported(int stepsBeforeKill)
    {
        using var folder = new TempFolder();
        var path = folder.File("store.db");

        var lastReported = RunWriterUntilKilled(path, stepsBeforeKill);

        // Checked before the store opens the file, so that a damaged file is seen before the store
        // could replace it.
        Assert.Equal("ok", StoreFiles.IntegrityCheck(path));
        var logger = new RecordingLogger();
        using var store = new SqliteKeyValueStore(path, logger);
        Assert.Empty(logger.Lines);
        for (var step = 0; step <= lastReported; step++)
        {
            // The default -1 is never a step number, so a lost write cannot pass.
            Assert.Equal(step, store.GetInt($"int.{step}", -1));
            Assert.Equal(step + 0.5f, store.GetFloat($"float.{step}", -1f));
            Assert.Equal($"step {step}", store.GetString($"string.{step}"));
        }
        // The kill may land after a commit and before its report.
        Assert.InRange(store.GetInt("last", -1), lastReported, lastReported + 1);
    }

    /// <summary>Returns the last step the writer reported as committed before SIGKILL.</summary>
    static int RunWriterUntilKilled(string storePath, int stepsBeforeKill)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable; without it, dotnet
        // is looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Engine.Tests.StoreWriter.dll"));
        start.ArgumentList.Add(storePath);
        using var writer = Process.Start(start)!;

        // -1 stands for nothing reported, which keeps the loop below right for a count of 1: it
        // ends once step 0 is read. A null line means the writer's output has ended, and the last
        // assertion tells whether that was too early.
        var last = -1;
        while (last < stepsBeforeKill - 1 && writer.StandardOutput.ReadLine() is { } line)
            last = int.Parse(line, CultureInfo.InvariantCulture);
        writer.Kill(); // SIGKILL on Unix: no finalisers, no Dispose
        // Reports written between the last read and the kill are still in the pipe.
        while (writer.StandardOutput.ReadLine() is { } line)
            if (int.TryParse(line, CultureInfo.InvariantCulture, out var step)) last = step;
        writer.WaitForExit();

        Assert.True(last >= stepsBeforeKill - 1, $"writer stopped early: {writer.StandardError.ReadToEnd()}");
        return last;
    }
}
