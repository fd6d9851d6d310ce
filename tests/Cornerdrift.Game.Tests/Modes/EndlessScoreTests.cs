/*
 * Exercises the score handling of the endless mode through a headless-style session that is
 * stepped frame by frame. Scores live in static members such as `perfectRizerScore` and
 * `upgrade_CurrentScore`, so the tests set those directly and then call the manager to see what is
 * shown and stored. Two frames usually run first, so that the manager and its screen exist before
 * they are touched.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Tests.Modes;

public class EndlessScoreTests
{
    /// <summary>
    /// Looked up again on each use, because loading a scene replaces the manager; a copy kept
    /// across a load would point at the old one.
    /// </summary>
    private static GameManager_Endless Hub => (GameManager_Endless)GameManager.instance!;

    [Fact]
    public void Points_are_multiplied_by_the_stage_and_floated_in_pooled_pop_ups()
    {
        using var session = Sessions.Endless();
        UpgradeScore_Manager.stage_Index = 3;
        session.Frames(2);
        // 3 points at stage 3 give 9, and the pop-up shows the multiplied value.
        Hub.AddScore(3, "Perfect Rizer");
        Assert.Equal(9, GameManager_Endless.perfectRizerScore);
        Assert.Single(Hub.popUpList);
        Assert.Equal("Perfect Rizer\n+9", Hub.popUpList[0].GetComponentInChildren<Text>()!.Value);
        session.Frames(20);
        // After 20 frames the first pop-up is still in use, so a second is made. After 60 more one
        // is free again and the third call leaves the list at 2.
        Hub.AddScore(1, "Power Cube");
        Assert.Equal(2, Hub.popUpList.Count);
        session.Frames(60);
        Hub.AddScore(1, "Power Cube");
        Assert.Equal(2, Hub.popUpList.Count);
        // Counts calls to `AddScore`, not points: three calls, whatever their labels or values.
        Assert.Equal(3, GameStatistics.Perfect_Drifts_X_Times);
    }

    /// <summary>
    /// Only the displayed text is capped: 90 + 50 is kept and stored as 140 while the screen stops
    /// at 100/100.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 30, "30/100")]
    [InlineData(90, 50, 140, "100/100")]
    [InlineData(140, 20, 160, "100/100")]
    public void The_upgrade_count_up_stops_at_the_target_and_returns_to_the_main_screen(int stored, int run, int after, string shown)
    {
        using var session = Sessions.Endless();
        session.Frames(2);
        UpgradeScore_Manager.upgrade_CurrentScore = stored;
        GameManager_Endless.perfectRizerScore = run;
        var screen = Hub.gpScreenButtons!;
        // The text is fetched before the game over because the count-up ends in the main scene,
        // where this screen can no longer be reached through the manager.
        var text = screen.Current_TotalScore_Text!;
        Hub.GameOver();
        Assert.Equal(after, UpgradeScore_Manager.upgrade_CurrentScore);
        Assert.Equal(after, session.World.Store.GetInt(StoreKeys.UpgradeCurrentScore));
        session.StepUntil(() => session.World.Scenes.ActiveScene == ConstantVariables.MainScene_Name, maxFrames: 200);
        Assert.Equal(shown, text.Value);
    }

    [Fact]
    public void A_score_equal_to_the_best_is_not_a_new_best()
    {
        using var session = Sessions.Endless();
        session.Frames(2);
        GameStatistics.endlessHighestScore = 12;
        GameManager_Endless.perfectRizerScore = 12;
        Hub.GameOver();
        Assert.False(Hub.newBestText_Prefab!.ActiveSelf);
        // The default of -1 proves that the key was not written at all.
        Assert.Equal(-1, session.World.Store.GetInt(StoreKeys.EndlessHighestScore, -1));
        GameManager_Endless.perfectRizerScore = 13;
        Hub.GameOver();
        Assert.True(Hub.newBestText_Prefab!.ActiveSelf);
        Assert.Equal(13, session.World.Store.GetInt(StoreKeys.EndlessHighestScore));
    }

    /// <summary>
    /// The percentage is cut, not rounded: 7/15 is 46.67 and shows 46. The fill value has no cap,
    /// so 16/15 gives 1.0667 beside 100 %.
    /// </summary>
    [Theory]
    [InlineData(7, 15, 46, 0.4667f)]
    [InlineData(15, 15, 100, 1f)]
    [InlineData(16, 15, 100, 1.0667f)]
    public void Stage_progress_shows_a_capped_percentage(int corners, int total, int percent, float fill)
    {
        using var session = Sessions.Endless();
        session.Frames(2);
        var screen = Hub.gpScreenButtons!;
        screen.UpdateProgressInGame(corners, total);
        Assert.Equal($"{percent} %", screen.gameOverPercent!.Value);
        Assert.Equal(fill, screen.fillPercent, 0.001f);
    }

    [Fact]
    public void After_a_win_the_next_stage_keeps_the_run_score()
    {
        using var session = Sessions.Endless();
        session.Frames(2);
        GameManager_Endless.perfectRizerScore = 40;
        // The win leaves the 40 points in place for the next load of the scene, whereas the game
        // over below makes the following load start from 0.
        Hub.GameWin();
        session.World.Scenes.LoadImmediately(ConstantVariables.EndlessScene_Name);
        session.Frames(2);
        Assert.Equal("40", Hub.gpScreenButtons!.ScoreText!.Value);
        Hub.GameOver();
        session.World.Scenes.LoadImmediately(ConstantVariables.EndlessScene_Name);
        session.Frames(2);
        Assert.Equal("0", Hub.gpScreenButtons!.ScoreText!.Value);
    }

    [Fact]
    public void Pausing_freezes_time_and_the_finger_is_ignored_briefly_after_continuing()
    {
        using var session = Sessions.Endless();
        session.Frames(5);
        var screen = Hub.gpScreenButtons!;
        screen.Pause_Endless_Level();
        Assert.Equal(0f, session.World.Time.TimeScale);
        Assert.True(screen.PauseWindow!.ActiveSelf);
        screen.Continue_Level();
        // A finger held in the first three frames after continuing must not start a drift. It is
        // then lifted, and the same press 20 frames later does.
        session.Frames(3, held: true);
        Assert.Equal(CarState.MoveForward, Cornerdrift.Game.Car.CarController.instance!.state);
        session.Frames(1);
        session.Frames(20);
        session.Frames(1, held: true);
        Assert.Equal(CarState.Drifting, Cornerdrift.Game.Car.CarController.instance!.state);
    }
}
