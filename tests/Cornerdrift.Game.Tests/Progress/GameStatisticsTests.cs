/*
 * Checks how the static counters of GameStatistics move between memory and the key-value store
 * over a launch. Each test that needs game state builds a Launch, which resets the statics, and
 * calls OpenMenu to create the component that loads them. The Counters table lets a test walk
 * through the stored counters by key. Complete_X_Challenge stays outside it because it is worked
 * out from the level statuses, and the best score is checked under its own key.
 */
using Cornerdrift.Engine.Storage;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Tests.Progress;

public sealed class GameStatisticsTests
{
    /// <summary>The eleven stored counters: key, then the static that holds it.</summary>
    private static readonly (string Key, Func<int> Read, Action<int> Write)[] Counters =
    [
        ("Fall_X_times_in_Water", () => GameStatistics.Fall_X_times_in_Water, v => GameStatistics.Fall_X_times_in_Water = v),
        ("Hit_Container_X_Times", () => GameStatistics.Hit_Container_X_Times, v => GameStatistics.Hit_Container_X_Times = v),
        ("Hit_Cones_X_Times", () => GameStatistics.Hit_Cones_X_Times, v => GameStatistics.Hit_Cones_X_Times = v),
        ("Blast_Barrels_X_Times", () => GameStatistics.Blast_Barrels_X_Times, v => GameStatistics.Blast_Barrels_X_Times = v),
        ("Perfect_Drifts_X_Times", () => GameStatistics.Perfect_Drifts_X_Times, v => GameStatistics.Perfect_Drifts_X_Times = v),
        ("Reach_X5_Speed_X_Times", () => GameStatistics.Reach_X5_Speed_X_Times, v => GameStatistics.Reach_X5_Speed_X_Times = v),
        ("Reach_X10_Speed_X_Times", () => GameStatistics.Reach_X10_Speed_X_Times, v => GameStatistics.Reach_X10_Speed_X_Times = v),
        ("Press_Keys_Times", () => GameStatistics.Press_Key_X_Times, v => GameStatistics.Press_Key_X_Times = v),
        ("Hit_Gates_X_Times", () => GameStatistics.Hit_Gates_X_Times, v => GameStatistics.Hit_Gates_X_Times = v),
        ("Smash_Barricade_X_Times", () => GameStatistics.Smash_Barricade_X_Times, v => GameStatistics.Smash_Barricade_X_Times = v),
        ("Collect_PowerCube_X_Times", () => GameStatistics.Collect_PowerCube_X_Times, v => GameStatistics.Collect_PowerCube_X_Times = v),
    ];

    /// <summary>
    /// Minus one marks a value not loaded yet, which keeps it apart from a real count of zero. No
    /// menu is opened here, so there is no holder to load anything.
    /// </summary>
    [Fact]
    public void Before_any_load_every_counter_and_the_best_score_read_minus_one()
    {
        using var launch = new Launch();
        Assert.All(Counters, c => Assert.Equal(-1, c.Read()));
        Assert.Equal(-1, GameStatistics.Complete_X_Challenge);
        Assert.Equal(-1, GameStatistics.endlessHighestScore);
        Assert.Null(GameStatistics.instance);
    }

    [Fact]
    public void A_fresh_install_loads_zeros_and_the_holder_survives_scene_loads()
    {
        using var launch = new Launch();
        launch.OpenMenu();
        var holder = GameStatistics.instance;

        // Loading the menu again creates another statistics object, yet the first holder must
        // remain the instance and stay undestroyed.
        launch.World.Scenes.LoadImmediately(Launch.MenuScene);
        launch.World.Step(1f / 60f);

        Assert.All(Counters, c => Assert.Equal(0, c.Read()));
        Assert.Equal(0, GameStatistics.Complete_X_Challenge);
        Assert.Equal(0, GameStatistics.endlessHighestScore);
        Assert.NotNull(holder);
        Assert.Same(holder, GameStatistics.instance);
        Assert.False(holder.IsDestroyed);
    }

