using System.Globalization;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.UI;

/// <summary>The main screen: the best score, the missions completed, and the way into a run.</summary>
public sealed class MainScreen : Component
{
    /// <summary>Whether the in-game lesson has been completed once in this launch.</summary>
    public static bool isHelpShowOnce = false;

    public Text? bestScoreText;
    public Text? missionsText;
    public Text? stageText;

    protected override void Start()
    {
        World.Time.TimeScale = 1f;
        int best = Math.Max(0, GameStatistics.endlessHighestScore);
        int missions = Math.Max(0, GameStatistics.Complete_X_Challenge);
        int stage = Math.Max(1, Modes.UpgradeScore_Manager.stage_Index > 0 ? Modes.UpgradeScore_Manager.stage_Index : World.Store.GetInt(StoreKeys.StageIndex, 1));
        if (bestScoreText is not null)
        {
            bestScoreText.Value = "Best: " + best.ToString(CultureInfo.InvariantCulture);
        }
        if (missionsText is not null)
        {
            missionsText.Value = "Missions: " + missions.ToString(CultureInfo.InvariantCulture) + "/" + ConstantVariables.totalLevels_Constant.ToString(CultureInfo.InvariantCulture);
        }
        if (stageText is not null)
        {
            stageText.Value = "Stage " + stage.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The play button: opens the endless run.</summary>
    public void PlayEndless()
    {
        SoundManager.PlayButtonSound();
        World.Scenes.LoadScene(ConstantVariables.EndlessScene_Name);
    }
}
