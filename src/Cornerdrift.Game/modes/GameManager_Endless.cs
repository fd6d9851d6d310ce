using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Modes;

/// <summary>The endless scene's hub.</summary>
public sealed class GameManager_Endless : GameManager
{
    /// <summary>The run score; it survives a won stage.</summary>
    public static int perfectRizerScore;

    public static int GetPerfectRizerScore => perfectRizerScore;

    public override void AddScore(int scoreToAdd, string scoreString)
    {
    }

    public override void UpdateScoreMultiplier(int multiplier)
    {
    }

    public override void GameOver()
    {
    }

    public override void GameWin()
    {
    }

    public override void GameLoose()
    {
    }
}