    /// <summary>
    /// Each counter gets a different number, 10 + i, so that two mixed-up keys would show.
    /// </summary>
    [Fact]
    public void The_stored_counters_and_best_score_are_loaded_once_per_launch()
    {
        using var launch = new Launch();
        for (int i = 0; i < Counters.Length; i++)
        {
            launch.Store.SetInt(Counters[i].Key, 10 + i);
        }
        launch.Store.SetInt("EndlessHighestScore", 77);

        launch.OpenMenu();
        for (int i = 0; i < Counters.Length; i++)
        {
            Assert.Equal(10 + i, Counters[i].Read());
        }
        Assert.Equal(77, GameStatistics.endlessHighestScore);

        // Hit_Cones_X_Times has index 2 and so loads as 12; adding 3 gives the 15 expected below.
        // If the new holder read the store again, it would be 500.
        GameStatistics.Hit_Cones_X_Times += 3;
        launch.World.Destroy(GameStatistics.instance!.GameObject);
        // The destruction has to finish before the store is changed, because a holder's removal
        // saves the counters and could write over the 500.
        launch.World.Step(1f / 60f);
        launch.Store.SetInt("Hit_Cones_X_Times", 500);
        launch.Store.SetInt("EndlessHighestScore", 900);
        launch.OpenMenu();

        Assert.NotNull(GameStatistics.instance);
        Assert.Equal(15, GameStatistics.Hit_Cones_X_Times);
        Assert.Equal(77, GameStatistics.endlessHighestScore);
    }

    /// <summary>
    /// The newcomer is created by loading the menu scene again and goes away during the next step.
    /// Its removal saves the shared statics, so the store gets the live counts although the live
    /// holder was never removed.
    /// </summary>
    [Fact]
    public void A_second_holder_removes_itself_and_its_removal_saves_the_counters_without_changing_memory()
    {
        using var launch = new Launch();
        launch.OpenMenu();
        var live = GameStatistics.instance;
        foreach (var counter in Counters)
        {
            counter.Write(5);
        }
        // A negative count is stored as 0 but stays -4 in memory, so saving limits only the
        // written value.
        GameStatistics.Blast_Barrels_X_Times = -4;

        launch.World.Scenes.LoadImmediately(Launch.MenuScene);
        // Loading alone must not save: the fives may reach the store only in the step that
        // follows, when the second holder is removed.
        Assert.All(Counters, c => Assert.NotEqual(5, launch.Store.GetInt(c.Key, -1)));
        launch.World.Step(1f / 60f);

        Assert.Same(live, GameStatistics.instance);
        var holders = new List<GameStatistics>();
        launch.World.FindObjectsOfType(holders, includeInactive: true);
        Assert.Same(live, Assert.Single(holders));
        foreach (var counter in Counters)
        {
            int expected = counter.Key == "Blast_Barrels_X_Times" ? 0 : 5;
            Assert.Equal(expected, launch.Store.GetInt(counter.Key, -1));
            Assert.Equal(counter.Key == "Blast_Barrels_X_Times" ? -4 : 5, counter.Read());
        }
    }

    /// <summary>
    /// The expected number is how many entries equal 2. In "2:x:2::2 :" the unreadable and the
    /// blank entry are passed over and "2 " counts despite its space, giving 3. A missing final
    /// colon does no harm, and forty twos count as 30, because only the first 30 levels are looked
    /// at.
    /// </summary>
    public static TheoryData<string, int> StoredLevelStatuses => new()
    {
        { "", 0 },
        { "2:1:0:2:3:2:" + string.Concat(Enumerable.Repeat("0:", 24)), 3 },
        { "2:x:2::2 :", 3 },
        { "2:2", 2 },
        { string.Concat(Enumerable.Repeat("2:", 40)), 30 },
        { "1:3:0:0:", 0 },
    };

