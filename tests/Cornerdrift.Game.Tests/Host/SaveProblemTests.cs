/*
 * Starts the game with a data directory that cannot be one, because an ordinary file already
 * stands at that path. One test listens to ProgressCannotBeSaved while a bot drives on; the other
 * follows the on-screen banner through a scene load until it goes away.
 */
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Tests.Host;

public sealed class SaveProblemTests : IDisposable
{
    private readonly DataFolderSession data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_data_folder_that_cannot_be_used_lets_the_game_play_on_and_says_once_on_screen_why()
    {
        string notAFolder = Path.Combine(data.Folder, "taken");
        File.WriteAllText(notAFolder, "a file where the data folder should be");
        var told = new List<string>();
        using var session = new GameSession(new RunOptions { Scene = "Rizer_Endless_2", Seed = 7, Bot = BotKind.Perfect, Headless = true, DataDirectory = notAFolder });
        // The handler is attached after the constructor has run, so the reason has to be raised
        // during the frames that follow, and only once.
        session.ProgressCannotBeSaved += told.Add;

        session.Frames(20 * 60);

        string reason = Assert.Single(told);
        Assert.Contains(notAFolder, reason);
        Assert.True(GameStatistics.Perfect_Drifts_X_Times > 0, "the run went on");
        Assert.Contains($"\"saveProblem\":", session.SummaryJson());
        Assert.Null(session.World.FindObjectOfType<SaveProblemBanner>());
    }

    [Fact]
    public void The_banner_shows_the_reason_for_seven_seconds_across_scene_loads()
    {
        string notAFolder = Path.Combine(data.Folder, "taken");
        File.WriteAllText(notAFolder, "a file where the data folder should be");
        using var session = new GameSession(new RunOptions { Seed = 7, Headless = true, DataDirectory = notAFolder });

        session.Frames(2);
        var banner = session.World.FindObjectOfType<SaveProblemBanner>();
        Assert.NotNull(banner);
        Assert.Equal(SaveProblemBanner.TextFor(session.SaveProblem!), banner.Message);
        session.World.Scenes.LoadScene("Rizer_Endless_2");
        // Brackets the seven seconds: 2 + 360 frames is still short of 420, and the next 120 bring
        // it to 482, past the end.
        session.Frames(6 * 60);
        Assert.NotNull(session.World.FindObjectOfType<SaveProblemBanner>());
        session.Frames(2 * 60);
        Assert.Null(session.World.FindObjectOfType<SaveProblemBanner>());
    }
}
