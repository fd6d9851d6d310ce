namespace Cornerdrift.Game.Modes;

/// <summary>The endless stage and the upgrade score toward the next stage.</summary>
public sealed class UpgradeScore_Manager : Component
{
    public static int upgrade_RequiredScore = 100;

    /// <summary>-1 until read from the store.</summary>
    public static int upgrade_CurrentScore = -1;

    /// <summary>The endless stage, 1 or more once read; -1 until read from the store.</summary>
    public static int stage_Index = -1;

    public static int Upgrade_RequiredScore => upgrade_RequiredScore;
    public static int Upgrade_CurrentScore => upgrade_CurrentScore;
}
