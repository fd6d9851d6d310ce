/*
 * Exercises the garage, where cars are shown, unlocked and chosen, together with the main screen's
 * badge for new cars. Most tests store some progress, open the garage from the main screen and tap
 * by element name, then compare the cards with the store. The key selectedPlayer holds the chosen
 * car and PlayerStats_N how far car N has come: unwritten while locked, 2 when new, 3 once driven
 * after being chosen in the garage. Layout tests measure the scrolling, the alert and the height
 * of the list.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Menus;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Tests.Menus;

public class GarageTests
{
    /// <summary>
    /// The values have to be stored at launch, because the garage works out from them which cards
    /// are open when it loads. The two frames let the cards take their state. The caller owns the
    /// returned game and must dispose it.
    /// </summary>
    private static MenuLaunch OpenGarage(params (string Key, int Value)[] stored)
    {
        var game = MenuSteps.Launch(stored: stored);
        game.Session.Tap("CarsButton");
        Assert.Equal(ConstantVariables.PlayerSelectionScene_Name, game.Session.World.Scenes.ActiveScene);
        game.Session.Frames(2);
        return game;
    }

    /// <summary>
    /// Cards are found by object name and numbered from 1, so the last of the 15 is Player_15.
    /// </summary>
    private static PlayerSelection Card(MenuLaunch game, int number) =>
        game.Session.World.Find("Player_" + number)!.GetComponent<PlayerSelection>()!;

    private static string Label(MenuLaunch game, string name) => game.Session.Element(name).GetComponent<Text>()!.Value;

    [Fact]
    public void A_fresh_garage_shows_every_car_with_the_first_selected_and_the_others_locked_with_their_progress()
    {
        using var game = OpenGarage();
        var manager = game.Session.World.FindObjectOfType<PlayerSelectionManager>()!;
        Assert.Equal(15, manager.cards.Count);
        Assert.Equal("1/15 CARS", Label(game, "CarsOpen"));
        var first = Card(game, 1);
        Assert.True(first.selectButton!.IsOn);
        Assert.Equal("SELECTED", first.selectLabel!.Value);
        var pebble = Card(game, 2);
        Assert.True(pebble.unlockButton!.GameObject.ActiveSelf);
        Assert.False(pebble.selectButton!.GameObject.ActiveSelf);
        Assert.Equal("0/3", pebble.progressText!.Value);
        Assert.False(pebble.IsBlinking);
        Assert.True(first.playerSampleRef!.ActiveSelf);
        Assert.False(Card(game, 15).playerSampleRef!.ActiveSelf, "a card below the list's window hides its model");
        // The drag starts on a locked card: dragging the list must not press it.
        var viewport = game.Session.Element("Player_5").ScreenRect.Center;
        // Twelve moves of 60 make a drag of 720, enough to reach the end of the list. The first
        // sample presses without moving, so the touch begins on the card itself.
        var step = new Vector2(0f, 60f);
        game.Session.Step(Sessions.Frame, new Cornerdrift.Engine.Input.InputSample(true, viewport));
        for (int i = 1; i <= 12; i++)
        {
            game.Session.Step(Sessions.Frame, new Cornerdrift.Engine.Input.InputSample(true, viewport + step * i));
        }
        game.Session.Step(Sessions.Frame, new Cornerdrift.Engine.Input.InputSample(false, viewport + step * 12));
        // Gives the list a second to come to rest before its offset is read.
        game.Session.Frames(60);
        var scroll = game.Session.World.FindObjectOfType<GarageScroll>()!;
        Assert.Equal(scroll.MaxOffset, scroll.Offset, 1);
        Assert.True(Card(game, 15).playerSampleRef!.ActiveSelf, "scrolled to the end, the last card shows its model");
        Assert.False(first.playerSampleRef!.ActiveSelf);
        // Car 1 is still selected and the alert is closed, so the drag did not count as a tap on
        // the card where it began.
        Assert.Equal(1, game.Session.World.Store.GetInt("selectedPlayer", 1));
        Assert.False(game.Session.World.FindObjectOfType<PlayerUnlockHandler>()!.IsOpen);
    }

    [Fact]
    public void The_wheel_over_the_list_scrolls_it_a_notch_at_a_time_between_its_ends_and_not_from_the_top_bar()
    {
        using var game = OpenGarage();
        var session = game.Session;
        var scroll = session.World.FindObjectOfType<GarageScroll>()!;
        var list = session.Element("Viewport").ScreenRect.Center;
        var bar = session.Element("TopBar").ScreenRect.Center;
        // One step with no finger down, only a pointer position and a scroll amount. Negative
        // notches raise the offset and positive ones lower it.
        void Wheel(Vector2 at, float notches) => session.Step(Sessions.Frame, new Cornerdrift.Engine.Input.InputSample(false, at, Scroll: notches));
        Wheel(list, -1f);
        Assert.Equal(scroll.unitsPerNotch, scroll.Offset, 1);
        Wheel(bar, -1f);
        Assert.Equal(scroll.unitsPerNotch, scroll.Offset, 1);
        // Fifty notches overshoot either way, so the offset has to stop at MaxOffset and then at
        // 0.
        Wheel(list, -50f);
        Assert.Equal(scroll.MaxOffset, scroll.Offset, 1);
        Wheel(list, 50f);
        Assert.Equal(0f, scroll.Offset, 1);
    }

    /// <summary>The locked alert's count ("5/12") stands beside its bar, not over the bar's end, in wide and tall windows.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void The_locked_alerts_count_stands_clear_of_its_bar(int width, int height)
    {
        // Five hits towards the twelve that car 8 needs, which gives the "5/12" checked below.
        using var game = OpenGarage(("Hit_Container_X_Times", 5));
        var session = game.Session;
        // The window changes size with the garage already open, so the layout needs frames to
        // follow before anything is tapped or measured.
        session.World.Screen.Width = width;
        session.World.Screen.Height = height;
        session.Frames(2);
        session.Tap("Player_8");
        // Waits half a second after the tap so that the rectangles are not measured while the
        // alert is still opening.
        session.Frames(30);
        Assert.Equal("5/12", Label(game, "Stats"));
        var bar = session.Element("BarTrack").ScreenRect;
        var count = session.Element("Stats").ScreenRect;
        var panel = session.Element("AlertPanel").ScreenRect;
        Assert.True(count.XMin >= bar.XMax, $"the count {count} runs over the bar {bar}");
        Assert.True(count.XMax <= panel.XMax, $"the count {count} leaves the alert {panel}");
    }

    [Fact]
    public void A_locked_card_opens_the_alert_with_its_condition_in_full_and_one_close_however_often_tapped()
    {
        // One fall out of three leaves the car locked and gives "1/3" and a bar scaled to 0.333.
        using var game = OpenGarage(("Fall_X_times_in_Water", 1));
        var session = game.Session;
        var alert = session.World.FindObjectOfType<PlayerUnlockHandler>()!;
        session.Tap("Player_2");
        Assert.True(alert.IsOpen);
        Assert.Equal("Pebble", alert.text_heading!.Value);
        Assert.Equal("Fall 3 times in Water\n\nTo Unlock", alert.text_discription!.Value);
        Assert.Equal("1/3", alert.text_stats!.Value);
        Assert.Equal(1f / 3f, alert.percentageBar!.LocalScale.X, 3);
        Assert.NotNull(alert.playerToUnlock);
        session.Tap("OkButton");
        // The second tap comes while the alert is closing and must neither reopen it nor disturb
        // the closing.
        session.Tap("OkButton");
        session.Frames(20);
        Assert.False(alert.IsOpen);
        Assert.Null(alert.playerToUnlock);
        // The default of -1 tells an unwritten key from a stored 0: looking at the alert must not
        // unlock the car or select it.
        Assert.Equal(-1, session.World.Store.GetInt("PlayerStats_2", -1));
        Assert.Equal(1, session.World.Store.GetInt("selectedPlayer", 1));
    }

    [Fact]
    public void A_condition_met_since_the_last_visit_opens_the_card_as_new_and_it_blinks_every_half_second()
    {
        // Three falls meet the condition in full, so the card opens as soon as the garage loads,
        // without a tap.
        using var game = OpenGarage(("Fall_X_times_in_Water", 3));
        var session = game.Session;
        var pebble = Card(game, 2);
        Assert.Equal(0, session.World.Store.GetInt("PlayerStats_2"));
        Assert.True(pebble.IsBlinking);
        Assert.Equal("2/15 CARS", Label(game, "CarsOpen"));
        Assert.Equal(Cornerdrift.Game.Content.UI.CarCardTemplate.New, pebble.playerBgImage!.Color);
        // Samples the outline four times, 30 frames apart. Whether it starts on or off is left
        // open, so the later samples are compared with the first.
        var seen = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            seen.Add(pebble.BlinkOutline!.Enabled);
            session.Frames(30);
        }
        Assert.Equal([seen[0], !seen[0], seen[0], !seen[0]], seen);
        Assert.False(Card(game, 1).IsBlinking);
    }

    [Fact]
    public void Choosing_an_open_car_stores_it_and_pressing_it_again_keeps_it()
    {
        using var game = OpenGarage(("Fall_X_times_in_Water", 3));
        var session = game.Session;
        session.Tap("Player_2");
        Assert.Equal(2, session.World.Store.GetInt("selectedPlayer"));
        Assert.Equal(2, PlayerSelectionData.targetNumber);
        // The store and targetNumber change with the tap itself; the labels are read a frame
        // later, when both cards have caught up.
        session.Frames(1);
        Assert.Equal("SELECTED", Card(game, 2).selectLabel!.Value);
        Assert.Equal("SELECT", Card(game, 1).selectLabel!.Value);
        // A second tap on the chosen car must not switch it off, which would leave no car
        // selected.
        session.Tap("Player_2");
        Assert.Equal(2, session.World.Store.GetInt("selectedPlayer"));
        Assert.True(Card(game, 2).selectButton!.IsOn);
        Assert.Contains("\"car\":2", session.SummaryJson());
        session.Tap("BackButton");
        Assert.Equal(ConstantVariables.MainScene_Name, session.World.Scenes.ActiveScene);
        session.Frames(1);
        // The choice carries over to the main screen, whose showcase car is now car 2, Pebble.
        Assert.Equal("Pebble", session.World.Find("ShowcaseCar")!.GetComponent<PlayerData>()!.playerName);
    }

    [Fact]
    public void A_new_car_counts_on_the_badge_and_blinks_in_the_garage_until_a_run_is_driven_with_it()
    {
        // The 2 marks car 3 as new, so it counts on the badge. The best score of 30 lets PLAY lead
        // straight to the run, without the help pages.
        using var game = MenuSteps.Launch(stored: [("PlayerStats_3", 2), ("EndlessHighestScore", 30)]);
        var session = game.Session;
        session.Frames(2);
        Assert.True(session.Shows("NewCarsBadge"));
        Assert.Equal("1", Label(game, "NewCarsCount"));
        session.Tap("CarsButton");
        Assert.True(session.World.Scenes.ActiveScene == ConstantVariables.PlayerSelectionScene_Name, session.SummaryJson());
        session.Frames(2);
        Assert.True(Card(game, 3).IsBlinking);
        // Choosing the car in the garage comes before the run on purpose: driven after that, its
        // value goes from 2 to 3 and it stops being new.
        session.Tap("Player_3");
        session.Tap("BackButton");
        session.Frames(2);
        session.Tap("PlayButton");
        Assert.Equal(ConstantVariables.EndlessScene_Name, session.World.Scenes.ActiveScene);
        session.Frames(2);
        Assert.Equal(3, session.World.Store.GetInt("PlayerStats_3"));
        Assert.Equal("Checker", Cornerdrift.Game.Car.CarController.car!.GetComponentInChildren<PlayerData>()!.playerName);
        session.World.Scenes.LoadScene(ConstantVariables.MainScene_Name);
        session.Frames(2);
        // Waits until the main menu exists and has stopped playing, for at most 300 frames. While
        // there is no MainMenu the pattern does not match, so the wait goes on.
        session.StepUntil(() => session.World.FindObjectOfType<MainMenu>() is { IsPlaying: false }, 300);
        Assert.False(session.Shows("NewCarsBadge"));
        session.Tap("CarsButton");
        session.Frames(2);
        Assert.False(Card(game, 3).IsBlinking);
        Assert.True(Card(game, 3).selectButton!.IsOn);
    }

    [Fact]
    public void A_run_started_without_opening_the_garage_leaves_a_new_car_new()
    {
        // Car 3 is already selected in the store, so the run is driven with it although its card
        // was never tapped. The value therefore stays at 2.
        using var game = MenuSteps.Launch(stored: [("PlayerStats_3", 2), ("selectedPlayer", 3), ("EndlessHighestScore", 30)]);
        var session = game.Session;
        session.Frames(2);
        session.Tap("PlayButton");
        Assert.Equal(ConstantVariables.EndlessScene_Name, session.World.Scenes.ActiveScene);
        session.Frames(2);
        Assert.Equal("Checker", Cornerdrift.Game.Car.CarController.car!.GetComponentInChildren<PlayerData>()!.playerName);
        Assert.Equal(2, session.World.Store.GetInt("PlayerStats_3"));
    }

    [Fact]
    public void A_streak_car_whose_days_are_reached_opens_in_the_garage_with_its_alert_still_due()
    {
        // Opens straight in the garage scene, so the main screen has no chance to handle the
        // streak first.
        using var data = new Cornerdrift.Game.Tests.Host.DataFolderSession();
        data.Store(("consecutiveDay", 3));
        using var session = data.Play(bot: null, scene: ConstantVariables.PlayerSelectionScene_Name);
        session.Frames(2);
        var patrol = session.World.Find("Player_7")!.GetComponent<PlayerSelection>()!;
        // Three stored days open car 7 with the value 1, below the 2 of a new car in the badge
        // test, yet its card blinks already. Car 15 stays unwritten.
        Assert.Equal(1, session.World.Store.GetInt("PlayerStats_7"));
        Assert.True(patrol.IsBlinking);
        Assert.Equal(-1, session.World.Store.GetInt("PlayerStats_15", -1));
    }

    /// <summary>
    /// Cards stand three to a row. A full row adds cell height plus spacing, a last partial row
    /// adds the cell height alone, and 50 is added once. Seven cars at 200 and 20 make two full
    /// rows and one partial: 2 * 220 + 200 + 50 = 690. Six make 490, and fifteen at 180 and 16 make
    /// 5 * 196 + 50 = 1030.
    /// </summary>
    [Theory]
    [InlineData(7, 200f, 20f, 200f + 50f + 2 * 220f)]
    [InlineData(6, 200f, 20f, 50f + 2 * 220f)]
    [InlineData(15, 180f, 16f, 50f + 5 * 196f)]
    public void The_list_is_as_tall_as_its_rows(int cars, float cellHeight, float spacing, float height)
    {
        using var game = OpenGarage();
        var manager = game.Session.World.FindObjectOfType<PlayerSelectionManager>()!;
        var grid = manager.content!.GetComponent<GridLayoutGroup>()!;
        grid.CellSize = new Vector2(100f, cellHeight);
        grid.Spacing = new Vector2(spacing, spacing);
        // The count is passed in, so the height can be tested for 6 or 7 cars although the garage
        // holds 15 cards.
        manager.SizeContent(grid, cars);
        Assert.Equal(height, manager.content.SizeDelta.Y, 3);
    }
}
