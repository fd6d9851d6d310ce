/*
 * Goes through the main screen as a player does: PLAY, the help pages, the scene buttons, the
 * labels and the question before quitting. The tests launch through MenuSteps, which writes the
 * stored values before the session starts and steps one frame, and then tap named elements and
 * read the active scene, label texts and window visibility. Some of what decides the outcome is
 * static, such as GameStatistics.Complete_X_Challenge and MainScreen.helpType. Those values
 * outlive a scene, so the tests set or check them directly.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Menus;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Tests.Menus;

public class MainScreenTests
{
    /// <summary>
    /// The cases pin both limits: a best score of 4 with 1 mission still gets the help, while a
    /// score of 5 alone or 2 missions alone leads straight into the run.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Help_1")]
    [InlineData(4, 1, "Help_1")]
    [InlineData(5, 0, "Rizer_Endless_2")]
    [InlineData(0, 2, "Rizer_Endless_2")]
    public void Play_opens_the_help_for_a_new_player_and_the_run_for_anyone_else(int best, int missions, string opens)
    {
        using var game = MenuSteps.Launch(stored: (StoreKeys.EndlessHighestScore, best));
        var session = game.Session;
        // Changed after the screen was built, so the press has to go by the count as it stands
        // now.
        GameStatistics.Complete_X_Challenge = missions;
        session.Tap("PlayButton");
        Assert.Equal(opens, session.World.Scenes.ActiveScene);
    }

    [Fact]
    public void A_new_player_goes_through_both_help_pages_into_the_run()
    {
        using var game = MenuSteps.Launch();
        var session = game.Session;
        session.Tap("PlayButton");
        Assert.Equal("Help_1", session.World.Scenes.ActiveScene);
        session.Tap("NextButton");
        Assert.Equal("Help_2", session.World.Scenes.ActiveScene);
        // The last help page names where its button leads: PLAY on the way into a run, BACK when
        // the help was opened from the main screen.
        Assert.Equal("PLAY", session.Element("DoneButton").GetComponentInChildren<Text>()!.Value);
        session.Tap("DoneButton");
        Assert.Equal("Rizer_Endless_2", session.World.Scenes.ActiveScene);
        // The reason for opening the help is static, so it must return to none on leaving;
        // otherwise the next visit would begin with the old one.
        Assert.Equal(MainScreen.HelpType.none, MainScreen.helpType);
        // The list is exact and in order, start scene included, so a scene loaded twice or in
        // passing would fail here.
        Assert.Equal(["MainScreen", "Help_1", "Help_2", "Rizer_Endless_2"], session.ScenesLoaded);
        Assert.Contains("\"scenes\":[\"MainScreen\",\"Help_1\",\"Help_2\",\"Rizer_Endless_2\"]", session.SummaryJson());
    }

    [Fact]
    public void Help_opened_from_the_main_screen_leads_back_to_it()
    {
        using var game = MenuSteps.Launch(stored: (StoreKeys.EndlessHighestScore, 40));
        var session = game.Session;
        session.Tap("HelpButton");
        Assert.Equal("Help_1", session.World.Scenes.ActiveScene);
        session.Tap("NextButton");
        Assert.Equal("BACK", session.Element("DoneButton").GetComponentInChildren<Text>()!.Value);
        session.Tap("DoneButton");
        Assert.Equal("MainScreen", session.World.Scenes.ActiveScene);
        Assert.Equal(MainScreen.HelpType.none, MainScreen.helpType);
    }

    /// <summary>
    /// The best score is shown as bare digits, without a total or a thousands separator, so 1234
    /// stays "1234".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(25, "25")]
    [InlineData(1234, "1234")]
    public void The_labels_show_the_best_score_alone_and_missions_out_of_thirty(int best, string shown)
    {
        using var game = MenuSteps.Launch(stored: (StoreKeys.EndlessHighestScore, best));
        var session = game.Session;
        Assert.Equal(shown, session.Element("BestScore").GetComponent<Text>()!.Value);
        Assert.Equal("0/30", session.Element("MissionsCompleted").GetComponent<Text>()!.Value);
        Assert.Equal(MainScreen.TargetFrameRate, session.World.TargetFrameRate);
    }

    [Fact]
    public void The_missions_label_counts_completed_levels_and_an_unknown_start_type_stays()
    {
        using var game = MenuSteps.Launch();
        var session = game.Session;
        GameStatistics.Complete_X_Challenge = 3;
        // The screen was built before the count changed, so it is loaded again to show 3.
        session.World.Scenes.LoadImmediately("MainScreen");
        session.Frames(2);
        Assert.Equal("3/30", session.Element("MissionsCompleted").GetComponent<Text>()!.Value);
        // Half speed is set first so that the return to 1 can be seen: an unknown start type loads
        // no scene, but normal speed is restored all the same.
        session.World.Time.TimeScale = 0.5f;
        session.World.FindObjectOfType<MainScreen>()!.StartGame(7);
        session.Frames(2);
        Assert.Equal("MainScreen", session.World.Scenes.ActiveScene);
        Assert.Equal(1f, session.World.Time.TimeScale);
    }

    [Fact]
    public void Scene_buttons_show_only_once_their_scene_exists_and_lead_there()
    {
        using var game = MenuSteps.Launch();
        var session = game.Session;
        Assert.NotNull(session.World.Find("MissionsButton"));
        Assert.NotNull(session.World.Find("CarsButton"));
        session.World.Scenes.LoadImmediately("MainScreen");
        session.Frames(2);
        var missions = session.Element("MissionsButton").ScreenRect;
        var cars = session.Element("CarsButton").ScreenRect;
        var help = session.Element("HelpButton").ScreenRect;
        // The order from left to right is help, missions, cars; edges may touch but not cross.
        Assert.True(missions.XMin >= help.XMax && cars.XMin >= missions.XMax, "the row keeps its buttons side by side");
        session.Tap("MissionsButton");
        Assert.Equal("Levels", session.World.Scenes.ActiveScene);
        // The press already marks the missions as the reason for any help, before a help page is
        // opened.
        Assert.Equal(MainScreen.HelpType.fromChallenges, MainScreen.helpType);
        session.World.Scenes.LoadImmediately("MainScreen");
        session.Frames(2);
        session.Tap("CarsButton");
        Assert.Equal("PlayerSelection", session.World.Scenes.ActiveScene);
    }

    [Fact]
    public void Esc_asks_before_quitting_and_anything_else_stays()
    {
        using var game = MenuSteps.Launch();
        var session = game.Session;
        Assert.False(session.Shows("QuitWindow"));
        session.PressBack();
        Assert.True(session.Shows("QuitWindow"));
        Assert.Equal(QuitQuestion.Question, session.Element("Question").GetComponent<Text>()!.Value);
        // This point is near the left edge, away from the question's own buttons. A tap there
        // closes the question and the session goes on.
        session.TapAt(new Vector2(60f, 360f));
        Assert.False(session.Shows("QuitWindow"));
        Assert.False(session.IsFinished);

        session.Tap("QuitButton");
        Assert.True(session.Shows("QuitWindow"));
        session.Tap("StayButton");
        Assert.False(session.Shows("QuitWindow"));
        Assert.Equal("MainScreen", session.World.Scenes.ActiveScene);

        // The first press opens the question and the second, with the question open, answers it
        // with quit.
        session.PressBack();
        session.PressBack();
        Assert.True(session.IsFinished);
    }

    [Fact]
    public void The_question_s_quit_button_ends_the_program()
    {
        using var game = MenuSteps.Launch();
        var session = game.Session;
        session.Tap("QuitButton");
        session.Tap("ConfirmQuitButton");
        Assert.True(session.World.QuitRequested);
        Assert.True(session.IsFinished);
    }
}
