/*
 * Launches the game on consecutive dates and checks how a car earned by the day streak is
 * announced. The launches within a test go through the one data field, so the streak builds up
 * from launch to launch and each session is disposed before the next opens. The last test takes
 * another route: it marks a car as met by hand, then fails a mission.
 */
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Tests.Progress;

[Collection(Services.StaticStateCollection.Name)]
public sealed class StreakCarTests : IDisposable
{
    private readonly Cornerdrift.Game.Tests.Host.DataFolderSession data = new();

    public void Dispose() => data.Dispose();

    private GameSession Launch(string day) => data.LaunchOn(day);

    [Fact]
    public void The_third_day_in_a_row_unlocks_the_three_day_car_on_the_main_screen_and_presents_it()
    {
        foreach (string day in new[] { "2026-03-30", "2026-03-31" })
        {
            using var earlier = Launch(day);
            earlier.Frames(300);
            // Index 7 is the three-day car; -1 means still locked.
            Assert.Equal(-1, PlayerPresfManager.playersStatsValue![7]);
        }
        using var session = Launch("2026-04-01");
        var notifier = LaunchNotification.instance!;
        Assert.True(session.RunUntil(_ => notifier.IsUnlockAlertOpen, 300), "no alert on the third day");
        Assert.Equal(3, PlayerPresfManager.Prefs_ConsecutiveDay);
        Assert.Equal("Patrol", notifier.name_unlockAler_Text!.Value);
        Assert.Equal("Play 3 consecutive days", notifier.unlockAlertDisText!.Value);
        // 2 is the state after the alert has presented the car; 1 is met but not yet presented.
        Assert.Equal(2, session.World.Store.GetInt("PlayerStats_7"));
        Assert.Equal(-1, session.World.Store.GetInt("PlayerStats_15", -1));
    }

    [Fact]
    public void The_streak_greeting_never_shows_behind_the_alert_of_the_car_the_streak_unlocked()
    {
        foreach (string day in new[] { "2026-03-30", "2026-03-31" })
        {
            using var earlier = Launch(day);
            earlier.Frames(300);
        }
        using var session = Launch("2026-04-01");
        var notifier = LaunchNotification.instance!;
        // Guards the loop below, which would also pass if the alert had never opened.
        bool alertSeen = false;
        for (int frame = 0; frame < 400; frame++)
        {
            session.Frames(1);
            alertSeen |= notifier.IsUnlockAlertOpen;
            Assert.False(notifier.IsUnlockAlertOpen && notifier.IsBannerShowing, $"frame {frame}: the day-streak banner shows with the Patrol alert");
        }
        Assert.True(alertSeen, "no alert on the third day");
    }

    [Fact]
    public void A_failed_mission_presents_the_car_met_during_it()
    {
        using var session = Launch("2026-03-30");
        session.Frames(300);
        var notifier = LaunchNotification.instance!;
        // Queues car 1, whose stored state sits one higher, at PlayerStats_2.
        notifier.unlockPlayerIndex.Add(1);
        PlayerPresfManager.Prefs_SetPlayerStats(2, 1);
        LevelStatusManager.updateMissionStatus_Fail();
        Assert.True(notifier.IsUnlockAlertOpen);
        Assert.Equal("Pebble", notifier.name_unlockAler_Text!.Value);
        Assert.Equal(2, session.World.Store.GetInt("PlayerStats_2"));
    }
}
