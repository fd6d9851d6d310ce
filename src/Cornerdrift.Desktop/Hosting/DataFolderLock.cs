namespace Cornerdrift.Desktop.Hosting;

/// <summary>
/// Keeps one game at a time on a data folder. Two games writing one store would each overwrite the other's
/// counters, so the second is turned away. The lock is the operating system's on an open file, so it goes
/// with the process however it ends, even when killed.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "cornerdrift.lock";

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>Whether a lock file could be held: false where the folder cannot be written (nothing is saved there then).</summary>
    public bool IsHeld => stream is not null;

    /// <summary>Takes the folder's lock; null when another game holds it.</summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path) && IsLockedByAnother(path))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot hold the lock cannot hold progress either; the game says so and plays on.
            return new DataFolderLock(null);
        }
    }

    public static string RefusalLine(string folder) =>
        $"another Cornerdrift is already playing on the data folder {folder}; close it first, or give this one its own --data-dir";

    public void Dispose() => stream?.Dispose();

    private static bool IsLockedByAnother(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
