namespace Cornerdrift.Game.UI;

/// <summary>The main screen.</summary>
public sealed class MainScreen : Component
{
    /// <summary>Whether the in-game lesson has been completed once in this launch.</summary>
    public static bool isHelpShowOnce = false;
}
