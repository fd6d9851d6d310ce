namespace Cornerdrift.Game.Progress;

/// <summary>What an arrival on a given day does to the day streak.</summary>
public enum DayStreakChange
{
    /// <summary>Still the streak's current day: nothing changes.</summary>
    None,

    /// <summary>The day after the streak's current day: one more day.</summary>
    CountUp,

    /// <summary>A day was missed, or today lies before the streak began: a new streak starts today.</summary>
    Restart,
}
