using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Game.Desktop.Logging;

/// <summary>
/// Appends one line per message, "time level category: message" with the UTC time, to a file;
/// an exception's text follows on the next lines.
/// Each line is handed to the OS before Log returns, so a process killed right after keeps it.
/// The file a previous run left is kept as "&lt;name&gt;.1&lt;ext&gt;".
/// </summary>
public sealed class FileLoggerProvider : ILoggerProvider
{
    readonly Lock gate = new();
    readonly StreamWriter writer;
    bool disposed;

    public FileLoggerProvider(string path)
    {
        KeepPreviousRun(path);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    public ILogger CreateLogger(string categoryName) => new FileLogger(categoryName, this);

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            writer.Dispose();
        }
    }

    void Write(LogLevel level, string category, string message, Exception? exception)
    {
        var time = DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);
        var line = exception is null
            ? $"{time} {LevelName(level),-5} {category}: {message}"
            : $"{time} {LevelName(level),-5} {category}: {message}{Environment.NewLine}{exception}";
        lock (gate)
        {
            if (!disposed) writer.WriteLine(line);
        }
    }

    static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Trace => "TRACE",
        LogLevel.Debug => "DEBUG",
        LogLevel.Information => "INFO",
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        _ => "CRIT",
    };

    static void KeepPreviousRun(string path)
    {
        if (!File.Exists(path)) return;
        var previous = Path.Combine(Path.GetDirectoryName(path) ?? "",
            $"{Path.GetFileNameWithoutExtension(path)}.1{Path.GetExtension(path)}");
        try
        {
            File.Move(path, previous, overwrite: true);
        }
        catch (IOException)
        {
            // Another running instance holds it open (Windows): both append to the same file.
        }
    }

    sealed class FileLogger(string category, FileLoggerProvider provider) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel)) provider.Write(logLevel, category, formatter(state, exception), exception);
        }
    }
}
