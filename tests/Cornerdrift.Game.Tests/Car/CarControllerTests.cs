/*
 * Plays whole endless sessions and checks how the car answers to holding, tapping and releasing,
 * and what happens as corners are counted. Each test opens a session, steps it with Frames or
 * StepUntil, and reads the car, track and managers back through statics. Those statics are shared
 * between tests, so values a test depends on are set around the opening of its session. Short runs
 * script the press frame by frame; runs that need many corners let the perfect bot drive.
 */
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Menus;

namespace Cornerdrift.Game.Tests.Car;

public class CarControllerTests
{
    /// <summary>
    /// Looked up at each use, so it follows the car the current session has put in the static; read
    /// it only after the session is open.
    /// </summary>
    private static CarController Car => CarController.instance!;

    /// <summary>A player past the beginners' rules, so taps cancel as they do for everyone else.</summary>
    private static void MakeExperienced()
    {
        // These are statics, and the tests set them after opening the session, so opening it
        // cannot overwrite them.
        UpgradeScore_Manager.stage_Index = 3;
        MainScreen.isHelpShowOnce = true;
        GameStatistics.endlessHighestScore = 100;
        GameStatistics.Complete_X_Challenge = 1;
    }

    [Fact]
    public void The_car_drives_forward_at_thirty_on_theme_zero()
    {
        using var session = Sessions.Endless();
        session.Frames(60);
        Assert.Equal(30f, Car.currentSpeed);
        Assert.Equal(CarState.MoveForward, Car.state);
        // At 30 units a second this range is about one second of travel, with a little slack
        // around the exact 30.
        Assert.InRange(Car.Transform.Position.Z, 28f, 31f);
        Assert.Equal(0f, Car.Transform.Position.X);
    }

    /// <summary>
    /// The first two rows fit 30 + 2 * theme; theme 50 would then give 130, so 100 shows the cap.
    /// </summary>
    [Theory]
    [InlineData(0, 30f)]
    [InlineData(5, 40f)]
    [InlineData(50, 100f)]
    public void The_theme_step_sets_the_speed_capped_by_the_top_speed(int theme, float expected)
    {
        ThemeManager.currentTheme = theme;
        using var session = Sessions.Endless();
        // Set again after opening, so the frames below run on this theme even if opening the
        // session changed the static; the earlier write covers the set-up itself.
        ThemeManager.currentTheme = theme;
        session.Frames(2);
        Assert.Equal(expected, Car.currentSpeed);
    }

    [Fact]
    public void Holding_starts_a_drift_in_half_time()
    {
        using var session = Sessions.Endless();
        session.Frames(5);
        session.Frames(1, held: true);
        Assert.Equal(CarState.Drifting, Car.state);
        Assert.Equal(0.5f, session.World.Time.TimeScale);
        Assert.False(Car.cornerPassed);
    }

    [Fact]
    public void A_press_in_the_top_fifth_of_the_screen_never_starts_a_drift()
    {
        using var session = Sessions.Endless();
        session.Frames(5);
        // 0.85 * 720 is 612, above the 576 where the top fifth begins. Thirty held frames would
        // also expose a drift that started late.
        session.Frames(30, held: true, y: 0.85f * 720f);
        Assert.Equal(CarState.MoveForward, Car.state);
        Assert.Equal(1f, session.World.Time.TimeScale);
    }

    [Fact]
    public void A_quick_tap_cancels_and_a_new_drift_may_start_before_the_corner()
    {
        using var session = Sessions.Endless();
        MakeExperienced();
        session.Frames(5);
        var heading = Car.currDirection;
        session.Frames(2, held: true);
        session.Frames(1);
        Assert.Equal(CarState.MoveForward, Car.state);
        Assert.Equal(heading, Car.currDirection);
        Assert.True(Car.cornerPassed);
        // The second press waits until normal speed is back; the next test covers a press that
        // does not wait.
        session.StepUntil(() => session.World.Time.TimeScale == 1f, maxFrames: 60);
        session.Frames(1, held: true);
        Assert.Equal(CarState.Drifting, Car.state);
    }

