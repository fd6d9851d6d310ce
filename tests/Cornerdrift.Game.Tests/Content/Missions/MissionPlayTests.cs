using System.Globalization;
using Cornerdrift.Game.Content.Missions;
using Cornerdrift.Game.Host;
using Xunit.Abstractions;

namespace Cornerdrift.Game.Tests.Content.Missions;

/// <summary>Every designed mission is won by the perfect bot, and neither doing nothing nor driving the worst lanes wins it.</summary>
public class MissionPlayTests(ITestOutputHelper output)
{
    /// <summary>Plays a level headless until it is decided; returns the outcome, goal, hits and game seconds.</summary>
    internal static (string Outcome, int Goal, int Hits, double Seconds) Play(int level, BotKind bot)
    {
        using var session = new GameSession(new RunOptions { Scene = "Rizer_Mission_" + level.ToString(CultureInfo.InvariantCulture), Seed = 1, Bot = bot, Headless = true });
        session.RunUntil(s => s.Outcome != "running", maxFrames: 60 * 90);
        var holder = Cornerdrift.Game.Modes.MissionValueHolder.instance!;
        return (session.Outcome, holder.TotalCones, holder.coneHitScore, session.Seconds);
    }

    [Fact]
    public void Every_mission_is_won_by_the_perfect_bot_and_by_neither_idling_nor_the_worst_lanes()
    {
        var faults = new List<string>();
        for (int level = 1; level <= MissionCatalogue.Count; level++)
        {
            var won = Play(level, BotKind.Perfect);
            var idle = Play(level, BotKind.None);
            var worst = Play(level, BotKind.Miss);
            output.WriteLine(FormattableString.Invariant($"{level} goal {won.Goal} hits {won.Hits} in {won.Seconds:0.0} s; none {idle.Outcome}; miss {worst.Outcome} {worst.Hits}"));
            // A goal leaves at least one spare object on the best line, so one slip is forgiven.
            if (won.Outcome != "win" || (won.Goal > 0 && won.Hits <= won.Goal))
            {
                faults.Add(FormattableString.Invariant($"level {level}: perfect bot {won.Outcome} with {won.Hits}/{won.Goal}"));
            }
            if (idle.Outcome == "win" || worst.Outcome == "win")
            {
                faults.Add(FormattableString.Invariant($"level {level}: won without playing it (none {idle.Outcome}, miss {worst.Outcome})"));
            }
        }
        Assert.Empty(faults);
    }
}
