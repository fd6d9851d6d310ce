using System.Collections;
using System.Globalization;
using Cornerdrift.Engine.Services;
using Cornerdrift.Engine.Storage;
using Cornerdrift.Engine.Tweening;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Modes;

/// <summary>
/// The endless scene's hub: the run score (kept across won stages), points multiplied by the stage, floating score
/// pop-ups from a pool, the stage and multiplier line, the best score, and the hand-over to the upgrade score at a game over.
/// </summary>
public sealed class GameManager_Endless : GameManager
{
    private static readonly WaitForSeconds WaitCrash = new(0.3f);
    private static readonly WaitForSeconds WaitBadge = new(4f);

    /// <summary>The run score; it survives a won stage.</summary>
    public static int perfectRizerScore;

    /// <summary>True from a win until the next game over: the next endless scene keeps the run score.</summary>
    public static bool isContinue;

    public Text? scoreMultiplier_Text;
    public GameObject? newBestText_Prefab;

    /// <summary>Shown beside the best score for a few seconds when the last session closed on a new best.</summary>
    public GameObject? unseenBestBadge;
    public Text? GameOver_BestScoreText;
    public Text? GamePlay_BestScoreText;
    public Text? ScoreOnGameOver;
    public UpgradeScore_Manager? upgradeScore_Manager;
    public readonly List<GameObject> popUpList = new(8);
    public GameObject? winEffect;

    public static int GetPerfectRizerScore => perfectRizerScore;

    protected override void Start()
    {
        winEffect?.SetActive(false);
        Menus.PlayerSelectionManager.CheckPlayingWithNewCharacter();
        lowHealthAlert?.SetActive(false);
        popUpList.Clear();
        newBestText_Prefab?.SetActive(false);
        WriteBestScore();
        ShowUnseenBestScore();
        gpScreenButtons?.setScoreUnitIconTexture(MissionValueHolder.instance?.score_Unit_Icon);
        upgradeScore_Manager ??= GetComponent<UpgradeScore_Manager>();
        WriteMultiplierLine(ThemeManager.currentTheme + 1);
        string level = "EndlessLevel-" + Number(UpgradeScore_Manager.stage_Index);
        World.Log.Log("Analytics " + level);
        World.Services.Get<IAnalytics>()?.ProgressionEvent(ProgressionStatus.Start, level);
        if (!isContinue)
        {
            perfectRizerScore = 0;
        }
        SetScoreText();
    }

    public override void AddScore(int scoreToAdd, string scoreString)
    {
        GameStatistics.Count(ref GameStatistics.Perfect_Drifts_X_Times, StoreKeys.PerfectDrifts);
        int points = (int)Math.Clamp((long)scoreToAdd * UpgradeScore_Manager.stage_Index, int.MinValue, int.MaxValue);
        ScorePopUps.Launch(World, Score_Pop_Up, popUpList, scoreString + "\n+" + Number(points), null);
        perfectRizerScore = UpgradeScore_Manager.SaturatingAdd(perfectRizerScore, points);
        SetScoreText();
    }

    public override void UpdateScoreMultiplier(int multiplier) => WriteMultiplierLine(multiplier);

    public override void GameOver()
    {
        SaveHighscore();
        upgradeScore_Manager?.setUpgradeScore(perfectRizerScore);
        if (ScoreOnGameOver is not null)
        {
            ScoreOnGameOver.Value = Number(perfectRizerScore);
        }
        StartRoutine(GameOverAfterDelay());
        isContinue = false;
        GameStatistics.SaveCounters();
    }

    public override void GameWin()
    {
        isContinue = true;
        if (ScoreOnGameOver is not null)
        {
            ScoreOnGameOver.Value = Number(perfectRizerScore);
        }
        winEffect?.SetActive(true);
        GameStatistics.SaveCounters();
    }

    public override void GameLoose()
    {
    }

    /// <summary>Hides a pop-up at the end of its move, which returns it to the pool.</summary>
    public void DeActiveSelf(GameObject target) => target.SetActive(false);

    private void SaveHighscore()
    {
        if (perfectRizerScore <= GameStatistics.endlessHighestScore)
        {
            return;
        }
        GameStatistics.endlessHighestScore = perfectRizerScore;
        World.Store.SetInt(StoreKeys.EndlessHighestScore, Math.Max(0, perfectRizerScore));
        WriteBestScore();
        if (newBestText_Prefab is not null)
        {
            newBestText_Prefab.Transform.LocalScale = new Vector3(3f);
            World.Tweens.Scale(newBestText_Prefab.Transform, Vector3.One, 0.4f).SetEase(Ease.OutBack);
            newBestText_Prefab.SetActive(true);
        }
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_HIGHSCORE);
        World.Log.Log("HighScore " + Number(perfectRizerScore));
    }

    /// <summary>
    /// The game is closing: a chain of won stages has no game over to take its score as the best, so it is taken
    /// here (and celebrated on the next run). Nothing else of a game over happens: no statistics, no upgrade score.
    /// </summary>
    public static void KeepChainScoreOnClose(IKeyValueStore store)
    {
        if (perfectRizerScore <= Math.Max(0, GameStatistics.endlessHighestScore))
        {
            return;
        }
        GameStatistics.endlessHighestScore = perfectRizerScore;
        store.SetInt(StoreKeys.EndlessHighestScore, perfectRizerScore);
        store.SetInt(StoreKeys.UnseenBestScore, perfectRizerScore);
    }

    private void ShowUnseenBestScore()
    {
        int unseen = World.Store.GetInt(StoreKeys.UnseenBestScore, 0);
        if (unseen <= 0)
        {
            return;
        }
        World.Store.SetInt(StoreKeys.UnseenBestScore, 0);
        if (unseen != GameStatistics.endlessHighestScore || unseenBestBadge is null)
        {
            return;
        }
        unseenBestBadge.SetActive(true);
        StartRoutine(HideBadge());
    }

    private IEnumerator HideBadge()
    {
        yield return WaitBadge;
        unseenBestBadge?.SetActive(false);
    }

    private IEnumerator GameOverAfterDelay()
    {
        yield return WaitCrash;
        if (CarController.instance is { } car)
        {
            car.crashed = true;
        }
    }

    private void WriteBestScore()
    {
        string best = Number(GameStatistics.endlessHighestScore);
        if (GamePlay_BestScoreText is not null)
        {
            GamePlay_BestScoreText.Value = "Best:" + best;
        }
        if (GameOver_BestScoreText is not null)
        {
            GameOver_BestScoreText.Value = "Best Score:" + best;
        }
    }

    private void WriteMultiplierLine(int multiplier)
    {
        if (scoreMultiplier_Text is not null)
        {
            scoreMultiplier_Text.Value = Number(UpgradeScore_Manager.stage_Index) + " X " + Number(multiplier);
        }
    }

    private void SetScoreText()
    {
        if (gpScreenButtons?.ScoreText is { } text)
        {
            text.Value = Number(perfectRizerScore);
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
