using Cornerdrift.Engine.Diagnostics;

namespace Cornerdrift.Game.Host;

/// <summary>
/// Appends every debug log line to a file in the data folder, flushed line by line so a crash keeps them. A file
/// that cannot be written never stops the game: the problem is noted once in the log kept in memory.
/// </summary>
public sealed class LogFileSink : IDisposable
{
    private readonly DebugLog log;
    private readonly AppendOnlyFile file;
    private bool writing;

    public LogFileSink(DebugLog log, string path)
    {
        this.log = log;
        file = new AppendOnlyFile(path, ReportProblem);
        log.LineWritten += Write;
    }

    public void Dispose()
    {
        log.LineWritten -= Write;
        file.Dispose();
    }

    private void Write(LogLine line)
    {
        if (writing)
        {
            return;
        }
        writing = true;
        file.WriteLine(line.ToString());
        writing = false;
    }

    private void ReportProblem(string problem)
    {
        bool was = writing;
        writing = true;
        log.LogWarning($"Log file {problem}");
        writing = was;
    }
}
