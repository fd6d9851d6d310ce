/*
 * Follows a mission from set-up to its three endings: won, failed at the finish, and crashed. The
 * tests either add hits by hand or let a bot drive until the manager's `Result` leaves "running",
 * then check windows, stored level statuses, analytics and timing. Statuses are kept in an array
 * indexed from 0 and stored as text with a colon after each: 0 locked, 1 open, 2 completed, 3
 * failed. Times are measured on the world's clock from the moment the result changes.
 */
using Cornerdrift.Engine.Audio;
using Cornerdrift.Engine.Services;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Tests.Modes;

public class GameManager_MissionsTests
{
    /// <summary>
    /// The fixed seed makes bot runs repeatable, which the exact hit counts in the summaries rely
    /// on.
    /// </summary>
    private static GameSession Mission(int level, BotKind? bot = null) =>
        new(new RunOptions { Scene = "Rizer_Mission_" + level, Seed = 1, Bot = bot, Headless = true });

    private static GameManager_Missions Hub => (GameManager_Missions)GameManager.instance!;
    private static GamePlayScreenButtons Screen => Hub.gpScreenButtons!;

    /// <summary>
    /// Searches the window at any depth by object name; a renamed object or one without a text
    /// makes the test throw.
    /// </summary>
    private static string Text(GameObject window, string name) =>
        window.Transform.FindDeep(name)!.GameObject.GetComponent<Text>()!.Value;

    [Fact]
    public void Set_up_shows_the_goal_and_a_mission_with_a_goal_is_not_accomplished_until_it_is_met()
    {
        using var session = Mission(1);
        session.Frames(2);
        Assert.Equal("0/3", Screen.ScoreText!.Value);
        Assert.True(Screen.scoreParent!.ActiveInHierarchy);
        Assert.Same(MissionValueHolder.instance!.score_Unit_Icon, Screen.ScoreUnitIcon!.Texture);
        Assert.False(CarController.mission_Accomplished);
        // Level 1 is index 0.
        Assert.Equal(0, LevelStatusManager.selectedLevelIndex);
        Assert.Contains(session.Analytics.Events, e => e.Status == ProgressionStatus.Start && e.Name == "Rizer_Mission_1");
        Assert.Contains(session.World.Log.Lines, l => l.Text == "Challenge_LevelStart_1");

        // The flag is checked before each hit, so it must still be down at 2/3 and go up only with
        // the third.
        for (int hit = 1; hit <= 3; hit++)
        {
            Assert.False(CarController.mission_Accomplished);
            Hub.AddScore(1, "Perfect Rizer");
        }
        Assert.Equal("3/3", Screen.ScoreText.Value);
        Assert.True(CarController.mission_Accomplished);
    }

    [Fact]
    public void A_hit_floats_its_label_to_the_upper_middle_with_the_score_sound()
    {
        using var session = Mission(1);
        session.Frames(2);
        Hub.AddScore(1, "Barrel");
        var popUp = Assert.Single(Hub.popUpList);
        var label = popUp.GetComponentInChildren<Text>()!;
        Assert.Equal("Barrel\n+1", label.Value);
        Assert.True(session.World.Audio.PlayLog.Contains(AudioEventKind.PlayOneShot, SoundManager.instance!.SOUND_SCORETEXT_MOVEUP!.Name));
        // Within 60 frames the pop-up has finished and is hidden, yet its label keeps the end
        // position, which is why it can be read afterwards.
        session.Frames(60);
        Assert.False(popUp.ActiveSelf);
        var end = label.Transform.LocalPosition;
        Assert.True(end.Y > 100f && MathF.Abs(end.X) < 200f, $"pop-up ended at {end}");
        Hub.AddScore(1, "Barrel");
        // Still a single entry: the second hit takes the hidden pop-up again instead of making
        // one.
        Assert.Single(Hub.popUpList);
    }

    [Fact]
    public void A_mission_without_a_score_hides_it_and_is_won_by_reaching_the_finish()
    {
        using var session = Mission(10);
        session.Frames(2);
        Assert.False(Screen.scoreParent!.ActiveSelf);
        // With no goal to meet the flag is up from the start, so arriving at the finish is enough
        // to win.
        Assert.True(CarController.mission_Accomplished);
    }

