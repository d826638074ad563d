namespace _Game;

/// <summary>
/// The crash reporter's log: tagged lines appended to a file in the data folder, each flushed at
/// once so a crash right after still leaves it on disk. Any thread may write.
/// </summary>
public sealed class CrashReporter : IDisposable
{
    public const string FileName = "crash.log";

    readonly Lock gate = new();
    readonly StreamWriter file;
    readonly TimeProvider clock;

    public CrashReporter(string folder, TimeProvider? clock = null)
    {
        Directory.CreateDirectory(folder);
        Path = System.IO.Path.Combine(folder, FileName);
        file = new StreamWriter(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        this.clock = clock ?? TimeProvider.System;
    }

    public string Path { get; }

    public void Log(string message)
    {
        lock (gate) file.WriteLine($"{clock.GetUtcNow():O} {message}");
    }

    public void Dispose()
    {
        lock (gate) file.Dispose();
    }
}
