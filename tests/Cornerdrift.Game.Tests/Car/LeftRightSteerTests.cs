/*
 * Feeds horizontal input into endless sessions and reads how far the car slides along X, including
 * the road edge, gentle tilts and drifts. A final test plays one seeded run with the steering
 * component on and off and compares the summaries, since without a tilt it must change nothing.
 */
using Cornerdrift.Engine.Input;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Tests.Car;

public class LeftRightSteerTests
{
    private static CarController Car => CarController.instance!;

    /// <summary>The endless car's own tilt steering.</summary>
    private static LeftRightSteer Steer => Car.GetComponent<LeftRightSteer>()!;

    /// <summary>
    /// Steps the session with a fixed pointer position, so that only the tilt and the held finger
    /// differ between calls.
    /// </summary>
    private static void Tilt(GameSession session, int frames, float horizontal, bool held = false)
    {
        for (int i = 0; i < frames; i++)
        {
            session.Step(Sessions.Frame, new InputSample(held, new Vector2(640f, 100f), Horizontal: horizontal));
        }
    }

    [Theory]
    [InlineData(1f, 4.2f)]
    [InlineData(-1f, -4.2f)]
    public void Tilting_on_a_row_slides_the_car_sideways_up_to_the_road_edge(float horizontal, float edge)
    {
        using var session = Sessions.Endless();
        session.Frames(2);
        Tilt(session, 3, horizontal);
        float early = Car.Transform.Position.X;
        // After three frames the car may have covered only a small part of the 4.2 to the edge: it
        // slides and does not snap there.
        Assert.InRange(MathF.Abs(early), 0.3f, 0.61f);
        Assert.Equal(MathF.Sign(horizontal), MathF.Sign(early));
        Tilt(session, 30, horizontal);
        Assert.Equal(edge, Car.Transform.Position.X, 1e-4f);
        Assert.True(LeftRightSteer.forward_Travelling);
        Assert.Equal(horizontal, LeftRightSteer.inputHorizontal);
    }

    [Fact]
    public void A_gentle_tilt_moves_less_per_frame()
    {
        using var session = Sessions.Endless();
        var steer = Steer;
        session.Frames(2);
        // Ten frames let the smoothed input settle at 0.1 before a single frame is measured.
        Tilt(session, 10, 0.1f);
        Assert.Equal(0.1f, steer.inputX, 1e-4f);
        float before = Car.Transform.Position.X;
        Tilt(session, 1, 0.1f);
        // At full tilt a frame moves about 0.937, so a tenth of the tilt moves about 0.094.
        Assert.Equal(0.1f * 0.937f, Car.Transform.Position.X - before, 0.01f);
    }

    [Fact]
    public void Tilting_does_nothing_while_drifting()
    {
        using var session = Sessions.Endless();
        session.Frames(2);
        Tilt(session, 20, 1f, held: true);
        Assert.Equal(CarState.Drifting, Car.state);
        Assert.Equal(0f, Car.Transform.Position.X);
    }

    [Fact]
    public void Without_a_tilt_the_steering_leaves_every_run_as_it_was()
    {
        var withSteer = Run(steer: true);
        var without = Run(steer: false);
        Assert.Equal(without, withSteer);
    }

    private static string Run(bool steer)
    {
        using var session = Sessions.Endless(seed: 11, bot: BotKind.Perfect);
        // Set before the first frame, with seed and bot the same, so this switch is the only
        // difference between the two runs.
        Steer.Enabled = steer;
        session.Frames(2400);
        return session.SummaryJson();
    }
}