    [Fact]
    public void A_win_stores_the_level_shows_the_caption_at_once_and_the_window_two_seconds_later()
    {
        using var session = Mission(1, BotKind.Perfect);
        session.StepUntil(() => Hub.Result != "running", maxFrames: 3000);
        // Taken in the frame the result changes; the window and stopping times below are measured
        // from here.
        double won = session.World.Time.Time;
        Assert.Equal("win", Hub.Result);
        Assert.True(Screen.GameWinText!.ActiveSelf);
        Assert.False(Screen.GameWindow!.ActiveSelf);
        Assert.True(Hub.levelWin_Particals!.ActiveSelf);
        // Level 1 is completed, levels 2 and 4 are opened by it, and level 3 stays locked.
        Assert.StartsWith("2:1:0:1:", session.World.Store.GetString("levelUnlockStatus"));
        Assert.Contains(session.Analytics.Events, e => e.Status == ProgressionStatus.Complete && e.Name == "Rizer_Mission_1");
        Assert.Contains(session.World.Log.Lines, l => l.Text == "Challenge_Level_Comp_1");
        session.StepUntil(() => Screen.GameWinWindow!.ActiveSelf, maxFrames: 300);
        // Two seconds with a margin of 0.05, three frames at 60 per second. By then the particles
        // are off again.
        Assert.InRange(session.World.Time.Time - won, 1.95, 2.05);
        Assert.False(Hub.levelWin_Particals.ActiveSelf);
        // The car keeps rolling behind the win window and comes to rest about half a second after
        // it opens. Its position must then not change over 120 frames.
        session.StepUntil(() => CarController.instance!.state == CarState.none, maxFrames: 300);
        Assert.InRange(session.World.Time.Time - won, 2.4, 2.6);
        var stopped = CarController.instance!.Transform.Position;
        session.Frames(120);
        Assert.Equal(stopped, CarController.instance!.Transform.Position);
        // Hits are not capped at the goal: the perfect bot makes 4 where 3 are needed.
        Assert.Contains("\"outcome\":\"win\",\"mission\":1,\"goal\":3,\"hits\":4", session.SummaryJson());
    }

    [Fact]
    public void Reaching_the_finish_short_of_the_goal_fails_the_level_and_the_failed_window_says_why()
    {
        using var session = Mission(1, BotKind.Miss);
        session.StepUntil(() => Hub.Result != "running", maxFrames: 3000);
        double finished = session.World.Time.Time;
        Assert.Equal("fail", Hub.Result);
        // Failing marks only this level with 3; level 2 stays locked at 0.
        Assert.Equal(3, LevelStatusManager.levelUnlockStatus[0]);
        Assert.StartsWith("3:0:", session.World.Store.GetString("levelUnlockStatus"));
        Assert.True(session.World.Audio.PlayLog.Contains(AudioEventKind.PlayOneShot, SoundManager.instance!.SOUND_CHALLENGE_FAIL!.Name));
        var window = Screen.GameMissionFailedWindow!;
        session.StepUntil(() => window.ActiveSelf, maxFrames: 200);
        // The failed window follows after one second, half the delay of the win window.
        Assert.InRange(session.World.Time.Time - finished, 0.95, 1.05);
        session.Frames(1);
        Assert.Equal("     Objects Hit count 0/3", Text(window, "HittedObjects"));
        // The number is what is still missing: goal 3 minus 0 hits.
        Assert.Equal("to complete Challenge hit \n3 Objects More", Text(window, "MissedObjects"));
        Assert.False(Screen.GameWindow!.ActiveSelf);
        Assert.Contains("\"outcome\":\"fail\",\"mission\":1,\"goal\":3,\"hits\":0", session.SummaryJson());
    }

    /// <summary>
    /// An empty store leaves level 1 open, so the crash turns it into 3. An already completed level
    /// keeps its 2.
    /// </summary>
    [Theory]
    [InlineData("", 3)]
    [InlineData("2:1:", 2)]
    public void A_crash_draws_only_the_screen_stops_the_car_and_fails_a_new_level_only(string stored, int statusAfter)
    {
        using var session = Mission(1, BotKind.None);
        session.World.Store.SetString("levelUnlockStatus", stored);
        // The session has read the statuses before the text is stored, so they must be read again
        // for the stored case to take effect.
        LevelStatusManager.fillLevelUnlockStatusArray();
        session.StepUntil(() => Hub.Result != "running", maxFrames: 3000);
        Assert.Equal("gameover", Hub.Result);
        Assert.True(Screen.GameCrashWindow!.ActiveSelf);
        var camera = Hub.cam!.MainCamera!;
        // The mask holds the UI layer alone, so the track and car vanish while the crash window,
        // on the screen's layer, is still drawn.
        Assert.Equal(1 << Layers.UI, camera.CullingMask);
        Assert.True(camera.Sees(Screen.GameObject.Layer));
        session.Frames(20);
        Assert.True(CarController.instance!.crashed);
        Assert.Equal(statusAfter, LevelStatusManager.levelUnlockStatus[0]);
        Assert.Contains(session.Analytics.Events, e => e.Status == ProgressionStatus.Fail && e.Name == "Rizer_Mission_1");
        Assert.Contains("\"outcome\":\"gameover\",\"mission\":1", session.SummaryJson());
    }

    [Fact]
    public void A_mission_opened_by_name_records_its_own_level()
    {
        // No level is picked in a menu here, so the index has to come from the scene. If it stayed
        // at 0, the win would be written to level 1.
        using var session = Mission(5, BotKind.Perfect);
        session.StepUntil(() => Hub.Result == "win", maxFrames: 3000);
        Assert.Equal(2, LevelStatusManager.levelUnlockStatus[4]);
        Assert.Equal(1, LevelStatusManager.levelUnlockStatus[0]);
        // Level 6, at index 5, is opened by the win on level 5.
        Assert.Equal(1, LevelStatusManager.levelUnlockStatus[5]);
    }
}
