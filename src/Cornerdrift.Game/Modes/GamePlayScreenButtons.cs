using System.Collections;
using System.Globalization;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Modes;

/// <summary>
/// The screen over every game scene: score, hearts, stage progress, multiplier bar and compliment; the pause and end
/// windows; and the handlers of their buttons.
/// </summary>
public sealed class GamePlayScreenButtons : Component
{
    public const int CanvasPlaneDistance = 30;

    private static readonly WaitForSeconds WaitInputDelay = new(0.3f);

    public static event Action OnGamePaused = static () => { };
    public static event Action OnGameResumed = static () => { };
    public static event Action OnGameOver = static () => { };

    /// <summary>Drops every listener, so nothing of an ended game is kept alive through the events.</summary>
    public static void ResetEvents()
    {
        OnGamePaused = static () => { };
        OnGameResumed = static () => { };
        OnGameOver = static () => { };
    }

    public GameObject? GameWindow;
    public GameObject? PauseWindow;
    public GameObject? GameOverWindow;
    public GameObject? GameCrashWindow;
    public GameObject? GameWinWindow;
    public GameObject? GameMissionFailedWindow;
    public GameObject? GameWinText;
    public GameObject? CommonWindow;
    public Text? ScoreText;
    public Text? Complement_PopupText;
    public GameObject? FillingBar_ScoreMultiplier;
    public GameObject? scoreParent;
    public bool show_Score_Flag = true;
    public Image? ScoreUnitIcon;
    public Text? Current_TotalScore_Text;
    public Image? UpgradeScore_FillBar;
    public Text? FromStage_Text;
    public Text? ToStage_Text;
    public Canvas? canvas;
    public Image? healthHeart;
    public Texture[] healthHearts = [];
    public Image? lowHealthAlert;
    public GameObject? helpAlert;
    public Text? gameOverPercent;
    public float fillPercent;
    public int percentage;
    public GameObject? GameOverProgrs;
    public Text? gameOverToText;
    public Text? gameOverFromText;
    public Image? nextLevelBg;
    public GameObject?[] levelCompleted = [];
    public GameObject? loading;
    public GameObject? levelCompText;

    /// <summary>The stage-won window's run score and the stage the run has reached.</summary>
    public Text? stageWonScoreText;
    public Text? stageReachedText;

    private static bool IsEndless => GameManager.instance is { sceneType: SceneType.Endless };
    private static bool IsMission => GameManager.instance is { sceneType: SceneType.Mission };

    /// <summary>Whether the pause window is up.</summary>
    public bool IsPaused => PauseWindow is { ActiveSelf: true };

    protected override void Start()
    {
        lowHealthAlert?.GameObject.SetActive(false);
        helpAlert?.SetActive(false);
        canvas ??= GetComponent<Canvas>();
        if (canvas is not null && GameManager.instance?.cam?.MainCamera is { } mainCamera)
        {
            canvas.WorldCamera = mainCamera;
            canvas.PlaneDistance = CanvasPlaneDistance;
        }
        GameWindow?.SetActive(true);
        PauseWindow?.SetActive(false);
        GameOverWindow?.SetActive(false);
        GameCrashWindow?.SetActive(false);
        GameWinWindow?.SetActive(false);
        CommonWindow?.SetActive(false);
        GameMissionFailedWindow?.SetActive(false);
        if (IsMission && !show_Score_Flag)
        {
            scoreParent?.SetActive(false);
        }
        if (IsEndless)
        {
            string from = Number(UpgradeScore_Manager.stage_Index);
            string to = Number(UpgradeScore_Manager.stage_Index + 1);
            SetText(FromStage_Text, from);
            SetText(gameOverFromText, from);
            SetText(ToStage_Text, to);
            SetText(gameOverToText, to);
            UpdateProgressInGame(0, ConstantVariables.TOTAL_TURN_TO_COMPLETE_LEVEL);
            levelCompText?.SetActive(false);
            loading?.SetActive(false);
            LevelCompletedUI(false);
        }
    }

    /// <summary>Esc (or the back key) pauses and continues, as the pause and continue buttons do.</summary>
    protected override void Update()
    {
        if (!World.Input.BackPressed || GameWindow is null)
        {
            return;
        }
        if (IsPaused)
        {
            Continue_Level();
        }
        else if (GameWindow.ActiveSelf)
        {
            if (IsEndless)
            {
                Pause_Endless_Level();
            }
            else
            {
                PauseLevel();
            }
        }
    }

    public void setScoreUnitIconTexture(Texture? iconTexture)
    {
        if (ScoreUnitIcon is not null)
        {
            ScoreUnitIcon.Texture = iconTexture;
        }
    }

    public void UpdateProgressInGame(float currScore, float totalScore)
    {
        float f = totalScore == 0f ? 0f : currScore / totalScore;
        percentage = Math.Min(100, (int)(f * 100f));
        SetText(gameOverPercent, Number(percentage) + " %");
        fillPercent = f;
        if (UpgradeScore_FillBar is not null)
        {
            UpgradeScore_FillBar.FillAmount = f;
        }
    }

