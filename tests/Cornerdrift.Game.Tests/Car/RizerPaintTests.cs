/*
 * Checks when the car lays paint, how often, where and in which colour. Watch registers a PaintLog
 * as the splatter service before any frame is stepped, and the tests then read the recorded splats
 * instead of anything drawn.
 */
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.Services;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Game.Tests.Car;

public class RizerPaintTests
{
    private sealed class PaintLog : IPaintSplatter
    {
        public List<(Vector3 Position, Color Color, double Time)> Splats { get; } = new();
        /// <summary>
        /// Must be set before the first splat, because Splat takes its time stamp from this world.
        /// </summary>
        public World? World { get; set; }

        public void Splat(Vector3 position, Color color) => Splats.Add((position, color, World!.Time.Time));
    }

    private static PaintLog Watch(GameSession session)
    {
        var log = new PaintLog { World = session.World };
        session.World.Services.Register<IPaintSplatter>(log);
        return log;
    }

    [Fact]
    public void Driving_straight_lays_no_paint()
    {
        using var session = Sessions.Endless();
        var paint = Watch(session);
        session.Frames(60);
        Assert.Empty(paint.Splats);
    }

    [Fact]
    public void A_drift_lays_a_splat_every_twentieth_of_a_second_under_the_car()
    {
        using var session = Sessions.Endless();
        var paint = Watch(session);
        session.Frames(5);
        double start = session.World.Time.Time;
        session.Frames(120, held: true);
        double drifted = session.World.Time.Time - start;
        Assert.Equal(CarState.Drifting, CarController.instance!.state);
        // Splats fall on whole frames, so a gap is a little over 0.05 s and may reach 0.0584 s. A
        // drift of 2 s therefore allows 34 to 41 splats.
        Assert.InRange(paint.Splats.Count, (int)(drifted / 0.0584), (int)(drifted / 0.05) + 1);
        for (int i = 1; i < paint.Splats.Count; i++)
        {
            Assert.True(paint.Splats[i].Time - paint.Splats[i - 1].Time > 0.05);
        }
        var last = paint.Splats[^1].Position;
        var car = CarController.instance.Transform.Position;
        Assert.True(Vector3.Distance(last, car) < 2.5f);
        Assert.Equal(car.Y, last.Y, 0.05f);
    }

    [Fact]
    public void The_paint_takes_the_colour_of_the_theme_step()
    {
        using var session = Sessions.Endless();
        var paint = Watch(session);
        session.Frames(5);
        session.Frames(10, held: true);
        // Changed in the middle of a drift, so the log holds splats from before and after the
        // step.
        ThemeManager.currentTheme = 3;
        session.Frames(10, held: true);
        Assert.NotEqual(paint.Splats[0].Color, paint.Splats[^1].Color);
        var emitter = CarController.car!.GetComponentInChildren<RizerPaint>()!;
        // The theme step is the index into the emitter's colours.
        Assert.Equal(emitter.paintColors[3], paint.Splats[^1].Color);
    }

    [Fact]
    public void No_paint_once_the_run_is_over()
    {
        using var session = Sessions.Endless();
        var paint = Watch(session);
        session.Frames(5);
        CarController.levelCompleted_Flag = true;
        session.Frames(1, held: true);
        // The drift state is forced by hand, so the lack of paint comes from the completed run and
        // not from a car that is not drifting.
        CarController.instance!.state = CarState.Drifting;
        session.Frames(30, held: true);
        Assert.Empty(paint.Splats);
    }
}
