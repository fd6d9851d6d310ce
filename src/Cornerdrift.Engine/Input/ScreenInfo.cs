namespace Cornerdrift.Engine.Input;

/// <summary>The window's size in pixels, as the host last reported it.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    public bool IsPortrait => Height > Width;
}
