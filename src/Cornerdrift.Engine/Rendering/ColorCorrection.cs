using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Rendering;

/// <summary>A full-screen colour grade applied after a camera draws: saturation, contrast, brightness and a tint.</summary>
public sealed class ColorCorrection
{
    public bool Enabled { get; set; } = true;
    public float Saturation { get; set; } = 1f;
    public float Contrast { get; set; } = 1f;
    public float Brightness { get; set; } = 1f;
    public Color Tint { get; set; } = Color.White;
}