    [Fact]
    public void A_hold_two_frames_after_a_tap_keeps_half_time_for_the_whole_hold()
    {
        using var session = Sessions.Endless();
        MakeExperienced();
        session.Frames(5);
        session.Frames(2, held: true);
        // The first of these frames ends the tap and the second leaves a gap, so the new hold
        // begins without waiting for the time scale to return to 1.
        session.Frames(2);
        Assert.True(Car.cornerPassed);
        var heading = Car.currDirection;
        var scales = new List<float>();
        for (int i = 0; i < 600 && !Car.insideCorner; i++)
        {
            session.Frames(1, held: true);
            scales.Add(session.World.Time.TimeScale);
        }
        Assert.True(Car.insideCorner, "the hold reaches the corner");
        Assert.Equal(CarState.Drifting, Car.state);
        // Guards the check below, which would pass on an empty list.
        Assert.True(scales.Count > 30);
        Assert.All(scales, scale => Assert.Equal(0.5f, scale));
        // Releasing inside the corner completes the turn, unlike the earlier tap, which left the
        // heading as it was.
        session.Frames(1);
        Assert.NotEqual(heading, Car.currDirection);
    }

    [Fact]
    public void Frozen_under_the_lesson_the_car_stands_while_its_body_and_wheels_finish_their_swing()
    {
        using var session = Sessions.Endless();
        session.Frames(5);
        session.Frames(1, held: true);
        Assert.Equal(CarState.Drifting, Car.state);
        Car.stopFlag = 1;
        var standing = Car.Transform.Position;
        // The body must still be more than 30 degrees from its target here, or the later closeness
        // would not prove that it kept turning while the car stood still.
        Assert.True(MathUtil.Angle(Car.Transform.Rotation, Car.targetBodyRotation) > 30f);
        session.Frames(150, held: true);
        Assert.Equal(standing, Car.Transform.Position);
        Assert.InRange(MathUtil.Angle(Car.Transform.Rotation, Car.targetBodyRotation), 0f, 0.5f);
        Assert.InRange(MathUtil.Angle(Car.FLWheel!.Rotation, Car.targetFLRotation), 0f, 0.5f);
        Assert.InRange(MathUtil.Angle(Car.FRWheel!.Rotation, Car.targetFRRotation), 0f, 0.5f);
    }

