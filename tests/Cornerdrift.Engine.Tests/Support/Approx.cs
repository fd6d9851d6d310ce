using System.Numerics;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Tests.Support;

internal static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"Expected {expected}, got {actual}");
        }
    }

    /// <summary>Two rotations that turn things the same way (q and -q are the same turn).</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float degrees = 0.01f)
    {
        float angle = MathUtil.Angle(expected, actual);
        if (angle > degrees)
        {
            Assert.Fail($"Rotations differ by {angle} degrees: expected {expected}, got {actual}");
        }
    }
}
