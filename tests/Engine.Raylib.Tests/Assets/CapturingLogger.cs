/*
 * Keeps log entries with their level and formatted text for a test to read back.
 */
using Microsoft.Extensions.Logging;

namespace Engine.Raylib.Tests.Assets;

sealed class CapturingLogger<T> : ILogger<T>
{
    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // The list itself is the lock, since entries may arrive from several threads.
        lock (Lines) Lines.Add((logLevel, formatter(state, exception)));
    }
}
