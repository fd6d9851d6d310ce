/*
 * Drives the Levels scene in headless sessions: entering a level from the main screen, the way
 * back, the picture on each level button and the level a bot chooses. Two tests launch on the main
 * screen through MenuSteps and tap elements by name, while the other two build a GameSession
 * directly on the Levels scene. Progress lives both in the session's store and in static fields,
 * so a test that changes the store after start-up also refreshes the statics and loads the scene
 * again before it looks at the buttons.
 */
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Content.UI;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Tests.Menus;

public class LevelListTests
{
    /// <summary>
    /// Counts the button-press sounds in the whole play log, earlier taps included, so a caller
    /// compares a count from before a tap with one from after it.
    /// </summary>
    private static int ButtonSounds(GameSession session)
    {
        int count = 0;
        foreach (var e in session.World.Audio.PlayLog)
        {
            count += e.ClipName == SoundManager.instance!.SOUND_BUTTON_PRESS!.Name ? 1 : 0;
        }
        return count;
    }

    [Fact]
    public void A_new_player_reaches_the_list_from_the_main_screen_and_plays_level_one_after_the_help_pages()
    {
        using var game = MenuSteps.Launch();
        var session = game.Session;
        session.Frames(2);
        session.Tap("MissionsButton");
        Assert.Equal("Levels", session.World.Scenes.ActiveScene);
        session.Frames(2);
        Assert.Equal("0/30", session.Element("mission_Total_Stars").GetComponent<Text>()!.Value);

        int sounds = ButtonSounds(session);
        // With no level completed, a tap on Level_2 must be answered by exactly one more button
        // sound and no change of scene.
        session.Tap("Level_2");
        Assert.Equal("Levels", session.World.Scenes.ActiveScene);
        Assert.Equal(sounds + 1, ButtonSounds(session));

        session.Tap("Level_1");
        Assert.Equal("Help_1", session.World.Scenes.ActiveScene);
        session.Frames(2);
        session.Tap("NextButton");
        Assert.Equal("Help_2", session.World.Scenes.ActiveScene);
        session.Frames(2);
        session.Tap("DoneButton");
        Assert.Equal("Rizer_Mission_1", session.World.Scenes.ActiveScene);
    }

    [Fact]
    public void A_player_with_progress_goes_straight_into_the_level_and_back_leads_to_the_main_screen()
    {
        using var game = MenuSteps.Launch(stored: (StoreKeys.EndlessHighestScore, 40));
        var session = game.Session;
        session.Frames(2);
        session.Tap("MissionsButton");
        session.Frames(2);
        session.Tap("Level_1");
        Assert.Equal("Rizer_Mission_1", session.World.Scenes.ActiveScene);
        // The list is loaded directly, so the level need not be finished before the back button is
        // tried.
        session.World.Scenes.LoadImmediately("Levels");
        session.Frames(2);
        session.Tap("BackButton");
        Assert.Equal("MainScreen", session.World.Scenes.ActiveScene);
    }

    [Fact]
    public void Each_button_shows_its_levels_status_and_the_first_level_to_win_is_the_one_a_bot_picks()
    {
        using var session = new GameSession(new RunOptions { Scene = "Levels", Headless = true });
        // One entry per level, level 1 first: 2 is completed, 3 failed, 1 new and 0 locked. Levels
        // past the fifth have no entry here, and level 30 is expected to show as locked.
        session.World.Store.SetString("levelUnlockStatus", "2:3:1:0:2:");
        session.World.Store.SetInt(StoreKeys.EndlessHighestScore, 40);
        // The session is already running, so the static best score and the status array are
        // brought in line with the store before the scene is loaded again.
        GameStatistics.endlessHighestScore = 40;
        LevelStatusManager.fillLevelUnlockStatusArray();
        session.World.Scenes.LoadImmediately("Levels");
        session.Frames(2);
        Texture? Picture(int level) => session.Element("Level_" + level).GetComponent<Image>()!.Texture;
        Assert.Same(LevelButtonPictures.Completed, Picture(1));
        Assert.Same(LevelButtonPictures.Failed, Picture(2));
        Assert.Same(LevelButtonPictures.New, Picture(3));
        Assert.Same(LevelButtonPictures.Locked, Picture(4));
        Assert.Same(LevelButtonPictures.Completed, Picture(5));
        Assert.Same(LevelButtonPictures.Locked, Picture(30));
        // Only the two entries of 2 count as stars; the failed level 2 adds none.
        Assert.Equal("2/30", session.Element("mission_Total_Stars").GetComponent<Text>()!.Value);
        // Level 2 has failed and level 3 is new, so level 2 is the first one still to be won.
        Assert.NotNull(session.Element("Level_2").GetComponent<Cornerdrift.Game.Menus.ForwardButton>());
    }

    [Fact]
    public void A_bot_on_a_fresh_list_picks_level_one_walks_the_help_pages_and_wins_it()
    {
        using var session = new GameSession(new RunOptions { Scene = "Levels", Bot = BotKind.Perfect, Headless = true });
        session.StepUntil(() => session.Outcome == "win", maxFrames: 60 * 30);
        // After the win the first entry is 2 and the second and fourth are 1, while the third
        // stays 0, so an open level can lie beyond a locked one.
        Assert.StartsWith("2:1:0:1:", session.World.Store.GetString("levelUnlockStatus"));
        // The expected text stops before the closing bracket, so scenes loaded after the level do
        // not matter.
        Assert.Contains("\"scenes\":[\"Levels\",\"Help_1\",\"Help_2\",\"Rizer_Mission_1\"", session.SummaryJson());
    }
}
