using System.Numerics;
using Cornerdrift.Engine.Rendering;
using EngineColor = Cornerdrift.Engine.Mathematics.Color;

namespace Cornerdrift.Desktop.Rendering;

/// <summary>
/// A camera's colour correction as the shader applies it to every surface: brightness, then saturation around the
/// luminance, then contrast around mid-grey, then the tint. The same sum here grades the clear colour.
/// </summary>
internal static class ColorGrade
{
    private static readonly Vector3 LumaWeights = new(0.2126f, 0.7152f, 0.0722f);

    /// <summary>Saturation, contrast and brightness packed for the shader; the identity when the effect is off.</summary>
    public static Vector4 Parameters(ColorCorrection grade) =>
        grade.Enabled ? new Vector4(grade.Saturation, grade.Contrast, grade.Brightness, 0f) : new Vector4(1f, 1f, 1f, 0f);

    public static Vector4 Tint(ColorCorrection grade) =>
        grade.Enabled ? new Vector4(grade.Tint.R, grade.Tint.G, grade.Tint.B, 1f) : Vector4.One;

    public static EngineColor Apply(EngineColor color, ColorCorrection grade)
    {
        var p = Parameters(grade);
        var tint = Tint(grade);
        var c = new Vector3(color.R, color.G, color.B) * p.Z;
        float luma = Vector3.Dot(c, LumaWeights);
        c = Vector3.Lerp(new Vector3(luma), c, p.X);
        c = (c - new Vector3(0.5f)) * p.Y + new Vector3(0.5f);
        c *= new Vector3(tint.X, tint.Y, tint.Z);
        return new EngineColor(c.X, c.Y, c.Z, color.A);
    }
}
