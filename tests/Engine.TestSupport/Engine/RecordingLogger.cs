using Microsoft.Extensions.Logging;

namespace Engine.Tests.Support;

/// <summary>Keeps every log line so tests can count and read warnings and errors.</summary>
public class RecordingLogger : ILogger
{
    readonly List<(LogLevel Level, string Message)> lines = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (lines) return [.. lines]; }
    }

    public int Count(LogLevel level) => At(level).Count();

    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        lock (lines) lines.Add((logLevel, exception is null ? formatter(state, exception) : $"{formatter(state, exception)}: {exception}"));
    }
}

/// <summary>A recording logger for a service that asks for its own category.</summary>
public sealed class RecordingLogger<T> : RecordingLogger, ILogger<T>;
