/*
 * Checks the daily reward: how the streak grows from the stored first day, when the dialog opens
 * and what a claim pays. Each test launches the game on chosen dates over one data folder, so a
 * later launch sees what an earlier one stored. The first arrival at the main screen updates the
 * streak, and the dialog opens by itself only from the second, which is why many tests use
 * ArriveTwice. The bot claims the coins itself; without one, the test calls ClaimReward.
 */
using System.Globalization;
using Cornerdrift.Engine.Storage;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Content.UI;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Tests.Progress;

/// <summary>
/// The tests read static fields such as rewardClaimedThisLaunch. xUnit does not run tests of one
/// collection in parallel, so they cannot disturb each other's values.
/// </summary>
[Collection(Services.StaticStateCollection.Name)]
public sealed class DailyRewardTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so stored data is shared
    /// between the launches of one case but not between cases.
    /// </summary>
    private readonly Cornerdrift.Game.Tests.Host.DataFolderSession data = new();

    public void Dispose() => data.Dispose();

    private GameSession Launch(string day, BotKind? bot = BotKind.Miss) => data.LaunchOn(day, bot);

    /// <summary>The launch's first arrival, its streak check, then a second arrival (back from a run), when the reward may open.</summary>
    private static void ArriveTwice(GameSession session)
    {
        session.Frames(90);
        session.World.Scenes.LoadScene(Core.ConstantVariables.MainScene_Name);
        session.Frames(90);
    }

    /// <summary>
    /// Looked up at each call, so that loading the main scene again cannot leave a test holding the
    /// earlier dialog.
    /// </summary>
    private static DailyRewardHandler Dialog(GameSession session) => session.World.FindObjectOfType<DailyRewardHandler>()!;

    private static int StoredCoins(GameSession session) => session.World.Store.GetInt(StoreKeys.TotalCoins, 0);

    private static void ClaimAndWait(GameSession session)
    {
        session.StepUntil(() => DailyRewardHandler.rewardClaimedThisLaunch > 0, 600);
        session.StepUntil(() => !Dialog(session).IsOpen, 400);
    }

    [Fact]
    public void Seven_days_in_a_row_count_the_streak_up_and_the_bot_claims_each_days_coins()
    {
        // Day n pays 20 * n - 10, from 10 on the first day to 130 on the seventh, 490 in all.
        int[] rewards = [10, 30, 50, 70, 90, 110, 130];
        int coins = 0;
        for (int i = 0; i < 7; i++)
        {
            // The seven days run from 27 March to 2 April and so cross a month's end. The
            // invariant culture keeps the date text the same on any machine.
            using var session = Launch(new DateOnly(2026, 3, 27).AddDays(i).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            ArriveTwice(session);
            ClaimAndWait(session);
            Assert.Equal(i + 1, session.World.Store.GetInt(StoreKeys.ConsecutiveDay, 0));
            Assert.Equal(rewards[i], DailyRewardHandler.rewardClaimedThisLaunch);
            coins += rewards[i];
            Assert.Equal(coins, StoredCoins(session));
            Assert.Contains("\"streakDay\":" + (i + 1), session.SummaryJson());
            Assert.Contains("\"rewardClaimed\":" + rewards[i], session.SummaryJson());
        }

        // A second launch on the seventh day finds its reward already claimed: the dialog stays
        // shut and neither streak nor coins change.
        using (var again = Launch("2026-04-02", bot: null))
        {
            ArriveTwice(again);
            again.Frames(120);
            Assert.False(Dialog(again).IsOpen);
            Assert.Equal(0, DailyRewardHandler.rewardClaimedThisLaunch);
            Assert.Equal(coins, StoredCoins(again));
            Assert.Contains("\"streakDay\":7", again.SummaryJson());
        }

        // The third of April is skipped, so the streak restarts at 1, pays the first day's 10
        // coins again and stores the new first day.
        using var afterGap = Launch("2026-04-04");
        ArriveTwice(afterGap);
        ClaimAndWait(afterGap);
        Assert.Equal(1, afterGap.World.Store.GetInt(StoreKeys.ConsecutiveDay, 0));
        Assert.Equal(10, DailyRewardHandler.rewardClaimedThisLaunch);
        Assert.Equal("2026-04-04", afterGap.World.Store.GetString(StoreKeys.PreviousDateTime)[..10]);
    }

    [Fact]
    public void The_last_day_of_a_month_then_the_first_of_the_next_counts_up()
    {
        // The day of the month falls from 31 to 1 here, so the streak has to be counted on whole
        // dates.
        using (var first = Launch("2026-01-31", bot: null))
        {
            first.Frames(90);
            Assert.Equal(1, first.World.Store.GetInt(StoreKeys.ConsecutiveDay, 0));
        }
        using var next = Launch("2026-02-01", bot: null);
        next.Frames(90);
        Assert.Equal(2, next.World.Store.GetInt(StoreKeys.ConsecutiveDay, 0));
    }

    [Fact]
    public void A_first_arrival_shows_no_reward_and_the_dialog_waits_for_the_next()
    {
        using var session = Launch("2026-03-10", bot: null);
        session.Frames(120);
        Assert.False(Dialog(session).IsOpen);
        session.World.Scenes.LoadScene(Core.ConstantVariables.MainScene_Name);
        session.Frames(30);
        Assert.True(Dialog(session).IsOpen);
    }

    [Fact]
    public void Tiles_mark_past_days_today_and_tomorrow_and_a_second_claim_pays_nothing()
    {
        // Day one is visited but not claimed. Its tile still shows as done on day two, and its 10
        // coins are lost: the balance ends at 30, not 40.
        using (var day1 = Launch("2026-03-10", bot: null))
        {
            day1.Frames(90);
        }
        using var day2 = Launch("2026-03-11", bot: null);
        ArriveTwice(day2);
        var dialog = Dialog(day2);
        Assert.True(dialog.IsOpen);
        var tiles = new List<DailyReward>();
        dialog.bg!.GameObject.GetComponentsInChildren(tiles, includeInactive: true);
        Assert.Equal(7, tiles.Count);
        Assert.Equal(["Day\n1", "Day\n2", "Day\n3"], tiles.Take(3).Select(t => t.text_day!.Value));
        Assert.Equal("+130", tiles[6].text_reward!.Value);
        Assert.True(tiles[0].done!.GameObject.ActiveSelf);
        Assert.False(tiles[0].claim!.GameObject.ActiveSelf);
        Assert.True(tiles[1].claim!.GameObject.ActiveSelf);
        Assert.NotNull(tiles[1].claim!.GetComponent<Cornerdrift.Game.UI.WobbleEffect>());
        Assert.Equal("Tomorrow", tiles[2].DoneLabel!.Value);
        Assert.Equal(0.6f, tiles[3].GetComponent<CanvasGroup>()!.Alpha, 3);

        // Both claims come before a frame has passed, so the second arrives while the first is
        // still being shown, and it must add nothing.
        dialog.ClaimReward();
        dialog.ClaimReward();
        day2.Frames(240);
        Assert.Equal(30, StoredCoins(day2));
        Assert.True(tiles[1].done!.GameObject.ActiveSelf);
        Assert.Equal("Today", tiles[1].DoneLabel!.Value);
        Assert.False(dialog.IsOpen);

        day2.World.Scenes.LoadScene(Core.ConstantVariables.MainScene_Name);
        day2.Frames(60);
        day2.World.Scenes.LoadScene(Core.ConstantVariables.MainScene_Name);
        day2.Frames(60);
        Assert.False(Dialog(day2).IsOpen);
        Assert.Equal(30, StoredCoins(day2));
    }

    /// <summary>
    /// A readable first day of 28 March makes the 29th day 2, and it is kept but rewritten in one
    /// sortable form. Unreadable text restarts the streak at 1 with the launch's own date and time.
    /// </summary>
    [Theory]
    [InlineData("3/28/2026 9:00:00 PM", 2, "2026-03-28 21:00:00")]
    [InlineData("2026-03-28 09:30:00", 2, "2026-03-28 09:30:00")]
    [InlineData("not a date", 1, "2026-03-29 12:00:01")]
    public void A_stored_first_day_in_an_old_form_still_counts_and_an_unreadable_one_starts_afresh(string stored, int expectedDay, string expectedStored)
    {
        data.StoreText(StoreKeys.PreviousDateTime, stored);
        data.Store((StoreKeys.ConsecutiveDay, 1));
        using var session = Launch("2026-03-29", bot: null);
        session.Frames(90);
        Assert.Equal(expectedDay, session.World.Store.GetInt(StoreKeys.ConsecutiveDay, 0));
        Assert.Equal(expectedStored, session.World.Store.GetString(StoreKeys.PreviousDateTime));
        // An expected day of 1 marks the unreadable row, the one case in which a warning must be
        // logged.
        Assert.Equal(expectedDay == 1, session.World.Log.Lines.Any(l => l.Level == Engine.Diagnostics.LogLevel.Warning && l.Text.Contains("cannot be read", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The dialog opens when the claimed day lies behind the streak day and that day is at most 7.
    /// From day 8 on the streak still counts, but no tiles are built.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true, 7)]
    [InlineData(3, 3, false, 7)]
    [InlineData(1, 1, false, 7)]
    [InlineData(7, 6, true, 7)]
    [InlineData(8, 7, false, 0)]
    [InlineData(12, 7, false, 0)]
    public void The_reward_opens_only_for_a_day_of_the_first_week_not_yet_claimed(int streakDay, int claimedDay, bool opens, int tiles)
    {
        data.Store((StoreKeys.ConsecutiveDay, streakDay), (StoreKeys.ReceivedRewardDayNum, claimedDay));
        // The stored date is the first day of the streak, so the launch day is its last: a streak
        // of 3 on 10 March starts on 8 March.
        data.StoreText(StoreKeys.PreviousDateTime, new DateOnly(2026, 3, 10).AddDays(1 - streakDay).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + " 08:00:00");
        using var session = Launch("2026-03-10", bot: null);
        ArriveTwice(session);
        var dialog = Dialog(session);
        Assert.Equal(streakDay, session.World.Store.GetInt(StoreKeys.ConsecutiveDay, 0));
        Assert.Equal(opens, dialog.IsOpen);
        var built = new List<DailyReward>();
        dialog.bg!.GameObject.GetComponentsInChildren(built, includeInactive: true);
        Assert.Equal(tiles, built.Count);
    }

    [Fact]
    public void While_todays_coins_wait_the_reward_button_opens_the_dialog_and_goes_once_they_are_claimed()
    {
        using var session = Launch("2026-03-10", bot: null);
        session.Frames(30);
        var button = session.World.Find("DailyRewardButton");
        Assert.NotNull(button);
        var at = Engine.UI.RectTransform.Require(button!).ScreenRect.Center;
        // A press and a release at the button's centre make one tap. It opens the dialog on the
        // first arrival, without waiting for the second.
        session.Step(Sessions.Frame, new Engine.Input.InputSample(true, at));
        session.Step(Sessions.Frame, new Engine.Input.InputSample(false, at));
        Assert.True(Dialog(session).IsOpen);
        Assert.Null(session.World.Find("DailyRewardButton"));
        Dialog(session).ClaimReward();
        session.Frames(240);
        Assert.Equal(10, StoredCoins(session));
        Assert.Null(session.World.Find("DailyRewardButton"));
    }

    [Fact]
    public void A_bot_that_crashes_comes_back_to_the_main_screen_and_claims_the_days_coins()
    {
        int coinsBefore = 0;
        foreach (var (day, streak, reward) in new[] { ("2026-06-29", 1, 10), ("2026-06-30", 2, 30) })
        {
            using var session = Launch(day);
            session.StepUntil(() => DailyRewardHandler.rewardClaimedThisLaunch > 0, 60 * 100);
            session.Frames(120);
            Assert.Equal(reward, DailyRewardHandler.rewardClaimedThisLaunch);
            Assert.Equal(streak, session.World.Store.GetInt(StoreKeys.ConsecutiveDay, 0));
            // The comparison is not exact because the run itself may add coins to the balance
            // besides the reward.
            Assert.True(StoredCoins(session) >= coinsBefore + reward, "the day's coins reach the stored balance");
            coinsBefore = StoredCoins(session);
        }
    }
}
