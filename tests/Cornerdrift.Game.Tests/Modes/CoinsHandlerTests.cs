/*
 * Checks that coin counters on the main screen and in the end-of-run windows show the stored
 * balance. Values are written to a data folder before a session starts from it. The class joins
 * the shared static state collection, so xUnit does not run it in parallel with other tests of
 * that collection.
 */
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Tests.Modes;

[Collection(Services.StaticStateCollection.Name)]
public sealed class CoinsHandlerTests : IDisposable
{
    private readonly Cornerdrift.Game.Tests.Host.DataFolderSession data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_main_screen_shows_the_stored_balance_and_pops_only_when_it_changes()
    {
        // The second value marks the day's reward as taken, so it cannot disturb the expected 37.
        data.Store((StoreKeys.TotalCoins, 37), (StoreKeys.ReceivedRewardDayNum, 1));
        using var session = data.Play(bot: null, scene: Core.ConstantVariables.MainScene_Name);
        session.Frames(60);
        var counter = session.World.Find("CoinCounter")!.GetComponent<CoinsHandler>()!;
        Assert.Equal("37", counter.coin!.Value);
        Assert.Equal(Vector3.One, counter.coin.Transform.LocalScale);

        EvnUpgradeHandler.AddCoins(5);
        // Two frames after the change the pop has only begun, so the scale is still below 1; sixty
        // more bring it back to exactly 1.
        session.Frames(2);
        Assert.Equal("42", counter.coin.Value);
        Assert.True(counter.coin.Transform.LocalScale.X < 1f, "a new balance pops in");
        session.Frames(60);
        Assert.Equal(Vector3.One, counter.coin.Transform.LocalScale);
        Assert.Equal(42, data.Stored(StoreKeys.TotalCoins));
    }

    [Theory]
    [InlineData("Rizer_Endless_2", "GameOverPanel")]
    [InlineData("Rizer_Endless_2", "StageWonPanel")]
    [InlineData("Rizer_Mission_1", "GameCrashWindowPanel")]
    [InlineData("Rizer_Mission_1", "GameWinWindowPanel")]
    [InlineData("Rizer_Mission_1", "GameMissionFailedWindowPanel")]
    public void The_end_of_run_windows_carry_the_coin_balance(string scene, string panel)
    {
        data.Store((StoreKeys.TotalCoins, 12));
        using var session = data.Play(bot: null, scene: scene);
        session.Frames(2);
        // The windows start hidden, so the search walks down from the scene roots, skipping roots
        // that do not hold the panel.
        var window = session.World.Roots.Select(r => r.Transform.FindDeep(panel)).First(t => t is not null)!;
        var counter = window.GameObject.GetComponentInChildren<CoinsHandler>(includeInactive: true);
        Assert.NotNull(counter);
        window.GameObject.SetActive(true);
        // An object counts as active only if its parents are too, so both are switched on before
        // the counter can fill its label.
        window.Parent!.GameObject.SetActive(true);
        session.Frames(40);
        Assert.Equal("12", counter!.coin!.Value);
    }
}
