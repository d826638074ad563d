/*
 * Turns the command line into an immutable record of launch settings, or into an error text for
 * the caller. TryParse walks the arguments once, refusing unknown or repeated names, and hands
 * each name and value to Apply, which checks the value and replaces the record with a changed
 * copy. Rules that span several options are checked only after the loop, so the options may come
 * in any order. A property whose option is absent keeps its initial value.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine.Raylib.Hosting;

namespace Game.Desktop;

/// <summary>What the command line asks for.</summary>
sealed record LaunchOptions
{
    public const int MinWindowSide = 160;
    public const int MaxWindowSide = 16384;

    public const string Usage = """
        Usage: Game [options]

          --data-dir DIR       keep saves, logs and caches in DIR (else GAME_DATA_DIR, else the
                               platform's per-user data folder)
          --windowed WxH       open the window at W x H pixels (default 1280x720)
          --frames N           play N frames after start-up, log their frame time (mean, 95th
                               percentile, worst) and exit
          --screenshot FILE    with --frames: save the last frame to FILE as PNG
          --locale CODE        play in that language (en, ja, zh-Hans, ko), kept for later runs
          --uncapped           run frames as fast as they go, without the frame rate cap, to
                               compare frame times with bench/
          -h, --help           show this and exit
        """;

    public string? DataDir { get; init; }

    public int WindowWidth { get; init; } = RaylibHostOptions.DefaultWidth;

    public int WindowHeight { get; init; } = RaylibHostOptions.DefaultHeight;

    public string? ScreenshotPath { get; init; }

    /// <summary>The language to play in, kept as the player's choice; the game checks it is offered.</summary>
    public string? Locale { get; init; }

    /// <summary>
    /// Zero means the option was not given, since parsing refuses anything below 1; GameRun then
    /// plays until the window is closed.
    /// </summary>
    public int Frames { get; init; }

    /// <summary>No frame rate cap and no vertical sync: frames run as fast as they go.</summary>
    public bool Uncapped { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Reads the arguments; on failure <paramref name="error"/> says which one is wrong and why.</summary>
    public static bool TryParse(IReadOnlyList<string> args, [NotNullWhen(true)] out LaunchOptions? options, [NotNullWhen(false)] out string? error)
    {
        options = null;
        // Help wins wherever it stands, before anything else is checked, so "--bogus -h" shows
        // help instead of an error. The other arguments are then ignored.
        if (args.Any(arg => arg is "-h" or "--help"))
        {
            options = new LaunchOptions { ShowHelp = true };
            error = null;
            return true;
        }
        var parsed = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is not ("--data-dir" or "--windowed" or "--screenshot" or "--frames" or "--locale" or "--uncapped"))
            {
                error = $"Unknown option '{name}'.";
                return false;
            }
            if (!seen.Add(name))
            {
                error = $"{name} is given twice.";
                return false;
            }
            // The only option without a value, so it must be handled before the next argument is
            // taken as one.
            if (name == "--uncapped")
            {
                parsed = parsed with { Uncapped = true };
                continue;
            }
            // A following "--" means the value was forgotten: "--data-dir --uncapped" is refused
            // rather than naming a folder "--uncapped". A single dash passes, so "--frames -5"
            // reaches Apply and gets its more precise message.
            if (i + 1 == args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{name} needs a value.";
                return false;
            }
            // Steps past the value, so the loop does not read it as an option name.
            var value = args[++i];
            error = Apply(ref parsed, name, value);
            if (error is not null) return false;
        }
        if (parsed.ScreenshotPath is not null && parsed.Frames == 0)
        {
            error = "--screenshot needs --frames: the frame to save.";
            return false;
        }
        options = parsed;
        error = null;
        return true;
    }

    /// <summary>
    /// Returns null on success, otherwise the error text, with parsed left as it was.
    /// </summary>
    static string? Apply(ref LaunchOptions parsed, string name, string value)
    {
        switch (name)
        {
            case "--data-dir":
                if (string.IsNullOrWhiteSpace(value)) return "--data-dir needs a folder.";
                parsed = parsed with { DataDir = value };
                return null;
            case "--windowed":
                if (!TryParseSize(value, out var width, out var height))
                    return $"--windowed takes WIDTHxHEIGHT in pixels, each {MinWindowSide} to {MaxWindowSide}, such as 1280x720; '{value}' is not one.";
                parsed = parsed with { WindowWidth = width, WindowHeight = height };
                return null;
            case "--screenshot":
                if (string.IsNullOrWhiteSpace(value)) return "--screenshot needs a file name.";
                parsed = parsed with { ScreenshotPath = value };
                return null;
            case "--locale":
                if (string.IsNullOrWhiteSpace(value)) return "--locale needs a language code, such as ja.";
                parsed = parsed with { Locale = value };
                return null;
            // Only --frames gets here, because TryParse has refused unknown names and handled
            // --uncapped itself. A new option with a value needs its own case above, or it would
            // be read as a frame count.
            default:
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    return $"--frames takes a whole number of frames, 1 or more; '{value}' is not one.";
                parsed = parsed with { Frames = frames };
                return null;
        }
    }

    /// <summary>
    /// Splits at the first x of either case: "1280X720" gives 1280 and 720, while "x720" and
    /// "1280x720x2" fail. NumberStyles.None refuses signs and spaces. On failure the out values may
    /// already be set, so use them only after true.
    /// </summary>
    static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var x = text.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowSide and <= MaxWindowSide
            && height is >= MinWindowSide and <= MaxWindowSide;
    }
}