    public void LevelCompletedUI(bool toogle)
    {
        if (nextLevelBg is not null)
        {
            nextLevelBg.Enabled = toogle;
        }
        for (int i = 0; i < levelCompleted.Length; i++)
        {
            levelCompleted[i]?.SetActive(toogle);
        }
    }

    public void GameOverScreen(bool isWin)
    {
        NotificationHandler.instance?.ImediateTrackStatus();
        GameWindow?.SetActive(false);
        if (IsMission)
        {
            GameCrashWindow?.SetActive(true);
        }
        else if (IsEndless)
        {
            GameOverWindow?.SetActive(!isWin);
            GameOverProgrs?.SetActive(true);
            SetText(gameOverPercent, Number(percentage) + " %");
            if (isWin)
            {
                SetText(stageWonScoreText, "Score " + Number(GameManager_Endless.GetPerfectRizerScore));
                SetText(stageReachedText, "Stage " + Number(UpgradeScore_Manager.stage_Index) + " reached");
            }
        }
        OnGameOver();
    }

    public void GameWinScreen(float delay)
    {
        GameWindow?.SetActive(false);
        GameWinText?.SetActive(true);
        StartRoutine(ShowWinWindow(delay));
    }

    private IEnumerator ShowWinWindow(float delay)
    {
        NotificationHandler.instance?.ImediateTrackStatus();
        yield return new WaitForSeconds(delay);
        GameWinWindow?.SetActive(true);
        LaunchNotification.instance?.LaunchUnlockAlert();
    }

    public IEnumerator updateFillingBar_UpgradeScore(float prevScore, float currentValue, float requiredValue)
    {
        if (currentValue > 0f)
        {
            yield return null;
        }
        if (UpgradeScore_FillBar is not null)
        {
            UpgradeScore_FillBar.FillAmount = fillPercent;
        }
    }

    public void UpdateScore(float val) => SoundManager.PlaySfx(SoundManager.instance?.SOUND_UPGRADE_BAR);

    public void ShowHealthHeart(int heartsLeft)
    {
        if (healthHeart is not null && heartsLeft >= 0 && heartsLeft < healthHearts.Length)
        {
            healthHeart.Texture = healthHearts[heartsLeft];
        }
    }

    public void SetLowHealthImage(bool on)
    {
        if (lowHealthAlert is not null)
        {
            lowHealthAlert.Enabled = on;
        }
    }

    public void PauseLevel()
    {
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_BUTTON_PRESS);
        World.Time.TimeScale = 0f;
        SoundManager.pauseMusic();
        GameWindow?.SetActive(false);
        PauseWindow?.SetActive(true);
        if (GameManager.instance is { } hub)
        {
            hub.isWaitAndContinue_Game = true;
        }
        OnGamePaused();
    }

    public void Pause_Endless_Level()
    {
        PauseLevel();
        GameOverProgrs?.SetActive(false);
    }

    public void Continue_Level()
    {
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_BUTTON_PRESS);
        World.Time.TimeScale = 1f;
        SoundManager.resumeMusic();
        GameWindow?.SetActive(true);
        PauseWindow?.SetActive(false);
        StartRoutine(Paused_Delay());
        OnGameResumed();
        GameOverProgrs?.SetActive(true);
    }

    public void Retry_Level() => ReloadOpenScene();

    public void Restart_Level() => ReloadOpenScene();

    public void Restart_Endless_Level() => ReloadOpenScene();

    public void Next_Level()
    {
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_BUTTON_PRESS);
        World.Scenes.LoadScene(ConstantVariables.LevelScene_Name);
    }

    public void Skip_Level() => Next_Level();

    public void GoToMainMenu()
    {
        World.Time.TimeScale = 1f;
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_BUTTON_PRESS);
        World.Scenes.LoadScene(ConstantVariables.MainScene_Name);
    }

    public void playNextLevelButtonListner()
    {
        loading?.SetActive(true);
        SoundManager.PlayButtonSound();
        World.Scenes.LoadScene(World.Scenes.ActiveScene);
    }

    public void MainScreenAfterWin()
    {
        loading?.SetActive(true);
        GameOverProgrs?.SetActive(false);
        levelCompText?.SetActive(false);
        LevelCompletedUI(false);
        GoToMainMenu();
    }

    public void ContinueRizer()
    {
        helpAlert?.SetActive(false);
        if (CarController.instance is { } car)
        {
            car.state = CarState.Drifting;
        }
        SoundManager.PlayRizer(SoundManager.instance?.SOUND_RIZER_CONTINUE);
    }

    public void MissionFailScreen()
    {
        GameWindow?.SetActive(false);
        GameMissionFailedWindow?.SetActive(true);
    }

    private void ReloadOpenScene()
    {
        StartRoutine(Paused_Delay());
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_BUTTON_PRESS);
        World.Scenes.LoadScene(World.Scenes.ActiveScene);
    }

    private IEnumerator Paused_Delay()
    {
        yield return WaitInputDelay;
        if (GameManager.instance is { } hub)
        {
            hub.isWaitAndContinue_Game = false;
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
