using Cornerdrift.Engine.Diagnostics;

namespace Cornerdrift.Game.Host;

/// <summary>Appends every debug log line to a file in the data folder, flushed line by line so a crash keeps them.</summary>
public sealed class LogFileSink : IDisposable
{
    private readonly DebugLog log;
    private readonly StreamWriter writer;

    public LogFileSink(DebugLog log, string path)
    {
        this.log = log;
        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        log.LineWritten += Write;
    }

    public void Dispose()
    {
        log.LineWritten -= Write;
        writer.Dispose();
    }

    private void Write(LogLine line) => writer.WriteLine(line.ToString());
}
