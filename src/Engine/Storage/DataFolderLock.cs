namespace Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder in use: an exclusive OS lock on
/// <c>game.lock</c> in it, held until disposed. The OS drops the lock with the process, so a
/// killed game never leaves a stale one; the file itself stays, harmless.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    readonly FileStream file;

    DataFolderLock(FileStream file) => this.file = file;

    /// <summary>Takes the lock on <paramref name="folder"/>.</summary>
    /// <exception cref="IOException">Another process holds it (the message names the folder), or the file cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file may not be written.</exception>
    public static DataFolderLock Acquire(DataFolder folder)
    {
        var path = Path.Combine(folder.Root, FileName);
        try
        {
            // FileShare.None is an flock on Unix and a share lock on Windows: both end with the process.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new IOException($"another copy of the game is using {folder.Root}; close it first, or give this one its own --data-dir.", e);
        }
    }

    public void Dispose() => file.Dispose();

    // EWOULDBLOCK from flock (11 on Linux, 35 on macOS); sharing or lock violation on Windows.
    static bool IsHeldElsewhere(IOException e) =>
        e.GetType() == typeof(IOException) && (e.HResult & 0xFFFF) is 11 or 35 or 32 or 33;
}
