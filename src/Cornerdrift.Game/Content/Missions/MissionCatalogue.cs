/*
 * Stores the playable levels as data and hands them out by level number. An entry gives a title, a
 * hint, the number of objects to hit, the icon for that goal, a theme step and the road as rows of
 * text. Get turns a number counted from 1 into an array index, and Count gives the highest number
 * it accepts. Position in the array is the only link between a level and its number, so inserting
 * or moving an entry renumbers the levels after it, and the group comments between entries then
 * need to follow.
 */
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Game.Content.Missions;

/// <summary>
/// Every mission of the level list, in level order; a new level is one more entry. The curve: levels 1-3 teach the
/// drift with cones, 4-6 bring barrels and barricades, 7-9 obstacles to steer around, 10-12 keys and doors, 13-15
/// falling lanes, 16-18 narrow bridges, 19-21 fixed high theme steps (a faster car), and 22-30 combine them with
/// green lanes that are traps, the last at X10. Each goal leaves a spare object or more. Notation: <see cref="MissionLayout"/>.
/// </summary>
public static class MissionCatalogue
{
    /// <summary>
    /// Stands in the theme step argument of missions that do not fix a step. It is negative so that
    /// it cannot be mistaken for a real one, since steps count from 0 and index ThemeLooks.All.
    /// Missions that do fix a step pass 2, 3, 4 or ThemeManager.X10Step instead: Step Two passes 2,
    /// which is the index of the Sunset look, the third in that list.
    /// </summary>
    private const int Free = -1;

