using System.Globalization;
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Progress;

/// <summary>
/// The stored form of the mission level statuses: one field per level in level order, each the status in decimal
/// followed by ":", e.g. "2:1:0:0:3:" and so on for all levels.
/// </summary>
public static class LevelUnlockStatusText
{
    public const int Locked = 0;
    public const int Unlocked = 1;
    public const int Completed = 2;

    /// <summary>
    /// Fills <paramref name="statuses"/> (one entry per level) from the stored text and returns how many levels are
    /// completed. An empty text is a fresh start: only level 1 is open. A field that is not a number, or missing
    /// from a short text, reads as locked.
    /// </summary>
    public static int Read(string stored, Span<int> statuses)
    {
        statuses.Clear();
        if (string.IsNullOrEmpty(stored))
        {
            if (statuses.Length > 0)
            {
                statuses[0] = Unlocked;
            }
            return 0;
        }
        int completed = 0;
        var rest = stored.AsSpan();
        for (int level = 0; level < statuses.Length && !rest.IsEmpty; level++)
        {
            int colon = rest.IndexOf(':');
            var field = colon < 0 ? rest : rest[..colon];
            rest = colon < 0 ? [] : rest[(colon + 1)..];
            statuses[level] = int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out int status) ? status : Locked;
            if (statuses[level] == Completed)
            {
                completed++;
            }
        }
        return completed;
    }

    /// <summary>The number of completed levels in the stored text.</summary>
    public static int CountCompleted(string stored)
    {
        Span<int> statuses = stackalloc int[ConstantVariables.totalLevels_Constant];
        return Read(stored, statuses);
    }
}
