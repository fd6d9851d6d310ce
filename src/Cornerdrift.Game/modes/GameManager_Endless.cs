using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Modes;

/// <summary>The endless scene's hub.</summary>
public sealed class GameManager_Endless : GameManager
{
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
