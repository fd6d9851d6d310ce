using System.Globalization;
using System.Text;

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
    public const int Failed = 3;

    /// <summary>
    /// Fills <paramref name="statuses"/> (one entry per level) from the stored text and returns how many levels are
    /// completed. An empty text is a fresh start: only level 1 is open. A field that is not a status (not a number,
    /// or outside 0 to 3), or missing from a short text, reads as locked, so a damaged text never opens a level.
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
            bool parsed = int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out int status);
            statuses[level] = parsed && status is >= Locked and <= Failed ? status : Locked;
            if (statuses[level] == Completed)
            {
                completed++;
            }
        }
        return completed;
    }

    /// <summary>The stored text of <paramref name="statuses"/>: each in decimal followed by ":".</summary>
    public static string Write(ReadOnlySpan<int> statuses)
    {
        var text = new StringBuilder(statuses.Length * 2);
        foreach (int status in statuses)
        {
            text.Append(status.ToString(CultureInfo.InvariantCulture)).Append(':');
        }
        return text.ToString();
    }
}
