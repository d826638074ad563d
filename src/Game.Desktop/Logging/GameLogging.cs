using Engine.Storage;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Game.Desktop.Logging;

/// <summary>The game's logging: console plus "logs/game.log" in the data folder.</summary>
public static class GameLogging
{
    public const string LogFileName = "game.log";

    public static ILoggerFactory Create(DataFolder dataFolder, LogLevel minimumLevel = LogLevel.Information)
    {
        var logFile = Path.Combine(dataFolder.Logs, LogFileName);
        return LoggerFactory.Create(builder =>
        {
            builder.SetMinimumLevel(minimumLevel);
            builder.AddSimpleConsole(options =>
            {
                options.SingleLine = true;
                options.UseUtcTimestamp = true;
                options.TimestampFormat = "HH:mm:ss.fff ";
            });
            // Registered by factory so that disposing the logger factory closes the file.
            builder.Services.AddSingleton<ILoggerProvider>(_ => new FileLoggerProvider(logFile));
        });
    }
}
