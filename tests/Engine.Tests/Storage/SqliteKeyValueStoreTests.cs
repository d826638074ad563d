/*
 * Checks SqliteKeyValueStore against real files: typed values, defaults, deletes, odd keys, bit
 * masks shared by two connections, and recovery from unusable files. Most tests write through one
 * store, dispose it and read through a second one on the same path, so that the result must come
 * from disk. The recording logger is part of the checks: a healthy open logs nothing, and a
 * replaced or empty file logs one warning.
 */
using Engine.Storage;
using Engine.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Engine.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so every case gets its own folder and log.
    /// </summary>
    readonly TempFolder folder = new();
    readonly RecordingLogger logger = new();

    string StorePath => folder.File("store.db");

    SqliteKeyValueStore Open() => new(StorePath, logger);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Picked for what a conversion could lose: the integer limits, NaN, negative zero, the
    /// smallest float, a fraction with no exact binary form, the empty string, text beyond ASCII
    /// and a long string.
    /// </summary>
    public static TheoryData<object> Values => new()
    {
        int.MinValue, 0, int.MaxValue,
        float.NaN, -0f, float.Epsilon, float.PositiveInfinity, 1.1f,
        "", "naïve 日本 😀", "two\nlines", new string('x', 100_000),
    };

    [Theory, MemberData(nameof(Values))]
    public void A_value_reads_back_and_survives_reopening(object value)
    {
        using (var store = Open())
        {
            Assert.False(store.HasKey("key"));
            Write(store, "key", value);
            Assert.True(store.HasKey("key"));
            // Read here through the open store, and below through a new one after the first is
            // disposed.
            Assert.Equal(Exact(value), Exact(Read(store, "key", value)));
        }
        using var reopened = Open();
        Assert.Equal(Exact(value), Exact(Read(reopened, "key", value)));
        Assert.Empty(logger.Lines);
    }

    [Fact]
    public void Missing_keys_read_as_the_default()
    {
        using var store = Open();
        Assert.Equal((7, 0), (store.GetInt("missing", 7), store.GetInt("missing")));
        Assert.Equal((2.5f, 0f), (store.GetFloat("missing", 2.5f), store.GetFloat("missing")));
        Assert.Equal(("none", ""), (store.GetString("missing", "none"), store.GetString("missing")));
    }

    [Fact]
    public void A_key_read_as_another_type_gives_the_default_and_a_set_replaces_the_type()
    {
        using (var store = Open())
        {
            store.SetInt("key", 5);
            // A type mismatch is treated like a missing key: no conversion and no exception.
            Assert.Equal(-1f, store.GetFloat("key", -1f));
            Assert.Equal("default", store.GetString("key", "default"));
            store.SetString("key", "5");
            // The text "5" is not parsed as a number, and the earlier integer 5 is gone.
            Assert.Equal(-1, store.GetInt("key", -1));
        }
        using var reopened = Open();
        Assert.Equal("5", reopened.GetString("key"));
        Assert.Equal(-1, reopened.GetInt("key", -1));
    }

    [Fact]
    public void Bits_set_under_a_key_join_those_the_file_holds_even_from_another_connection()
    {
        using (var first = Open())
        using (var second = Open())
        {
            // The second connection read the key before the first one wrote it.
            Assert.Equal(0, second.GetInt("mask"));
            Assert.Equal(511, first.SetIntBits("mask", 511));

            // 256 is already among the nine low bits of 511, so the result stays 511. Working from
            // the 0 this connection read earlier would give 256 and lose the first connection's
            // bits.
            Assert.Equal(511, second.SetIntBits("mask", 256));
            Assert.Equal(511, second.GetInt("mask"));
            // Bits 8 to 11 join bits 0 to 8, which fills the low twelve bits; int.MinValue adds
            // the sign bit.
            Assert.Equal(int.MinValue | 0b1111_1111_1111, second.SetIntBits("mask", int.MinValue | 0b1111_0000_0000));
            first.SetString("text", "5");
            Assert.Equal(2, second.SetIntBits("text", 2)); // a value of another type is replaced
        }
        using var reopened = Open();
        Assert.Equal((int.MinValue | 0b1111_1111_1111, 2), (reopened.GetInt("mask"), reopened.GetInt("text")));
    }

    [Fact]
    public void Deletes_are_kept_after_reopening()
    {
        using (var store = Open())
        {
            store.SetInt("int", 1);
            store.SetFloat("float", 2f);
            store.SetString("string", "3");
            store.DeleteKey("int");
            // Deleting a key that does not exist must pass without an exception.
            store.DeleteKey("never set");
        }
        using (var store = Open())
        {
            Assert.Equal((false, true, true), (store.HasKey("int"), store.HasKey("float"), store.HasKey("string")));
            store.DeleteAll();
            Assert.False(store.HasKey("float"));
        }
        using var emptied = Open();
        Assert.False(emptied.HasKey("float") || emptied.HasKey("string"));
    }

    /// <summary>
    /// Quotes and statement text, LIKE and GLOB wildcards, parameter markers, surrounding spaces,
    /// the empty key, and two keys that differ only in case.
    /// </summary>
    static readonly string[] AwkwardKeys =
    [
        "'", "\"", "';--", "x'); DROP TABLE entries; --", "%", "_", "*", "$key", "?1", " spaced ", "", "key", "KEY",
    ];

    [Fact]
    public void Keys_with_sql_characters_are_plain_keys()
    {
        using (var store = Open())
            for (var i = 0; i < AwkwardKeys.Length; i++)
                store.SetInt(AwkwardKeys[i], i);

        using var reopened = Open();
        for (var i = 0; i < AwkwardKeys.Length; i++)
            Assert.Equal(i, reopened.GetInt(AwkwardKeys[i], -1));
        // Used as a LIKE pattern, this key would match every row; only the key itself may go.
        reopened.DeleteKey("%");
        Assert.All(AwkwardKeys.Where(key => key != "%"), key => Assert.True(reopened.HasKey(key)));
    }

    /// <summary>
    /// These names must match the cases in StoreFiles.Damage, which throws on others.
    /// </summary>
    public static TheoryData<string> Damages => ["random bytes", "truncated database", "text", "foreign database"];

    [Theory, MemberData(nameof(Damages))]
    public void An_unusable_file_is_set_aside_and_a_fresh_store_takes_its_place(string damage)
    {
        StoreFiles.Damage(StorePath, damage);
        // Taken before the store opens the path, to compare with the file set aside.
        var damagedBytes = File.ReadAllBytes(StorePath);

        using (var store = Open())
        {
            // The truncated database was written with this key, so its absence shows that the new
            // store starts empty.
            Assert.False(store.HasKey("filler.0"));
            store.SetInt("fresh", 1);
        }
        using (var reopened = Open())
            Assert.Equal(1, reopened.GetInt("fresh"));

        // Two opens have happened by now; a single line means the second found a healthy file.
        var warning = Assert.Single(logger.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        // The file set aside keeps its name and gains .corrupt- with eight digits, a dash and six
        // digits.
        var aside = Assert.Single(Directory.GetFiles(folder.Path),
            file => System.Text.RegularExpressions.Regex.IsMatch(Path.GetFileName(file), @"^store\.db\.corrupt-\d{8}-\d{6}$"));
        Assert.Equal(damagedBytes, File.ReadAllBytes(aside));
        Assert.Contains(aside, warning.Message);
    }

    [Fact]
    public void An_empty_file_becomes_a_fresh_store_and_the_log_says_so_once()
    {
        // SQLite itself accepts a zero-length file as an empty database, so the store has to
        // notice this case to warn about it.
        File.WriteAllBytes(StorePath, []);

        using (var store = Open()) store.SetInt("fresh", 1);
        using (var reopened = Open()) Assert.Equal(1, reopened.GetInt("fresh"));

        var warning = Assert.Single(logger.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains($"{StorePath} was an empty file", warning.Message);
    }

    [Fact]
    public void After_a_checkpoint_the_file_alone_keeps_every_write_though_its_journal_was_deleted()
    {
        var survivor = folder.File("survivor.db");
        using (var store = Open())
        {
            store.SetInt("before", 1);
            // The -wal file shows that writes go to a write-ahead log first.
            Assert.True(File.Exists(StorePath + "-wal"));
            // On Unix this removes only the name: the open connection keeps writing to the
            // unlinked file, which no later connection can find. Both values therefore survive
            // only if Checkpoint moves them into the main file.
            File.Delete(StorePath + "-wal");
            store.SetInt("after", 2);
            store.Checkpoint();
            // What a kill leaves now: the store's own file, its journal gone.
            File.Copy(StorePath, survivor);
        }

        using var kept = new SqliteKeyValueStore(survivor, logger);
        Assert.Equal((1, 2), (kept.GetInt("before"), kept.GetInt("after")));
        Assert.Empty(logger.Lines);
    }

    static void Write(IKeyValueStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    /// <summary>
    /// The third argument only selects the type to read. The defaults do not occur in Values, so a
    /// missing key cannot pass as a match.
    /// </summary>
    static object Read(IKeyValueStore store, string key, object like) => like switch
    {
        int => store.GetInt(key, -1),
        float => store.GetFloat(key, -1f),
        _ => store.GetString(key, "default"),
    };

    // Float equality would let -0 pass for 0: compare bits.
    static object Exact(object value) => value is float f ? BitConverter.SingleToInt32Bits(f) : value;
}
