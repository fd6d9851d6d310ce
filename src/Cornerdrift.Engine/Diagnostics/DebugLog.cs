using Cornerdrift.Engine.Timing;

namespace Cornerdrift.Engine.Diagnostics;

/// <summary>
/// The game's debug log. Lines are kept in memory (the newest <see cref="Capacity"/>) for tests and handed to sinks
/// such as the log file and the console.
/// </summary>
public sealed class DebugLog
{
    public const int Capacity = 4096;

    private readonly GameClock clock;
    private readonly Queue<LogLine> lines = new(Capacity);

    internal DebugLog(GameClock clock) => this.clock = clock;

    /// <summary>Raised for every line; the host attaches the file and console sinks here.</summary>
    public event Action<LogLine>? LineWritten;

    public IReadOnlyCollection<LogLine> Lines => lines;

    public long TotalWritten { get; private set; }

    public void Log(string text) => Write(LogLevel.Info, text);

    public void LogWarning(string text) => Write(LogLevel.Warning, text);

    public void LogError(string text) => Write(LogLevel.Error, text);

    /// <summary>Whether a kept line reads exactly <paramref name="text"/>.</summary>
    public bool Contains(string text) => Count(text) > 0;

    public int Count(string text)
    {
        int count = 0;
        foreach (var line in lines)
        {
            if (line.Text == text)
            {
                count++;
            }
        }
        return count;
    }

    private void Write(LogLevel level, string text)
    {
        if (lines.Count == Capacity)
        {
            lines.Dequeue();
        }
        var line = new LogLine(level, text, clock.FrameCount, clock.Time);
        lines.Enqueue(line);
        TotalWritten++;
        LineWritten?.Invoke(line);
    }
}
