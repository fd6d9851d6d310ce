/*
 * Checks the world's log: what it stores with a line, how lines are searched and how many are
 * kept. Lines are stamped with the frame and game time at which they are written, handed to
 * LineWritten subscribers and added to a bounded list. Tests step a WorldRunner where those stamps
 * matter.
 */
using Cornerdrift.Engine.Diagnostics;
using Cornerdrift.Engine.Tests.Support;

namespace Cornerdrift.Engine.Tests.Diagnostics;

public class DebugLogTests
{
    [Fact]
    public void Lines_keep_their_level_frame_and_game_time_and_reach_the_sinks()
    {
        var run = new WorldRunner();
        var sink = new List<LogLine>();
        run.World.Log.LineWritten += sink.Add;
        run.Step(4);

        run.World.Log.Log("flag 1");
        run.World.Log.LogWarning("careful");
        run.World.Log.LogError("broken");

        // Four frames of 1/64 second give the time 0.0625.
        Assert.Equal(
            [new LogLine(LogLevel.Info, "flag 1", 4, 0.0625), new LogLine(LogLevel.Warning, "careful", 4, 0.0625), new LogLine(LogLevel.Error, "broken", 4, 0.0625)],
            run.World.Log.Lines);
        Assert.Equal(run.World.Log.Lines, sink);
        // Warnings carry their level in the text form, while info lines are the bare message.
        Assert.Equal("Warning: careful", sink[1].ToString());
        Assert.Equal("flag 1", sink[0].ToString());
    }

    [Fact]
    public void Tests_can_find_and_count_exact_lines()
    {
        var run = new WorldRunner();

        run.World.Log.Log("Reward");
        run.World.Log.Log("Reward");
        run.World.Log.Log("Rewarded");

        Assert.True(run.World.Log.Contains("Reward"));
        // A match needs the whole line in the same case, so "Rewarded" is not counted.
        Assert.Equal(2, run.World.Log.Count("Reward"));
        Assert.False(run.World.Log.Contains("reward"));
    }

    [Fact]
    public void Only_the_newest_lines_are_kept_but_all_are_counted()
    {
        var run = new WorldRunner();

        for (int i = 0; i < DebugLog.Capacity + 10; i++)
        {
            run.World.Log.Log(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(DebugLog.Capacity, run.World.Log.Lines.Count);
        // The ten extra lines push out "0" to "9", leaving "10" as the oldest. Whole-line matching
        // keeps "19" from counting as "9".
        Assert.False(run.World.Log.Contains("9"));
        Assert.True(run.World.Log.Contains("10"));
        Assert.Equal(DebugLog.Capacity + 10, run.World.Log.TotalWritten);
    }
}
