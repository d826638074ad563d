using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Engine.Storage;

/// <summary>
/// A key-value store in one SQLite file (WAL journal). Reads come from memory; each set or
/// delete is its own committed statement, so a killed process keeps every write that returned.
/// A damaged file (not a database, or failing SQLite's quick check) is renamed aside as
/// <c>&lt;name&gt;.corrupt-&lt;yyyyMMdd-HHmmss&gt;</c> (UTC) with its -wal/-shm, and a fresh store
/// takes its place after one logged warning. A whole file that cannot be opened or written is
/// never set aside: that is <see cref="StoreUnavailableException"/>.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    // Stored in the file: never renumber.
    enum Kind { Int = 1, Float = 2, String = 3 }

    // Floats keep their exact bits in Number: SQLite would turn NaN into NULL.
    readonly record struct Entry(Kind Kind, int Number, string? Text);

    // The store's file, then SQLite's journal and its index beside it.
    static readonly string[] OwnFiles = ["", "-wal", "-shm"];

    readonly Lock gate = new();
    readonly Dictionary<string, Entry> cache = new(StringComparer.Ordinal);
    readonly SqliteConnection connection;
    readonly SqliteCommand upsert;
    readonly SqliteCommand upsertBits;
    readonly SqliteCommand selectInt;
    readonly SqliteCommand delete;
    readonly SqliteCommand deleteAll;
    readonly SqliteCommand checkpoint;
    bool disposed;

    /// <summary>
    /// Opens or creates the store at <paramref name="path"/>. A set or delete that cannot be
    /// committed throws and leaves the value as it was.
    /// </summary>
    /// <exception cref="StoreUnavailableException">The file cannot be opened or written (busy,
    /// read-only, no permission, a folder in its place, a full disk), or it is damaged and cannot be
    /// moved aside, or no fresh store can be made there.</exception>
    public SqliteKeyValueStore(string path, ILogger logger)
    {
        connection = OpenOrStartFresh(Path.GetFullPath(path), logger, cache);
        upsert = Prepare(connection,
            "INSERT INTO entries (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            "$key", "$kind", "$value");
        // Or-ed in the file, not from memory: bits another connection wrote there stay too.
        upsertBits = Prepare(connection,
            $"INSERT INTO entries (key, kind, value) VALUES ($key, {(int)Kind.Int}, $bits) " +
            $"ON CONFLICT (key) DO UPDATE SET kind = {(int)Kind.Int}, " +
            $"value = CASE WHEN kind = {(int)Kind.Int} THEN value | excluded.value ELSE excluded.value END",
            "$key", "$bits");
        selectInt = Prepare(connection, "SELECT value FROM entries WHERE key = $key", "$key");
        delete = Prepare(connection, "DELETE FROM entries WHERE key = $key", "$key");
        deleteAll = Prepare(connection, "DELETE FROM entries");
        checkpoint = Prepare(connection, "PRAGMA wal_checkpoint(PASSIVE)");
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, Kind.Int, out var entry) ? entry.Number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, Kind.Float, out var entry) ? BitConverter.Int32BitsToSingle(entry.Number) : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, Kind.String, out var entry) ? entry.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, null));

    public int SetIntBits(string key, int bits)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            upsertBits.Parameters[0].Value = key;
            upsertBits.Parameters[1].Value = bits;
            upsertBits.ExecuteNonQuery();
            selectInt.Parameters[0].Value = key;
            var stored = unchecked((int)(long)selectInt.ExecuteScalar()!);
            cache[key] = new Entry(Kind.Int, stored, null);
            return stored;
        }
    }

    public void SetFloat(string key, float value) =>
        Set(key, new Entry(Kind.Float, BitConverter.SingleToInt32Bits(value), null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new Entry(Kind.String, 0, value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return cache.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (!cache.ContainsKey(key)) return;
            delete.Parameters[0].Value = key;
            delete.ExecuteNonQuery();
            cache.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            deleteAll.ExecuteNonQuery();
            cache.Clear();
        }
    }

    public void Checkpoint()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            checkpoint.ExecuteNonQuery();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            upsert.Dispose();
            upsertBits.Dispose();
            selectInt.Dispose();
            delete.Dispose();
            deleteAll.Dispose();
            checkpoint.Dispose();
            connection.Dispose();
        }
    }

    bool TryGet(string key, Kind kind, out Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return cache.TryGetValue(key, out entry) && entry.Kind == kind;
        }
    }

    void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (cache.TryGetValue(key, out var current) && current == entry) return;
            upsert.Parameters[0].Value = key;
            upsert.Parameters[1].Value = (int)entry.Kind;
            upsert.Parameters[2].Value = entry.Kind == Kind.String ? entry.Text : entry.Number;
            upsert.ExecuteNonQuery();
            cache[key] = entry;
        }
    }

    static SqliteConnection OpenOrStartFresh(string path, ILogger logger, Dictionary<string, Entry> cache)
    {
        string damage;
        try
        {
            return Open(path, logger, cache);
        }
        catch (SqliteException e) when (File.Exists(path) && MeansDamagedFile(e))
        {
            damage = e.Message;
        }
        catch (InvalidDataException e)
        {
            damage = e.Message;
        }
        catch (SqliteException e)
        {
            throw new StoreUnavailableException(path, "cannot be opened", e);
        }
        cache.Clear();
        var aside = SetAside(path, damage);
        logger.LogWarning("Key-value store {Path} could not be used ({Reason}); moved it to {Aside} and started a fresh one",
            path, damage, aside);
        try
        {
            return Open(path, logger, cache);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            throw new StoreUnavailableException(path, "was moved aside, yet no fresh store can be made in its place", e);
        }
    }

    // Only the file's own content counts as damage. Busy, locked, full, read-only or no permission
    // (SQLite's "unable to open", error 14) say nothing about it: such a file is whole and is kept.
    static bool MeansDamagedFile(SqliteException e) => e.SqliteErrorCode is
        SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB;

    static SqliteConnection Open(string path, ILogger logger, Dictionary<string, Entry> cache)
    {
        var wasEmptyFile = File.Exists(path) && new FileInfo(path).Length == 0;
        var existedBefore = Array.ConvertAll(OwnFiles, suffix => Path.Exists(path + suffix));
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // Checked and read before anything is written, so a file set aside is kept as found.
            if (Scalar(connection, "PRAGMA quick_check") is not "ok" and var problem)
                throw new InvalidDataException($"quick_check: {problem}");
            ProbeWrite(connection, path);
            Execute(connection,
                "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value NOT NULL) WITHOUT ROWID");
            if (Scalar(connection, "SELECT group_concat(name) FROM (SELECT name FROM pragma_table_info('entries') ORDER BY cid)") is not "key,kind,value")
                throw new InvalidDataException("the file holds a database of another kind");
            Load(connection, cache);
            // WAL with synchronous=NORMAL: a commit is in the OS once the statement returns,
            // so a killed process loses nothing; only a power cut may drop the last commits.
            Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
            if (wasEmptyFile && cache.Count == 0)
                logger.LogWarning("Key-value store {Path} was an empty file (0 bytes); started a fresh store in it", path);
            return connection;
        }
        catch
        {
            connection.Dispose();
            RemoveFilesMadeNow(path, existedBefore);
            throw;
        }
    }

    // A failed open leaves the folder as it found it. SQLite's fresh -wal and -shm take the mode of a
    // read-only file, so left behind they would fail the next start even after the file is mended.
    static void RemoveFilesMadeNow(string path, bool[] existedBefore)
    {
        for (var i = 0; i < OwnFiles.Length; i++)
        {
            if (existedBefore[i] || !File.Exists(path + OwnFiles[i])) continue;
            try { File.Delete(path + OwnFiles[i]); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    // SQLite opens a file it may not write read-only without a word, and a folder it may not write
    // fails only at the first journal: either would fail every save later. A write rolled back shows it now.
    static void ProbeWrite(SqliteConnection connection, string path)
    {
        try
        {
            Execute(connection, "BEGIN IMMEDIATE; CREATE TABLE write_probe (x); ROLLBACK;");
        }
        catch (SqliteException e) when (!MeansDamagedFile(e))
        {
            throw new StoreUnavailableException(path, "cannot be written", e);
        }
    }

    static void Load(SqliteConnection connection, Dictionary<string, Entry> cache)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM entries";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var kind = (Kind)reader.GetInt32(1);
            cache[reader.GetString(0)] = kind == Kind.String
                ? new Entry(kind, 0, reader.GetString(2))
                : new Entry(kind, unchecked((int)reader.GetInt64(2)), null);
        }
    }

    static string SetAside(string path, string damage)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            foreach (var sidecar in OwnFiles.AsSpan(1))
                if (File.Exists(path + sidecar))
                    File.Move(path + sidecar, aside + sidecar);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StoreUnavailableException(path, $"is damaged ({damage}) and cannot be moved aside", e);
        }
        return aside;
    }

    static SqliteCommand Prepare(SqliteConnection connection, string sql, params string[] parameterNames)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
