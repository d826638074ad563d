using System.ComponentModel;
using System.Diagnostics;
using Engine.Storage;
using Engine.Tests.Support;
using Microsoft.Extensions.Logging.Abstractions;

namespace Engine.Tests.Storage;

/// <summary>Whole store files the game cannot use: the open stops, names the file, and keeps it as it was.</summary>
public sealed class UnusableStoreTests : IDisposable
{
    const UnixFileMode ReadOnlyFile = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    const UnixFileMode ReadOnlyFolder = ReadOnlyFile | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    readonly TempFolder folder = new();
    readonly RecordingLogger logger = new();
    readonly List<string> immutable = [];

    string StorePath => folder.File("store.db");

    public static TheoryData<string, string?> Obstacles => new()
    {
        // what keeps a whole file from use, what the message says (null: the OS decides which step fails)
        { "a folder in its place", "cannot be opened: SQLite Error 14" },
        { "a read-only file", "cannot be written: SQLite Error 8" },
        { "a read-only folder", null },
        { "damage in a read-only folder", "is damaged" },
    };

    [SkippableTheory, MemberData(nameof(Obstacles))]
    public void A_file_that_cannot_be_used_stops_the_open_with_its_name_and_is_kept_as_it_was(string obstacle, string? expected)
    {
        switch (obstacle)
        {
            case "a folder in its place":
                Directory.CreateDirectory(StorePath);
                break;
            case "a read-only file":
                WriteStore();
                MakeReadOnly(StorePath, ReadOnlyFile);
                break;
            case "a read-only folder":
                WriteStore();
                MakeReadOnly(folder.Path, ReadOnlyFolder);
                break;
            default:
                File.WriteAllText(StorePath, "progress, as text");
                MakeReadOnly(folder.Path, ReadOnlyFolder);
                break;
        }
        var before = Snapshot();

        var e = Assert.Throws<StoreUnavailableException>(() => new SqliteKeyValueStore(StorePath, logger));

        Assert.Equal(StorePath, e.Path);
        Assert.StartsWith(StorePath + " ", e.Message);
        if (expected is not null) Assert.Contains(expected, e.Message);
        // Nothing moved, changed or added: SQLite's journal files would keep a read-only file's mode.
        Assert.Equal(before, Snapshot());
        Assert.Empty(logger.Lines);
    }

    void WriteStore()
    {
        using var store = new SqliteKeyValueStore(StorePath, NullLogger.Instance);
        store.SetInt("progress", 511);
    }

    /// <summary>
    /// By file mode; where that does not stop this user (root, as on CI), by the immutable
    /// attribute where chattr can set it; else the case cannot be shown here and skips.
    /// </summary>
    void MakeReadOnly(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
        if (!CanWrite(path)) return;
        if (Chattr("+i", path)) immutable.Add(path);
        Skip.If(CanWrite(path), "neither file modes nor the immutable attribute stop this user from writing");
    }

    static bool CanWrite(string path)
    {
        try
        {
            if (File.Exists(path)) File.OpenWrite(path).Dispose();
            else
            {
                var probe = Path.Combine(path, "write-probe");
                File.Create(probe).Dispose();
                File.Delete(probe);
            }
            return true;
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            return false;
        }
    }

    static bool Chattr(string change, string path)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
            chattr.StandardError.ReadToEnd();
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false; // no chattr here
        }
    }

    Dictionary<string, string> Snapshot() => Directory.GetFileSystemEntries(folder.Path).ToDictionary(
        entry => entry, entry => File.Exists(entry) ? Convert.ToHexString(File.ReadAllBytes(entry)) : "folder");

    public void Dispose()
    {
        foreach (var path in immutable) Chattr("-i", path);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        folder.Dispose();
    }
}
