using System.Globalization;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Menus;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Modes;

/// <summary>
/// The mission levels: the status of every level (locked, new, completed, failed), the selected level, the rules by
/// which a win opens other levels, and the stored text of the statuses. As a component it is the level list screen.
/// </summary>
public sealed class LevelStatusManager : Component
{
    public const int Locked = LevelUnlockStatusText.Locked;
    public const int NewLevel = LevelUnlockStatusText.Unlocked;
    public const int Completed = LevelUnlockStatusText.Completed;
    public const int Failed = LevelUnlockStatusText.Failed;

    /// <summary>The chosen level, from 0.</summary>
    public static int selectedLevelIndex;

    /// <summary>Status by level, from level 1 at index 0.</summary>
    public static readonly int[] levelUnlockStatus = new int[ConstantVariables.totalLevels_Constant];

    public Image?[] levelButtons = [];
    public Texture? LockedButton;
    public Texture? PlaneButton;
    public Texture? NewButton;
    public Texture? CompletedButton;
    public Text? mission_Total_Stars;

    /// <summary>The level number of the selection, from 1.</summary>
    public static int SelectedLevelIndex => selectedLevelIndex + 1;

    /// <summary>The scene of a level number (from 1).</summary>
    public static string SceneName(int levelNumber) =>
        ConstantVariables.MissionScene_NamePrefix + levelNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>Back to the values at program start: nothing selected, every level locked until the first load.</summary>
    public static void ResetForNewLaunch()
    {
        selectedLevelIndex = 0;
        Array.Clear(levelUnlockStatus);
    }

    /// <summary>Loads the statuses from the store; the completed-mission count follows them.</summary>
    public static void fillLevelUnlockStatusArray()
    {
        GameStatistics.Complete_X_Challenge = 0;
        string stored = GameStore.Current.GetString(StoreKeys.LevelUnlockStatus);
        GameStatistics.Complete_X_Challenge = LevelUnlockStatusText.Read(stored, levelUnlockStatus);
    }

    public static string getLevelStatusString() => LevelUnlockStatusText.Write(levelUnlockStatus);

    /// <summary>
    /// The selected level is won: it becomes completed, the next level opens, and levels 1, 4, 7 ... 25 also open the
    /// level three ahead. A level won before changes nothing; no other level's status is ever lowered.
    /// </summary>
    public static void increment_completedMission_Count()
    {
        int i = selectedLevelIndex;
        var status = levelUnlockStatus;
        if ((uint)i >= (uint)status.Length || status[i] == Completed)
        {
            return;
        }
        status[i] = Completed;
        if (i < status.Length - 1 && status[i + 1] <= Locked)
        {
            status[i + 1] = NewLevel;
        }
        if ((i + 1) % 3 == 1 && i + 3 < status.Length - 1 && status[i + 3] <= Locked)
        {
            status[i + 3] = NewLevel;
        }
        GameStatistics.Complete_X_Challenge = Math.Max(GameStatistics.Complete_X_Challenge, 0) + 1;
        Store();
    }

    /// <summary>The selected level ended without success: a new level becomes failed, stored once.</summary>
    public static void updateMissionStatus_Fail()
    {
        LaunchNotification.instance?.LaunchUnlockAlert();
        int i = selectedLevelIndex;
        if ((uint)i < (uint)levelUnlockStatus.Length && levelUnlockStatus[i] == NewLevel)
        {
            levelUnlockStatus[i] = Failed;
            Store();
        }
    }

    public static bool IsUnlocked(int levelIndex) =>
        (uint)levelIndex < (uint)levelUnlockStatus.Length && levelUnlockStatus[levelIndex] != Locked;

    /// <summary>After the help pages a beginner sees first: opens the selected level if it is open.</summary>
    public static void SetLevelAfterHelpScenes(World world)
    {
        if (IsUnlocked(selectedLevelIndex))
        {
            world.Scenes.LoadScene(SceneName(SelectedLevelIndex));
        }
    }

    /// <summary>A beginner: an endless best of at most 4 and at most one completed mission.</summary>
    public static bool IsBeginner =>
        GameStatistics.endlessHighestScore <= 4 && GameStatistics.Complete_X_Challenge <= 1;

    private static void Store() => GameStore.Current.SetString(StoreKeys.LevelUnlockStatus, getLevelStatusString());

    protected override void Start()
    {
        if (mission_Total_Stars is not null)
        {
            mission_Total_Stars.Value = Math.Max(0, GameStatistics.Complete_X_Challenge).ToString(CultureInfo.InvariantCulture)
                + "/" + ConstantVariables.totalLevels_Constant.ToString(CultureInfo.InvariantCulture);
        }
        for (int i = 0; i < levelButtons.Length && i < levelUnlockStatus.Length; i++)
        {
            if (levelButtons[i] is { } button && PictureFor(levelUnlockStatus[i]) is { } picture)
            {
                button.Texture = picture;
            }
        }
    }

    /// <summary>The picture of a status; none for a value outside 0 to 3, which leaves the button as it was.</summary>
    public Texture? PictureFor(int status) => status switch
    {
        Locked => LockedButton,
        NewLevel => NewButton,
        Completed => CompletedButton,
        Failed => PlaneButton,
        _ => null,
    };

    /// <summary>A level button: opens an open level (through the help pages for a beginner); a locked one only clicks.</summary>
    public void selected_Levels(int levelIndex)
    {
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_BUTTON_PRESS);
        selectedLevelIndex = levelIndex;
        if (!IsUnlocked(levelIndex))
        {
            return;
        }
        if (IsBeginner)
        {
            MainScreen.helpType = MainScreen.HelpType.fromChallenges;
            World.Scenes.LoadScene(HelpMenu.FirstPage);
            return;
        }
        World.Scenes.LoadScene(SceneName(levelIndex + 1));
    }

    public void GoToMainMenu()
    {
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_BUTTON_PRESS);
        World.Scenes.LoadScene(ConstantVariables.MainScene_Name);
    }
}
