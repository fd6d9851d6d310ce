using Cornerdrift.Game.Content.Missions;
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Host;

/// <summary>
/// Plans a lane for every row of a mission from what stands on its road: the best plan hits the most objects that
/// count, takes the keys before their doors and never drives into what ends the run (ties go to the green lane,
/// then the middle); the worst plan hits the fewest and takes the first way to crash (ties go to any lane but the
/// green one, then the middle), so it never drifts perfectly where it need not.
/// </summary>
public static class MissionLanePlanner
{
    private const double Crash = -1e6;

    /// <summary>The lane (1 to 5) for each row; the start row is always the middle lane.</summary>
    public static int[] Plan(MissionTrack track, bool best)
    {
        var memo = new Dictionary<(int, int), (double Value, int Lane)>();
        var plan = new int[track.RowCount];
        if (plan.Length == 0)
        {
            return plan;
        }
        plan[0] = 3;
        double start = Drive(track, 0, 3, 0, out int mask);
        if (start <= Crash / 2)
        {
            return plan;
        }
        for (int r = 1; r < plan.Length; r++)
        {
            var (_, lane) = Best(track, r, mask, best, memo);
            plan[r] = lane;
            Drive(track, r, lane, mask, out mask);
        }
        return plan;
    }

    private static (double Value, int Lane) Best(MissionTrack track, int row, int mask, bool best, Dictionary<(int, int), (double, int)> memo)
    {
        if (row >= track.RowCount)
        {
            return (0, 3);
        }
        if (memo.TryGetValue((row, mask), out var known))
        {
            return known;
        }
        var chosen = (Value: best ? double.NegativeInfinity : double.PositiveInfinity, Lane: 3);
        for (int lane = 1; lane <= MissionLayout.LaneCount; lane++)
        {
            double value = Drive(track, row, lane, mask, out int after);
            if (value > Crash / 2)
            {
                value += Best(track, row + 1, after, best, memo).Value;
            }
            // Small preferences that only break ties: the best plan takes the green lane, the worst one any other,
            // and both the lane nearer the middle.
            double green = lane == track.greenLanes[row] ? 0.5 : 0;
            double middle = 0.05 * Math.Abs(lane - 3);
            value += best ? green - middle : green + middle;
            if (best ? value > chosen.Value : value < chosen.Value)
            {
                chosen = (value, lane);
            }
        }
        memo[(row, mask)] = chosen;
        return chosen;
    }

    /// <summary>What driving a row in one lane earns, and the keys taken by its end; a crash is a large negative value.</summary>
    private static double Drive(MissionTrack track, int row, int lane, int mask, out int after)
    {
        after = mask;
        double value = 0;
        var tiles = track.cells[row];
        for (int t = 0; t < tiles.Length; t++)
        {
            char cell = tiles[t][lane - 1];
            int group = track.keyGroups[row][t]?[lane - 1] ?? -1;
            if (cell == MissionCell.Key && group >= 0)
            {
                after |= 1 << group;
            }
            else if (cell == MissionCell.Door && group >= 0 && (after & (1 << group)) != 0)
            {
                continue;
            }
            else if (MissionCell.Kills(cell))
            {
                return Crash;
            }
            else if (MissionCell.Scores(cell))
            {
                value += 10;
            }
            else if (cell == MissionCell.PowerCube)
            {
                value += 1;
            }
        }
        return value;
    }
}
