/*
 * Plays the random bot three times: the two summaries for seed 7 must be equal and the one for
 * seed 8 must differ, so unseeded randomness that reaches the summary shows up here.
 */
namespace Cornerdrift.Game.Tests.Host;

public class DeterminismTests
{
    [Fact]
    public void The_same_seed_plays_the_same_run_and_another_seed_another_track()
    {
        Sessions.RunSummaryFor(BotKind.Random, 7, 60, out var first);
        Sessions.RunSummaryFor(BotKind.Random, 7, 60, out var again);
        Sessions.RunSummaryFor(BotKind.Random, 8, 60, out var other);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }
}
