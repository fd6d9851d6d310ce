namespace Cornerdrift.Game.Progress;

/// <summary>
/// The day-streak rule on whole calendar dates: day d of a streak that began on <c>first</c> is the date first + (d - 1)
/// days, so the streak counts up on first + d days and restarts on any later date. Comparing whole dates keeps a streak
/// across the end of a month or a year.
/// </summary>
public static class DayStreak
{
    public static DayStreakChange Compare(DateOnly first, int streakDay, DateOnly today)
    {
        long daysSinceFirst = (long)today.DayNumber - first.DayNumber;
        long day = Math.Max(1, streakDay);
        if (daysSinceFirst == day)
        {
            return DayStreakChange.CountUp;
        }
        // A clock set back before the first day would otherwise hold the streak still until that date came round again.
        return daysSinceFirst > day || daysSinceFirst < 0 ? DayStreakChange.Restart : DayStreakChange.None;
    }
}
