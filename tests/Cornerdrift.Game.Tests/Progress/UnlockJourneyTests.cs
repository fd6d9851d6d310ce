/*
 * Plays whole sessions from a prepared save to follow a car from its condition being met to its
 * alert. Open writes counters into a store in a temporary folder, then starts a seeded headless
 * game on that folder. The tests step the game until a banner, an alert or a scene change appears,
 * and read the car's stored state on the way: -1 locked, 1 met, 2 presented. Static launch state
 * is reset after each test.
 */
using Cornerdrift.Engine.Storage;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Tests.Progress;

public sealed class UnlockJourneyTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cornerdrift-journey-").FullName;

    /// <summary>
    /// Runs after the test's own session has been disposed by its using declaration, so the folder
    /// is deleted once the game is done with it.
    /// </summary>
    public void Dispose()
    {
        LaunchState.Reset();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Starts a game on a save filled by arrange; a null bot leaves the run without a player. The
    /// seed is fixed so that a run repeats.
    /// </summary>
    private GameSession Open(BotKind? bot, Action<IKeyValueStore> arrange)
    {
        // The store is closed before the session opens the same folder, so the game starts from
        // the arranged values.
        using (var store = SqliteKeyValueStore.OpenInFolder(folder, _ => { }))
        {
            arrange(store);
        }
        return new GameSession(new RunOptions { Seed = 7, Bot = bot, Headless = true, DataDirectory = folder });
    }

    [Fact]
    public void One_perfect_drift_short_of_a_car_then_a_run_shows_its_banner_in_the_run_and_its_alert_over_the_stage_win()
    {
        // The Checker car needs 40 perfect drifts, so the first one of the run meets it.
        using var session = Open(BotKind.Perfect, store => store.SetInt("Perfect_Drifts_X_Times", 39));
        var world = session.World;
        var notifier = LaunchNotification.instance!;
        Assert.Equal(-1, PlayerPresfManager.playersStatsValue![3]);
        world.Scenes.LoadScene(ConstantVariables.EndlessScene_Name);
        // The limit is 7200 frames, two minutes at 60 frames a second; on failure the session
        // summary shows how the run went.
        Assert.True(session.RunUntil(_ => notifier.IsBannerShowing, 120 * 60), "no banner: " + session.SummaryJson());
        Assert.Equal(ConstantVariables.EndlessScene_Name, world.Scenes.ActiveScene);
        Assert.Equal("running", session.Outcome);
        Assert.Equal("40Perfect Drifts ", notifier.notificationDisText!.Value);
        // The banner only marks the car as met; the state moves to 2 once the alert over the stage
        // win has presented it.
        Assert.Equal(1, world.Store.GetInt("PlayerStats_3"));
        Assert.NotNull(notifier.plr);
        Assert.True(session.RunUntil(_ => !notifier.IsBannerShowing, 5 * 60), "the banner stays");
        Assert.True(session.RunUntil(_ => notifier.IsUnlockAlertOpen, 120 * 60), "no alert");
        Assert.Equal("win", session.Outcome);
        Assert.Equal("Checker", notifier.name_unlockAler_Text!.Value);
        Assert.Equal(2, world.Store.GetInt("PlayerStats_3"));
        // Checking for new notifications stays stopped while the alert is open and resumes once it
        // has closed, some frames after DeactiveUnlockAlert.
        Assert.True(NotificationHandler.stopCheckingNotification);
        notifier.DeactiveUnlockAlert();
        Assert.True(session.RunUntil(_ => !notifier.IsUnlockAlertOpen, 60), "the alert stays");
        Assert.False(NotificationHandler.stopCheckingNotification);
    }

    [Fact]
    public void One_fall_short_of_a_car_then_a_run_that_falls_presents_it_after_the_doors_of_the_next_main_screen_arrival()
    {
        // Two falls are stored and no bot steers, so the run ends in the third fall, which meets
        // the car.
        using var session = Open(null, store => store.SetInt("Fall_X_times_in_Water", 2));
        var world = session.World;
        var notifier = LaunchNotification.instance!;
        world.Scenes.LoadScene(ConstantVariables.EndlessScene_Name);
        // Lets the endless scene open first; otherwise the wait below could end at once on the
        // main screen the game started from.
        session.Step(1f / 60f);
        Assert.True(session.RunUntil(_ => world.Scenes.ActiveScene == ConstantVariables.MainScene_Name, 60 * 60), "no return to the main screen");
        Assert.Equal(3, GameStatistics.Fall_X_times_in_Water);
        Assert.Equal(1, world.Store.GetInt("PlayerStats_2"));
        // One frame into the main screen the doors are still moving: the new-car count is already
        // up, but the alert has to wait for them.
        session.Step(1f / 60f);
        var doors = world.FindObjectOfType<Cornerdrift.Game.Menus.MainMenu>()!;
        Assert.True(doors.IsPlaying);
        Assert.False(notifier.IsUnlockAlertOpen, "the alert waits for the doors");
        Assert.Equal("1", world.Find("NewCarsCount")!.GetComponent<Cornerdrift.Engine.UI.Text>()!.Value);
        Assert.True(session.RunUntil(_ => notifier.IsUnlockAlertOpen, 5 * 60), "no alert");
        Assert.False(doors.IsPlaying);
        Assert.Equal("Pebble", notifier.name_unlockAler_Text!.Value);
        Assert.Equal("Fall 3 times in Water ", notifier.unlockAlertDisText!.Value);
        Assert.Equal(2, world.Store.GetInt("PlayerStats_2"));
    }

    [Fact]
    public void One_x10_drift_short_of_the_crown_then_a_perfect_run_of_the_last_level_shows_its_banner_and_its_alert_over_the_win()
    {
        // The Crown needs 15, so the first x10 drift of the level meets it.
        using var session = Open(BotKind.Perfect, store => store.SetInt("Reach_X10_Speed_X_Times", 14));
        var world = session.World;
        var notifier = LaunchNotification.instance!;
        Assert.Equal(-1, PlayerPresfManager.playersStatsValue![14]);
        world.Scenes.LoadScene(ConstantVariables.MissionScene_NamePrefix + "30");
        Assert.True(session.RunUntil(_ => notifier.IsBannerShowing, 60 * 60), "no banner: " + session.SummaryJson());
        Assert.Equal("Rizer_Mission_30", world.Scenes.ActiveScene);
        Assert.Equal("running", session.Outcome);
        Assert.Equal("Reach X10 Speed 15 Times", notifier.notificationDisText!.Value);
        Assert.Equal(1, world.Store.GetInt("PlayerStats_14"));
        Assert.True(session.RunUntil(_ => notifier.IsUnlockAlertOpen, 60 * 60), "no alert");
        Assert.Equal("win", session.Outcome);
        Assert.Equal("Crown", notifier.name_unlockAler_Text!.Value);
        Assert.Equal(2, world.Store.GetInt("PlayerStats_14"));
        // The counter is not capped at the target: it goes on counting after the car is met.
        Assert.True(world.Store.GetInt("Reach_X10_Speed_X_Times") > 15);
    }

    [Fact]
    public void A_bot_closes_the_unlock_alert_with_its_button_and_plays_on()
    {
        using var session = Open(BotKind.Miss, store =>
        {
            // State 1 at launch is a car met but not presented, so the alert is open before any
            // frame is stepped.
            store.SetInt("PlayerStats_2", 1);
            store.SetInt("EndlessHighestScore", 30);
            store.SetInt(StoreKeys.ReceivedRewardDayNum, 1);
        });
        var notifier = LaunchNotification.instance!;
        Assert.True(notifier.IsUnlockAlertOpen);
        // The test never closes the alert itself, so only the bot's press can end this wait.
        Assert.True(session.RunUntil(_ => !notifier.IsUnlockAlertOpen, 5 * 60), "the bot left the alert open");
        Assert.True(session.RunUntil(_ => session.World.Scenes.ActiveScene == ConstantVariables.EndlessScene_Name, 10 * 60), "the bot did not play on");
    }
}
