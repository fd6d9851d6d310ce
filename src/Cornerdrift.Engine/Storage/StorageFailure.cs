using Microsoft.Data.Sqlite;

namespace Cornerdrift.Engine.Storage;

/// <summary>
/// Tells apart a progress file that is damaged or not ours (which may be moved aside) from a disk or folder that
/// fails (which must leave a good file where it is), and puts the latter in words a player understands.
/// </summary>
internal static class StorageFailure
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int SqliteFull = 13;

    public static bool IsStorageFailure(Exception ex) =>
        ex is SqliteException or StoreFormatException or IOException or UnauthorizedAccessException;

    /// <summary>Whether the file itself is at fault: its content is damaged or belongs to something else.</summary>
    public static bool IsDamagedFile(Exception ex) =>
        ex is StoreFormatException ||
        (ex is SqliteException sqlite && (sqlite.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase);

    public static string Describe(Exception ex) => ex is SqliteException sqlite ? sqlite.Message.TrimEnd('.') : ex.Message;

    /// <summary>
    /// Why progress cannot be saved, in one short clause. The folder is tried with a small probe file, since SQLite's
    /// own errors ("disk I/O error", "unable to open database file") do not say whether the disk is full, read-only
    /// or the folder forbidden.
    /// </summary>
    public static string Explain(Exception ex, string filePath)
    {
        string folder = Path.GetDirectoryName(filePath) ?? filePath;
        if (ex is SqliteException { SqliteErrorCode: SqliteFull } || IsDiskFull(ex))
        {
            return $"the disk holding {folder} is full";
        }
        string? probe = ProbeFolder(folder);
        return probe ?? $"the file {filePath} cannot be written ({Describe(ex)})";
    }

    /// <summary>Null when a small file can be written in the folder, else the reason it cannot.</summary>
    private static string? ProbeFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return File.Exists(folder) ? $"{folder} is a file, not a folder" : $"the folder {folder} cannot be made";
        }
        string probe = Path.Combine(folder, $".cornerdrift-probe-{Environment.ProcessId}");
        try
        {
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
                stream.Write(new byte[4096]);
                stream.Flush(flushToDisk: false);
            }
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return $"the folder {folder} cannot be written";
        }
        catch (IOException e)
        {
            TryDelete(probe);
            if (IsDiskFull(e))
            {
                return $"the disk holding {folder} is full";
            }
            if (IsReadOnlyDisk(e))
            {
                return $"the disk holding {folder} is read-only";
            }
            return $"the folder {folder} cannot be written ({e.Message})";
        }
    }

    private static bool IsDiskFull(Exception ex) =>
        ex is IOException && (ex.HResult is 28 or unchecked((int)0x80070070) || ex.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase));

    private static bool IsReadOnlyDisk(Exception ex) =>
        ex.HResult == 30 || ex.Message.Contains("Read-only file system", StringComparison.OrdinalIgnoreCase);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
