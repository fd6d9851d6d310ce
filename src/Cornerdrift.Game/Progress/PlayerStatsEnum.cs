namespace Cornerdrift.Game.Progress;

/// <summary>Holds the car unlock states, stored under "PlayerStats_" + car number.</summary>
public static class PlayerStatsEnum
{
    /// <summary>
    /// A car's unlock state. It only moves forward (a step may be skipped); 0, 1 and 2 are new cars not yet driven,
    /// 2 and 3 are unlocked and announced.
    /// </summary>
    public enum PlayerStats
    {
        locked = -1,

        /// <summary>The selection screen found the condition met and unlocked the car there.</summary>
        unlockedFromPlayerSelection = 0,

        /// <summary>Met during a run or a main-screen visit; its alert is still due.</summary>
        unlockedFromGamePlay = 1,

        displayedUnlockedAlert = 2,

        /// <summary>A game scene has been started with the car after its alert.</summary>
        playedWithNewCharcter = 3,
    }
}
