/*
 * Plays endless runs headless with the perfect and the miss bot and checks the drift counts in the
 * JSON summary. RunEndless steps a session up to the first stage win and hands it to the test,
 * which must dispose it. CarController.totalTurns is static, so it is read right after the run it
 * belongs to.
 */
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Host;
using Xunit.Abstractions;

namespace Cornerdrift.Game.Tests.Host;

public class EndlessRunTests(ITestOutputHelper output)
{
    /// <summary>Plays until the first stage is won (the bots then press Next Stage and play on) or the time runs out.</summary>
    private static GameSession RunEndless(BotKind bot, int seed, double seconds)
    {
        var session = new GameSession(new RunOptions { Scene = "Rizer_Endless_2", Seed = seed, Bot = bot, Headless = true, MaxSeconds = seconds });
        // A store without stage_Index counts as stage 1, so the loop goes on until the game has
        // saved stage 2 or the session finishes.
        while (!session.IsFinished && session.World.Store.GetInt("stage_Index", 1) < 2)
        {
            session.Step(1f / 60f);
        }
        return session;
    }

    [Fact]
    public void Perfect_bot_makes_fifteen_perfect_drifts()
    {
        using var session = RunEndless(BotKind.Perfect, 7, 150);
        output.WriteLine(session.SummaryJson());
        Assert.True(CarController.totalTurns >= 15, session.SummaryJson());
        // Perfect drifts must equal all turns made, so one imperfect corner fails the test even
        // when 15 others were perfect.
        Assert.Contains($"\"perfectDrifts\":{CarController.totalTurns}", session.SummaryJson());
    }

    [Fact]
    public void Miss_bot_makes_its_corners_but_no_perfect_drift()
    {
        using var session = RunEndless(BotKind.Miss, 7, 150);
        output.WriteLine(session.SummaryJson());
        // The turn count shows that the bot got round its corners; without it, a run that ended
        // early would also report no perfect drifts.
        Assert.True(CarController.totalTurns >= 15, session.SummaryJson());
        Assert.Contains("\"perfectDrifts\":0", session.SummaryJson());
    }

    /// <summary>The stages and seeds whose narrow rows and obstacles once killed the perfect bot; the full sweep is scripts/perfect-stages.sh.</summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(3, 4)]
    [InlineData(7, 5)]
    public void Perfect_bot_wins_the_stages_that_once_killed_it(int stage, int seed)
    {
        using var session = new GameSession(new RunOptions { Scene = "Rizer_Endless_2", Seed = seed, Bot = BotKind.Perfect, Headless = true, StartStage = stage });
        // The limit of 12000 frames is 200 seconds at 60 frames a second; an undecided run then
        // fails the win check.
        session.RunUntil(s => s.Outcome != "running", maxFrames: 200 * 60);
        string summary = session.SummaryJson();
        output.WriteLine(summary);
        Assert.Equal("win", session.Outcome);
        Assert.Contains("\"perfectDrifts\":15,\"missedDrifts\":0", summary);
        Assert.Contains("\"lives\":3", summary);
    }
}
