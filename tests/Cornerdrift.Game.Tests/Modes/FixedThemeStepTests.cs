/*
 * Plays whole missions, mostly with a bot, to check levels whose theme step is fixed. Each test
 * opens a mission scene in a headless session, steps it, then compares static game counters with
 * the lines and sounds the run has logged. The log is the independent witness: a perfect corner
 * exit writes one line, so counters can be checked against the number of lines. The later tests
 * repeat runs over the whole car catalogue, since handling and top speed depend on the car.
 */
using System.Globalization;
using Cornerdrift.Engine.Audio;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Content.Cars;
using Cornerdrift.Game.Content.Missions;
using Cornerdrift.Game.Content.Scenes;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Tests.Modes;

/// <summary>Missions that keep a theme step: what the player sees and hears at it, and what their drifts count.</summary>
public class FixedThemeStepTests
{
    /// <summary>
    /// A null bot leaves the run without automatic input, which is enough for tests that only look
    /// at the set-up.
    /// </summary>
    private static GameSession Mission(int level, BotKind? bot, int seed = 1) =>
        new(new RunOptions { Scene = "Rizer_Mission_" + level.ToString(CultureInfo.InvariantCulture), Seed = seed, Bot = bot, Headless = true });

    /// <summary>
    /// The limit is 5400 frames, 90 seconds at 60 frames per second. A run still undecided then
    /// fails with its summary instead of looping on.
    /// </summary>
    private static void PlayToTheEnd(GameSession session) =>
        Assert.True(session.RunUntil(s => s.Outcome != "running", 90 * 60), "undecided: " + session.SummaryJson());

    /// <summary>
    /// Matches the whole line, so a longer text that merely contains the words is not counted.
    /// </summary>
    private static int Lines(GameSession session, string text) => session.World.Log.Lines.Count(l => l.Text == text);

    [Theory]
    // level, badge (none for a level without a fixed step), trail shown, look, music loop, car speed
    [InlineData(30, "X10", 4, 4, 4, 48f)]
    [InlineData(21, "X5", 4, 4, 4, 38f)]
    [InlineData(19, "X3", 2, 2, 2, 34f)]
    [InlineData(1, null, 0, 0, 0, 30f)]
    public void A_fixed_step_shows_its_badge_trail_look_music_and_speed_and_x10_takes_the_last_of_each(
        int level, string? badge, int trail, int look, int loop, float speed)
    {
        using var session = Mission(level, bot: null);
        session.Frames(40);
        var screen = GameManager.instance!.gpScreenButtons!.GameObject;
        var shown = screen.Transform.FindDeep("ThemeStepText")?.GameObject;
        // A missing badge and a hidden one both read as null, which is what level 1 expects.
        Assert.Equal(badge, shown is { ActiveInHierarchy: true } ? shown.GetComponent<Text>()!.Value : null);

        var trails = ThemeManager.themeManager!.playerParticalEffects;
        Assert.Equal(5, trails.Length);
        // Collects the indices of all active trails, so a second trail left on fails the test as
        // well as a wrong one.
        Assert.Equal([trail], Enumerable.Range(0, trails.Length).Where(i => trails[i]!.ActiveSelf));
        var environment = session.World.FindObjectOfType<EnvironmentHandler>()!;
        Assert.Equal(look, environment.CurrentLook);
        var loops = SoundManager.instance!.gameLoopArray;
        Assert.Same(loops[loop], SoundManager.instance.musicAudio!.Clip);
        Assert.Equal(speed, CarController.instance!.currentSpeed);
        if (level == 30)
        {
            // Index 4 must also be the last look and the last loop, so adding one to either list
            // makes this fail until X10 uses it.
            Assert.Equal(environment.LookCount - 1, look);
            Assert.Equal(loops.Length - 1, loop);
        }
    }

    /// <summary>
    /// Level, bot, and whether the run is won. Level 30 appears with both bots, so the X10 counter
    /// is checked with perfect exits and with none.
    /// </summary>
    public static TheoryData<int, BotKind, bool> Runs() => new()
    {
        { 30, BotKind.Perfect, true },
        { 30, BotKind.Miss, false },
        { 21, BotKind.Perfect, true },
        { 1, BotKind.Perfect, true },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Perfect_corner_exits_count_toward_the_counter_of_the_level_step_only_and_score_nothing(int level, BotKind bot, bool wins)
    {
        using var session = Mission(level, bot);
        PlayToTheEnd(session);
        Assert.Equal(wins, session.Outcome == "win");
        int perfect = Lines(session, "Corner exit perfect");
        // -1 stands for a level without a fixed step and equals neither step constant, so both
        // counters are then expected to be 0.
        int step = MissionValueHolder.instance!.is_Static_Theme_Flag ? MissionValueHolder.instance.static_Theme_Number : -1;
        // Negative counter values are read as 0 here and below. On level 21 the perfect exits must
        // all be in the X5 counter and the X10 counter must stay at 0, and the reverse on level
        // 30.
        Assert.Equal(step == ThemeManager.X5Step ? perfect : 0, Math.Max(0, GameStatistics.Reach_X5_Speed_X_Times));
        Assert.Equal(step == ThemeManager.X10Step ? perfect : 0, Math.Max(0, GameStatistics.Reach_X10_Speed_X_Times));
        if (step < 0)
        {
            // Without a fixed step, corner exits are not judged at all: neither a perfect nor a
            // missed line may appear.
            Assert.Equal(0, perfect + Lines(session, "Corner exit missed"));
        }
        else if (bot == BotKind.Perfect)
        {
            // A lower bound keeps the equalities above from passing on 0 = 0.
            Assert.True(perfect >= 5, session.SummaryJson());
        }
        else
        {
            Assert.Equal(0, perfect);
        }

        // Each perfect exit sounds and buzzes as in the endless run, just before it is logged.
        var manager = SoundManager.instance!;
        Assert.Equal(perfect, session.World.Audio.PlayLog.Count(e => e.Kind == AudioEventKind.PlayOneShot && e.ClipName == manager.SOUND_PERFECT_RIZER!.Name));
        var lines = session.World.Log.Lines.ToList();
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Text == "Corner exit perfect")
            {
                // The haptic line must directly precede the exit line, so any log line written
                // between the two breaks this test.
                Assert.Equal("Haptic ImpactLight", lines[i - 1].Text);
            }
        }

