using System.Diagnostics;
using Xunit;

namespace Engine.Tests.Support;

/// <summary>The X server's own input and window lookups, through the xdotool command.</summary>
public static class Xdotool
{
    public static bool IsInstalled =>
        OperatingSystem.IsLinux() && (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, "xdotool")));

    /// <returns>What it printed.</returns>
    public static string Run(params string[] args)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var output = tool.StandardOutput.ReadToEndAsync();
        var errors = tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {errors}");
        return output.Result;
    }

    /// <summary>The X window this process has open (raylib's window says which process owns it).</summary>
    public static ulong WindowOfThisProcess() =>
        ulong.Parse(Run("search", "--pid", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[0],
            System.Globalization.CultureInfo.InvariantCulture);
}
