using Cornerdrift.Engine.Diagnostics;

namespace Cornerdrift.Desktop.Hosting;

/// <summary>Writes the game's log lines to the console as they are written, for --verbose runs.</summary>
public sealed class ConsoleLogSink : IDisposable
{
    private readonly DebugLog log;
    private readonly TextWriter output;

    public ConsoleLogSink(DebugLog log, TextWriter output)
    {
        this.log = log;
        this.output = output;
        // Lines written while the session was being set up come first.
        foreach (var line in log.Lines)
        {
            Write(line);
        }
        log.LineWritten += Write;
    }

    public void Dispose() => log.LineWritten -= Write;

    private void Write(LogLine line) => output.WriteLine(line.ToString());
}
