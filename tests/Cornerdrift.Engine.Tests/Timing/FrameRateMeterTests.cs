/*
 * Checks the rate a FrameRateMeter reports from about the last second of frame times, feeding it
 * directly through AddFrame and, in the last test, through a World that keeps its own meter.
 */
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Input;
using Cornerdrift.Engine.Timing;

namespace Cornerdrift.Engine.Tests.Timing;

public class FrameRateMeterTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(30)]
    [InlineData(5000)]
    public void A_steady_frame_time_reads_as_its_rate(int rate)
    {
        var meter = new FrameRateMeter();
        for (int i = 0; i < rate * 3; i++)
        {
            meter.AddFrame(1.0 / rate);
        }

        Assert.Equal(rate, meter.FramesPerSecond, 0.01f);
    }

    [Fact]
    public void A_stall_pulls_the_rate_down_at_once_and_it_recovers_a_second_later()
    {
        var meter = new FrameRateMeter();
        for (int i = 0; i < 60; i++)
        {
            meter.AddFrame(0.05);
        }
        meter.AddFrame(0.5);

        // The stall and the ten 20 fps frames before it fill the last second.
        Assert.Equal(11f, meter.FramesPerSecond, 0.01f);

        // Sixty frames of 1/60 s fill one second, just enough to push the 0.5 s stall out of the
        // reading.
        for (int i = 0; i < 60; i++)
        {
            meter.AddFrame(1.0 / 60);
        }
        Assert.Equal(60f, meter.FramesPerSecond, 0.01f);
    }

    [Fact]
    public void Frames_of_a_sixtieth_in_single_precision_read_as_60_not_59_point_9999()
    {
        var meter = new FrameRateMeter();
        for (int i = 0; i < 200; i++)
        {
            meter.AddFrame(1f / 60f);
        }

        // Compared without tolerance: 1f / 60f is slightly longer than a sixtieth, so a plain
        // quotient would land just under 60.
        Assert.Equal(60f, meter.FramesPerSecond);
    }

    [Fact]
    public void Frames_of_no_length_are_left_out()
    {
        var meter = new FrameRateMeter();
        Assert.Equal(0f, meter.FramesPerSecond);
        meter.AddFrame(0.02);
        meter.AddFrame(0);
        meter.AddFrame(double.NaN);

        // One 0.02 s frame gives 1 / 0.02 = 50; counting the zero frame as well would give 100.
        Assert.Equal(50f, meter.FramesPerSecond, 0.01f);
    }

    [Fact]
    public void The_world_measures_the_real_frame_time_the_host_reports_not_the_game_time()
    {
        var world = new World();
        world.Time.TimeScale = 0f;
        for (int i = 0; i < 100; i++)
        {
            // Real time runs at 40 fps while the game step says 60 and the time scale is 0, so a
            // reading of 40 can only come from the third argument.
            world.Step(1f / 60f, default(InputSample), 1.0 / 40);
        }

        Assert.Equal(40f, world.FrameRate.FramesPerSecond, 0.01f);
    }
}
