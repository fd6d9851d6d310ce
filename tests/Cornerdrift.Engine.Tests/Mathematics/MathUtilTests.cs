/*
 * Checks the rotation helpers by their effect on direction vectors and by converting angles to
 * quaternions and back. The convention tested is that forward is +Z, right is +X, and a positive
 * yaw turns forward into right. Rotations are compared as rotations where several sets of angles
 * describe the same one.
 */
using System.Numerics;
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.Tests.Support;

namespace Cornerdrift.Engine.Tests.Mathematics;

public class MathUtilTests
{
    [Fact]
    public void A_quarter_turn_about_up_turns_forward_into_right()
    {
        var quarter = MathUtil.Euler(0, 90, 0);

        Approx.Equal(MathUtil.Right, Vector3.Transform(MathUtil.Forward, quarter));
        Approx.Equal(MathUtil.Back, Vector3.Transform(MathUtil.Right, quarter));
        Approx.SameRotation(quarter, MathUtil.LookRotation(MathUtil.Right));
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(0.3, -0.5, 0.8)]
    public void LookRotation_points_forward_along_the_direction_and_keeps_up_upward(float x, float y, float z)
    {
        var direction = Vector3.Normalize(new Vector3(x, y, z));

        var look = MathUtil.LookRotation(direction, MathUtil.Up);

        Approx.Equal(direction, Vector3.Transform(MathUtil.Forward, look));
        Assert.True(Vector3.Transform(MathUtil.Up, look).Y > 0f);
        // A level right axis means the look rotation adds no roll.
        Assert.Equal(0f, Vector3.Transform(MathUtil.Right, look).Y, 4);
    }

    [Fact]
    public void Looking_straight_up_still_gives_a_rotation_that_points_there()
    {
        // Direction and up hint are parallel here, so they do not define a right axis. Only the
        // forward direction is checked because the roll is left open.
        var look = MathUtil.LookRotation(MathUtil.Up, MathUtil.Up);

        Approx.Equal(MathUtil.Up, Vector3.Transform(MathUtil.Forward, look));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 200, 10)]
    [InlineData(0, 270, 330)]
    [InlineData(80, 120, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var angles = new Vector3(x, y, z);

        // Angles come back within 0 to 360, so 350 must not return as -10.
        var back = MathUtil.ToEuler(MathUtil.Euler(angles));

        Approx.Equal(angles, back, tolerance: 0.01f);
    }

    [Fact]
    public void Euler_angles_apply_roll_then_pitch_then_yaw()
    {
        var q = MathUtil.Euler(10, 20, 30);

        // In a quaternion product the rightmost factor acts first: roll 30, then pitch 10, then
        // yaw 20.
        var composed = MathUtil.AngleAxis(20, MathUtil.Up) * MathUtil.AngleAxis(10, MathUtil.Right) * MathUtil.AngleAxis(30, MathUtil.Forward);

        Approx.SameRotation(composed, q);
    }

    [Fact]
    public void A_pitch_gimbal_lock_still_round_trips_to_the_same_rotation()
    {
        // At a pitch of 90 yaw and roll turn about the same axis, so the angles may come back
        // different.
        var q = MathUtil.Euler(90, 40, 0);

        Approx.SameRotation(q, MathUtil.Euler(MathUtil.ToEuler(q)), degrees: 0.05f);
    }
}
