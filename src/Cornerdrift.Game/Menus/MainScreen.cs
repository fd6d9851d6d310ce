using System.Globalization;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Menus;

/// <summary>The main screen: the best score, the missions completed, and every way out of it.</summary>
public sealed class MainScreen : Component
{
    /// <summary>Where the help pages were opened from, which decides where their last page leads.</summary>
    public enum HelpType
    {
        none = 0,
        fromhelpButton = 1,
        fromChallenges = 2,
        fromEndless = 3,
    }

    /// <summary>The main screen sets this pace; effects that step per frame are tuned to it.</summary>
    public const int TargetFrameRate = 60;

    /// <summary>Endless best score above this, or more completed missions than <see cref="ExperiencedMissions"/>, skips the help.</summary>
    public const int ExperiencedBestScore = 4;

    public const int ExperiencedMissions = 1;

    /// <summary>Read by the help's last page; in memory only.</summary>
    public static HelpType helpType = HelpType.none;

    /// <summary>Whether the in-game lesson has been completed once in this launch.</summary>
    public static bool isHelpShowOnce = false;

    public Text? endless_MainScreen_Best_Score;
    public Text? mission_Total_Stars;
    public Text? stageText;

    protected override void Start()
    {
        World.Time.TimeScale = 1f;
        World.TargetFrameRate = TargetFrameRate;
        int best = Math.Max(0, GameStatistics.endlessHighestScore);
        int missions = Math.Max(0, GameStatistics.Complete_X_Challenge);
        if (endless_MainScreen_Best_Score is not null)
        {
            endless_MainScreen_Best_Score.Value = best.ToString(CultureInfo.InvariantCulture);
        }
        if (mission_Total_Stars is not null)
        {
            mission_Total_Stars.Value = missions.ToString(CultureInfo.InvariantCulture) + "/" + ConstantVariables.totalLevels_Constant.ToString(CultureInfo.InvariantCulture);
        }
        if (stageText is not null)
        {
            int stage = Modes.UpgradeScore_Manager.stage_Index > 0 ? Modes.UpgradeScore_Manager.stage_Index : World.Store.GetInt(StoreKeys.StageIndex, 1);
            stageText.Value = "Stage " + Math.Max(1, stage).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>2 opens the endless run (through the help for a new player), 3 the mission list.</summary>
    public void StartGame(int type)
    {
        World.Time.TimeScale = 1f;
        SoundManager.PlayButtonSound();
        switch (type)
        {
            case 3:
                helpType = HelpType.fromChallenges;
                World.Scenes.LoadScene(ConstantVariables.LevelScene_Name);
                break;
            case 2:
                helpType = HelpType.fromEndless;
                bool experienced = GameStatistics.endlessHighestScore > ExperiencedBestScore || GameStatistics.Complete_X_Challenge > ExperiencedMissions;
                World.Scenes.LoadScene(experienced ? ConstantVariables.EndlessScene_Name : HelpMenu.FirstPage);
                break;
        }
    }

    public void Help()
    {
        SoundManager.PlayButtonSound();
        helpType = HelpType.fromhelpButton;
        World.Scenes.LoadScene(HelpMenu.FirstPage);
    }

    public void GoToMainMenu()
    {
        SoundManager.PlayButtonSound();
        World.Scenes.LoadScene(ConstantVariables.MainScene_Name);
    }

    public void LaunchPlayerSelection()
    {
        SoundManager.PlayButtonSound();
        World.Scenes.LoadScene(ConstantVariables.PlayerSelectionScene_Name);
    }
}
