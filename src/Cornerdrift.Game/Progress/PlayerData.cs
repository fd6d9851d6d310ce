namespace Cornerdrift.Game.Progress;

/// <summary>On a car's template: what unlocks the car, its name, and how many achievements it takes.</summary>
public sealed class PlayerData : Component
{
    /// <summary>The lifetime achievement that unlocks a car; the values are stored nowhere but keep their order.</summary>
    public enum UnlockType
    {
        Fall_X_times_in_Water = 0,
        Hit_Container_X_Times = 1,
        Hit_Cones_X_Times = 2,
        Blast_Barrels_X_Times = 3,

        /// <summary>Shown to the player as collecting power cubes, and counted by them.</summary>
        Break_Crates_X_Times = 4,
        Perfect_Drifts_X_Times = 5,
        Reach_X5_Speed_X_Times = 6,
        Reach_X10_Speed_X_Times = 7,
        Complete_X_Challenge = 8,
        Press_Key_X_Times = 9,
        Hit_Gates_X_Times = 10,
        Smash_Barricade_X_Times = 11,
        Unlock_with_X_consecutive_days = 12,
    }

    public UnlockType _unlockType;
    public string playerName = "";
    public int valueToUnlock;
}