    /// <summary>
    /// A layout starts with an S row, then alternates R and L rows whose digit is the green lane, 1
    /// to 5. Groups are five characters wide, one per lane, and a row's first group is empty. Keep
    /// these rules when editing: a DDDDD group needs a k in the row before it, and other groups
    /// leave a lane free of x, w, v and _. A goal of 0 goes with the Flag or Key icon and no c, b
    /// or r in the layout. Otherwise count them: First Drift has four cones for a goal of 3, Drift
    /// Master thirty objects for 26.
    /// </summary>
    private static readonly MissionDefinition[] Missions =
    [
        // 1-3: the drift, with cones in the lanes to aim for.
        new("First Drift", "Hold to drift, lift to turn into the cones", 3, ScoreIcon.Cone, Free,
        [
            "S ..... .....",
            "R3 ..... ..c.. ..c..",
            "L3 ..... ..c.. ..c..",
            "R3 ..... .....",
        ]),
        new("Green Means Go", "The green lane leads to the cones", 6, ScoreIcon.Cone, Free,
        [
            "S ..... .....",
            "L2 ..... .c... .c... .....",
            "R4 ..... ...c. ...c.",
            "L3 ..... ..c.. ..c.. ..c..",
            "R3 ..... .....",
        ]),
        new("Off the Line", "Cones sit off the green lane: lift early or late", 6, ScoreIcon.Cone, Free,
        [
            "S ..... .....",
            "R3 ..... c.... c.... c....",
            "L3 ..... ....c ....c ....c",
            "R2 ..... .c... .c... .....",
            "L3 ..... .....",
        ]),

        // 4-6: barrels, barricades, then all three.
        new("Barrel Roll", "Blast the oil barrels", 6, ScoreIcon.Barrel, Free,
        [
            "S ..... .....",
            "L3 ..... ..b.. ..b.. .....",
            "R2 ..... .b... .b... .b...",
            "L4 ..... ...b. ..... ...b.",
            "R3 ..... .....",
        ]),
        new("Barricade Run", "Smash through the barricades", 7, ScoreIcon.Barricade, Free,
        [
            "S ..... .....",
            "R4 ..... ...r. ...r. ...r.",
            "L2 ..... .r... .r... .....",
            "R3 ..... ..r.. ..r.. ..r..",
            "L3 ..... .....",
        ]),
        new("Mixed Bag", "Cones, barrels, barricades: every one counts", 8, ScoreIcon.Mixed, Free,
        [
            "S ..... .....",
            "L2 ..... .c... .b... .r...",
            "R4 ..... ...b. ...c. .....",
            "L3 ..... ..r.. ..c.. ..b..",
            "R1 ..... c.... b....",
            "L3 ..... .....",
        ]),

        // 7-9: what ends the run, first alone, then around the objects to hit.
        new("Stay Clear", "Containers end the run: keep to the green lane", 0, ScoreIcon.Flag, Free,
        [
            "S ..... .....",
            "R3 ..... x.p.x .....",
            "L2 ..... .px.x .....",
            "R4 ..... x.xp. .....",
            "L3 ..... .xpx. .....",
            "R3 ..... .....",
        ]),
        new("Slalom", "Thread the cones between the containers", 9, ScoreIcon.Cone, Free,
        [
            "S ..... .....",
            "L3 ..... x.c.x ..c.. x.c.x .....",
            "R2 ..... .c.x. .c... xc.x. .....",
            "L4 ..... x..c. ...c. .x.c. .....",
            "R3 ..... ..c.. x.c.x .....",
            "L3 ..... .....",
        ]),
        new("Hard Walls", "Walls do not move: aim for the barrels", 8, ScoreIcon.Barrel, Free,
        [
            "S ..... .....",
            "R2 ..... wb.w. .b..w wb... .....",
            "L4 ..... ..w.b w..b. ...b.",
            "R3 ..... w.b.w .wb.. ..b.w .....",
            "L2 ..... .b... wb..w .....",
            "R3 ..... .....",
        ]),

        // 10-12: keys and the doors they sink.
        new("The Key", "Drive over the key to open the red doors", 0, ScoreIcon.Key, Free,
        [
            "S ..... .....",
            "L2 ..... .k... .....",
            "R3 ..... ..... DDDDD .....",
            "L3 ..... .....",
        ]),
        new("Locked Gates", "Each key opens the doors ahead of it", 5, ScoreIcon.Cone, Free,
        [
            "S ..... .....",
            "R4 ..... ...k. ..c..",
            "L3 ..... ..c.. DDDDD ..c..",
            "R2 ..... .k... .c...",
            "L3 ..... DDDDD ..c.. ..c.. ..c..",
            "R3 ..... .....",
        ]),
        new("Key or Cones", "Skip the green lane's cones to take the key", 4, ScoreIcon.Cone, Free,
        [
            "S ..... .....",
            "L3 ..... ..c.. k.c.. ..c..",
            "R2 ..... .c... .c... DDDDD .....",
            "L4 ..... ...c. ...c. ...c.",
            "R3 ..... .....",
        ]),

        // 13-15: lanes that fall away, marked by orange blocks.
        new("Falling Road", "Orange blocks mark lanes that fall away", 0, ScoreIcon.Flag, Free,
        [
            "S ..... ..... .....",
            "R3 ..... ..... .....",
            "L3 ..... vv.vv .....",
            "R2 ..... v.vvv .....",
            "L4 ..... vvv.v .....",
            "R3 ..... .....",
        ]),
        new("Crumbling Cones", "Take the cones before the road gives way", 10, ScoreIcon.Cone, Free,
        [
            "S ..... ..... .....",
            "L2 ..... .c... .c... .c...",
            "R3 ..... v.c.v ..c.. ..c..",
            "L4 ..... vvvcv ...c. ...c.",
            "R1 ..... c.... c.v.. c....",
            "L3 ..... ..c.. .....",
        ]),
        new("Sinking Lanes", "Falling lanes and containers: find the one way through", 0, ScoreIcon.Flag, Free,
        [
            "S ..... ..... .....",
            "R4 ..... x.x.. x.x.x .....",
            "L2 ..... v.vvv x.x.x .....",
            "R3 ..... vv.vv .x.x. .....",
            "L5 ..... vvvv. xx.x. .....",
            "R3 ..... .....",
        ]),

        // 16-18: narrow bridges over the water.
        new("Narrow Bridge", "Only one lane of road: stay on it", 0, ScoreIcon.Flag, Free,
        [
            "S ..... ..... .....",
            "L3 ..... __.__ __.__ .....",
            "R2 ..... _.___ _.___ _.___ .....",
            "L4 ..... ___._ ___._ .....",
            "R3 ..... .....",
        ]),
        new("Bridge Cones", "Cones on the bridges: one lane, no mistakes", 12, ScoreIcon.Cone, Free,
        [
            "S ..... ..... .....",
            "R2 ..... .c... _c___ _c___ .c...",
            "L3 ..... ..c.. __c__ __c__ ..c..",
            "R4 ..... ...c. _._c_ ___c_ ...c.",
            "L2 ..... .c... .c___ .c...",
            "R3 ..... .....",
        ]),
        new("Tightrope", "Barrels on a narrow road", 12, ScoreIcon.Barrel, Free,
        [
            "S ..... ..... .....",
            "L4 ..... ...b. __.b_ __.b_ ...b.",
            "R2 ..... .b... .b.__ .b.__ .....",
            "L3 ..... ..b.. _.b._ _.b._ ..b..",
            "R5 ..... ....b ___.b ....b",
            "L3 ..... .....",
        ]),

        // 19-21: a fixed high theme step: the car runs faster all the way.
        new("Step Two", "Theme step two all the way: a faster car", 13, ScoreIcon.Cone, 2,
        [
            "S ..... ..... .....",
            "R3 ..... ..c.. x.c.x ..c..",
            "L2 ..... .c... .c..x wc... .c...",
            "R4 ..... x..c. ...c. ...c.",
            "L3 ..... ..c.. ..c.. x.c.x ..c..",
            "R1 ..... c.... c....",
            "L3 ..... .....",
        ]),
        new("Step Three", "Faster still, and nothing to hit: just get through", 0, ScoreIcon.Flag, 3,
        [
            "S ..... ..... .....",
            "L3 ..... xx.xx _w.w_ .....",
            "R2 ..... x.xxx _.___ w.w.w .....",
            "L4 ..... xxx.x __w._ .....",
            "R3 ..... wx.xw __.__ .....",
            "L3 ..... .....",
        ]),
        new("Step Four", "Top speed through every kind of object", 15, ScoreIcon.Mixed, 4,
        [
            "S ..... ..... .....",
            "R2 ..... .c... .b... .r... .c... .b...",
            "L4 ..... x..b. ...c. w..r. .....",
            "R3 ..... ..c.. x.b.x ..r.. ..c..",
            "L1 ..... c.... b.x.. r....",
            "R3 ..... ..b.. ..c..",
            "L3 ..... .....",
        ]),

        // 22-30: everything together, with green lanes that lead into trouble.
        new("Key Slalom", "A key among the containers", 10, ScoreIcon.Cone, Free,
        [
            "S ..... .....",
            "R3 ..... ..c.. x.c.x ..c..",
            "L1 ..... k.... c.x.. c....",
            "R3 ..... DDDDD ..c.. ..c..",
            "L4 ..... ...c. x..c. ...c.",
            "R2 ..... .c... .c...",
            "L3 ..... .....",
        ]),
        new("Double Lock", "Two keys, two sets of doors", 8, ScoreIcon.Barrel, Free,
        [
            "S ..... .....",
            "L4 ..... ...k. ...b. ...b.",
            "R2 ..... DDDDD .b... .b... .k...",
            "L3 ..... ..b.. DDDDD ..b.. ..b..",
            "R5 ..... ....b ....b ....b",
            "L3 ..... .....",
        ]),
        new("Falling Gates", "The key lane holds; the doors do not open themselves", 0, ScoreIcon.Key, Free,
        [
            "S ..... ..... .....",
            "R3 ..... ..k.. ..... .....",
            "L2 ..... v.vvv DDDDD .....",
            "R4 ..... x.x.. vvv.v .....",
            "L3 ..... .....",
        ]),
        new("Bridge Keys", "Keys and cones across the bridges", 10, ScoreIcon.Cone, Free,
        [
            "S ..... ..... .....",
            "L2 ..... .k... _c___ .c...",
            "R3 ..... ..c.. __c__ DDDDD ..c..",
            "L4 ..... ...c. ___c_ ...c.",
            "R2 ..... .c... _c.__ .c...",
            "L3 ..... ..c.. .....",
        ]),
        new("Rush Hour", "A crowded road at theme step three", 17, ScoreIcon.Mixed, 3,
        [
            "S ..... ..... .....",
            "R3 ..... ..c.. x.b.x ..r.. ..c..",
            "L2 ..... .c... wb..w .r... .c...",
            "R4 ..... ...b. x..c. ...r. w..c. .....",
            "L3 ..... ..c.. x.b.x ..c.. ..r..",
            "R1 ..... c.... b...x r....",
            "L3 ..... .....",
        ]),
        new("Drop Zone", "Hit what you can while the road falls", 13, ScoreIcon.Mixed, 2,
        [
            "S ..... ..... .....",
            "L4 ..... ...c. ...b. ...r.",
            "R2 ..... v.vvv .c... .b... .r...",
            "L3 ..... ..c.. vvcvv ..b..",
            "R5 ..... ....c vvvvc ....b ....r",
            "L2 ..... .c... .b...",
            "R3 ..... .....",
        ]),
        new("Gauntlet", "Top speed, a key, falling lanes and a bridge", 0, ScoreIcon.Flag, 4,
        [
            "S ..... ..... .....",
            "R3 ..... xx.xx _w.w_ .....",
            "L2 ..... v.vvv x.xxx .....",
            "R4 ..... x..kx ___._ .....",
            "L3 ..... wx.xw DDDDD .....",
            "R2 ..... v.vvv _.___ .....",
            "L4 ..... xxx.x ___._ .....",
            "R3 ..... vv.vv wx.xw .....",
            "L3 ..... .....",
        ]),
        new("Long Haul", "A long road of cones, doors and bridges", 17, ScoreIcon.Cone, 3,
        [
            "S ..... ..... .....",
            "L3 ..... ..c.. ..c.. x.c.x .....",
            "R1 ..... k.... c.... c.__. .....",
            "L3 ..... DDDDD ..c.. __c__ ..c..",
            "R4 ..... ...c. x..c. ...c.",
            "L2 ..... .c... _c___ .c... .c...",
            "R3 ..... ..c.. ..c..",
            "L5 ..... ....c ...xc ....c .....",
            "R3 ..... .....",
        ]),
        // The last level runs at X10, the only place that speed is reached: its perfect drifts open the Crown.
        new("Drift Master", "Everything at X10 speed: the last level", 26, ScoreIcon.Mixed, ThemeManager.X10Step,
        [
            "S ..... ..... .....",
            "R2 ..... .c... .b... .r... .c...",
            "L4 ..... ...k. x..c. ...b.",
            "R3 ..... DDDDD ..c.. __r__ ..c..",
            "L1 ..... c.... b.x.. r.... c....",
            "R3 ..... vv.vv ..c.. ..b..",
            "L4 ..... ...c. _._c_ ...r. ...c.",
            "R2 ..... .b... .c... .r...",
            "L4 ..... x..c. ...b. _._r_ ...c. .....",
            "R3 ..... v.cv. ..c.. ..b..",
            "L3 ..... ..c.. .....",
        ]),
    ];

    /// <summary>
    /// Follows the array, so a new entry raises it without another edit. Valid level numbers run
    /// from 1 to Count inclusive: with thirty entries, Get(1) reads index 0, First Drift, and
    /// Get(30) reads index 29, Drift Master. Get does not clamp, so 0 or Count + 1 throws an
    /// IndexOutOfRangeException. Code that steps to the next level has to compare with Count before
    /// it calls Get.
    /// </summary>
    public static int Count => Missions.Length;

    /// <summary>The mission of a level number, from 1.</summary>
    public static MissionDefinition Get(int number) => Missions[number - 1];
}
