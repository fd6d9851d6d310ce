namespace Cornerdrift.Game.Modes;

/// <summary>The gameplay screen: hearts, score, progress bar, end windows and their buttons.</summary>
public sealed class GamePlayScreenButtons : Component
{
    /// <summary>
    /// Each event starts with an empty handler, so it can be raised without a null check. They are
    /// static, so a subscriber stays attached across scenes until it unsubscribes.
    /// </summary>
    public static event Action OnGamePaused = static () => { };
    public static event Action OnGameResumed = static () => { };
    public static event Action OnGameOver = static () => { };

    public GameObject? helpAlert;
    public GameObject? lowHealthAlert;
    public GameObject? levelCompText;

    /// <summary>Hearts left as the hearts display shows them (3 full, 0 none).</summary>
    public int heartsShown = 3;

    /// <summary>Whether the low-health overlay's image is lit in this blink step.</summary>
    public bool lowHealthImageOn;

    public bool gameOverShown;
    public bool gameOverWindowShown;
    public bool levelCompletedShown;

    public static void RaiseGamePaused() => OnGamePaused();
    public static void RaiseGameResumed() => OnGameResumed();
    public static void RaiseGameOver() => OnGameOver();

    public void ShowHealthHeart(int heartsLeft) => heartsShown = heartsLeft;

    public void SetLowHealthImage(bool on) => lowHealthImageOn = on;

    public void GameOverScreen(bool isWin)
    {
        gameOverShown = true;
        gameOverWindowShown = !isWin;
        OnGameOver();
    }

    public void LevelCompletedUI(bool toogle) => levelCompletedShown = toogle;

    /// <summary>Shows the stage progress: corners done out of the corners to go.</summary>
    public void UpdateProgressInGame(int current, int total)
    {
    }
}
