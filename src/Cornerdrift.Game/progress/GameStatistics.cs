namespace Cornerdrift.Game.Progress;

/// <summary>The lifetime statistics that unlock cars, and the endless best score. -1 means not loaded in this launch.</summary>
public sealed class GameStatistics : Component
{
    public static GameStatistics? instance;

    public static int Fall_X_times_in_Water = -1;
    public static int Hit_Container_X_Times = -1;
    public static int Hit_Cones_X_Times = -1;
    public static int Blast_Barrels_X_Times = -1;
    public static int Perfect_Drifts_X_Times = -1;
    public static int Reach_X5_Speed_X_Times = -1;
    public static int Reach_X10_Speed_X_Times = -1;
    public static int Complete_X_Challenge = -1;
    public static int Press_Key_X_Times = -1;
    public static int Hit_Gates_X_Times = -1;
    public static int Smash_Barricade_X_Times = -1;
    public static int Collect_PowerCube_X_Times = -1;
    public static int endlessHighestScore = -1;
}
