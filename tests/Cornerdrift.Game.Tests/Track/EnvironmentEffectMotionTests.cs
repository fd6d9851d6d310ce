/*
 * Steps a bare world holding an anchor and one effect, and checks where EnvironmentEffectMotion
 * puts the effect each frame. With a period the effect drifts but jumps by whole repeats to stay
 * near the anchor; with a period of 0 it sits at a fixed offset from it. The anchor is moved
 * before each step, so the motion must use its position in that same frame.
 */
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Tests.Track;

public class EnvironmentEffectMotionTests
{
    private const float Frame = 1f / 60f;

    private static (World World, Transform Anchor, EnvironmentEffectMotion Motion) Field(float period)
    {
        var world = new World();
        var anchor = world.CreateObject("Camera").Transform;
        var effect = world.CreateObject("Effect");
        effect.AddComponent<MeshRenderer>();
        var motion = effect.AddComponent<EnvironmentEffectMotion>();
        motion.anchor = anchor;
        motion.period = period;
        return (world, anchor, motion);
    }

    [Fact]
    public void A_repeating_pattern_drifts_steadily_and_keeps_within_half_a_repeat_of_the_view()
    {
        var (world, anchor, motion) = Field(period: 20f);
        motion.drift = new Vector3(2f, 0, 1f);
        motion.baseHeight = -7f;
        for (int frame = 1; frame <= 600; frame++)
        {
            anchor.Position = new Vector3(frame * 0.5f, 4f, frame * -0.3f);
            world.Step(Frame);
            var at = motion.Transform.Position;
            float t = frame * Frame;
            // Without the drift, the position must be a whole number of repeats. At frame 600, t
            // is 10 and the drift 20, so with the anchor at X 300 the effect can stand at 300, as
            // 300 - 20 = 280 = 14 × 20.
            Assert.InRange(Wrap(at.X - 2f * t, 20f), 0f, 1e-3f);
            Assert.InRange(Wrap(at.Z - 1f * t, 20f), 0f, 1e-3f);
            Assert.InRange(MathF.Abs(at.X - anchor.Position.X), 0f, 10.001f);
            Assert.InRange(MathF.Abs(at.Z - anchor.Position.Z), 0f, 10.001f);
            Assert.Equal(-7f, at.Y);
        }
    }

    [Fact]
    public void A_falling_pattern_wraps_within_its_height()
    {
        var (world, _, motion) = Field(period: 20f);
        motion.drift = new Vector3(0, -3f, 0);
        motion.verticalPeriod = 24f;
        motion.baseHeight = -7f;
        float previous = float.NaN;
        int wraps = 0;
        // 900 frames are 15 seconds, a fall of 45 units. With a height of 24 the wrap comes once,
        // after 8 seconds; the next would need 16.
        for (int frame = 0; frame < 900; frame++)
        {
            world.Step(Frame);
            float y = motion.Transform.Position.Y;
            Assert.InRange(y, -7f - 24f, -7f);
            // A normal step goes down by 0.05, so a rise of more than 1 can only be a wrap. On the
            // first frame previous is NaN, and the comparison is false.
            if (y > previous + 1f)
            {
                wraps++;
            }
            previous = y;
        }
        Assert.Equal(1, wraps);
    }

    [Fact]
    public void Without_a_period_it_rides_with_the_anchor_and_blinks()
    {
        var (world, anchor, motion) = Field(period: 0f);
        motion.followOffset = new Vector3(0, 5f, 0);
        motion.blinkPeriod = 1f;
        motion.blinkDuty = 0.5f;
        var renderer = motion.GetComponent<MeshRenderer>()!;
        int shown = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            anchor.Position = new Vector3(frame, 0, 2f * frame);
            world.Step(Frame);
            Assert.Equal(anchor.Position + new Vector3(0, 5f, 0), motion.Transform.Position);
            shown += renderer.Enabled ? 1 : 0;
        }
        // Half of 120 frames is 60; the margin of 5 allows for rounding where the blink switches.
        Assert.InRange(shown, 55, 65);
    }

    /// <summary>
    /// Returns the remainder from 0 up to length, also for negative values. A remainder just below
    /// length counts as 0, so with length 20 a rounding error of -0.0005 gives 19.9995 and then 0.
    /// </summary>
    private static float Wrap(float value, float length)
    {
        float w = value - length * MathF.Floor(value / length);
        return w > length - 1e-3f ? 0f : w;
    }
}
