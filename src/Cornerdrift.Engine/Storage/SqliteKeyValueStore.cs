using Microsoft.Data.Sqlite;

namespace Cornerdrift.Engine.Storage;

/// <summary>
/// The player's store: one SQLite file. All rows are read into memory when it opens, so reads never touch the disk;
/// every write is committed to the file before the call returns.
/// </summary>
/// <remarks>
/// The file runs in WAL mode with synchronous=NORMAL. A commit is then in the file (the operating system's cache of
/// it) when the write returns, so it survives the game being killed or crashing; only a power cut or an operating
/// system crash can lose the last few commits, and even then the file stays whole. FULL would add an fsync to
/// every write, which can stall a frame for milliseconds on slow disks, and the game writes in the middle of runs.
/// Only a file that is damaged or not ours is moved aside (the store then starts empty, so every key reads its
/// default); a single row that breaks the table's rules is skipped and the rest kept. A disk or folder that fails
/// (full, read-only, forbidden) never costs the player a good file: its values are read read-only where possible,
/// writes are kept in memory and tried again at most every <see cref="RetryInterval"/>, and a file that could not be
/// read whole is never written over. Nothing here throws on bad stored data or a failing disk: problems go to the
/// log callback and to <see cref="SaveProblem"/>.
/// </remarks>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    public const string DefaultFileName = "progress.db";

    private static readonly string[] SideFileSuffixes = ["-wal", "-journal", "-shm"];

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    // Keys whose last write did not reach the file: written again at the next successful try.
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private readonly Action<string> log;
    private SqliteConnection? connection;
    private SqliteCommand? upsert;
    private SqliteCommand? deleteAll;
    private bool disposed;

    // False once the file is known to hold values this store did not read: it must then never be written over.
    private bool mayWriteBack = true;
    private bool fileWasAbsent;
    private bool deleteAllPending;
    private long nextRetryTicks;

    /// <param name="filePath">The store's file; its folder is created if missing.</param>
    /// <param name="log">Receives a line for every problem met (a file moved aside, a failed write).</param>
    /// <param name="retryInterval">How long a failing disk is left alone before writes are tried again (2 s).</param>
    public SqliteKeyValueStore(string filePath, Action<string>? log = null, TimeSpan? retryInterval = null)
    {
        FilePath = Path.GetFullPath(filePath);
        this.log = log ?? (_ => { });
        RetryInterval = retryInterval ?? TimeSpan.FromSeconds(2);
        Open();
    }

    /// <summary>Opens <see cref="DefaultFileName"/> in a data folder.</summary>
    public static SqliteKeyValueStore OpenInFolder(string folder, Action<string>? log = null) =>
        new(Path.Combine(folder, DefaultFileName), log);

    public string FilePath { get; }

    public TimeSpan RetryInterval { get; }

    /// <summary>True while every value is in the file; false while progress lasts only as long as this object.</summary>
    public bool IsPersistent => connection is not null && unsaved.Count == 0 && !deleteAllPending;

    /// <summary>Why progress is not being saved right now (for example "the disk holding … is full"), or null.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Raised with the reason each time saving stops working, and again when it works once more.</summary>
    public event Action<string>? SavingStopped;

    public event Action? SavingResumed;

    /// <summary>Where an unreadable file found at opening was moved, or null.</summary>
    public string? MovedAsidePath { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out int value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => texts.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Every value held, as an int or a string, for copying the progress elsewhere.</summary>
    public IEnumerable<KeyValuePair<string, object>> Entries()
    {
        foreach (var (key, value) in ints)
        {
            yield return new(key, value);
        }
        foreach (var (key, value) in texts)
        {
            yield return new(key, value);
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        if (ints.TryGetValue(key, out int current) && current == value && !unsaved.Contains(key))
        {
            return;
        }
        texts.Remove(key);
        ints[key] = value;
        Save(key);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        value ??= "";
        if (texts.TryGetValue(key, out var current) && current == value && !unsaved.Contains(key))
        {
            return;
        }
        ints.Remove(key);
        texts[key] = value;
        Save(key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ints.Clear();
        texts.Clear();
        unsaved.Clear();
        deleteAllPending = true;
        TrySaveAll(force: true);
    }

    /// <summary>Tries once more, now, to write every value that has not reached the file.</summary>
    public bool Flush() => TrySaveAll(force: true);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        if (unsaved.Count > 0 || deleteAllPending)
        {
            TrySaveAll(force: true);
        }
        disposed = true;
        CloseConnection();
    }

    private void Save(string key)
    {
        unsaved.Add(key);
        if (connection is not null && SaveProblem is null && unsaved.Count == 1 && !deleteAllPending)
        {
            WriteOne(key);
            return;
        }
        TrySaveAll(force: false);
    }

    /// <summary>Writes every unsaved value; while the disk is failing only once per retry interval unless forced.</summary>
    private bool TrySaveAll(bool force)
    {
        if (!mayWriteBack)
        {
            return false;
        }
        if (!force && Environment.TickCount64 < nextRetryTicks)
        {
            return false;
        }
        if (connection is null && !TryReopen())
        {
            return false;
        }
        if (deleteAllPending)
        {
            try
            {
                deleteAll!.ExecuteNonQuery();
                deleteAllPending = false;
            }
            catch (SqliteException ex)
            {
                Failed(ex);
                return false;
            }
        }
        foreach (string key in unsaved.ToArray())
        {
            if (!WriteOne(key))
            {
                return false;
            }
        }
        return true;
    }

    private bool WriteOne(string key)
    {
        object value = ints.TryGetValue(key, out int number) ? number : texts.TryGetValue(key, out var text) ? text : "";
        upsert!.Parameters[0].Value = key;
        upsert.Parameters[1].Value = value is int ? SqliteStoreSchema.IntType : SqliteStoreSchema.TextType;
        upsert.Parameters[2].Value = value;
        try
        {
            upsert.ExecuteNonQuery();
            unsaved.Remove(key);
            if (unsaved.Count == 0)
            {
                Resumed();
            }
            return true;
        }
        catch (SqliteException ex)
        {
            Failed(ex);
            return false;
        }
    }

    private void Failed(Exception ex)
    {
        nextRetryTicks = Environment.TickCount64 + (long)RetryInterval.TotalMilliseconds;
        if (SaveProblem is not null)
        {
            return;
        }
        SaveProblem = StorageFailure.Explain(ex, FilePath);
        log($"Progress store {FilePath}: progress cannot be saved: {SaveProblem} ({StorageFailure.Describe(ex)}); trying again later");
        SavingStopped?.Invoke(SaveProblem);
    }

    private void Resumed()
    {
        if (SaveProblem is null)
        {
            return;
        }
        SaveProblem = null;
        log($"Progress store {FilePath}: saving again");
        SavingResumed?.Invoke();
    }

    /// <summary>After a failed opening: opens the file for writing once the disk allows it again.</summary>
    private bool TryReopen()
    {
        try
        {
            bool existed = File.Exists(FilePath);
            OpenReadWrite(load: false);
            if (fileWasAbsent && existed && HasRows())
            {
                // A file appeared that was never read (a folder that could not even be looked into): it wins.
                CloseConnection();
                mayWriteBack = false;
                log($"Progress store {FilePath}: a file not read at start is there now; it is left as it is for this session");
                return false;
            }
            return true;
        }
        catch (Exception ex) when (StorageFailure.IsStorageFailure(ex))
        {
            CloseConnection();
            Failed(ex);
            return false;
        }
    }

    private void Open()
    {
        Exception failure;
        try
        {
            OpenReadWrite(load: true);
            return;
        }
        catch (Exception ex) when (StorageFailure.IsStorageFailure(ex))
        {
            CloseConnection();
            failure = ex;
        }

        if (!File.Exists(FilePath))
        {
            fileWasAbsent = true;
            FailedAtOpening(failure);
            return;
        }
        if (!StorageFailure.IsDamagedFile(failure))
        {
            // The disk or the folder is at fault, not the file: keep it, and what can be read of it.
            OpenReadOnly(failure);
            return;
        }
        if (!TryMoveAside(out string aside, out string? moveError))
        {
            mayWriteBack = false;
            log($"Progress store {FilePath} could not be read ({StorageFailure.Describe(failure)}) nor moved aside ({moveError}); progress is kept only until the game closes");
            SaveProblem = $"the file {FilePath} is damaged and cannot be moved aside";
            return;
        }
        MovedAsidePath = aside;
        log($"Progress store {FilePath} could not be read ({StorageFailure.Describe(failure)}); moved it to {aside} and started fresh");
        try
        {
            OpenReadWrite(load: true);
        }
        catch (Exception ex) when (StorageFailure.IsStorageFailure(ex))
        {
            CloseConnection();
            fileWasAbsent = true;
            FailedAtOpening(ex);
        }
    }

    private void FailedAtOpening(Exception ex)
    {
        log($"Progress store {FilePath} could not be opened ({StorageFailure.Describe(ex)}); progress is kept only until the game closes, unless the disk recovers");
        Failed(ex);
    }

    /// <summary>
    /// Reads a good file the disk will not let us write: with its journal where SQLite allows, else the main file
    /// alone. A file read without its journal may miss its last commits, so it is never written over.
    /// </summary>
    private void OpenReadOnly(Exception failure)
    {
        ints.Clear();
        texts.Clear();
        string path = FilePath.Replace("%", "%25", StringComparison.Ordinal).Replace("?", "%3f", StringComparison.Ordinal).Replace("#", "%23", StringComparison.Ordinal);
        string[] sources = [FilePath, $"file:{path}?immutable=1"];
        for (int i = 0; i < sources.Length; i++)
        {
            try
            {
                using var reader = new SqliteConnection(ConnectionString(sources[i], SqliteOpenMode.ReadOnly));
                reader.Open();
                SqliteStoreSchema.IsBlank(reader, LogSkippedRows);
                LoadRows(reader);
                // Read past the journal, the file is still whole if the journal held nothing.
                mayWriteBack = i == 0 || JournalIsEmpty();
                FailedAtOpening(failure);
                if (!mayWriteBack)
                {
                    log($"Progress store {FilePath}: read without its journal; it is left untouched for this session");
                }
                return;
            }
            catch (Exception ex) when (StorageFailure.IsStorageFailure(ex))
            {
                ints.Clear();
                texts.Clear();
            }
        }
        mayWriteBack = false;
        FailedAtOpening(failure);
        log($"Progress store {FilePath}: could not be read at all; it is left untouched and every value reads its default");
    }

    private void OpenReadWrite(bool load)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        connection = new SqliteConnection(ConnectionString(FilePath, SqliteOpenMode.ReadWriteCreate));
        connection.Open();
        if (SqliteStoreSchema.IsBlank(connection, load ? LogSkippedRows : null))
        {
            SqliteStoreSchema.Create(connection);
        }
        SqliteStoreSchema.Scalar(connection, "PRAGMA journal_mode = WAL");
        SqliteStoreSchema.Scalar(connection, "PRAGMA synchronous = NORMAL");
        if (load)
        {
            ints.Clear();
            texts.Clear();
            LoadRows(connection);
        }

        upsert = connection.CreateCommand();
        upsert.CommandText =
            "INSERT INTO entries (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";
        upsert.Parameters.Add(new SqliteParameter("$key", SqliteType.Text));
        upsert.Parameters.Add(new SqliteParameter("$type", SqliteType.Text));
        upsert.Parameters.Add(new SqliteParameter("$value", null));
        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = "DELETE FROM entries";
    }

    private static string ConnectionString(string source, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = source,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose and defeat moving a bad file aside.
        Pooling = false,
        // Seconds a write waits on another process holding the file before it gives up and logs.
        DefaultTimeout = 2,
    }.ToString();

    private bool JournalIsEmpty()
    {
        var journal = new FileInfo(FilePath + "-wal");
        return !journal.Exists || journal.Length == 0;
    }

    private bool HasRows()
    {
        using var command = connection!.CreateCommand();
        command.CommandText = "SELECT count(*) FROM entries";
        return Convert.ToInt64(command.ExecuteScalar()) > 0;
    }

    private void LogSkippedRows(string detail) =>
        log($"Progress store {FilePath}: skipped stored values that break the table's rules ({detail}); the rest is kept");

    private void LoadRows(SqliteConnection source)
    {
        var ignored = new List<string>();
        using (var command = source.CreateCommand())
        {
            command.CommandText = "SELECT key, type, value FROM entries";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                object key = reader.GetValue(0);
                if (!TryKeep(key, reader.GetValue(1), reader.GetValue(2)))
                {
                    ignored.Add(key as string ?? "?");
                }
            }
        }
        if (ignored.Count > 0)
        {
            string names = string.Join(", ", ignored.Take(10).Select(k => $"\"{(k.Length > 40 ? k[..40] + "…" : k)}\""));
            log($"Progress store {FilePath}: ignored {ignored.Count} stored values of an unknown form ({names}); they read as their defaults");
        }
    }

    private bool TryKeep(object key, object type, object value)
    {
        if (key is not string name)
        {
            return false;
        }
        if (SqliteStoreSchema.IntType.Equals(type) && value is long number && number >= int.MinValue && number <= int.MaxValue)
        {
            ints[name] = (int)number;
            return true;
        }
        if (SqliteStoreSchema.TextType.Equals(type) && value is string text)
        {
            texts[name] = text;
            return true;
        }
        return false;
    }

    private bool TryMoveAside(out string aside, out string? error)
    {
        int n = 1;
        while (File.Exists($"{FilePath}.broken-{n}"))
        {
            n++;
        }
        aside = $"{FilePath}.broken-{n}";
        try
        {
            File.Move(FilePath, aside);
            // Journal files belong to the file they came from: keep them beside it, never under a fresh store.
            foreach (string suffix in SideFileSuffixes)
            {
                if (File.Exists(FilePath + suffix))
                {
                    File.Move(FilePath + suffix, aside + suffix);
                }
            }
            error = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return false;
        }
    }

    private void CloseConnection()
    {
        upsert?.Dispose();
        deleteAll?.Dispose();
        connection?.Dispose();
        upsert = null;
        deleteAll = null;
        connection = null;
    }
}
