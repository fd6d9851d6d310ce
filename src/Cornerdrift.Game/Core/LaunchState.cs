/*
 * Restores static fields across the game, some by direct assignment and others through the owning
 * class's own reset method. GameSession calls it first in its constructor, before options and
 * stored progress fill some of these fields, and again in Dispose, after counters are saved and
 * the world has ended. Statics outlive a world, so a new static that changes during play needs a
 * line here, or its value leaks into the next session.
 */
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Track;
using Cornerdrift.Game.Menus;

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
        CarController.ResetStatics();
        TrackGenerator.totalRowsToSpawn = 5;
        Highlight_Lane.only_Once_Time = true;
        TapHelper.instance = null;
        TapHelper.ResetEvents();
        GamePlayScreenButtons.ResetEvents();
        TapHelper.holdFlag = 0;
        TapHelper.countHelpShown = 0;
        TapHelper.is_Help_Corner_Right = true;
        ThemeManager.themeManager = null;
        ThemeManager.currentTheme = 0;
        ThemeManager.continuesPerfectRizerCount = 0;
        UpgradeScore_Manager.upgrade_RequiredScore = 100;
        UpgradeScore_Manager.upgrade_CurrentScore = -1;
        // Below any real stage: the session summary uses this value only above zero and otherwise
        // reads the stored stage. A StartStage option is written after the reset, so it survives.
        UpgradeScore_Manager.stage_Index = -1;
        MainScreen.isHelpShowOnce = false;
        MainScreen.helpType = MainScreen.HelpType.none;
        MainMenu.ResetEvents();
        HelpAlert.ResetStatics();
        // Holds only briefly at launch, since GameSession then sets the lower of the loaded index
        // and the last decoration level.
        ENV_Upgrade_Manager.current_ENV_Upgrade_Index = 7;
        // Negative means no level is in use, so the summary reports current_ENV_Upgrade_Index
        // instead.
        ENV_Upgrade_Manager.levelInUse = -1;
        GameStatistics.ResetForNewLaunch();
        PlayerPresfManager.ResetForNewLaunch();
        Services.SoundManager.instance = null;
        Services.VelkBridge.ResetForNewLaunch();
        Services.AdsHandler.ResetForNewLaunch();
        Menus.MoreButtonSetting.is_MoreButtons = false;
        Menus.MoreLanguage.is_Language = false;
        EvnUpgradeHandler.totalCoins = -1;
        MissionValueHolder.instance = null;
        LevelStatusManager.ResetForNewLaunch();
        MissionTrack.instance = null;
        GameManager_Endless.perfectRizerScore = 0;
        GameManager_Endless.isContinue = false;
        GameOverUi.instance = null;
        EvnUpgradeHandler.currentIndex = -1;
        TimeManager.ResetForNewLaunch();
        LaunchNotification.ResetForNewLaunch();
        DailyRewardHandler.ResetForNewLaunch();
        NotificationHandler.ResetForNewLaunch();
        PlayerList.instance = null;
        Menus.PlayerSelection.ResetForNewLaunch();
    }
}
