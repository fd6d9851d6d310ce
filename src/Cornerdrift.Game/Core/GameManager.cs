using Cornerdrift.Game.Car;
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Game.Core;

/// <summary>
/// The hub of a game scene: which mode it plays, the references the car, track and screens share,
/// the corners passed, and the mode's scoring and end-of-run operations.
/// </summary>
[ExecutionOrder(-200)]
public abstract class GameManager : Component
{
    public static GameManager? instance;

    public SceneType sceneType;
    public GameState gameState = GameState.BeforeStart;
    public ChaseCamera? cam;
    public Prefab? crashEffect;
    public GameObject? hitEffect;
    public GameObject? lowHealthAlert;
    public Prefab? Score_Pop_Up;
    public GamePlayScreenButtons? gpScreenButtons;
    public bool isWaitAndContinue_Game;
    public int corners;

    public int GetCorners => corners;

    protected override void Awake()
    {
        instance = this;
        corners = 0;
        if (cam is null)
        {
            World.Log.Log("Please attach ChaseCamera to GameManager");
        }
        if (crashEffect is null)
        {
            World.Log.Log("Crash Effect particle is not assigned to GameManager");
        }
    }

    public void CornerPassed() => corners++;

    public abstract void AddScore(int scoreToAdd, string scoreString);

    public abstract void UpdateScoreMultiplier(int multiplier);

    public abstract void GameOver();

    public abstract void GameWin();

    public abstract void GameLoose();
}
