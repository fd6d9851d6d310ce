/*
 * Plays the game from the main screen with different bots and checks the path they take through
 * the menus. Each test launches through MenuSteps, runs the session until a condition holds or a
 * frame budget is spent, then reads ScenesLoaded, which lists scene names in load order. Budgets
 * are written as seconds times 60 frames.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Tests.Menus;

namespace Cornerdrift.Game.Tests.Host;

public class MenuBotTests
{
    [Fact]
    public void Perfect_bot_from_launch_walks_the_help_pages_into_the_run_and_wins_stage_one()
    {
        using var game = MenuSteps.Launch(BotKind.Perfect);
        var session = game.Session;
        // The default of 1 covers a store with no stage yet, so the condition turns true only when
        // a win has raised the index to 2.
        bool won = session.RunUntil(s => s.World.Store.GetInt(StoreKeys.StageIndex, 1) >= 2, 300 * 60);
        Assert.True(won, session.SummaryJson());
        Assert.Equal(["MainScreen", "Help_1", "Help_2", "Rizer_Endless_2"], session.ScenesLoaded.Take(4));
    }

    [Fact]
    public void Perfect_bot_presses_next_stage_and_plays_on()
    {
        // With a best score of 30 stored, the expected scenes go from MainScreen straight to the
        // run; with nothing stored, the two help pages come between.
        using var game = MenuSteps.Launch(BotKind.Perfect, stored: (StoreKeys.EndlessHighestScore, 30));
        var session = game.Session;
        // Both conditions are needed: the stage is stored before the finish, so stopping on it
        // alone would be too early to read the win texts.
        Assert.True(session.RunUntil(s => s.World.Store.GetInt(StoreKeys.StageIndex, 1) == 2 && s.Shows("NextStageButton"), 200 * 60), session.SummaryJson());
        Assert.Equal("Stage 2 reached", session.Element("StageReached").GetComponent<Text>()!.Value);
        Assert.Equal("Score " + GameManager_Endless.GetPerfectRizerScore, session.Element("StageWonScore").GetComponent<Text>()!.Value);
        Assert.True(GameManager_Endless.GetPerfectRizerScore > 0);
        bool third = session.RunUntil(s => s.World.Store.GetInt(StoreKeys.StageIndex, 1) >= 3, 400 * 60);
        Assert.True(third, session.SummaryJson());
        Assert.Equal(["MainScreen", "Rizer_Endless_2", "Rizer_Endless_2"], session.ScenesLoaded.Take(3));
    }

    [Theory]
    [InlineData(BotKind.Miss)]
    [InlineData(BotKind.Random)]
    public void Every_playing_bot_reaches_the_run_from_launch(BotKind bot)
    {
        using var game = MenuSteps.Launch(bot);
        var session = game.Session;
        Assert.True(session.RunUntil(s => s.World.Scenes.ActiveScene == "Rizer_Endless_2", 20 * 60), session.SummaryJson());
        Assert.Equal(["MainScreen", "Help_1", "Help_2", "Rizer_Endless_2"], session.ScenesLoaded);
    }

    /// <summary>Random presses stay on the track: on the main screen (after the doors) a bot presses PLAY, not a menu button under its finger.</summary>
    [Fact]
    public void The_random_bot_plays_again_after_each_game_over()
    {
        using var game = MenuSteps.Launch(BotKind.Random);
        var session = game.Session;
        // Counts loads of the run scene, so 3 means the bot has started over twice.
        static int Runs(GameSession s) => s.ScenesLoaded.Count(name => name == "Rizer_Endless_2");
        Assert.True(session.RunUntil(s => Runs(s) >= 3, 300 * 60), string.Join(",", session.ScenesLoaded));
        Assert.DoesNotContain(session.ScenesLoaded, name => name is not ("MainScreen" or "Help_1" or "Help_2" or "Rizer_Endless_2"));
    }

    [Fact]
    public void Bot_none_leaves_the_main_screen_alone()
    {
        using var game = MenuSteps.Launch(BotKind.None);
        var session = game.Session;
        session.Frames(20 * 60);
        Assert.Equal(["MainScreen"], session.ScenesLoaded);
    }
}
