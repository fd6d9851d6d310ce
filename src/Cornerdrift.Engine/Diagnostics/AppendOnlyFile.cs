using System.Text;

namespace Cornerdrift.Engine.Diagnostics;

/// <summary>
/// A text file the game appends lines to (the log, the analytics events) that never takes the game down: a folder
/// that cannot be written or a full disk is reported once and the lines are dropped until writing works again
/// (tried at most every two seconds). Past <see cref="MaxBytes"/> the file moves to "NAME.old" and starts afresh,
/// so it never grows without bound.
/// </summary>
public sealed class AppendOnlyFile : IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;
    private const int RetryMilliseconds = 2000;

    private readonly Action<string>? reportProblem;
    private FileStream? stream;
    private StreamWriter? writer;
    private long nextTryTicks;
    private bool reported;
    private bool disposed;

    /// <param name="reportProblem">Told once, in one line, when the file cannot be written.</param>
    public AppendOnlyFile(string path, Action<string>? reportProblem = null, long maxBytes = DefaultMaxBytes)
    {
        Path = System.IO.Path.GetFullPath(path);
        MaxBytes = maxBytes;
        this.reportProblem = reportProblem;
        TryOpen();
    }

    public string Path { get; }

    public long MaxBytes { get; }

    /// <summary>Whether the last line reached the file.</summary>
    public bool IsWriting => writer is not null;

    public void WriteLine(string line)
    {
        if (disposed || (writer is null && !TryOpen()))
        {
            return;
        }
        try
        {
            if (stream!.Length + Encoding.UTF8.GetMaxByteCount(line.Length) + 1 > MaxBytes && stream.Length > 0)
            {
                Rotate();
            }
            writer!.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Failed(e);
        }
    }

    public void Dispose()
    {
        disposed = true;
        Close();
    }

    private void Rotate()
    {
        Close();
        File.Move(Path, Path + ".old", overwrite: true);
        Open();
    }

    private bool TryOpen()
    {
        if (Environment.TickCount64 < nextTryTicks)
        {
            return false;
        }
        try
        {
            Open();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
            return false;
        }
    }

    private void Open()
    {
        stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        // Flushed line by line so a crash keeps every line written before it.
        writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    private void Failed(Exception e)
    {
        Close();
        nextTryTicks = Environment.TickCount64 + RetryMilliseconds;
        if (reported)
        {
            return;
        }
        reported = true;
        reportProblem?.Invoke($"{Path} cannot be written ({e.Message}); its lines are dropped until it can");
    }

    private void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk refuses the last flush too; the line is lost either way.
        }
        try
        {
            stream?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        writer = null;
        stream = null;
    }
}
