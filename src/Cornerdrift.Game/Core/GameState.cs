/*
 * Names the phases of a run; GameManager begins in BeforeStart.
 */
namespace Cornerdrift.Game.Core;

public enum GameState
{
    BeforeStart = 0,
    Running = 1,
    GamePaused = 2,
    LevelWin = 3,
    EndlessGameOver = 4,
    LevelFail = 5,
}
