/*
 * Checks that SqliteKeyValueStore keeps integers and texts across sessions, a killed process,
 * damaged or foreign files, and places it cannot write to. A typical test writes through one
 * store, disposes it so the file is complete, changes the file or folder if the case calls for it,
 * then opens another store on the same path. Outcomes show in the values read, in IsPersistent,
 * SaveProblem and MovedAsidePath, and in the shared log list. Damage and foreign layouts lead to a
 * renamed file and a fresh start, whereas an I/O failure leaves the file where it is.
 */
using Cornerdrift.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Cornerdrift.Engine.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Gathers messages from every store a test opens, so a count of one also proves that reopening
    /// added nothing.
    /// </summary>
    private readonly List<string> log = [];

    private string StoreFile => folder.File(SqliteKeyValueStore.DefaultFileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_read_back_in_the_same_session_and_after_reopening()
    {
        // The extremes of int check that the range is not narrowed, and a stored zero must be told
        // apart from a missing key.
        var ints = new Dictionary<string, int> { ["zero"] = 0, ["stage_Index"] = 7, ["min"] = int.MinValue, ["max"] = int.MaxValue, ["negative"] = -1 };
        var texts = new Dictionary<string, string>
        {
            ["empty"] = "",
            ["levelUnlockStatus"] = "2:1:0:0:3:",
            ["leading zeros stay"] = "007",
            ["quote"] = "it's '); DROP TABLE entries; --",
            ["unicode"] = "Straße ✓ 漂移",
        };
        // The block disposes the store before the next one opens, so the second check reads from
        // disk and not from the first store's memory.
        using (var store = Open())
        {
            foreach (var (key, value) in ints)
            {
                store.SetInt(key, value);
            }
            foreach (var (key, value) in texts)
            {
                store.SetString(key, value);
            }
            AssertHolds(store, ints, texts);
        }
        using (var reopened = Open())
        {
            AssertHolds(reopened, ints, texts);
        }
        Assert.Empty(log);
    }

    /// <summary>
    /// A key holds one value of one kind. After the second write the earlier kind is gone, so
    /// reading it gives the caller's default, both in the same session and from disk.
    /// </summary>
    [Fact]
    public void Writing_one_kind_replaces_the_other_and_the_replaced_kind_reads_its_default()
    {
        using (var store = Open())
        {
            store.SetInt("a", 5);
            store.SetString("a", "five");
            store.SetString("b", "six");
            store.SetInt("b", 6);
            Assert.Equal(-9, store.GetInt("a", -9));
            Assert.Equal("five", store.GetString("a"));
            Assert.Equal(6, store.GetInt("b"));
            Assert.Equal("dflt", store.GetString("b", "dflt"));
        }
        using var reopened = Open();
        Assert.Equal(-9, reopened.GetInt("a", -9));
        Assert.Equal("five", reopened.GetString("a"));
        Assert.Equal(6, reopened.GetInt("b"));
        Assert.Equal("dflt", reopened.GetString("b", "dflt"));
    }

    [Fact]
    public void Absent_keys_read_the_callers_default_or_zero_and_empty()
    {
        using var store = Open();
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(-1, store.GetInt("missing", -1));
        Assert.Equal("", store.GetString("missing"));
        Assert.Equal("x", store.GetString("missing", "x"));
        // Reading alone was enough: opening the store creates the file before anything is set.
        Assert.True(File.Exists(StoreFile));
    }

    [Fact]
    public async Task A_committed_write_survives_the_writing_process_being_killed()
    {
        using (var child = StoreChildProcess.Start("write-and-wait", StoreFile))
        {
            string? line;
            try
            {
                // The child prints its line once the values are written, so killing it before this
                // read completes could cut the writes short. The time limit stops a silent child
                // from hanging the test.
                line = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            }
            finally
            {
                // SIGKILL: no handler, no finaliser, no clean close of the store gets to run.
                child.Kill();
                await child.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
            }
            Assert.True(line == StoreChildProcess.Written, $"child said '{line}': {await child.StandardError.ReadToEndAsync()}");
        }
        // A clean close folds the write-ahead log into the file and removes it; its presence shows the child died mid-session.
        Assert.True(new FileInfo(StoreFile + "-wal").Length > 0);

        using var reopened = Open();
        // Running the same WriteKnownValues on an in-memory store yields the expected values, so
        // the child and this check cannot drift apart.
        var expected = new MemoryKeyValueStore();
        StoreChildProcess.WriteKnownValues(expected);
        Assert.Equal(expected.GetInt("totalCoins"), reopened.GetInt("totalCoins"));
        Assert.Equal(expected.GetString("PreviousDateTime"), reopened.GetString("PreviousDateTime"));
        Assert.Equal("now a text", reopened.GetString("changesKind"));
        // The key was left as a text, so its integer reading falls back to the default.
        Assert.Equal(-1, reopened.GetInt("changesKind", -1));
        Assert.Empty(log);
    }

    /// <summary>
    /// Each name selects a branch in MakeDamagedFile. Its last branch takes any name it does not
    /// recognise, so a new kind needs a branch of its own.
    /// </summary>
    public static TheoryData<string> DamagedFiles => ["not a database", "truncated header", "damaged table page"];

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_with_a_log_line_and_the_store_starts_fresh(string damage)
    {
        byte[] original = MakeDamagedFile(damage);
        // With number 1 already taken the store must choose 2. The bytes are compared at the end
        // to show that the earlier file was not overwritten.
        File.WriteAllBytes(StoreFile + ".broken-1", [1, 2, 3]);

        using (var store = Open())
        {
            Assert.Equal(1, store.GetInt("k1", 1));
            Assert.Equal("", store.GetString("t1"));
            // The fresh file at the old path accepts writes, so the store counts as persistent
            // despite the damage.
            Assert.True(store.IsPersistent);
            Assert.Equal(StoreFile + ".broken-2", store.MovedAsidePath);
            store.SetInt("afterwards", 3);
        }

        string line = Assert.Single(log);
        Assert.Contains(StoreFile, line);
        Assert.Contains("moved it to " + StoreFile + ".broken-2", line);
        // The whole event has to fit on one log line, even if the underlying error message spans
        // several.
        Assert.DoesNotContain('\n', line);
        // Equal bytes prove that the damaged file was moved as it was, without a repair attempt
        // altering it first.
        Assert.Equal(original, File.ReadAllBytes(StoreFile + ".broken-2"));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(StoreFile + ".broken-1"));
        using var reopened = Open();
        Assert.Equal(3, reopened.GetInt("afterwards"));
        Assert.Single(log);
    }

    public static TheoryData<string, string> ForeignFiles => new()
    {
        { "another program's tables", "CREATE TABLE players (name TEXT); INSERT INTO players VALUES ('someone');" },
        { "our mark, a later layout", $"CREATE TABLE entries (key TEXT PRIMARY KEY, type TEXT, value); PRAGMA application_id = {0x43445246}; PRAGMA user_version = 9;" },
        { "our mark, other columns", $"CREATE TABLE entries (key TEXT PRIMARY KEY, amount INTEGER); PRAGMA application_id = {0x43445246}; PRAGMA user_version = 1;" },
        { "our mark, no table", $"CREATE TABLE other (x); PRAGMA application_id = {0x43445246}; PRAGMA user_version = 1;" },
    };

    [Theory]
    [MemberData(nameof(ForeignFiles))]
    public void An_sqlite_file_of_another_layout_is_moved_aside_untouched(string kind, string setupSql)
    {
        // No store has opened yet, so this creates the file with just the foreign content.
        Execute(setupSql);
        byte[] original = File.ReadAllBytes(StoreFile);

        using (var store = Open())
        {
            Assert.Equal(0, store.GetInt("selectedPlayer"));
            store.SetInt("selectedPlayer", 2);
        }

        // Passing kind as the message names the failing case in the test output.
        Assert.True(log.Count == 1, kind);
        Assert.Contains("moved it to", log[0]);
        Assert.Equal(original, File.ReadAllBytes(StoreFile + ".broken-1"));
        using var reopened = Open();
        Assert.Equal(2, reopened.GetInt("selectedPlayer"));
    }

    [Fact]
    public void Stored_values_of_an_unknown_form_read_as_defaults_and_the_rest_survive()
    {
        // Opening a store first creates the entries table that the raw inserts below rely on.
        using (var store = Open())
        {
            store.SetInt("good", 4);
        }
        // Each row has a known type name and a value that does not fit it: text under int, a
        // number under text, 1099511627776 (2 to the 40th, beyond int.MaxValue), and a fraction.
        Execute(
            "INSERT INTO entries VALUES ('int holding text', 'int', 'abc');" +
            "INSERT INTO entries VALUES ('text holding int', 'text', 42);" +
            "INSERT INTO entries VALUES ('int too large', 'int', 1099511627776);" +
            "INSERT INTO entries VALUES ('int holding real', 'int', 2.5);");

        using var reopened = Open();
        Assert.Equal(4, reopened.GetInt("good"));
        Assert.Equal(-1, reopened.GetInt("int holding text", -1));
        Assert.Equal("dflt", reopened.GetString("int holding text", "dflt"));
        Assert.Equal("dflt", reopened.GetString("text holding int", "dflt"));
        Assert.Equal(-1, reopened.GetInt("text holding int", -1));
        Assert.Equal(-1, reopened.GetInt("int too large", -1));
        Assert.Equal(-1, reopened.GetInt("int holding real", -1));
        // All four are reported in a single line with their count, not one line each.
        Assert.Contains("ignored 4 stored values", Assert.Single(log));
        Assert.Null(reopened.MovedAsidePath);
    }

    [Fact]
    public void A_row_breaking_the_tables_rules_is_skipped_and_every_other_value_kept()
    {
        using (var store = Open())
        {
            store.SetInt("stage_Index", 7);
            store.SetString("levelUnlockStatus", "2:1:0");
        }
        Execute("PRAGMA ignore_check_constraints = ON; INSERT INTO entries VALUES ('currentIndex', 'zz', 1);");

        using (var reopened = Open())
        {
            Assert.Null(reopened.MovedAsidePath);
            Assert.Equal(7, reopened.GetInt("stage_Index"));
            Assert.Equal("2:1:0", reopened.GetString("levelUnlockStatus"));
            Assert.Equal(0, reopened.GetInt("currentIndex"));
            // Writing the skipped key must replace the bad row on disk, which the third opening
            // confirms by reading 3.
            reopened.SetInt("currentIndex", 3);
        }
        Assert.False(File.Exists(StoreFile + ".broken-1"));
        Assert.Contains(log, line => line.Contains("\"currentIndex\"", StringComparison.Ordinal));
        using var again = Open();
        Assert.Equal(3, again.GetInt("currentIndex"));
        Assert.Equal(7, again.GetInt("stage_Index"));
    }

    [Fact]
    public void A_good_file_the_disk_fails_to_open_stays_in_place_its_values_read_and_never_written_over()
    {
        using (var store = Open())
        {
            store.SetInt("Perfect_Drifts_X_Times", 15);
            store.SetInt("totalCoins", 4);
        }
        // The store is closed by now, so these bytes are the complete file and the -wal name is
        // free for the directory made next.
        byte[] original = File.ReadAllBytes(StoreFile);
        // The journal SQLite needs beside the file cannot be made: an I/O error, not damage.
        Directory.CreateDirectory(StoreFile + "-wal");

        using (var store = Open())
        {
            Assert.Equal(15, store.GetInt("Perfect_Drifts_X_Times"));
            Assert.Equal(4, store.GetInt("totalCoins"));
            Assert.Null(store.MovedAsidePath);
            // The message joins the log and the persistence flag, so a failure shows how the store
            // judged the file.
            Assert.True(store.SaveProblem is not null, string.Join("|", log) + store.IsPersistent);
            Assert.False(store.IsPersistent);
            // The write is kept in memory for this session. The unchanged bytes checked below show
            // that it did not reach the file.
            store.SetInt("totalCoins", 5);
            Assert.Equal(5, store.GetInt("totalCoins"));
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*.broken-*"));
        Assert.Equal(original, File.ReadAllBytes(StoreFile));
        // Removing the obstacle lets the untouched file open normally again, with its old values.
        Directory.Delete(StoreFile + "-wal");
        using var recovered = Open();
        Assert.Equal(15, recovered.GetInt("Perfect_Drifts_X_Times"));
        Assert.True(recovered.IsPersistent);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_file_keeps_values_in_memory_and_saves_them_once_it_can()
    {
        string data = folder.File("data");
        // A plain file holds the folder's name, so the store cannot create its database under that
        // path.
        File.WriteAllText(data, "a file where the data folder should be");
        var stopped = new List<string>();
        int resumed = 0;
        // TimeSpan.Zero is passed here, and the test expects the very next write after the folder
        // appears to save again.
        using var store = new SqliteKeyValueStore(Path.Combine(data, SqliteKeyValueStore.DefaultFileName), log.Add, TimeSpan.Zero);
        store.SavingStopped += stopped.Add;
        store.SavingResumed += () => resumed++;

        Assert.NotNull(store.SaveProblem);
        store.SetInt("Perfect_Drifts_X_Times", 3);
        store.SetString("levelUnlockStatus", "2:1");
        Assert.False(store.IsPersistent);
        Assert.Equal(3, store.GetInt("Perfect_Drifts_X_Times"));

        File.Delete(data);
        Directory.CreateDirectory(data);
        // This write finds the folder usable and has to carry the two earlier values to disk along
        // with its own.
        store.SetInt("totalCoins", 9);

        Assert.True(store.IsPersistent);
        Assert.Null(store.SaveProblem);
        Assert.Equal(1, resumed);
        // The first store is still open here, so these values were on disk before any closing step
        // could have flushed them.
        using var reopened = new SqliteKeyValueStore(Path.Combine(data, SqliteKeyValueStore.DefaultFileName));
        Assert.Equal(3, reopened.GetInt("Perfect_Drifts_X_Times"));
        Assert.Equal("2:1", reopened.GetString("levelUnlockStatus"));
        Assert.Equal(9, reopened.GetInt("totalCoins"));
    }

    [Fact]
    public void DeleteAll_wipes_every_key_in_memory_and_on_disk()
    {
        using (var store = Open())
        {
            store.SetInt("totalCoins", 12);
            store.SetString("PreviousDateTime", "yesterday");
            store.DeleteAll();
            Assert.Equal(0, store.GetInt("totalCoins"));
            Assert.Equal("", store.GetString("PreviousDateTime"));
            // Writes again after the wipe to show that the store stays usable, then wipes again so
            // that nothing should be left at closing.
            store.SetInt("totalCoins", 12);
            store.DeleteAll();
        }
        using var reopened = Open();
        Assert.Equal(0, reopened.GetInt("totalCoins"));
        Assert.Equal("", reopened.GetString("PreviousDateTime"));
    }

    [Fact]
    public void A_location_that_cannot_hold_a_file_keeps_progress_in_memory_and_says_so()
    {
        File.WriteAllText(folder.File("plain-file"), "a file where a folder should be");
        // The parent of the path is a file and remains one, so saving does not recover during this
        // test and the store has to explain why.
        using var store = new SqliteKeyValueStore(Path.Combine(folder.File("plain-file"), "progress.db"), log.Add);

        store.SetInt("totalCoins", 3);

        Assert.False(store.IsPersistent);
        Assert.Equal(3, store.GetInt("totalCoins"));
        Assert.Contains(log, line => line.Contains("kept only until the game closes", StringComparison.Ordinal));
        Assert.Contains("is a file, not a folder", store.SaveProblem);
    }

    [Fact]
    public void OpenInFolder_creates_the_folder_and_keeps_the_file_there()
    {
        // Neither of the two folder levels exists yet, so both must be created.
        string data = Path.Combine(folder.Path, "nested", "data");
        using (var store = SqliteKeyValueStore.OpenInFolder(data, log.Add))
        {
            store.SetInt("languageFlag_No", 2);
            Assert.Equal(Path.Combine(data, SqliteKeyValueStore.DefaultFileName), store.FilePath);
        }
        using var reopened = new SqliteKeyValueStore(Path.Combine(data, SqliteKeyValueStore.DefaultFileName));
        Assert.Equal(2, reopened.GetInt("languageFlag_No"));
    }

    private SqliteKeyValueStore Open() => new(StoreFile, log.Add);

    /// <summary>
    /// The defaults 12345 and "absent" match none of the expected values, so a lost key fails
    /// instead of passing by coincidence.
    /// </summary>
    private static void AssertHolds(IKeyValueStore store, Dictionary<string, int> ints, Dictionary<string, string> texts)
    {
        foreach (var (key, value) in ints)
        {
            Assert.Equal(value, store.GetInt(key, 12345));
        }
        foreach (var (key, value) in texts)
        {
            Assert.Equal(value, store.GetString(key, "absent"));
        }
    }

    /// <summary>
    /// Runs SQL behind the store's back. Pooling is off so that disposing the connection really
    /// closes the file, which callers go on to read, move or reopen.
    /// </summary>
    private void Execute(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={StoreFile};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Leaves a damaged file at the store's path and returns its exact bytes, so the caller can
    /// prove that they survived being moved.
    /// </summary>
    private byte[] MakeDamagedFile(string damage)
    {
        if (damage == "not a database")
        {
            // About 6600 bytes of plain text, which do not begin with the header SQLite expects.
            File.WriteAllText(StoreFile, string.Concat(Enumerable.Repeat("this is no database, only words. ", 200)));
            return File.ReadAllBytes(StoreFile);
        }
        using (var store = Open())
        {
            // 800 rows with some 40,000 characters of text spread the table over many pages, so
            // there is a page to damage beyond the first ones.
            for (int i = 0; i < 400; i++)
            {
                store.SetInt("k" + i, i);
                store.SetString("t" + i, new string('x', 100));
            }
        }
        byte[] bytes = File.ReadAllBytes(StoreFile);
        Assert.True(bytes.Length > 4 * 4096, "the table should span several pages");
        if (damage == "truncated header")
        {
            // An SQLite header is 100 bytes long, so 50 bytes cut it in half.
            bytes = bytes[..50];
        }
        else
        {
            // Overwrites bytes 8192 to 12287, the third block of 4096. The header at the start
            // stays valid, so the damage lies deeper than a look at the header would show.
            Array.Fill(bytes, (byte)0xA5, 2 * 4096, 4096);
        }
        File.WriteAllBytes(StoreFile, bytes);
        return bytes;
    }
}