    [Theory]
    [MemberData(nameof(StoredLevelStatuses))]
    public void The_completed_mission_count_follows_the_stored_level_statuses_whatever_it_was(string stored, int completed)
    {
        using var launch = new Launch();
        launch.Store.SetString("levelUnlockStatus", stored);
        // A leftover value is planted to show that loading replaces the count instead of adding to
        // it.
        GameStatistics.Complete_X_Challenge = 17;

        launch.OpenMenu();

        Assert.Equal(completed, GameStatistics.Complete_X_Challenge);
    }

    /// <summary>
    /// The array's length decides how many levels are read. An unreadable entry becomes 0 but keeps
    /// its place, so "2:one:3" puts the 3 in the third slot, and levels the text does not reach get
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 1, 0, 0, 0, 0 })]
    [InlineData("2:1:0:0:3:", new[] { 2, 1, 0, 0, 3 })]
    [InlineData("2:one:3", new[] { 2, 0, 3, 0, 0 })]
    public void Stored_level_statuses_read_into_one_entry_per_level(string stored, int[] expected)
    {
        var statuses = new int[5];
        LevelUnlockStatusText.Read(stored, statuses);
        Assert.Equal(expected, statuses);
    }

    [Fact]
    public void Counters_saved_at_the_end_of_a_run_survive_a_launch_that_ends_without_clean_up()
    {
        // There is no using here because Next disposes this launch itself before building the
        // following one on the same store.
        var launch = new Launch();
        launch.OpenMenu();
        GameStatistics.Fall_X_times_in_Water += 2;
        GameStatistics.Perfect_Drifts_X_Times += 9;
        GameStatistics.SaveCounters();
        // This last point comes after the save and must be lost: 9 is stored, not 10.
        GameStatistics.Perfect_Drifts_X_Times += 1;

        using var next = launch.Next();
        // The statics are back at their unloaded value although the store is kept, so the 9 read
        // below can only have come from the store.
        Assert.Equal(-1, GameStatistics.Perfect_Drifts_X_Times);
        next.OpenMenu();

        Assert.Equal(2, GameStatistics.Fall_X_times_in_Water);
        Assert.Equal(9, GameStatistics.Perfect_Drifts_X_Times);
    }

    /// <summary>
    /// Counting may begin before a holder has loaded the stored values. Saving then has to add this
    /// launch's counts to them, or a stored 10 would be overwritten by a small number.
    /// </summary>
    [Fact]
    public void Saving_before_any_holder_adds_this_launchs_counts_to_the_stored_ones()
    {
        var store = new MemoryKeyValueStore();
        foreach (var counter in Counters)
        {
            store.SetInt(counter.Key, 10);
        }
        using var launch = new Launch(store);
        GameStatistics.Hit_Cones_X_Times += 1;
        GameStatistics.Hit_Cones_X_Times += 1;

        GameStatistics.SaveCounters();

        // Two hits on a stored 10 make 12. The unloaded counter starts at -1, so this start value
        // must not swallow one of the hits. Opening the menu afterwards keeps 12 and does not add
        // the hits a second time.
        Assert.Equal(12, store.GetInt("Hit_Cones_X_Times"));
        Assert.Equal(12, GameStatistics.Hit_Cones_X_Times);
        Assert.All(Counters.Where(c => c.Key != "Hit_Cones_X_Times"), c => Assert.Equal(10, store.GetInt(c.Key)));
        launch.OpenMenu();
        Assert.Equal(12, GameStatistics.Hit_Cones_X_Times);
    }

    /// <summary>
    /// The world's store is replaced after the world was attached, so GameStore must look it up
    /// through the world and not keep the earlier one. Detaching a world that is not the attached
    /// one has to change nothing. A counter still at -1 is saved as 0.
    /// </summary>
    [Fact]
    public void The_store_is_the_one_the_host_puts_in_the_attached_world()
    {
        using var launch = new Launch();
        var hostStore = new MemoryKeyValueStore();
        launch.World.Store = hostStore;

        GameStatistics.SaveCounters();
        GameStore.Detach(new World());

        Assert.Same(hostStore, GameStore.Current);
        Assert.Equal(0, hostStore.GetInt("Fall_X_times_in_Water", -1));
    }
}
