namespace Cornerdrift.Game.Core;

/// <summary>The render layers the game names.</summary>
public static class Layers
{
    /// <summary>Screens drawn in front of the game camera: the one layer a mission crash leaves drawn.</summary>
    public const int UI = 5;
}
