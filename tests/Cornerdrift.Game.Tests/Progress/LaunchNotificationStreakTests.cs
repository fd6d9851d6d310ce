/*
 * Checks the banner that greets the player on a new streak day: its wording, its timing, and what
 * happens when another banner or a scene change gets in its way. LaunchOn starts a session on a
 * given date, and a second launch from the same data folder a day later produces the greeting for
 * day 2. The first session must be disposed before the second opens the folder.
 */
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Tests.Progress;

[Collection(Services.StaticStateCollection.Name)]
public sealed class LaunchNotificationStreakTests : IDisposable
{
    private readonly Cornerdrift.Game.Tests.Host.DataFolderSession data = new();

    public void Dispose() => data.Dispose();

    private GameSession Launch(string day) => data.LaunchOn(day);

    /// <summary>
    /// In these rows 1, 2 and 3 get their own endings and the larger numbers take "th", 21 and 22
    /// included; 0 has no ending.
    /// </summary>
    [Theory]
    [InlineData(0, "0 Consecutive Day...")]
    [InlineData(1, "1st Consecutive Day...")]
    [InlineData(2, "2nd Consecutive Day...")]
    [InlineData(3, "3rd Consecutive Day...")]
    [InlineData(4, "4th Consecutive Day...")]
    [InlineData(11, "11th Consecutive Day...")]
    [InlineData(12, "12th Consecutive Day...")]
    [InlineData(21, "21th Consecutive Day...")]
    [InlineData(22, "22th Consecutive Day...")]
    public void The_greeting_names_the_streak_day(int day, string expected)
    {
        Assert.Equal(expected, LaunchNotification.ConsecutiveDayMessage(day));
    }

    [Fact]
    public void A_new_streak_day_slides_its_banner_in_and_back_out()
    {
        // Runs the first day to leave a stored streak behind; without it the next launch would
        // have nothing to count up from.
        using (var first = Launch("2026-03-30"))
        {
            first.Frames(300);
        }
        using var session = Launch("2026-03-31");
        var notification = LaunchNotification.instance!;
        var banner = notification.notificationRectTransform!;
        // The frame counts add up: hidden at 50, in view at 120, gone again by 240.
        session.Frames(50);
        Assert.False(banner.GameObject.ActiveSelf);
        session.Frames(70);
        Assert.True(banner.GameObject.ActiveSelf);
        Assert.Equal("2nd Consecutive Day...", notification.notificationDisText!.Value);
        Assert.Equal("2", notification.notificationDayText!.Value);
        // An active banner may still be waiting outside the screen, so its position is checked
        // too.
        Assert.True(banner.ScreenRect.Y < session.World.Screen.Height, "the banner is in view");
        session.Frames(120);
        Assert.False(banner.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The second call is dropped, not queued: the text stays "Car unlocked", and the banner is
    /// hidden once its time is over. Only then does the same call take effect, which shows that the
    /// banner was what blocked it.
    /// </summary>
    [Fact]
    public void A_greeting_that_comes_while_a_banner_is_on_its_way_is_dropped()
    {
        using var session = Launch("2026-03-30");
        var notification = LaunchNotification.instance!;
        notification.ShowDialogue("Car unlocked");
        session.Frames(20);
        notification.OnconsecutiveDayEvent(5);
        Assert.Equal("Car unlocked", notification.notificationDisText!.Value);
        session.Frames(240);
        Assert.False(notification.notificationRectTransform!.GameObject.ActiveSelf);
        notification.OnconsecutiveDayEvent(5);
        Assert.Equal("5th Consecutive Day...", notification.notificationDisText.Value);
    }

    [Fact]
    public void A_banner_leaves_with_the_screen_it_greeted()
    {
        using (var first = Launch("2026-03-30"))
        {
            first.Frames(300);
        }
        using var session = Launch("2026-03-31");
        session.Frames(80);
        Assert.True(LaunchNotification.instance!.IsBannerShowing);
        // At frame 80 the banner would still have had time to run, so its absence two frames after
        // the load comes from the scene change.
        session.World.Scenes.LoadScene(Core.ConstantVariables.EndlessScene_Name);
        session.Frames(2);
        Assert.False(LaunchNotification.instance!.IsBannerShowing);
    }
}
