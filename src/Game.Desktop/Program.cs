using Game.Desktop.Logging;
using Engine.Raylib.Hosting;
using Engine.Settings;
using Engine.Storage;
using Game.Desktop;
using Microsoft.Extensions.Logging;

const int BadOptions = 2;
const int CannotStart = 1;

if (!LaunchOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine();
    Console.Error.WriteLine(LaunchOptions.Usage);
    return BadOptions;
}
if (options.ShowHelp)
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}
if (options.ScreenshotPath is { } screenshot && !Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(screenshot))))
{
    Console.Error.WriteLine($"The folder for the screenshot does not exist: {Path.GetDirectoryName(Path.GetFullPath(screenshot))}");
    return BadOptions;
}

DataFolder dataFolder;
DataFolderLock folderLock;
ILoggerFactory loggers;
try
{
    dataFolder = DataFolder.Resolve(options.DataDir);
    // Before the log: a second copy must not even turn the first one's log over.
    folderLock = DataFolderLock.Acquire(dataFolder);
    loggers = GameLogging.Create(dataFolder);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
{
    Console.Error.WriteLine($"The data folder cannot be used: {e.Message}");
    return CannotStart;
}

using (folderLock)
using (loggers)
{
    var log = loggers.CreateLogger("Game");
    // The log file is written line by line, so what is logged here is on disk when the process ends.
    AppDomain.CurrentDomain.UnhandledException += (_, e) => log.LogCritical(e.ExceptionObject as Exception, "Unhandled exception; the game stops");
    try
    {
        GameRun.Run(options, dataFolder, loggers);
        return 0;
    }
    catch (WindowUnavailableException e)
    {
        log.LogCritical("{Reason}", e.Message);
        return CannotStart;
    }
    catch (SettingsException e)
    {
        // The message already names the file, the field and the problem: a stack would only hide it.
        log.LogCritical("{Reason}", e.Message);
        return CannotStart;
    }
    catch (StoreUnavailableException e)
    {
        log.LogCritical("The data folder cannot be used: {Reason}", e.Message);
        return CannotStart;
    }
    catch (Exception e)
    {
        log.LogCritical(e, "Unhandled exception; the game stops");
        return CannotStart;
    }
}
