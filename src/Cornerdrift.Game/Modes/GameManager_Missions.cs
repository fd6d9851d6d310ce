using System.Collections;
using System.Globalization;
using Cornerdrift.Engine.Services;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Modes;

/// <summary>
/// A mission scene's hub: creates the mission screen, counts hits toward the goal and keeps the goal flag the car
/// reads at the finish, reports wins and failures to the level list, and runs the win, fail and crash sequences.
/// </summary>
public sealed class GameManager_Missions : GameManager
{
    /// <summary>How long the car rolls on after the finish before it stops.</summary>
    public const float RollOutSeconds = 2.5f;

    /// <summary>How long after a finish without the goal the failed window opens.</summary>
    public const float FailWindowDelay = 1f;

    private static readonly WaitForSeconds WaitCrash = new(0.3f);
    private static readonly WaitForSeconds WaitWinEffect = new(2f);
    private static readonly WaitForSeconds WaitFailWindow = new(FailWindowDelay);

    /// <summary>
    /// The farthest the car rolls on before it slows: 1.5 s at the X5 speed. A faster car (X10) rolls on for less
    /// time, so it still stops on the run-out past the finish rather than driving off its end into the water.
    /// </summary>
    private const float RollOnDistance = 57f;

    public Prefab? GameplayUIPrefab;
    public GameObject? levelWin_Particals;
    public readonly List<GameObject> popUpList = new(8);

    /// <summary>This scene's level number (from 1); the set-up makes it the selected level.</summary>
    public int levelNumber;

    /// <summary>"running" until the mission ends in "win", "fail" (finish without the goal) or "gameover" (a crash).</summary>
    public string Result { get; private set; } = "running";

    private string SceneName => World.Scenes.ActiveScene;

    protected override void Start()
    {
        popUpList.Clear();
        if (levelNumber >= 1)
        {
            LevelStatusManager.selectedLevelIndex = levelNumber - 1;
        }
        levelWin_Particals?.SetActive(false);
        if (GameplayUIPrefab is not null)
        {
            var screen = World.Instantiate(GameplayUIPrefab, Transform.Position, Quaternion.Identity);
            gpScreenButtons = screen.GetComponent<GamePlayScreenButtons>();
        }
        var holder = MissionValueHolder.instance;
        SetScoreText();
        if (gpScreenButtons is not null)
        {
            gpScreenButtons.show_Score_Flag = holder?.show_Score_Flag ?? true;
        }
        UpdateGoalFlag();
        gpScreenButtons?.setScoreUnitIconTexture(holder?.score_Unit_Icon);
        World.Services.Get<IAnalytics>()?.ProgressionEvent(ProgressionStatus.Start, SceneName);
        World.Log.Log("Challenge_LevelStart_" + Number(LevelStatusManager.SelectedLevelIndex));
    }

    public override void AddScore(int scoreToAdd, string scoreString)
    {
        GameStatistics.Count(ref GameStatistics.Perfect_Drifts_X_Times, StoreKeys.PerfectDrifts);
        var size = ScorePopUps.CanvasSize(popUpList, Content.UI.HudStyle.ReferenceResolution);
        // To the upper middle of the screen, where the score stands.
        var target = new Vector3((0.45f - 0.5f) * size.X, (0.7f - 0.5f) * size.Y, 0f);
        ScorePopUps.Launch(World, Score_Pop_Up, popUpList, scoreString + "\n+" + Number(scoreToAdd), target);
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_SCORETEXT_MOVEUP);
        if (MissionValueHolder.instance is { } holder)
        {
            holder.coneHitScore += scoreToAdd;
        }
        SetScoreText();
        UpdateGoalFlag();
    }

    public override void UpdateScoreMultiplier(int multiplier)
    {
    }

    public override void GameWin()
    {
        Result = "win";
        World.Log.Log("Challenge_Level_Comp_" + Number(LevelStatusManager.SelectedLevelIndex));
        World.Services.Get<IAnalytics>()?.ProgressionEvent(ProgressionStatus.Complete, SceneName);
        LevelStatusManager.increment_completedMission_Count();
        levelWin_Particals?.SetActive(true);
        cam?.Shake(1f, 0.6f);
        World.Time.TimeScale = 1f;
        if (cam is not null)
        {
            cam.chase = true;
        }
        gpScreenButtons?.GameWinScreen(2f);
        TapHelper.holdFlag = 10;
        StartRoutine(HideWinEffect());
        StartRoutine(RollOutAndStop());
        GameStatistics.SaveCounters();
    }

    public override void GameLoose()
    {
        Result = "fail";
        LevelStatusManager.updateMissionStatus_Fail();
        World.Services.Get<IAnalytics>()?.ProgressionEvent(ProgressionStatus.Fail, SceneName);
        World.Log.Log("Challenge_Level_Fail_" + Number(LevelStatusManager.SelectedLevelIndex));
        World.Time.TimeScale = 1f;
        StartRoutine(OpenFailedWindow());
        StartRoutine(RollOutAndStop());
        GameStatistics.SaveCounters();
    }

    public override void GameOver()
    {
        Result = "gameover";
        StartRoutine(Crash());
        LevelStatusManager.updateMissionStatus_Fail();
        World.Log.Log("Challenge_Level_Crash_" + Number(LevelStatusManager.SelectedLevelIndex));
        World.Services.Get<IAnalytics>()?.ProgressionEvent(ProgressionStatus.Fail, SceneName);
        GameStatistics.SaveCounters();
    }

    /// <summary>Hides a pop-up at the end of its move, which returns it to the pool.</summary>
    public void DeActiveSelf(GameObject target) => target.SetActive(false);

    private void UpdateGoalFlag()
    {
        var holder = MissionValueHolder.instance;
        CarController.mission_Accomplished = holder is null || !holder.show_Score_Flag || holder.coneHitScore >= holder.TotalCones;
    }

    private IEnumerator Crash()
    {
        if (cam?.MainCamera is { } camera)
        {
            // Only the screen stays drawn behind the crash window.
            camera.CullingMask = 1 << Layers.UI;
        }
        yield return WaitCrash;
        if (CarController.instance is { } car)
        {
            car.crashed = true;
        }
    }

    private IEnumerator HideWinEffect()
    {
        yield return WaitWinEffect;
        levelWin_Particals?.SetActive(false);
    }

    private IEnumerator OpenFailedWindow()
    {
        yield return WaitFailWindow;
        gpScreenButtons?.MissionFailScreen();
    }

    /// <summary>After the finish the car rolls on, slows over the last second and stops, short of the row's end.</summary>
    private IEnumerator RollOutAndStop()
    {
        var car = CarController.instance;
        if (car is null)
        {
            yield break;
        }
        float rollOn = MathF.Min(RollOutSeconds - 1f, RollOnDistance / MathF.Max(1f, car.currentSpeed));
        for (float rolled = 0f; rolled < rollOn; rolled += World.Time.DeltaTime)
        {
            yield return null;
        }
        float start = car.carInfo.acceleration;
        float slowed = 0f;
        while (slowed < 1f && car.state == CarState.MoveForward)
        {
            slowed += World.Time.DeltaTime;
            car.carInfo.acceleration = start * MathF.Max(0f, 1f - slowed);
            yield return null;
        }
        car.state = CarState.none;
    }

    private void SetScoreText()
    {
        if (gpScreenButtons?.ScoreText is { } text && MissionValueHolder.instance is { } holder)
        {
            text.Value = Number(holder.coneHitScore) + "/" + Number(holder.TotalCones);
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
