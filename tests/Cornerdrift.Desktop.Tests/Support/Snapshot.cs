using EngineColor = Cornerdrift.Engine.Mathematics.Color;

namespace Cornerdrift.Desktop.Tests.Support;

/// <summary>A frame read back from the window, addressed from the top-left like the screen.</summary>
public sealed class Snapshot(int width, int height, EngineColor[] pixels)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public EngineColor At(int x, int y) => pixels[y * Width + x];

    /// <summary>The pixel at a fraction of the width and height (0.5, 0.5 is the centre).</summary>
    public EngineColor AtFraction(float fx, float fy) =>
        At(Math.Clamp((int)(fx * Width), 0, Width - 1), Math.Clamp((int)(fy * Height), 0, Height - 1));

    public EngineColor Center => AtFraction(0.5f, 0.5f);
    public EngineColor Corner => At(2, 2);
}