        // The mission's score is its hits, one perfect-drift count each; drifts add no hits and no coins.
        var holder = MissionValueHolder.instance;
        Assert.Equal(holder.coneHitScore, Math.Max(0, GameStatistics.Perfect_Drifts_X_Times));
        Assert.Equal(holder.coneHitScore.ToString(CultureInfo.InvariantCulture) + "/" + holder.TotalCones.ToString(CultureInfo.InvariantCulture), GameManager.instance!.gpScreenButtons!.ScoreText!.Value);
        Assert.Equal(0, Math.Max(0, EvnUpgradeHandler.totalCoins));
        // The theme must still be the fixed one at the end: perfect exits do not raise it and
        // missed ones do not lower it.
        Assert.Equal(step < 0 ? 0 : step, ThemeManager.currentTheme);
    }

    /// <summary>A test level at X10 whose corners open each lane once on a right turn and once on a left one.</summary>
    private static readonly MissionDefinition EveryLaneAtX10 = new("Every Lane", "", 0, ScoreIcon.Flag, ThemeManager.X10Step,
    [
        "S ..... .....",
        "R1 ..... .....", "L1 ..... .....", "R2 ..... .....", "L2 ..... .....", "R3 ..... .....",
        "L3 ..... .....", "R4 ..... .....", "L4 ..... .....", "R5 ..... .....", "L5 ..... .....",
    ]);

    [Theory]
    [MemberData(nameof(CarNumbers))]
    public void At_x10_every_car_can_leave_a_corner_perfectly_in_each_of_the_five_lanes_either_way(int number)
    {
        // The session starts on mission 1 only to get a world. The car number and the test level
        // have to be in place before the load below, which builds the scene from them under the
        // name of level 30.
        using var session = Mission(1, BotKind.Perfect);
        PlayerPresfManager.Prefs_Selected_Player_Num = number;
        session.World.Scenes.Register("Rizer_Mission_30", w => MissionSceneBuilder.Build(w, 30, EveryLaneAtX10));
        session.World.Scenes.LoadImmediately("Rizer_Mission_30");
        // One entry per row: lane 3 for the straight start, then the lane number of each corner,
        // such as 1 for both R1 and L1.
        Assert.Equal([3, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5], MissionTrack.instance!.greenLanes);
        PlayToTheEnd(session);
        Assert.True(session.Outcome == "win", session.SummaryJson());
        // Ten corners follow the straight, so 10 perfect and 0 missed accounts for each of them.
        Assert.Equal(10, Lines(session, "Corner exit perfect"));
        Assert.Equal(0, Lines(session, "Corner exit missed"));
        Assert.Equal(10, GameStatistics.Reach_X10_Speed_X_Times);
    }

    /// <summary>
    /// Car numbers start at 1, so the last one equals the catalogue count.
    /// </summary>
    public static TheoryData<int> CarNumbers()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= CarCatalogue.Count; n++)
        {
            data.Add(n);
        }
        return data;
    }

    /// <summary>
    /// Pairs each car with three seeds, giving three runs per car.
    /// </summary>
    public static TheoryData<int, int> CarsAndSeeds()
    {
        var data = new TheoryData<int, int>();
        for (int n = 1; n <= CarCatalogue.Count; n++)
        {
            foreach (int seed in (int[])[1, 3, 7])
            {
                data.Add(n, seed);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(CarsAndSeeds))]
    public void Every_car_wins_the_last_level_at_x10_with_the_perfect_bot_and_stops_on_the_run_out(int number, int seed)
    {
        using var session = Mission(30, BotKind.Perfect, seed);
        PlayerPresfManager.Prefs_Selected_Player_Num = number;
        // Loaded a second time because the session had already opened the level before the car
        // number was set.
        session.World.Scenes.LoadImmediately("Rizer_Mission_30");
        PlayToTheEnd(session);
        Assert.True(session.Outcome == "win", session.SummaryJson());
        // The step's speed of 48 is limited by the car's own top speed. Car numbers start at 1 and
        // the design list at 0, hence the subtraction.
        Assert.Equal(MathF.Min(48f, CarCatalogue.Designs[number - 1].TopSpeed), CarController.instance!.currentSpeed);
        Assert.True(GameStatistics.Reach_X10_Speed_X_Times >= 5, session.SummaryJson());
        var car = CarController.instance!;
        // The win comes before the car is at rest, so up to 300 more frames are allowed for it to
        // stop. Another 60 then show that it stays on the road.
        Assert.True(session.RunUntil(_ => car.state == CarState.none, 5 * 60), "the car does not stop after the finish");
        session.Frames(60);
        Assert.True(GameStatistics.Fall_X_times_in_Water <= 0, "the car rolled off the run-out: " + session.SummaryJson());
        Assert.True(car.Transform.Position.Y > -1f, session.SummaryJson());
    }
}
