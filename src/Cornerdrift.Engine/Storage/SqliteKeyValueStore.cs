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
/// A file that cannot be read as our progress is moved aside and the store starts empty, so every key reads its
/// default; a value of the other kind than the one asked for reads as the default too. Nothing here throws on bad
/// stored data or a failing disk: problems go to the log callback.
/// </remarks>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    public const string DefaultFileName = "progress.db";

    private static readonly string[] SideFileSuffixes = ["-wal", "-journal", "-shm"];

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    // Keys whose last write did not reach the file, so an equal value written again is not skipped.
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private readonly Action<string> log;
    private SqliteConnection? connection;
    private SqliteCommand? upsert;
    private SqliteCommand? deleteAll;
    private bool disposed;

    /// <param name="filePath">The store's file; its folder is created if missing.</param>
    /// <param name="log">Receives a line for every problem met (a file moved aside, a failed write).</param>
    public SqliteKeyValueStore(string filePath, Action<string>? log = null)
    {
        FilePath = Path.GetFullPath(filePath);
        this.log = log ?? (_ => { });
        Open();
    }

    /// <summary>Opens <see cref="DefaultFileName"/> in a data folder, creating the folder if needed.</summary>
    public static SqliteKeyValueStore OpenInFolder(string folder, Action<string>? log = null) =>
        new(Path.Combine(folder, DefaultFileName), log);

    public string FilePath { get; }

    /// <summary>False when no file could be opened or created; progress then lasts only as long as this object.</summary>
    public bool IsPersistent => connection is not null;

    /// <summary>Where an unreadable file found at opening was moved, or null.</summary>
    public string? MovedAsidePath { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out int value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => texts.TryGetValue(key, out var value) ? value : defaultValue;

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
        Write(key, SqliteStoreSchema.IntType, value);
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
        Write(key, SqliteStoreSchema.TextType, value);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ints.Clear();
        texts.Clear();
        unsaved.Clear();
        if (deleteAll is null)
        {
            return;
        }
        try
        {
            deleteAll.ExecuteNonQuery();
        }
        catch (SqliteException ex)
        {
            log($"Progress store {FilePath} could not delete its values: {ex.Message}");
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        CloseConnection();
    }

    private void Write(string key, string type, object value)
    {
        if (upsert is null)
        {
            return;
        }
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = type;
        upsert.Parameters[2].Value = value;
        try
        {
            upsert.ExecuteNonQuery();
            unsaved.Remove(key);
        }
        catch (SqliteException ex)
        {
            unsaved.Add(key);
            log($"Progress store {FilePath} could not save \"{key}\": {ex.Message}");
        }
    }

    private void Open()
    {
        try
        {
            OpenFile();
            return;
        }
        catch (Exception ex) when (IsStorageFailure(ex))
        {
            CloseConnection();
            if (!File.Exists(FilePath))
            {
                log($"Progress store {FilePath} could not be created ({Describe(ex)}); progress is kept only until the game closes");
                return;
            }
            if (!TryMoveAside(out string aside, out string? moveError))
            {
                log($"Progress store {FilePath} could not be read ({Describe(ex)}) nor moved aside ({moveError}); progress is kept only until the game closes");
                return;
            }
            MovedAsidePath = aside;
            log($"Progress store {FilePath} could not be read ({Describe(ex)}); moved it to {aside} and started fresh");
        }

        try
        {
            OpenFile();
        }
        catch (Exception ex) when (IsStorageFailure(ex))
        {
            CloseConnection();
            log($"Progress store {FilePath} could not be created ({Describe(ex)}); progress is kept only until the game closes");
        }
    }

    private void OpenFile()
    {
        ints.Clear();
        texts.Clear();
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose and defeat moving a bad file aside.
            Pooling = false,
            // Seconds a write waits on another process holding the file before it gives up and logs.
            DefaultTimeout = 2,
        };
        connection = new SqliteConnection(settings.ToString());
        connection.Open();
        if (SqliteStoreSchema.IsBlank(connection))
        {
            SqliteStoreSchema.Create(connection);
        }
        SqliteStoreSchema.Scalar(connection, "PRAGMA journal_mode = WAL");
        SqliteStoreSchema.Scalar(connection, "PRAGMA synchronous = NORMAL");
        LoadRows(connection);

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

    private void LoadRows(SqliteConnection source)
    {
        int ignored = 0;
        using (var command = source.CreateCommand())
        {
            command.CommandText = "SELECT key, type, value FROM entries";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (!TryKeep(reader.GetValue(0), reader.GetValue(1), reader.GetValue(2)))
                {
                    ignored++;
                }
            }
        }
        if (ignored > 0)
        {
            log($"Progress store {FilePath}: ignored {ignored} stored values of an unknown form; they read as their defaults");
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

    private static bool IsStorageFailure(Exception ex) =>
        ex is SqliteException or StoreFormatException or IOException or UnauthorizedAccessException;

    private static string Describe(Exception ex) => ex is SqliteException sqlite ? sqlite.Message.TrimEnd('.') : ex.Message;
}
