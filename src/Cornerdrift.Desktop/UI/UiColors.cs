/*
 * Converts float colour channels to bytes, rounded and clamped to 0 to 255, for rlgl's current
 * vertex colour.
 */
using EngineColor = Cornerdrift.Engine.Mathematics.Color;

namespace Cornerdrift.Desktop.UI;

internal static class UiColors
{
    public static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    public static void Set(EngineColor color) =>
        Raylib_cs.Rlgl.Color4ub(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
}
