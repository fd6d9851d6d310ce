namespace Cornerdrift.Game.Progress;

/// <summary>
/// Every key the game keeps in the persistent store. The texts are the stored names, so a player's progress from
/// an earlier version still reads; never rename one.
/// </summary>
public static class StoreKeys
{
    public const string SelectedPlayer = PlayerPresfManager.selectedPlayer;

    /// <summary>Followed by the car number in decimal: "PlayerStats_12".</summary>
    public const string PlayerStatsPrefix = PlayerPresfManager.key_PlayerStats;

    public const string ConsecutiveDay = "consecutiveDay";
    public const string ReceivedRewardDayNum = "receivedRewardDayNum";
    public const string PreviousDateTime = "PreviousDateTime";
    public const string TotalCoins = "totalCoins";
    public const string CurrentIndex = "currentIndex";
    public const string StageIndex = "stage_Index";
    public const string UpgradeCurrentScore = "upgrade_CurrentScore";
    public const string EndlessHighestScore = "EndlessHighestScore";

    /// <summary>A best score set when the game was closed mid-chain, still to be celebrated on the next run; 0 once shown.</summary>
    public const string UnseenBestScore = "unseenBestScore";
    public const string LevelUnlockStatus = "levelUnlockStatus";
    public const string IsSoundEnabled = "isSoundEnabled";
    public const string IsMusicEnabled = "isMusicEnabled";
    public const string LanguageFlagNo = "languageFlag_No";

    public const string FallInWater = "Fall_X_times_in_Water";
    public const string HitContainer = "Hit_Container_X_Times";
    public const string HitCones = "Hit_Cones_X_Times";
    public const string BlastBarrels = "Blast_Barrels_X_Times";
    public const string PerfectDrifts = "Perfect_Drifts_X_Times";
    public const string ReachX5Speed = "Reach_X5_Speed_X_Times";
    public const string ReachX10Speed = "Reach_X10_Speed_X_Times";
    public const string PressKeys = "Press_Keys_Times";
    public const string HitGates = "Hit_Gates_X_Times";
    public const string SmashBarricade = "Smash_Barricade_X_Times";
    public const string CollectPowerCube = "Collect_PowerCube_X_Times";
}
