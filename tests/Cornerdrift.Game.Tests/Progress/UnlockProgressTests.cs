/*
 * Checks how UnlockProgress turns stored progress into a value and a met flag for a car. The cars
 * are built in the test with just a condition and a target, and the index passed along selects the
 * PlayerStats entry that says whether the car is already unlocked.
 */
using Cornerdrift.Game.Progress;
using static Cornerdrift.Game.Progress.PlayerData;

namespace Cornerdrift.Game.Tests.Progress;

public class UnlockProgressTests
{
    private static PlayerData Car(UnlockType kind, int value) => new() { _unlockType = kind, valueToUnlock = value };

    /// <summary>
    /// The target is 3: day 2 falls short, day 3 meets it exactly, and a longer streak still
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void A_streak_car_is_met_by_the_stored_streak_day_while_locked(int streakDay, bool met)
    {
        using var launch = new Launch();
        // The store is filled before Init, so the manager starts from these values.
        launch.Store.SetInt("consecutiveDay", streakDay);
        PlayerPresfManager.Init(3);
        var car = Car(UnlockType.Unlock_with_X_consecutive_days, 3);
        Assert.Equal(streakDay, UnlockProgress.Value(car, 2));
        Assert.Equal(met, UnlockProgress.IsMet(car, 2));
    }

    [Fact]
    public void An_unlocked_streak_car_shows_complete_after_the_streak_restarts()
    {
        using var launch = new Launch();
        launch.Store.SetInt("consecutiveDay", 1);
        launch.Store.SetInt("PlayerStats_2", 1);
        PlayerPresfManager.Init(3);
        var car = Car(UnlockType.Unlock_with_X_consecutive_days, 3);
        // The streak is back at 1, but an unlocked car reports its full target of 3 instead.
        Assert.Equal(3, UnlockProgress.Value(car, 2));
        Assert.True(UnlockProgress.IsMet(car, 2));
    }

    [Fact]
    public void The_crate_condition_counts_power_cubes()
    {
        using var launch = new Launch();
        launch.OpenMenu();
        var car = Car(UnlockType.Break_Crates_X_Times, 10);
        // Nine of ten is not enough; the tenth cube tips it.
        GameStatistics.Collect_PowerCube_X_Times = 9;
        Assert.False(UnlockProgress.IsMet(car, 2));
        GameStatistics.Collect_PowerCube_X_Times++;
        Assert.Equal(10, UnlockProgress.Value(car, 2));
        Assert.True(UnlockProgress.IsMet(car, 2));
    }
}
