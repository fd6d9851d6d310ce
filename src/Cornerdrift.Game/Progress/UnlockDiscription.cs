/*
 * Turns an unlock type and its target count into English player text. GetUnlockDis picks the
 * method for the type, that method chooses its ending by isLocked, and Build joins the pieces. The
 * result travels through the static targetStr, which Build overwrites on each call, so keep the
 * returned string instead of reading the field later. No progress is looked up here: xTimes is
 * printed exactly as the caller passes it.
 */
using System.Globalization;
using static Cornerdrift.Game.Progress.PlayerData;

namespace Cornerdrift.Game.Progress;

/// <summary>
/// The texts that describe an unlock condition: the long form on the locked-car alert ends with "To Unlock" under an
/// empty line, the short form goes on the unlock alert and the in-run banner.
/// </summary>
public static class UnlockDiscription
{
    /// <summary>The last text built.</summary>
    public static string targetStr = "";

    /// <summary>
    /// The results of the called methods are dropped in the switch, because Build has already left
    /// the same text in targetStr.
    /// </summary>
    public static string GetUnlockDis(bool isLocked, UnlockType unlockType, int xTimes)
    {
        // The cases cover each named UnlockType. A new value needs its own case here, or the call
        // returns whatever text was built before it.
        switch (unlockType)
        {
            case UnlockType.Fall_X_times_in_Water: Fall_X_times_in_Water(isLocked, xTimes); break;
            case UnlockType.Hit_Container_X_Times: Hit_Container_X_Times(isLocked, xTimes); break;
            case UnlockType.Hit_Cones_X_Times: Hit_Cones_X_Times(isLocked, xTimes); break;
            case UnlockType.Blast_Barrels_X_Times: Blast_Barrels_X_Times(isLocked, xTimes); break;
            case UnlockType.Break_Crates_X_Times: Break_Crates_X_Times(isLocked, xTimes); break;
            case UnlockType.Perfect_Drifts_X_Times: Perfect_Drifts_X_Times(isLocked, xTimes); break;
            case UnlockType.Reach_X5_Speed_X_Times: Reach_X5_Speed_X_Times(isLocked, xTimes); break;
            case UnlockType.Reach_X10_Speed_X_Times: Reach_X10_Speed_X_Times(isLocked, xTimes); break;
            case UnlockType.Complete_X_Challenge: Complete_X_Challenge(isLocked, xTimes); break;
            case UnlockType.Press_Key_X_Times: Press_Key_X_Times(isLocked, xTimes); break;
            case UnlockType.Hit_Gates_X_Times: Hit_Gates_X_Times(isLocked, xTimes); break;
            case UnlockType.Smash_Barricade_X_Times: Smash_Barricade_X_Times(isLocked, xTimes); break;
            case UnlockType.Unlock_with_X_consecutive_days: Unlock_with_X_consecutive_days(isLocked, xTimes); break;
        }
        return targetStr;
    }

    /// <summary>
    /// With xTimes 10, the locked form is "Fall 10 times in Water", an empty line and "To Unlock";
    /// the other form stops after the first line.
    /// </summary>
    public static string Fall_X_times_in_Water(bool isLocked, int xTimes) =>
        Build("Fall ", xTimes, isLocked ? " times in Water\n\nTo Unlock" : " times in Water ");

    public static string Hit_Container_X_Times(bool isLocked, int xTimes) =>
        Build("Hit ", xTimes, isLocked ? " Containers\n\nTo Unlock" : " Container ");

    public static string Hit_Cones_X_Times(bool isLocked, int xTimes) =>
        Build("Hit ", xTimes, isLocked ? " Cones \n\nTo Unlock" : " Cones ");

    public static string Blast_Barrels_X_Times(bool isLocked, int xTimes) =>
        Build("Blast ", xTimes, isLocked ? " Barrels \n\nTo Unlock" : " Barrels ");

    /// <summary>
    /// Worded as power cubes because UnlockProgress measures this type by the
    /// Collect_PowerCube_X_Times counter.
    /// </summary>
    public static string Break_Crates_X_Times(bool isLocked, int xTimes) =>
        Build("Collect ", xTimes, isLocked ? " Power Cubes\n\nTo Unlock" : " Power Cubes");

    /// <summary>
    /// The first piece is empty, so the count opens the text: 5 in the locked form starts "5
    /// Perfect Drifts".
    /// </summary>
    public static string Perfect_Drifts_X_Times(bool isLocked, int xTimes) =>
        Build("", xTimes, isLocked ? " Perfect Drifts \n\nTo Unlock" : "Perfect Drifts ");

    public static string Reach_X5_Speed_X_Times(bool isLocked, int xTimes) =>
        Build("Reach X5 Speed ", xTimes, isLocked ? " Times\n\nTo Unlock" : " Times");

    public static string Reach_X10_Speed_X_Times(bool isLocked, int xTimes) =>
        Build("Reach X10 Speed ", xTimes, isLocked ? "Times\n\nTo Unlock" : " Times");

    public static string Complete_X_Challenge(bool isLocked, int xTimes) =>
        Build("Complete ", xTimes, isLocked ? " Challenges\n\nTo Unlock" : " Challenges");

    public static string Press_Key_X_Times(bool isLocked, int xTimes) =>
        Build("Press Key ", xTimes, isLocked ? "Times\n\nTo Unlock" : "Times");

    public static string Hit_Gates_X_Times(bool isLocked, int xTimes) =>
        Build("Hit Gates ", xTimes, isLocked ? " Times\n\nTo Unlock" : " Times");

    public static string Smash_Barricade_X_Times(bool isLocked, int xTimes) =>
        Build("Smash ", xTimes, isLocked ? " Barricade\n\nTo Unlock" : " Barricade");

    /// <summary>
    /// Here xTimes is a streak length in days, not a lifetime count.
    /// </summary>
    public static string Unlock_with_X_consecutive_days(bool isLocked, int xTimes) =>
        Build("Play ", xTimes, isLocked ? " consecutive days\n\nTo Unlock" : " consecutive days");

    /// <summary>
    /// Adds no spacing of its own, so the pieces must carry it. The invariant culture keeps the
    /// number's form the same on every device, and the assignment both stores the text and yields
    /// it as the return value.
    /// </summary>
    private static string Build(string first, int xTimes, string second) =>
        targetStr = first + xTimes.ToString(CultureInfo.InvariantCulture) + second;
}
