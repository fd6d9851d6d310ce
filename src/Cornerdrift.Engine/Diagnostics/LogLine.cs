namespace Cornerdrift.Engine.Diagnostics;

/// <summary>One line of the debug log, with the frame and game time it was written at.</summary>
public readonly record struct LogLine(LogLevel Level, string Text, long Frame, double Time)
{
    public override string ToString() => Level == LogLevel.Info ? Text : $"{Level}: {Text}";
}
