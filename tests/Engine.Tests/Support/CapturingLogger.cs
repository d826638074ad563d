/*
 * Stores each log call as a level and its formatted text. Log and Entries lock the same list, so
 * code on other threads may log while a test reads.
 */
using Microsoft.Extensions.Logging;

namespace Engine.Tests.Support;

/// <summary>Keeps every logged line in memory for assertions.</summary>
public sealed class CapturingLogger : ILogger
{
    public sealed record Entry(LogLevel Level, string Message);

    readonly List<Entry> entries = [];

    public IReadOnlyList<Entry> Entries
    {
        // Returns a copy, so a caller can enumerate it while logging goes on.
        get { lock (entries) return [.. entries]; }
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        lock (entries) entries.Add(new Entry(logLevel, formatter(state, exception)));
    }
}
