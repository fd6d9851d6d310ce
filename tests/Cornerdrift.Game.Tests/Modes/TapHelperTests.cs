/*
 * Follows the lesson that teaches a beginner to hold and release at the first corners of an
 * endless run. Tests steer by the static TapHelper.holdFlag: 1 asks for a press, 2 follows the
 * press, -1 asks for the lift, 10 comes after a crash and -2 stands once the lessons are done.
 * Showing turns a hint on screen into short text, and HintsSeen steps a run and records each
 * change of it. CarController.totalTurns tells how many corners lie behind the car.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Track;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Menus;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Tests.Menus;

namespace Cornerdrift.Game.Tests.Modes;

public class TapHelperTests
{
    /// <summary>Every change of what the lesson shows, as "Hold"/"Release" per hint, until the run has passed its sixth corner.</summary>
    private static List<string> HintsSeen(GameSession session, int corners = 6)
    {
        var seen = new List<string>();
        string last = "";
        for (int i = 0; i < 200 * 60 && CarController.totalTurns < corners; i++)
        {
            string now = Showing(session, "RightHelp") + Showing(session, "LeftHelp");
            if (now != last)
            {
                // An empty state is not recorded but still becomes the last one seen, so a hint
                // that goes away and returns counts twice: Hold, nothing, Hold gives two entries.
                if (now.Length > 0)
                {
                    seen.Add(now);
                }
                last = now;
            }
            session.Step(Sessions.Frame);
        }
        // Running out of steps before the last corner fails here, with the session summary as the
        // message, instead of returning a short list.
        Assert.True(CarController.totalTurns >= corners, session.SummaryJson());
        return seen;
    }

    /// <summary>What a hint shows, if it is up; the hints are named after their step, so they are reached through the lesson.</summary>
    private static string Showing(GameSession session, string hint)
    {
        // A missing lesson, a missing hint and a hidden hint all fail the pattern below and count
        // as showing nothing.
        var rect = hint == "RightHelp" ? TapHelper.instance?.right_help : TapHelper.instance?.left_help;
        if (rect is not { GameObject.ActiveInHierarchy: true })
        {
            return "";
        }
        string text = rect.GetComponentInChildren<Text>()!.Value;
        // Text that matches neither constant is passed on as it is, so unexpected wording shows up
        // in the failed comparison.
        return hint + ":" + (text == TapHelper.HoldText ? "Hold" : text == TapHelper.ReleaseText ? "Release" : text);
    }

    private static bool AnyHint(GameSession session) => Showing(session, "RightHelp").Length + Showing(session, "LeftHelp").Length > 0;

    [Fact]
    public void A_beginner_sees_the_hold_hint_then_the_release_hint_three_times()
    {
        using var session = Sessions.Endless(7, BotKind.Perfect, lesson: true);
        session.Step(Sessions.Frame);
        string side = TapHelper.is_Help_Corner_Right ? "RightHelp" : "LeftHelp";
        var seen = HintsSeen(session);
        // The run covers six corners but six entries are expected, a hold and a release for each
        // of three lessons, so the remaining corners must show no hint. The side is read once, as
        // the lessons stay on it.
        string[] lesson = [side + ":Hold", side + ":Release"];
        Assert.Equal([.. lesson, .. lesson, .. lesson], seen);
        Assert.Equal(-2, TapHelper.holdFlag);
        Assert.True(MainScreen.isHelpShowOnce);
        Assert.Contains("\"missedDrifts\":0", session.SummaryJson());
    }

    [Fact]
    public void A_player_with_best_score_25_sees_no_hint_but_the_lesson_steps_still_count()
    {
        using var game = MenuSteps.Launch(BotKind.Perfect, stored: (StoreKeys.EndlessHighestScore, 25));
        var session = game.Session;
        // The game starts in its menus here, so the bot must first reach the endless scene before
        // hints can be watched.
        session.StepUntil(() => session.World.Scenes.ActiveScene == "Rizer_Endless_2", 10 * 60);
        session.Step(Sessions.Frame);
        Assert.Empty(HintsSeen(session));
        Assert.Equal(-2, TapHelper.holdFlag);
    }

    [Fact]
    public void A_quarter_second_in_the_lesson_slows_time_to_six_tenths()
    {
        using var session = Sessions.Endless(3, lesson: true);
        // At 60 frames a second, 10 frames are about 0.17 s and 20 are about 0.33 s, one on each
        // side of the quarter second.
        session.Frames(10);
        Assert.Equal(1f, session.World.Time.TimeScale);
        session.Frames(10);
        Assert.Equal(TapHelper.LessonTimeScale, session.World.Time.TimeScale);
    }

    [Fact]
    public void Pausing_hides_the_hint()
    {
        using var session = Sessions.Endless(3, lesson: true);
        session.Frames(5);
        string side = TapHelper.is_Help_Corner_Right ? "RightHelp" : "LeftHelp";
        // The hint must be up before the pause, or its absence afterwards would say nothing.
        Assert.Equal(side + ":Hold", Showing(session, side));
        session.Tap("PauseButton");
        Assert.False(AnyHint(session));
    }

    [Fact]
    public void After_a_crash_no_hint_shows_again()
    {
        using var session = Sessions.Endless(3, lesson: true);
        session.StepUntil(() => TapHelper.holdFlag == 10, 60 * 60);
        session.Frames(60);
        Assert.False(AnyHint(session));
        Assert.Equal(1, TapHelper.instance!.deactiveHelpFlag);
    }

    [Fact]
    public void Stage_one_corners_vary_once_the_lessons_are_done()
    {
        for (int seed = 1; seed <= 6; seed++)
        {
            using var session = Sessions.Endless(seed, BotKind.Perfect, lesson: true);
            var seenCorners = new HashSet<GameObject>();
            var blocks = new List<string>();
            // The generator's row list is fetched once and read again after each step, so the test
            // sees new corners as rows are filled.
            var rows = ((TrackGenerator)CarController.track!).rows;
            for (int i = 0; i < 200 * 60 && CarController.totalTurns < 14; i++)
            {
                session.Step(Sessions.Frame);
                for (int r = 0; r < rows.Count; r++)
                {
                    // Add returns false for a corner object already met, so the list holds each
                    // one once, in the order they first appeared.
                    if (rows[r].cornerPart is { } corner && seenCorners.Add(corner))
                    {
                        blocks.Add(corner.Name);
                    }
                }
            }
            Assert.Equal(-2, TapHelper.holdFlag);
            // The run is still in stage one after 14 turns, so the new corner shapes after the
            // third cannot come from a change of stage.
            Assert.Equal(1, UpgradeScore_Manager.stage_Index);
            Assert.All(blocks.Take(3), name => Assert.StartsWith("Corner_0", name));
            Assert.Contains(blocks.Skip(3), name => !name.StartsWith("Corner_0", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Each row gives a seed and two frame times used in turn. Rows 3 and 4 are uneven: 1/45 and
    /// 1/90 s average 1/60 s, while 1/15 followed by 1/60 s mimics a stutter.
    /// </summary>
    public static TheoryData<int, float, float> FramePatterns => new()
    {
        { 1, 1f / 60f, 1f / 60f },
        { 2, 1f / 30f, 1f / 30f },
        { 3, 1f / 45f, 1f / 90f },
        { 4, 1f / 15f, 1f / 60f },
        { 5, 1f / 20f, 1f / 20f },
    };

    /// <summary>A beginner who does as told: presses a while after the hold hint, lifts a moment after the car stands.</summary>
    [Theory]
    [MemberData(nameof(FramePatterns))]
    public void A_beginner_who_follows_the_hints_leaves_each_lesson_corner_in_the_open_lane(int seed, float frame, float otherFrame)
    {
        using var session = Sessions.Endless(seed, lesson: true);
        bool held = false;
        double hintUp = 0, standing = 0;
        for (int i = 0; i < 120 * 60 && CarController.totalTurns < 3; i++)
        {
            float dt = i % 2 == 0 ? frame : otherFrame;
            var car = CarController.instance!;
            if (TapHelper.holdFlag == 1)
            {
                // Waiting is summed in seconds, not steps, so the beginner reacts equally fast
                // under each frame pattern. Once true, held stays true through the following
                // states until the lift below clears it.
                hintUp += dt;
                held = held || hintUp > 0.5;
            }
            else
            {
                hintUp = 0;
            }
            // The lift needs both the release hint and a standing car, and the count restarts if
            // either condition ends before 0.3 s.
            if (TapHelper.holdFlag == -1 && car.stopFlag == 1)
            {
                standing += dt;
                if (standing > 0.3)
                {
                    held = false;
                }
            }
            else
            {
                standing = 0;
            }
            session.Step(dt, Sessions.Finger(held));
        }
        Assert.Equal(3, CarController.totalTurns);
        Assert.Contains("\"perfectDrifts\":3,\"missedDrifts\":0", session.SummaryJson());
    }

    [Fact]
    public void A_beginner_who_lifts_too_early_gets_the_alert_once_and_its_button_lets_the_drift_go_on()
    {
        using var session = Sessions.Endless(3, lesson: true);
        var car = CarController.instance!;
        // Press as soon as the hint asks, lift again at once: the car is still on the straight.
        session.StepUntil(() => TapHelper.holdFlag == 1 && car.cornerPassed, 120);
        // Forty frames of holding move the lesson on to 2, but isTouch_Release is still false, so
        // the lift in the next two frames comes too early.
        session.Frames(40, held: true);
        Assert.Equal(2, TapHelper.holdFlag);
        Assert.False(car.isTouch_Release);
        session.Frames(2);
        Assert.True(session.Shows("HelpAlert"));
        session.Tap("ContinueRizerButton");
        Assert.False(session.Shows("HelpAlert"));
        // The car is drifting although no finger is down, and the 30 frames that follow without a
        // touch must not bring the alert back.
        Assert.Equal(Core.CarState.Drifting, car.state);
        session.Frames(30);
        Assert.False(session.Shows("HelpAlert"));
        // The lesson carries on: the release hint comes at the corner, and a lift there turns the car.
        session.StepUntil(() => TapHelper.holdFlag == -1, 600);
        session.Frames(20, held: true);
        session.Frames(60);
        Assert.Equal(1, CarController.totalTurns);
        Assert.Equal(1, TapHelper.countHelpShown);
    }
}
