/*
 * Overwrites the game's static fields with their starting values. Statics belong to the process,
 * not to a World, so without this a second session would inherit the scores, counters and
 * instances of the first. A new mutable static that must not carry over needs a line here or in a
 * reset method called from here.
 */
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Track;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Core;

/// <summary>
/// Puts every static value of the game back to what it is when the program starts, so each session
/// (and each test) begins as a fresh launch would.
/// </summary>
public static class LaunchState
{
    public static void Reset()
    {
        GameManager.instance = null;
        // CarController resets its own statics, so additions there belong in that method.
        CarController.ResetStatics();
        TrackGenerator.totalRowsToSpawn = 5;
        Highlight_Lane.only_Once_Time = true;
        TapHelper.instance = null;
        TapHelper.holdFlag = 0;
        TapHelper.countHelpShown = 0;
        TapHelper.is_Help_Corner_Right = false;
        ThemeManager.themeManager = null;
        ThemeManager.currentTheme = 0;
        ThemeManager.continuesPerfectRizerCount = 0;
        UpgradeScore_Manager.upgrade_RequiredScore = 100;
        UpgradeScore_Manager.upgrade_CurrentScore = -1;
        UpgradeScore_Manager.stage_Index = -1;
        MainScreen.isHelpShowOnce = false;
        ENV_Upgrade_Manager.current_ENV_Upgrade_Index = 7;
        GameStatistics.instance = null;
        // The counters restart at -1, not 0, which keeps the reset state distinct from a real
        // count of zero.
        GameStatistics.Fall_X_times_in_Water = -1;
        GameStatistics.Hit_Container_X_Times = -1;
        GameStatistics.Hit_Cones_X_Times = -1;
        GameStatistics.Blast_Barrels_X_Times = -1;
        GameStatistics.Perfect_Drifts_X_Times = -1;
        GameStatistics.Reach_X5_Speed_X_Times = -1;
        GameStatistics.Reach_X10_Speed_X_Times = -1;
        GameStatistics.Complete_X_Challenge = -1;
        GameStatistics.Press_Key_X_Times = -1;
        GameStatistics.Hit_Gates_X_Times = -1;
        GameStatistics.Smash_Barricade_X_Times = -1;
        GameStatistics.Collect_PowerCube_X_Times = -1;
        GameStatistics.endlessHighestScore = -1;
        Services.SoundManager.instance = null;
    }
}
