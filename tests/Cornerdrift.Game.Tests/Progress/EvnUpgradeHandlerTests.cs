/*
 * Plays the decoration upgrade through whole headless game sessions: coins and level are put into
 * a data folder, a session is launched on it, and buttons are pressed with simulated input.
 * Results are read from the session's store, from the labels of EvnUpgradeHandler and, for runs,
 * from the static level in use and the session summary. Store has to come before Launch, so that
 * the session starts with the seeded values. Frames are stepped between actions to let the screens
 * and labels catch up.
 */
using Cornerdrift.Engine.Input;
using Cornerdrift.Engine.Storage;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Track;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Tests.Progress;

/// <summary>
/// The sessions change static game state, so this class shares a collection with the other tests
/// that do, which keeps them from running in parallel.
/// </summary>
[Collection(Services.StaticStateCollection.Name)]
public sealed class EvnUpgradeHandlerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets its own session
    /// data and gives it up in Dispose.
    /// </summary>
    private readonly Cornerdrift.Game.Tests.Host.DataFolderSession data = new();

    public void Dispose() => data.Dispose();

    private void Store(int coins, int level) => data.Store((StoreKeys.TotalCoins, coins), (StoreKeys.CurrentIndex, level));

    /// <summary>
    /// Seed and day are fixed so that neither chance nor the real calendar, which drives the daily
    /// reward, changes a result.
    /// </summary>
    private GameSession Launch(string? scene = null) =>
        new(new RunOptions { Scene = scene, Seed = 3, Headless = true, DataDirectory = data.Folder, Today = new DateOnly(2026, 5, 4) });

    /// <summary>
    /// Presses and releases at the button's centre in two separate frames, since a click needs a
    /// down and an up. The button must be active on screen first; otherwise the test fails here
    /// with its name instead of later on a balance that did not change.
    /// </summary>
    private static void Tap(GameSession session, string buttonName)
    {
        var button = session.World.Find(buttonName);
        Assert.NotNull(button);
        Assert.True(button!.ActiveInHierarchy, buttonName + " is not on screen");
        var at = RectTransform.Require(button).ScreenRect.Center;
        session.Step(Sessions.Frame, new InputSample(true, at));
        session.Step(Sessions.Frame, new InputSample(false, at));
    }

    /// <summary>
    /// Inactive objects are included because tests fetch the handler while the upgrade screen is
    /// still closed. A missing component comes back as null despite the "!", and fails at its first
    /// use.
    /// </summary>
    private static T Find<T>(GameSession session) where T : class => session.World.FindObjectOfType<T>(includeInactive: true)!;

    [Fact]
    public void A_fresh_players_first_endless_run_wears_the_plainest_decorations()
    {
        using var session = Launch(Core.ConstantVariables.EndlessScene_Name);
        session.Frames(60);
        Assert.Equal(0, ENV_Upgrade_Manager.levelInUse);
        Assert.Contains("\"decorationLevel\":0", session.SummaryJson());
    }

    [Fact]
    public void Buying_a_level_takes_its_price_and_the_next_run_wears_it()
    {
        Store(coins: 25, level: 0);
        using var session = Launch();
        session.Frames(90);
        Tap(session, "UpgradeScreenButton");
        Assert.True(Find<UpgradeScreenPanel>(session).IsOpen);
        Tap(session, "UpgradeButton");
        session.Frames(80);

        // Level 1 costs 10, so 25 coins leave 15. The store holds the level from zero, while the
        // label shows one more: stored 1 reads "2".
        Assert.Equal(15, session.World.Store.GetInt(StoreKeys.TotalCoins, -1));
        Assert.Equal(1, session.World.Store.GetInt(StoreKeys.CurrentIndex, -1));
        Assert.Equal("15", Find<EvnUpgradeHandler>(session).textTotalCoins!.Value);
        Assert.Equal("2", Find<EvnUpgradeHandler>(session).textIndex!.Value);
        Assert.True(Find<EvnUpgradeHandler>(session).items[1]!.ActiveSelf);
        Assert.False(Find<EvnUpgradeHandler>(session).items[0]!.ActiveSelf);

        // The bought level reaches levelInUse through the run that starts next, so the endless
        // scene is loaded before it is checked.
        session.World.Scenes.LoadScene(Core.ConstantVariables.EndlessScene_Name);
        session.Frames(30);
        Assert.Equal(1, ENV_Upgrade_Manager.levelInUse);
        Assert.Contains("\"decorationLevel\":1", session.SummaryJson());
    }

    /// <summary>
    /// Each pair of coins and level is checked around a price: 9 coins miss the 10 for level 1 and
    /// change nothing, 10 coins buy it and leave 0. From level 4, 69 coins miss the price of 70,
    /// while 200 leave 130. Level 9 is the last, so 500 coins stay untouched there. An empty
    /// priceShown means the price text is not compared.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 9, 0, "10", false)]
    [InlineData(10, 0, 0, 1, "20", false)]
    [InlineData(69, 4, 69, 4, "70", false)]
    [InlineData(200, 4, 130, 5, "", true)]
    [InlineData(500, 8, 300, 9, "", true)]
    [InlineData(500, 9, 500, 9, "", true)]
    public void The_level_button_buys_only_what_the_balance_covers(int coins, int level, int coinsAfter, int levelAfter, string priceShown, bool pricePanelHidden)
    {
        Store(coins, level);
        using var session = Launch();
        session.Frames(90);
        var handler = Find<EvnUpgradeHandler>(session);
        bool wobbled = handler.textIndex!.Transform.Parent!.GameObject.GetComponent<WobbleEffect>() is not null;
        // The button wobbles before any press exactly when the balance covers the next level. At
        // level 9 the needed sum becomes int.MaxValue, which no row reaches, and the price table
        // is not read past the last level.
        Assert.Equal(coins >= (level < 9 ? UpgradeScreenBuilderPrice(level + 1) : int.MaxValue), wobbled);
        Tap(session, "UpgradeScreenButton");
        Tap(session, "UpgradeButton");
        session.Frames(80);

        Assert.Equal(coinsAfter, session.World.Store.GetInt(StoreKeys.TotalCoins, -1));
        Assert.Equal(levelAfter, session.World.Store.GetInt(StoreKeys.CurrentIndex, -1));
        // The price text's parent is the panel that gets hidden, so its own active flag is read,
        // whatever the state of the screen around it.
        Assert.Equal(pricePanelHidden, !handler.textRequiredCoins!.Transform.Parent!.GameObject.ActiveSelf);
        if (priceShown.Length > 0)
        {
            Assert.Equal(priceShown, handler.textRequiredCoins.Value);
        }
        if (levelAfter == 9)
        {
            Assert.Equal("Coming Soon", handler.upgradeText!.Value);
        }
    }

    /// <summary>
    /// Prices is indexed by the level being bought, not the level owned, which is why the caller
    /// passes level + 1.
    /// </summary>
    private static int UpgradeScreenBuilderPrice(int level) => Cornerdrift.Game.Content.UI.UpgradeScreenBuilder.Prices[level];

    [Fact]
    public void An_affordable_level_shows_its_price_on_the_upgrade_label_and_blinks_the_marker()
    {
        Store(coins: 12, level: 0);
        using var session = Launch();
        session.Frames(90);
        Tap(session, "UpgradeScreenButton");
        var handler = Find<EvnUpgradeHandler>(session);
        Assert.True(handler.upgradeText!.GameObject.ActiveInHierarchy);
        Assert.Equal("for 10 ", handler.upgradeText.Transform.GetChild(1).GameObject.GetComponent<Text>()!.Value);
        var mark = handler.upgradeAlert!.Transform.GetChild(0).GameObject.GetComponent<Text>()!;
        // A set of booleans holds two entries only if the marker was seen both on and off, so a
        // count of 2 over 80 frames proves the blinking without fixing its rhythm.
        var seen = new HashSet<bool>();
        for (int i = 0; i < 80; i++)
        {
            session.Frames(1);
            seen.Add(mark.Enabled && handler.upgradeAlert.ActiveInHierarchy);
        }
        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// Starts one coin short of the 50 for level 4. The reward adds 10, giving 59, and buying
    /// leaves 9. The missing WobbleEffect is asserted before and after the claim: the new balance
    /// buys the level, but does not set the button wobbling.
    /// </summary>
    [Fact]
    public void The_daily_reward_raises_the_balance_at_once_and_the_next_press_buys_with_it()
    {
        data.Store((StoreKeys.TotalCoins, 49), (StoreKeys.CurrentIndex, 3));
        using var session = Launch();
        session.Frames(90);
        var handler = Find<EvnUpgradeHandler>(session);
        var button = handler.textIndex!.Transform.Parent!.GameObject;
        Assert.Equal("50", handler.textRequiredCoins!.Value);
        Assert.Null(button.GetComponent<WobbleEffect>());

        var reward = Find<DailyRewardHandler>(session);
        reward.LaunchDailyReward();
        reward.ClaimReward();
        session.Frames(150);
        Assert.Equal("59", handler.textTotalCoins!.Value);
        Assert.Equal(59, session.World.Store.GetInt(StoreKeys.TotalCoins, -1));
        Assert.Null(button.GetComponent<WobbleEffect>());

        Tap(session, "UpgradeScreenButton");
        Tap(session, "UpgradeButton");
        session.Frames(10);
        Assert.Equal(9, session.World.Store.GetInt(StoreKeys.TotalCoins, -1));
        Assert.Equal(4, session.World.Store.GetInt(StoreKeys.CurrentIndex, -1));
    }
}
