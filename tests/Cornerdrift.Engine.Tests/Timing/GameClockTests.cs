/*
 * Tests how a world's clock turns the frame times it is given into scaled time, fixed steps and
 * bounded frames. The tests step a world and read its Time values, and FixedCounter records from
 * inside FixedUpdate what can't be seen once the step is over.
 */
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Tests.Support;

namespace Cornerdrift.Engine.Tests.Timing;

public class GameClockTests
{
    /// <summary>
    /// 64 frames of 1/64 s make one second; 50 steps in it are 0.02 s each, and half the time scale
    /// gives 25.
    /// </summary>
    [Theory]
    [InlineData(1f, 64, 50)]
    [InlineData(0.5f, 64, 25)]
    [InlineData(0f, 64, 0)]
    public void Fixed_steps_follow_scaled_time_and_stop_at_time_scale_zero(float timeScale, int frames, int expectedSteps)
    {
        var run = new WorldRunner();
        var counter = run.Add<FixedCounter>("counter");
        run.World.Time.TimeScale = timeScale;

        run.Step(frames);

        Assert.Equal(expectedSteps, counter.Steps);
        Assert.Equal(frames * WorldRunner.Frame * timeScale, run.World.Time.Time, 9);
        Assert.Equal(frames * (double)WorldRunner.Frame, run.World.Time.UnscaledTime, 9);
    }

    [Fact]
    public void Inside_a_fixed_step_the_frame_time_is_the_fixed_step_length()
    {
        var run = new WorldRunner();
        var counter = run.Add<FixedCounter>("counter");

        // 8 frames are 0.125 s, enough for a few 0.02 s steps; with none, DeltaSeen would stay 0.
        run.Step(8);

        Assert.Equal(run.World.Time.FixedDeltaTime, counter.DeltaSeen);
        Assert.False(run.World.Time.InFixedStep);
    }

    [Fact]
    public void A_long_stall_is_taken_as_a_bounded_frame()
    {
        var world = new World();

        world.Step(5f);

        Assert.Equal(world.Time.MaximumDeltaTime, world.Time.DeltaTime);
        // Real time keeps the full 5 s that DeltaTime was cut from.
        Assert.Equal(5.0, world.Time.RealTime, 9);
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a plain check for values below zero would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_bad_time_scale_counts_as_paused(float timeScale)
    {
        var world = new World();

        world.Time.TimeScale = timeScale;
        world.Step(0.1f);

        Assert.Equal(0f, world.Time.TimeScale);
        Assert.Equal(0.0, world.Time.Time);
    }

    private sealed class FixedCounter : Component
    {
        public int Steps { get; private set; }
        public float DeltaSeen { get; private set; }

        protected internal override void FixedUpdate()
        {
            Steps++;
            DeltaSeen = World.Time.DeltaTime;
        }
    }
}
