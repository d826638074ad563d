/*
 * Prepares the files that the storage tests open. Damage writes one named kind of unusable file at
 * a path, and IntegrityCheck lets SQLite judge a file without going through the store.
 */
using Engine.Storage;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;

namespace Engine.Tests.Storage;

/// <summary>Builds damaged store files and checks files with SQLite directly.</summary>
static class StoreFiles
{
    public static void Damage(string path, string damage)
    {
        switch (damage)
        {
            case "random bytes":
                // The fixed seed repeats the same bytes on each run. The log file beside the store
                // gets random content too.
                var random = new Random(7);
                File.WriteAllBytes(path, RandomBytes(random, 8192));
                File.WriteAllBytes(path + "-wal", RandomBytes(random, 4096));
                break;
            case "truncated database":
                // 500 values of 200 characters make about 100,000 characters, enough for many
                // pages, so halving the file cuts off real content. The store is disposed first so
                // that its data is in the file and the handle is closed.
                using (var store = new SqliteKeyValueStore(path, NullLogger.Instance))
                    for (var i = 0; i < 500; i++)
                        store.SetString($"filler.{i}", new string('f', 200));
                using (var file = File.Open(path, FileMode.Open))
                    file.SetLength(file.Length / 2);
                break;
            case "text":
                File.WriteAllText(path, "coins_count_keyCoins=120\nlocation_state_MeetingPlace=511\n");
                break;
            case "foreign database":
                // This is a sound SQLite database, but its entries table has only id and name
                // columns.
                Execute(path, "CREATE TABLE entries (id INTEGER PRIMARY KEY, name TEXT); INSERT INTO entries (name) VALUES ('other')");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    /// <summary>
    /// SQLite answers "ok" in a single row when it finds no damage.
    /// </summary>
    public static string IntegrityCheck(string path) => (string)Execute(path, "PRAGMA integrity_check")!;

    static object? Execute(string path, string sql)
    {
        // Without pooling, dispose really closes the file, so no idle connection keeps holding it.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }
}
