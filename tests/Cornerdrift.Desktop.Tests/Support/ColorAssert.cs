/*
 * Compares red, green and blue separately within an inclusive tolerance and ignores alpha; the
 * default 0.06 is about 15 steps of an 8-bit channel.
 */
using EngineColor = Cornerdrift.Engine.Mathematics.Color;

namespace Cornerdrift.Desktop.Tests.Support;

public static class ColorAssert
{
    public static void Near(EngineColor expected, EngineColor actual, float tolerance = 0.06f)
    {
        bool near = MathF.Abs(expected.R - actual.R) <= tolerance &&
            MathF.Abs(expected.G - actual.G) <= tolerance &&
            MathF.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(near, $"Expected about {expected}, drew {actual}");
    }
}
