/*
 * Pins the wording UnlockDiscription produces for the unlock conditions, character by character.
 * The first argument of GetUnlockDis picks the long form, which ends in a "To Unlock" line, or the
 * short one, and the returned text is also left in the static targetStr.
 */
using Cornerdrift.Game.Progress;
using static Cornerdrift.Game.Progress.PlayerData;

namespace Cornerdrift.Game.Tests.Progress;

public class UnlockDiscriptionTests
{
    /// <summary>
    /// The uneven spaces and plurals are part of the expected text, such as "Hit 12 Containers"
    /// against "Hit 12 Container ". Break_Crates_X_Times reads as collecting power cubes.
    /// </summary>
    [Theory]
    [InlineData(UnlockType.Fall_X_times_in_Water, 3, "Fall 3 times in Water\n\nTo Unlock", "Fall 3 times in Water ")]
    [InlineData(UnlockType.Hit_Container_X_Times, 12, "Hit 12 Containers\n\nTo Unlock", "Hit 12 Container ")]
    [InlineData(UnlockType.Hit_Cones_X_Times, 25, "Hit 25 Cones \n\nTo Unlock", "Hit 25 Cones ")]
    [InlineData(UnlockType.Blast_Barrels_X_Times, 15, "Blast 15 Barrels \n\nTo Unlock", "Blast 15 Barrels ")]
    [InlineData(UnlockType.Break_Crates_X_Times, 10, "Collect 10 Power Cubes\n\nTo Unlock", "Collect 10 Power Cubes")]
    [InlineData(UnlockType.Perfect_Drifts_X_Times, 25, "25 Perfect Drifts \n\nTo Unlock", "25Perfect Drifts ")]
    [InlineData(UnlockType.Reach_X5_Speed_X_Times, 30, "Reach X5 Speed 30 Times\n\nTo Unlock", "Reach X5 Speed 30 Times")]
    [InlineData(UnlockType.Reach_X10_Speed_X_Times, 4, "Reach X10 Speed 4Times\n\nTo Unlock", "Reach X10 Speed 4 Times")]
    [InlineData(UnlockType.Complete_X_Challenge, 10, "Complete 10 Challenges\n\nTo Unlock", "Complete 10 Challenges")]
    [InlineData(UnlockType.Press_Key_X_Times, 60, "Press Key 60Times\n\nTo Unlock", "Press Key 60Times")]
    [InlineData(UnlockType.Hit_Gates_X_Times, 30, "Hit Gates 30 Times\n\nTo Unlock", "Hit Gates 30 Times")]
    [InlineData(UnlockType.Smash_Barricade_X_Times, 20, "Smash 20 Barricade\n\nTo Unlock", "Smash 20 Barricade")]
    [InlineData(UnlockType.Unlock_with_X_consecutive_days, 14, "Play 14 consecutive days\n\nTo Unlock", "Play 14 consecutive days")]
    public void Each_condition_reads_exactly_in_its_long_and_short_form(UnlockType kind, int times, string longForm, string shortForm)
    {
        Assert.Equal(longForm, UnlockDiscription.GetUnlockDis(true, kind, times));
        // targetStr holds only the latest text, so it is checked after each call, before the next
        // one overwrites it.
        Assert.Equal(longForm, UnlockDiscription.targetStr);
        Assert.Equal(shortForm, UnlockDiscription.GetUnlockDis(false, kind, times));
        Assert.Equal(shortForm, UnlockDiscription.targetStr);
    }

    [Fact]
    public void Every_kind_of_condition_has_its_own_text()
    {
        // The same number, 7, goes to each kind, so two texts can differ only by their wording. A
        // new kind with its own text makes 14 and needs this count raised.
        var texts = Enum.GetValues<UnlockType>().Select(k => UnlockDiscription.GetUnlockDis(true, k, 7)).ToList();
        Assert.Equal(13, texts.Distinct().Count());
        Assert.All(texts, t => Assert.EndsWith("\n\nTo Unlock", t));
    }
}
