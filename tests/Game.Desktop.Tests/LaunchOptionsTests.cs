/*
 * Checks LaunchOptions.TryParse with whole command lines: accepted lines and the options they
 * give, the two spellings of help, and refused lines with the message they must produce. Split
 * turns each line into the argument array that the parser takes. Expected values cover the
 * defaults too, so changing a default breaks these cases as surely as changing the parsing does.
 */
namespace Game.Desktop.Tests;

public class LaunchOptionsTests
{
    /// <summary>
    /// Without --windowed the size is 1280 by 720, and without --frames the count is 0. The size
    /// separator may be x or X, options may come in either order, and --frames is accepted without
    /// --screenshot, though not the reverse.
    /// </summary>
    [Theory]
    [InlineData("", null, 1280, 720, null, 0, false)]
    [InlineData("--data-dir /tmp/game", "/tmp/game", 1280, 720, null, 0, false)]
    [InlineData("--windowed 1920x1080", null, 1920, 1080, null, 0, false)]
    [InlineData("--windowed 800X600", null, 800, 600, null, 0, false)]
    [InlineData("--screenshot shot.png --frames 30 --data-dir d", "d", 1280, 720, "shot.png", 30, false)]
    [InlineData("--frames 600 --uncapped", null, 1280, 720, null, 600, true)]
    [InlineData("--uncapped --frames 600", null, 1280, 720, null, 600, true)]
    [InlineData("--locale zh-Hans --frames 5", null, 1280, 720, null, 5, false, "zh-Hans")]
    public void Reads_the_options(string line, string? dataDir, int width, int height, string? screenshot, int frames, bool uncapped, string? locale = null)
    {
        // The parser's own error is the assertion message, so a refused line shows its reason in
        // the test output.
        Assert.True(LaunchOptions.TryParse(Split(line), out var options, out var error), error);
        Assert.Equal((dataDir, width, height, screenshot, frames, uncapped, locale, false),
            (options.DataDir, options.WindowWidth, options.WindowHeight, options.ScreenshotPath, options.Frames, options.Uncapped, options.Locale, options.ShowHelp));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--windowed 1x1 --help")] // help wins over whatever else is wrong
    public void Help_is_asked_for(string line)
    {
        Assert.True(LaunchOptions.TryParse(Split(line), out var options, out _));
        Assert.True(options.ShowHelp);
    }

    [Theory]
    [InlineData("--fullscreen", "Unknown option '--fullscreen'")]
    [InlineData("game.png", "Unknown option 'game.png'")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--data-dir --windowed 800x600", "--data-dir needs a value")]
    [InlineData("--data-dir a --data-dir b", "--data-dir is given twice")]
    [InlineData("--windowed 1280", "'1280' is not one")]
    [InlineData("--windowed 100x100", "each 160 to 16384")]
    [InlineData("--windowed 1280x-720", "'1280x-720' is not one")]
    [InlineData("--windowed x720", "'x720' is not one")]
    [InlineData("--screenshot a.png --frames 0", "1 or more; '0' is not one")]
    [InlineData("--screenshot a.png --frames ten", "'ten' is not one")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames")]
    [InlineData("--uncapped --uncapped", "--uncapped is given twice")]
    [InlineData("--locale", "--locale needs a value")]
    public void Says_what_is_wrong(string line, string expected)
    {
        Assert.False(LaunchOptions.TryParse(Split(line), out _, out var error));
        // Only a fragment has to match, so the wording around it is free to change.
        Assert.Contains(expected, error);
    }

    /// <summary>
    /// Dropping empty entries turns the empty line into no arguments instead of one empty argument.
    /// Quotes mean nothing here, so a test value cannot contain a space.
    /// </summary>
    static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
