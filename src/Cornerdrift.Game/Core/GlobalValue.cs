namespace Cornerdrift.Game.Core;

/// <summary>Static values kept for scene wiring; nothing in the game reads or changes them.</summary>
public static class GlobalValue
{
    public static bool isGamePlayScene = false;
    public static bool isSound = true;
    public static float minScale = 0.5f;
    public static float maxScale = 1.0f;
}
