using System.Collections;
using System.Globalization;
using Cornerdrift.Engine.Services;
using Cornerdrift.Engine.Storage;
using Cornerdrift.Engine.Tweening;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Modes;

/// <summary>
/// The endless stage and the upgrade score toward the next one. At a game over the run score is added and counted
/// up on the end screen toward 100 points per stage; the finished result stays up a moment, then the game returns
/// to the main screen.
/// </summary>
public sealed class UpgradeScore_Manager : Component
{
    private const float CountSeconds = 1f;

    /// <summary>How long the finished result stays up before the main screen, so a score of 0 can be read too.</summary>
    public const float ResultHoldSeconds = 2f;

    private static readonly WaitForSeconds WaitAfterCount = new(CountSeconds);
    private static readonly WaitForSeconds WaitResultHold = new(ResultHoldSeconds);

    /// <summary>The highest stage the game plays; a stored stage outside 1 to this is read as the nearest of them.</summary>
    public const int MaxStage = 999;

    public static int upgrade_RequiredScore = 100;

    /// <summary>-1 until read from the store.</summary>
    public static int upgrade_CurrentScore = -1;

    /// <summary>The endless stage, 1 or more once read; -1 until read from the store.</summary>
    public static int stage_Index = -1;

    private Action<float>? countStep;

    /// <summary>The stage a win now leads to: one more, at most <see cref="MaxStage"/>.</summary>
    public static int NextStage => Math.Clamp(stage_Index + 1, 1, MaxStage);

    public static int Upgrade_RequiredScore => upgrade_RequiredScore;
    public static int Upgrade_CurrentScore => upgrade_CurrentScore;

    private static GamePlayScreenButtons? Screen => GameManager.instance?.gpScreenButtons;

    protected override void Awake()
    {
        if (upgrade_CurrentScore == -1)
        {
            upgrade_CurrentScore = Math.Max(0, World.Store.GetInt(StoreKeys.UpgradeCurrentScore, 0));
        }
        if (stage_Index == -1)
        {
            stage_Index = StoredStage(World.Store);
        }
        upgrade_RequiredScore = stage_Index * 100;
        countStep = value => UpdateScore((int)value);
    }

    protected override void Start() => World.Log.Log("Prev " + Number(upgrade_CurrentScore));

    /// <summary>Adds a finished run's score (kept in the store at once) and starts the count-up on the end screen.</summary>
    public void setUpgradeScore(int Score)
    {
        int prev = upgrade_CurrentScore;
        upgrade_CurrentScore = SaturatingAdd(prev, Score);
        World.Store.SetInt(StoreKeys.UpgradeCurrentScore, upgrade_CurrentScore);
        int amount = upgrade_CurrentScore >= upgrade_RequiredScore ? upgrade_RequiredScore - prev : Score;
        if (Screen?.FromStage_Text is { } from)
        {
            from.Value = "LEVEL" + Number(stage_Index);
        }
        StartRoutine(SetScore(amount, prev));
        if (Screen is { } screen)
        {
            screen.StartRoutine(screen.updateFillingBar_UpgradeScore(prev, amount, upgrade_RequiredScore));
        }
    }

    /// <summary>One step of the count-up: the number on the end screen, and the bar sound.</summary>
    public void UpdateScore(int scr)
    {
        if (Screen?.Current_TotalScore_Text is { } text)
        {
            text.Value = Number(scr) + "/" + Number(upgrade_RequiredScore);
        }
        Screen?.UpdateScore(scr);
    }

    /// <summary>Shows the upgrade score on the progress bar; a scene may bind it.</summary>
    public void UpdateProgressInGame() => Screen?.UpdateProgressInGame(upgrade_CurrentScore, upgrade_RequiredScore);

    private IEnumerator SetScore(int amount, int prev)
    {
        Progress.NotificationHandler.stopCheckingNotification = true;
        if (amount > 0)
        {
            World.Tweens.Value(GameObject, prev, prev + amount, CountSeconds, countStep!).SetEase(Ease.Linear);
            yield return WaitAfterCount;
        }
        if (Screen?.Current_TotalScore_Text is { } text)
        {
            text.Value = Number(prev + amount) + "/" + Number(upgrade_RequiredScore);
        }
        yield return WaitResultHold;
        var analytics = World.Services.Get<IAnalytics>();
        analytics?.ProgressionEvent(ProgressionStatus.Complete, "EndlessLevelComplete-" + Number(stage_Index), amount);
        analytics?.ProgressionEvent(ProgressionStatus.Fail, "EndlessLevelFail-" + Number(stage_Index), GameManager_Endless.GetPerfectRizerScore);
        World.Log.Log("Stage " + Number(stage_Index) + " run score " + Number(GameManager_Endless.GetPerfectRizerScore));
        World.Scenes.LoadScene(ConstantVariables.MainScene_Name);
    }

    /// <summary>The stored stage, read as the nearest playable one.</summary>
    public static int StoredStage(IKeyValueStore store) => Math.Clamp(store.GetInt(StoreKeys.StageIndex, 1), 1, MaxStage);

    /// <summary>A sum that stops at the largest int instead of wrapping to a negative score.</summary>
    public static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
