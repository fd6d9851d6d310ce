using System.Diagnostics;
using Cornerdrift.Desktop.Hosting;

namespace Cornerdrift.Desktop.Tests.Hosting;

public class FramePacerTests
{
    /// <summary>A loop on a made-up clock: each frame works, then waits for its beat; returns the frames per second reached.</summary>
    private static double Rate(int target, double workSeconds, double oversleepSeconds, int frames = 600, int unpacedFrom = int.MaxValue)
    {
        long clock = 0;
        long Ticks(double seconds) => (long)(seconds * Stopwatch.Frequency);
        var pacer = new FramePacer(() => clock, seconds => clock += Ticks(seconds + oversleepSeconds));
        for (int i = 0; i < frames; i++)
        {
            // Work varies a little from frame to frame.
            clock += Ticks(workSeconds * (i % 3 == 0 ? 1.4 : 0.8));
            pacer.WaitForBeat(i >= unpacedFrom ? 0 : target);
        }
        return frames / ((double)clock / Stopwatch.Frequency);
    }

    [Theory]
    [InlineData(0.002, 0.0)]
    [InlineData(0.008, 0.0)]
    [InlineData(0.004, 0.0015)]
    public void A_light_frame_is_held_to_sixty_even_when_waits_run_long(double work, double oversleep)
    {
        Assert.InRange(Rate(60, work, oversleep), 59.5, 60.5);
    }

    [Fact]
    public void A_frame_heavier_than_the_beat_is_not_slowed_further()
    {
        // 30 ms of work on average: no beat can be kept, and no wait is added.
        Assert.InRange(Rate(60, 0.03, 0.0), 32.0, 34.5);
    }

    [Fact]
    public void Without_a_target_the_loop_runs_at_its_own_pace()
    {
        Assert.True(Rate(60, 0.002, 0.0, unpacedFrom: 0) > 400);
    }
}
