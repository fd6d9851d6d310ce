/*
 * Puts values at or beyond their limits in the store, plays on them and checks what comes back.
 * Values must be stored before data.Play opens the session, which starts from them. Counters are
 * read from the store after the session closes; the stage is mostly read from the running
 * session's summary.
 */
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Tests.Host;

/// <summary>Stored values at or past their limits: counters and balances stop at the top, stages stay playable.</summary>
public sealed class StoredValueBoundsTests : IDisposable
{
    private readonly DataFolderSession data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The run adds 9 perfect drifts and 5 coins to a count that starts from zero. Plain addition
    /// would turn -40 into -31 and -7 into -2, and would overflow at int.MaxValue.
    /// </summary>
    public static TheoryData<string, int, string, int> Cases => new()
    {
        // stored key, stored value, key read back after 20 s of perfect drifts, value expected there
        { StoreKeys.TotalCoins, int.MaxValue, StoreKeys.TotalCoins, int.MaxValue },
        { StoreKeys.PerfectDrifts, int.MaxValue, StoreKeys.PerfectDrifts, int.MaxValue },
        { StoreKeys.ReachX5Speed, int.MaxValue - 1, StoreKeys.ReachX5Speed, int.MaxValue },
        { StoreKeys.PerfectDrifts, -40, StoreKeys.PerfectDrifts, 9 },
        { StoreKeys.TotalCoins, -7, StoreKeys.TotalCoins, 5 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Counters_and_coins_saturate_and_negative_ones_count_from_zero(string key, int stored, string readKey, int expected)
    {
        data.Store((key, stored));
        // The seed is fixed because the expected 9 and 5 depend on how this particular run goes.
        using (var session = data.Play(seed: 1))
        {
            session.Frames(20 * 60);
        }
        Assert.Equal(expected, data.Stored(readKey));
    }

    [Theory]
    [InlineData(-5, 1)]
    [InlineData(0, 1)]
    [InlineData(5000, UpgradeScore_Manager.MaxStage)]
    [InlineData(int.MaxValue, UpgradeScore_Manager.MaxStage)]
    public void A_stored_stage_outside_the_playable_range_plays_the_nearest_stage_and_scores_up(int stored, int played)
    {
        data.Store((StoreKeys.StageIndex, stored));
        using var session = data.Play(seed: 1);
        session.Frames(20 * 60);

        string summary = session.SummaryJson();
        // The comma after the number matters: without it, an expected stage 1 would also match 10
        // or 17.
        Assert.Contains($"\"stage\":{played},", summary);
        Assert.True(GameManager_Endless.GetPerfectRizerScore > 0, summary);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(-5, 1)]
    public void The_main_screens_summary_reports_the_stored_stage(int stored, int reported)
    {
        data.Store((StoreKeys.StageIndex, stored));
        // With no bot and no run, the reported stage comes from the stored value alone: 4 stays 4
        // and -5 is shown as 1.
        using var session = data.Play(bot: null, scene: "MainScreen");
        session.Frames(10);

        Assert.Contains($"\"stage\":{reported},", session.SummaryJson());
    }

    [Fact]
    public void A_win_at_the_last_stage_stays_at_the_last_stage()
    {
        // Starting at the top stage makes the win try the step past MaxStage, which must leave the
        // index where it is.
        data.Store((StoreKeys.StageIndex, UpgradeScore_Manager.MaxStage));
        using (var session = data.Play())
        {
            session.StepUntil(() => session.Outcome == "win", maxFrames: 20000);
        }
        Assert.Equal(UpgradeScore_Manager.MaxStage, data.Stored(StoreKeys.StageIndex));
    }
}
