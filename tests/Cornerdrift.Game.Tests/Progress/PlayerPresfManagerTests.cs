/*
 * Checks how PlayerPresfManager keeps the selected car, the streak, the reward day and the car
 * states in both static memory and the store. Init fills memory from the store, while the Prefs_
 * members go to the store. The plain fields may therefore lag behind until the next Init, but car
 * states are updated in memory as well. Each test starts with a Launch, which resets the statics
 * and supplies an empty in-memory store.
 */
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Tests.Progress;

public sealed class PlayerPresfManagerTests
{
    [Fact]
    public void A_fresh_install_selects_car_one_unlocked_and_every_other_car_locked()
    {
        using var launch = new Launch();

        PlayerPresfManager.Init(5);

        Assert.Equal(1, PlayerPresfManager.selectedPlayerNum);
        Assert.Equal(1, PlayerPresfManager.consecutiveDay);
        Assert.Equal(0, PlayerPresfManager.receivedRewardDayNum);
        // Slot 0 belongs to no car and stays 0, so that car numbers can be used as indexes. Car 1
        // starts at 2 and the others at -1.
        Assert.Equal([0, 2, -1, -1, -1, -1], PlayerPresfManager.playersStatsValue!);
        // The defaults are also read back through the properties, which must agree with the loaded
        // fields.
        Assert.Equal(1, PlayerPresfManager.Prefs_Selected_Player_Num);
        Assert.Equal(1, PlayerPresfManager.Prefs_ConsecutiveDay);
        Assert.Equal(0, PlayerPresfManager.Prefs_ReceivedRewardDayNum);
        Assert.Equal(1, launch.World.Log.Count("Init"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(12)]
    public void Init_reads_the_state_of_cars_one_to_n_into_an_array_of_n_plus_one(int cars)
    {
        using var launch = new Launch();
        // Keys are stored one step beyond both ends of the range. With 3 cars, keys 0 to 4 exist,
        // but the array has 4 slots, slot 0 remains 0 instead of 100, and key 4 is ignored.
        for (int n = 0; n <= cars + 1; n++)
        {
            launch.Store.SetInt("PlayerStats_" + n, 100 + n);
        }

        PlayerPresfManager.Init(cars);

        var states = PlayerPresfManager.playersStatsValue!;
        Assert.Equal(cars + 1, states.Length);
        Assert.Equal(0, states[0]);
        for (int n = 1; n <= cars; n++)
        {
            Assert.Equal(100 + n, states[n]);
        }
    }

    /// <summary>
    /// The second Init has a smaller count on purpose: 8 cars gave 9 slots, and 2 cars must give a
    /// new array of 3, not the old one refilled.
    /// </summary>
    [Fact]
    public void Init_loads_the_stored_selection_streak_and_reward_day_and_drops_the_old_array()
    {
        using var launch = new Launch();
        PlayerPresfManager.Init(8);
        var first = PlayerPresfManager.playersStatsValue;
        launch.Store.SetInt("selectedPlayer", 4);
        launch.Store.SetInt("consecutiveDay", 6);
        launch.Store.SetInt("receivedRewardDayNum", 5);

        PlayerPresfManager.Init(2);

        Assert.Equal(4, PlayerPresfManager.selectedPlayerNum);
        Assert.Equal(6, PlayerPresfManager.consecutiveDay);
        Assert.Equal(5, PlayerPresfManager.receivedRewardDayNum);
        Assert.NotSame(first, PlayerPresfManager.playersStatsValue);
        Assert.Equal(3, PlayerPresfManager.playersStatsValue!.Length);
    }

    /// <summary>
    /// The property writes and reads the store, while selectedPlayerNum is set by Init alone. Code
    /// that needs the new choice at once must therefore use the property.
    /// </summary>
    [Fact]
    public void A_new_selection_reads_back_at_once_while_the_loaded_number_waits_for_the_next_Init()
    {
        using var launch = new Launch();
        launch.Store.SetInt("selectedPlayer", 2);
        PlayerPresfManager.Init(4);

        PlayerPresfManager.Prefs_Selected_Player_Num = 3;

        Assert.Equal(3, PlayerPresfManager.Prefs_Selected_Player_Num);
        Assert.Equal(3, launch.Store.GetInt("selectedPlayer"));
        Assert.Equal(2, PlayerPresfManager.selectedPlayerNum);
        PlayerPresfManager.Init(4);
        Assert.Equal(3, PlayerPresfManager.selectedPlayerNum);
    }

    /// <summary>
    /// Memory keeps the 1 and 0 loaded by Init after the store has moved on to 4 and 3, so a caller
    /// that wants both to agree must set the fields as well.
    /// </summary>
    [Fact]
    public void Streak_and_reward_day_properties_write_the_store_and_leave_memory_to_the_caller()
    {
        using var launch = new Launch();
        PlayerPresfManager.Init(3);

        PlayerPresfManager.Prefs_ConsecutiveDay = 4;
        PlayerPresfManager.Prefs_ReceivedRewardDayNum = 3;

        Assert.Equal(4, launch.Store.GetInt("consecutiveDay"));
        Assert.Equal(3, launch.Store.GetInt("receivedRewardDayNum"));
        Assert.Equal(4, PlayerPresfManager.Prefs_ConsecutiveDay);
        Assert.Equal(3, PlayerPresfManager.Prefs_ReceivedRewardDayNum);
        Assert.Equal(1, PlayerPresfManager.consecutiveDay);
        Assert.Equal(0, PlayerPresfManager.receivedRewardDayNum);
    }

    [Fact]
    public void Setting_a_car_state_stores_it_and_memory_agrees_and_getting_rereads_the_store()
    {
        using var launch = new Launch();
        PlayerPresfManager.Init(4);

        PlayerPresfManager.Prefs_SetPlayerStats(3, (int)PlayerStatsEnum.PlayerStats.unlockedFromGamePlay);
        Assert.Equal(1, launch.Store.GetInt("PlayerStats_3"));
        Assert.Equal(1, PlayerPresfManager.playersStatsValue![3]);

        // The store is changed behind the manager's back, so memory can only reach 2 if the getter
        // reads the store and copies the value into its slot.
        launch.Store.SetInt("PlayerStats_4", 2);
        Assert.Equal(2, PlayerPresfManager.Prefs_GetPlayerStats(4));
        Assert.Equal(2, PlayerPresfManager.playersStatsValue[4]);
    }

    /// <summary>
    /// The three log lines come from setting car 2 before there is an array, setting car 9 when the
    /// array has 3 slots, and getting car 9. The early write is not lost, because Init then finds
    /// the 3 in the store.
    /// </summary>
    [Fact]
    public void A_car_number_without_a_slot_in_memory_is_still_stored_and_logged_rather_than_thrown()
    {
        using var launch = new Launch();

        PlayerPresfManager.Prefs_SetPlayerStats(2, 3);
        PlayerPresfManager.Init(2);
        PlayerPresfManager.Prefs_SetPlayerStats(9, 1);

        Assert.Equal(3, PlayerPresfManager.playersStatsValue![2]);
        Assert.Equal(1, PlayerPresfManager.Prefs_GetPlayerStats(9));
        Assert.Equal(3, launch.World.Log.Lines.Count(l => l.Text.Contains("no unlock state slot")));
    }

    /// <summary>
    /// The cleared values differ from a fresh install, where Init sets the selection and the streak
    /// to 1. A null array and zeros mean that Init has not run yet.
    /// </summary>
    [Fact]
    public void A_new_launch_starts_with_nothing_loaded()
    {
        using var launch = new Launch();
        PlayerPresfManager.Init(3);

        PlayerPresfManager.ResetForNewLaunch();

        Assert.Null(PlayerPresfManager.playersStatsValue);
        Assert.Equal(0, PlayerPresfManager.selectedPlayerNum);
        Assert.Equal(0, PlayerPresfManager.consecutiveDay);
        Assert.Equal(0, PlayerPresfManager.receivedRewardDayNum);
    }
}
