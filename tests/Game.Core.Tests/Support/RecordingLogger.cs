/*
 * Turns each log call into its level and formatted text and appends them to one list in call
 * order.
 */
using Microsoft.Extensions.Logging;

namespace Game.Core.Tests.Support;

/// <summary>Keeps every log line so tests can count warnings and errors.</summary>
sealed class RecordingLogger<T> : ILogger<T>
{
    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    /// <summary>
    /// Evaluated lazily, so lines logged after this call still show up when the result is
    /// enumerated.
    /// </summary>
    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    /// <summary>
    /// Callers that ask before logging are recorded at every level too.
    /// </summary>
    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        Lines.Add((logLevel, formatter(state, exception)));
}
