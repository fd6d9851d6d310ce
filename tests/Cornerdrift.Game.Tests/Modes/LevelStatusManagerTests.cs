/*
 * Checks the rules by which levels are opened, completed and failed, and how their statuses are
 * stored and read back. Each test starts a launch on a store in memory, picks a level through
 * `selectedLevelIndex`, reports a win or failure, and compares the array with the stored text.
 * There are 30 levels, with 0 for locked, 1 for open, 2 for completed and 3 for failed.
 * `Complete_X_Challenge` follows the number of levels at 2.
 */
using Cornerdrift.Engine.Storage;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Tests.Progress;

namespace Cornerdrift.Game.Tests.Modes;

public class LevelStatusManagerTests
{
    /// <summary>
    /// Pads the given statuses with zeros to 30 fields and ends each with a colon, so `Fields(2,
    /// 1)` begins "2:1:0:". More than 30 statuses would throw.
    /// </summary>
    private static string Fields(params int[] statuses)
    {
        var all = new int[30];
        statuses.CopyTo(all, 0);
        return string.Concat(all.Select(s => s + ":"));
    }

    /// <summary>
    /// Null leaves the key unwritten, as on a first launch. A given text must be stored before the
    /// menu opens, because that is when it is read.
    /// </summary>
    private static Launch FreshLaunch(string? stored = null)
    {
        var store = new MemoryKeyValueStore();
        if (stored is not null)
        {
            store.SetString("levelUnlockStatus", stored);
        }
        var launch = new Launch(store);
        launch.OpenMenu();
        return launch;
    }

    [Fact]
    public void A_first_launch_opens_level_one_only_and_stores_nothing()
    {
        using var launch = FreshLaunch();
        Assert.Equal(Fields(1), LevelStatusManager.getLevelStatusString());
        Assert.Equal(0, GameStatistics.Complete_X_Challenge);
        // Opening level 1 happens in memory only; the text is first written when a status changes.
        Assert.Equal("", launch.Store.GetString("levelUnlockStatus"));
    }

    [Fact]
    public void Winning_level_one_opens_levels_two_and_four_and_stores_the_text()
    {
        using var launch = FreshLaunch();
        LevelStatusManager.selectedLevelIndex = 0;
        LevelStatusManager.increment_completedMission_Count();
        string stored = launch.Store.GetString("levelUnlockStatus");
        Assert.StartsWith("2:1:0:1:", stored);
        Assert.Equal(Fields(2, 1, 0, 1), stored);
        Assert.Equal(1, GameStatistics.Complete_X_Challenge);
    }

    /// <summary>Level number won, from all levels open but not completed: the levels that become new.</summary>
    [Theory]
    [InlineData(2, new[] { 3 })]
    [InlineData(4, new[] { 5, 7 })]
    [InlineData(25, new[] { 26, 28 })]
    [InlineData(28, new[] { 29 })]
    [InlineData(30, new int[0])]
    public void A_win_opens_the_next_level_and_every_third_level_opens_one_three_ahead(int won, int[] opened)
    {
        using var launch = FreshLaunch();
        LevelStatusManager.selectedLevelIndex = won - 1;
        // The level is opened by hand because a fresh launch has only level 1 open.
        LevelStatusManager.levelUnlockStatus[won - 1] = 1;
        LevelStatusManager.increment_completedMission_Count();
        var expected = new int[30];
        // Level 1 stays open in the expected array. Levels 4, 25 and 28 are of the kind that also
        // reach three ahead: 4 opens 5 and 7, but 28 opens only 29, since 31 does not exist. Level
        // 30 has nothing after it.
        expected[0] = 1;
        expected[won - 1] = 2;
        foreach (int level in opened)
        {
            expected[level - 1] = 1;
        }
        Assert.Equal(expected, LevelStatusManager.levelUnlockStatus);
    }

    [Fact]
    public void A_win_never_lowers_a_neighbour_and_a_second_win_changes_nothing()
    {
        // Level 1 would open 2 and 4, but these are already at 3 and 2 and must keep those values.
        // The completed count is 2: level 4 from the stored text and level 1 from this win.
        using var launch = FreshLaunch(Fields(1, 3, 0, 2));
        LevelStatusManager.selectedLevelIndex = 0;
        LevelStatusManager.increment_completedMission_Count();
        Assert.Equal(Fields(2, 3, 0, 2), launch.Store.GetString("levelUnlockStatus"));
        Assert.Equal(2, GameStatistics.Complete_X_Challenge);

        // A marker text shows whether anything is written: it would be replaced even if the same
        // statuses were stored again.
        launch.Store.SetString("levelUnlockStatus", "untouched");
        LevelStatusManager.increment_completedMission_Count();
        Assert.Equal("untouched", launch.Store.GetString("levelUnlockStatus"));
        Assert.Equal(2, GameStatistics.Complete_X_Challenge);
    }

    [Fact]
    public void The_first_failure_stores_a_failed_status_once_and_a_completed_level_never_fails()
    {
        using var launch = FreshLaunch(Fields(2, 1));
        LevelStatusManager.selectedLevelIndex = 1;
        // Level 2 goes from open to failed and is stored once. Failing it again, or failing the
        // completed level 1, must leave the marker below in place.
        LevelStatusManager.updateMissionStatus_Fail();
        Assert.Equal(Fields(2, 3), launch.Store.GetString("levelUnlockStatus"));

        launch.Store.SetString("levelUnlockStatus", "untouched");
        LevelStatusManager.updateMissionStatus_Fail();
        LevelStatusManager.selectedLevelIndex = 0;
        LevelStatusManager.updateMissionStatus_Fail();
        Assert.Equal("untouched", launch.Store.GetString("levelUnlockStatus"));
        Assert.Equal(3, LevelStatusManager.levelUnlockStatus[1]);
        Assert.Equal(2, LevelStatusManager.levelUnlockStatus[0]);
    }

    /// <summary>Damaged stored texts: every field that is not a status reads as locked, nothing throws.</summary>
    [Theory]
    [InlineData("2:x:1:", new[] { 2, 0, 1, 0 }, 1)]
    [InlineData("7:-1:99999999999:3", new[] { 0, 0, 0, 3 }, 0)]
    [InlineData("2", new[] { 2, 0, 0, 0 }, 1)]
    [InlineData(":::2:", new[] { 0, 0, 0, 2 }, 1)]
    [InlineData("\u0661:1:", new[] { 0, 1, 0, 0 }, 0)]
    public void A_damaged_stored_text_reads_its_bad_and_missing_fields_as_locked(string stored, int[] firstFour, int completed)
    {
        using var launch = FreshLaunch(stored);
        Assert.Equal(firstFour, LevelStatusManager.levelUnlockStatus[..4]);
        // Fields absent from a short text also read as 0, up to the last level.
        Assert.All(LevelStatusManager.levelUnlockStatus[4..], s => Assert.Equal(0, s));
        Assert.Equal(completed, GameStatistics.Complete_X_Challenge);
    }
}
