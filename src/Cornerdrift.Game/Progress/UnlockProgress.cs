using static Cornerdrift.Game.Progress.PlayerData;

namespace Cornerdrift.Game.Progress;

/// <summary>How far a car is toward its unlock condition; every checker (selection screen, in-run tracker) uses this one rule.</summary>
public static class UnlockProgress
{
    /// <summary>The progress value of car <paramref name="carNumber"/> (1-based), whose catalogue entry is <paramref name="car"/>.</summary>
    public static int Value(PlayerData car, int carNumber) => car._unlockType switch
    {
        UnlockType.Fall_X_times_in_Water => GameStatistics.Fall_X_times_in_Water,
        UnlockType.Hit_Container_X_Times => GameStatistics.Hit_Container_X_Times,
        UnlockType.Hit_Cones_X_Times => GameStatistics.Hit_Cones_X_Times,
        UnlockType.Blast_Barrels_X_Times => GameStatistics.Blast_Barrels_X_Times,
        UnlockType.Break_Crates_X_Times => GameStatistics.Collect_PowerCube_X_Times,
        UnlockType.Perfect_Drifts_X_Times => GameStatistics.Perfect_Drifts_X_Times,
        UnlockType.Reach_X5_Speed_X_Times => GameStatistics.Reach_X5_Speed_X_Times,
        UnlockType.Reach_X10_Speed_X_Times => GameStatistics.Reach_X10_Speed_X_Times,
        UnlockType.Complete_X_Challenge => GameStatistics.Complete_X_Challenge,
        UnlockType.Press_Key_X_Times => GameStatistics.Press_Key_X_Times,
        UnlockType.Hit_Gates_X_Times => GameStatistics.Hit_Gates_X_Times,
        UnlockType.Smash_Barricade_X_Times => GameStatistics.Smash_Barricade_X_Times,
        // A streak car once unlocked shows as complete, even after the streak has restarted.
        UnlockType.Unlock_with_X_consecutive_days => State(carNumber) < 1 ? PlayerPresfManager.Prefs_ConsecutiveDay : car.valueToUnlock,
        _ => 0,
    };

    public static bool IsMet(PlayerData car, int carNumber) => Value(car, carNumber) >= car.valueToUnlock;

    /// <summary>The car's unlock state in memory; -1 (locked) before the states are loaded or for a number past the list.</summary>
    public static int State(int carNumber) =>
        PlayerPresfManager.playersStatsValue is { } states && (uint)carNumber < (uint)states.Length
            ? states[carNumber]
            : (int)PlayerStatsEnum.PlayerStats.locked;
}
