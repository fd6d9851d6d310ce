/*
 * Checks how reaching a goal in a run unlocks a car, announces it with a banner and later presents
 * it in an alert. The tests set GameStatistics counters directly and let frames pass while
 * NotificationHandler looks for goals that are met. LaunchNotification shows the banners and keeps
 * the list of cars still to be presented. The state of each car is read from PlayerPresfManager,
 * which the session must have loaded.
 */
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Tests.Progress;

[Collection(Services.StaticStateCollection.Name)]
public sealed class NotificationHandlerTests : IDisposable
{
    private readonly GameSession session = new(new RunOptions { Seed = 7, Headless = true, Bot = BotKind.Perfect });

    public NotificationHandlerTests()
    {
        // The launch's day greeting comes and goes on the main screen first, leaving the banner free.
        session.Frames(6 * 60);
        Assert.Equal(0, NotificationHandler.instance!.isNotificationInProgress);
        session.World.Scenes.LoadScene(ConstantVariables.EndlessScene_Name);
        session.Frames(30);
    }

    /// <summary>
    /// The session goes first, and then the statics it left behind are reset, so that the next test
    /// does not inherit counters or flags.
    /// </summary>
    public void Dispose()
    {
        session.Dispose();
        LaunchState.Reset();
    }

    /// <summary>
    /// Indexed by car number, without an offset. In these tests -1 is locked, 1 is unlocked but not
    /// yet presented, and 2 is presented.
    /// </summary>
    private int State(int car) => PlayerPresfManager.playersStatsValue![car];

    [Fact]
    public void Two_cars_met_in_one_run_are_announced_one_banner_after_the_other_and_presented_one_alert_after_the_other()
    {
        var notifier = LaunchNotification.instance!;
        // Both goals are met at the same moment, which forces the tracker to take them in turn.
        // Car 5 stays at -1 until its own banner comes, since a car is unlocked together with its
        // banner.
        GameStatistics.Hit_Cones_X_Times = 25;
        GameStatistics.Blast_Barrels_X_Times = 15;
        Assert.True(session.RunUntil(_ => notifier.IsBannerShowing, 90));
        Assert.Equal("Hit 25 Cones ", notifier.notificationDisText!.Value);
        Assert.Equal(1, State(4));
        Assert.Equal(-1, State(5));
        Assert.True(session.RunUntil(_ => !notifier.IsBannerShowing, 4 * 60));
        session.Frames(30);
        Assert.Equal(-1, State(5));
        Assert.True(session.RunUntil(_ => notifier.IsBannerShowing, 3 * 60));
        Assert.Equal("Blast 15 Barrels ", notifier.notificationDisText.Value);
        Assert.Equal(1, State(5));
        // The waiting list counts cars from zero, so cars 4 and 5 appear as 3 and 4, in the order
        // they were unlocked.
        Assert.Equal([3, 4], notifier.unlockPlayerIndex);

        notifier.LaunchUnlockAlert();
        Assert.Equal("Sprout", notifier.name_unlockAler_Text!.Value);
        Assert.Equal(2, State(4));
        Assert.Equal(1, State(5));
        // Closing one alert opens the next while cars are waiting; closing the last one empties
        // the list and leaves the tracker free to check again.
        notifier.DeactiveUnlockAlert();
        session.Frames(20);
        Assert.True(notifier.IsUnlockAlertOpen);
        Assert.Equal("Hauler", notifier.name_unlockAler_Text.Value);
        Assert.Equal(2, State(5));
        notifier.DeactiveUnlockAlert();
        session.Frames(20);
        Assert.False(notifier.IsUnlockAlertOpen);
        Assert.Empty(notifier.unlockPlayerIndex);
        Assert.False(NotificationHandler.stopCheckingNotification);
    }

    /// <summary>
    /// Each of the two blocks is tried alone with the goal already met. Waiting 150 frames is more
    /// than twice the 70 that suffice once both are lifted, so the missing unlock is not just a
    /// check that has yet to come.
    /// </summary>
    [Fact]
    public void While_a_day_greeting_is_on_its_way_or_the_score_is_counted_the_tracker_unlocks_nothing()
    {
        var tracker = NotificationHandler.instance!;
        tracker.isNotificationInProgress = -1;
        GameStatistics.Hit_Cones_X_Times = 25;
        session.Frames(150);
        Assert.Equal(-1, State(4));
        tracker.isNotificationInProgress = 0;
        NotificationHandler.stopCheckingNotification = true;
        session.Frames(150);
        Assert.Equal(-1, State(4));
        NotificationHandler.stopCheckingNotification = false;
        session.Frames(70);
        Assert.Equal(1, State(4));
    }

    [Fact]
    public void A_pause_hides_the_banner_and_its_car_until_the_run_goes_on()
    {
        var notifier = LaunchNotification.instance!;
        GameStatistics.Hit_Cones_X_Times = 25;
        Assert.True(session.RunUntil(_ => notifier.IsBannerShowing, 90));
        // The pause goes through the screen's own methods. The canvas and the camera are checked
        // separately because the banner and its car are hidden by different objects.
        var screen = GameManager.instance!.gpScreenButtons!;
        screen.PauseLevel();
        session.Frames(2);
        Assert.False(notifier.canvas!.Enabled);
        Assert.False(notifier.notificationCamera!.GameObject.ActiveSelf);
        screen.Continue_Level();
        session.Frames(2);
        Assert.True(notifier.canvas.Enabled);
        Assert.True(notifier.notificationCamera.GameObject.ActiveSelf);
    }

    /// <summary>
    /// After a crash the regular check no longer runs, so three falls leave car 2 locked for 90
    /// frames. ImediateTrackStatus does the check within the call, so the unlock and the banner are
    /// asserted without another frame.
    /// </summary>
    [Fact]
    public void The_end_of_run_check_finds_a_fall_even_after_the_crash()
    {
        GameStatistics.Fall_X_times_in_Water = 3;
        Cornerdrift.Game.Car.CarController.instance!.crashed = true;
        session.Frames(90);
        Assert.Equal(-1, State(2));
        NotificationHandler.instance!.ImediateTrackStatus();
        Assert.Equal(1, State(2));
        Assert.True(LaunchNotification.instance!.IsBannerShowing);
    }
}
