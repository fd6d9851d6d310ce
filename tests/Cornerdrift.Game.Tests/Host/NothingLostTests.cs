/*
 * Plays runs on a data folder and reads its stored values at the moments that matter: mid-run, at
 * a win, after a crash and after closing. The DataFolderSession field is shared by the sessions
 * within a test, so a later session starts from what an earlier one stored. xUnit builds a new
 * instance of the class per test, so tests do not share that field.
 */
using Cornerdrift.Engine.Physics;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Tests.Host;

/// <summary>What a player has earned is in the store the moment it is earned, so a killed game loses none of it.</summary>
public sealed class NothingLostTests : IDisposable
{
    private readonly DataFolderSession data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Every_perfect_drift_is_stored_as_it_is_made_without_waiting_for_the_run_to_end()
    {
        var session = data.Play();
        int perfect = 0;
        // The event is static, so the handler must come off in the finally block or it would go on
        // counting for later sessions in the process.
        CarController.CornerExitMeasured += Count;
        try
        {
            for (int drifts = 1; drifts <= 3; drifts++)
            {
                session.StepUntil(() => perfect >= drifts);
                // The session is never disposed: this is what a game killed right now leaves behind.
                Assert.True(data.Stored(StoreKeys.PerfectDrifts) >= drifts, $"after drift {drifts}: {data.Stored(StoreKeys.PerfectDrifts)}");
            }
        }
        finally
        {
            CarController.CornerExitMeasured -= Count;
            session.Dispose();
        }

        void Count(bool wasPerfect) => perfect += wasPerfect ? 1 : 0;
    }

    [Fact]
    public void A_stage_won_at_the_last_corner_is_stored_before_the_finish_and_a_crash_before_it_takes_it_back()
    {
        // The log line "Win " comes before Outcome turns to "win". Stage 2 must be stored at the
        // first and unchanged at the second.
        using (var session = data.Play())
        {
            session.StepUntil(() => session.World.Log.Contains("Win "), maxFrames: 20000);
            Assert.Equal(2, data.Stored(StoreKeys.StageIndex, 1));
            session.StepUntil(() => session.Outcome == "win", maxFrames: 2000);
            Assert.Equal(2, data.Stored(StoreKeys.StageIndex, 1));
        }

        // Puts the stage back to 1, or the second run would start from the 2 just won.
        data.Store((StoreKeys.StageIndex, 1));
        using var crashing = data.Play();
        crashing.StepUntil(() => crashing.World.Log.Contains("Win "), maxFrames: 20000);
        // A wall across the road on the way to the finish.
        var car = CarController.instance!;
        var wall = new GameObject(crashing.World, "Wall") { Tag = Cornerdrift.Game.Core.Tags.Wall };
        // The wall stands 3 units ahead on the car's current heading, so the car hits it before
        // the finish and the outcome is "gameover".
        wall.Transform.Position = car.Transform.Position + car.currDirection * 3f;
        var box = wall.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0, 1.5f, 0);
        box.Size = new Vector3(12f, 4f, 1.2f);
        crashing.StepUntil(() => crashing.Outcome == "gameover", maxFrames: 600);
        // Reading the stage 200 frames after the crash also catches a late write that would bring
        // the 2 back.
        crashing.Frames(200);
        Assert.Equal(1, data.Stored(StoreKeys.StageIndex, 1));
    }

    [Fact]
    public void Closing_the_game_mid_chain_keeps_the_chains_score_as_the_best_and_celebrates_it_next_time()
    {
        int score;
        using (var session = data.Play())
        {
            session.StepUntil(() => session.Outcome == "win", maxFrames: 20000);
            score = GameManager_Endless.GetPerfectRizerScore;
            Assert.True(score > 0);
        }

        Assert.Equal(score, data.Stored(StoreKeys.EndlessHighestScore));
        // No bot plays this session, so the best score and the badge can come only from what the
        // closed session stored.
        using var next = data.Play(bot: null);
        next.Frames(2);
        Assert.Contains($"\"bestScore\":{score}", next.SummaryJson());
        var badge = ((GameManager_Endless)GameManager.instance!).unseenBestBadge!;
        Assert.True(badge.ActiveInHierarchy);
        // Closing the game in mid-chain must not be reported as a failed level when it next
        // starts.
        Assert.DoesNotContain(next.Analytics.Events, e => e.Name.StartsWith("EndlessLevelFail", StringComparison.Ordinal));
        next.Frames(5 * 60);
        Assert.False(badge.ActiveInHierarchy);
    }
}
