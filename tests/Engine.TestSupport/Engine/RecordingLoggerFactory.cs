using Microsoft.Extensions.Logging;

namespace Engine.Tests.Support;

/// <summary>Hands every category the one <see cref="RecordingLogger"/>, so a test reads all lines in order.</summary>
public sealed class RecordingLoggerFactory : ILoggerFactory
{
    public RecordingLogger Logger { get; } = new();

    public ILogger CreateLogger(string categoryName) => Logger;

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    public void Dispose() { }
}