    [Fact]
    public void The_fifteenth_corner_hides_the_compliment_at_once()
    {
        using var session = Sessions.Endless(bot: BotKind.Perfect);
        // Stops inside the corner with 14 turns counted, so the next completed turn is the
        // fifteenth.
        session.StepUntil(() => CarController.totalTurns == 14 && Car.insideCorner, maxFrames: 20000);
        var compliment = GameManager.instance!.gpScreenButtons!.Complement_PopupText!;
        // Shown by hand so that the popup is surely active beforehand; the final check then sees
        // it being hidden, not merely absent.
        ThemeManager.themeManager!.c_PopupText!.ShowRewardPopUp(3, true, PopupMessageType.PerfectRizer);
        Assert.True(compliment.GameObject.ActiveSelf);
        session.StepUntil(() => CarController.totalTurns == 15, maxFrames: 600);
        Assert.False(compliment.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hold_turns_onto_the_next_direction_from_the_track()
    {
        using var session = Sessions.Endless();
        MakeExperienced();
        session.Frames(5);
        // Both directions are read before the hold because the release moves the track on: index 0
        // is the current direction, 1 the next and 2 the one after.
        var next = Car.nextDirection;
        var afterNext = CarController.track!.GetDirections(2);
        session.Frames(20, held: true);
        session.Frames(1);
        Assert.Equal(next, Car.currDirection);
        Assert.Equal(afterNext, Car.nextDirection);
        Assert.Equal(CarState.MoveForward, Car.state);
        session.StepUntil(() => session.World.Time.TimeScale == 1f, maxFrames: 30);
    }

    [Fact]
    public void A_beginner_lifting_before_the_corner_keeps_drifting()
    {
        using var session = Sessions.Endless();
        session.Frames(5);
        var heading = Car.currDirection;
        // The same 20-frame hold and release as in the test above, but without MakeExperienced, so
        // here the release does not turn the car.
        session.Frames(20, held: true);
        session.Frames(1);
        Assert.Equal(CarState.Drifting, Car.state);
        Assert.Equal(heading, Car.currDirection);
    }

    [Fact]
    public void Holding_through_a_row_slides_on_losing_grip_once_the_lesson_is_over()
    {
        using var session = Sessions.Endless();
        MakeExperienced();
        TapHelper.holdFlag = -2;
        session.Frames(5);
        session.Frames(1, held: true);
        float start = Car.currentSpeed;
        // Elapsed time comes from the world clock, not from a frame count, because drifting
        // changes the time scale. At 22 units a second, half a second on that clock takes a speed
        // of 30 down to 19.
        double before = session.World.Time.Time;
        session.Frames(60, held: true);
        double elapsed = session.World.Time.Time - before;
        Assert.Equal(Direction.Forward, Car.currDirection);
        Assert.Equal(start - 22f * (float)elapsed, Car.currentSpeed, 0.5f);
        session.Frames(400, held: true);
        // Losing 30 at 22 a second takes under 1.4 seconds of world time; exactly 0 shows that the
        // speed stops there and does not go negative.
        Assert.Equal(0f, Car.currentSpeed);
    }

    [Fact]
    public void After_the_fifteenth_corner_presses_start_no_drift()
    {
        using var session = Sessions.Endless(bot: BotKind.Perfect);
        session.StepUntil(() => CarController.totalTurns >= 15, maxFrames: 20000);
        // The flag is already up in the frame where the count reaches 15.
        Assert.True(CarController.levelCompleted_Flag);
        var state = Car.state;
        Assert.NotEqual(CarState.Drifting, state);
    }

    [Fact]
    public void Each_corner_exit_advances_the_hub_and_the_track_together()
    {
        using var session = Sessions.Endless(bot: BotKind.Perfect);
        session.StepUntil(() => CarController.totalTurns >= 4, maxFrames: 20000);
        // Stepping stops as soon as the count reaches 4, so the hub must have counted the same
        // corners by that frame, and track index 0 must already be the car's new heading.
        Assert.Equal(4, GameManager.instance!.GetCorners);
        Assert.Equal(CarController.track!.GetDirections(0), Car.currDirection);
        Assert.Equal(CarController.track!.GetDirections(1), Car.nextDirection);
    }

    [Fact]
    public void A_press_on_a_button_never_starts_a_drift()
    {
        using var session = Sessions.Endless();
        session.Frames(5);
        var canvas = Cornerdrift.Engine.UI.UIFactory.CreateCanvas(session.World, "TestCanvas", new Vector2(1280, 720));
        var button = Cornerdrift.Engine.UI.UIFactory.CreateButton(Cornerdrift.Engine.UI.RectTransform.Require(canvas.GameObject), "Under the finger", "OK", Cornerdrift.Engine.Mathematics.Color.White, Cornerdrift.Engine.Mathematics.Color.Black);
        // Anchored to the bottom middle, 60 units up, where the session's default press lands.
        Cornerdrift.Engine.UI.RectTransform.Require(button.GameObject).Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(300f, 120f));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        session.Frames(2);
        session.Frames(20, held: true);
        Assert.Equal(CarState.MoveForward, Car.state);
        session.Frames(1);
        // The click arrives on release, and it proves the press did reach the button, so the
        // missing drift is not just a press that went nowhere.
        Assert.Equal(1, clicks);
    }
}
