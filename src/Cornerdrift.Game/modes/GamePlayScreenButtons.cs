namespace Cornerdrift.Game.Modes;

/// <summary>The gameplay screen: hearts, score, progress bar, end windows and their buttons.</summary>
public sealed class GamePlayScreenButtons : Component
{
    public static event Action OnGamePaused = static () => { };
    public static event Action OnGameResumed = static () => { };
    public static event Action OnGameOver = static () => { };

    public GameObject? helpAlert;

    public static void RaiseGamePaused() => OnGamePaused();
    public static void RaiseGameResumed() => OnGameResumed();
    public static void RaiseGameOver() => OnGameOver();

    /// <summary>Shows the stage progress: corners done out of the corners to go.</summary>
    public void UpdateProgressInGame(int current, int total)
    {
    }
}
