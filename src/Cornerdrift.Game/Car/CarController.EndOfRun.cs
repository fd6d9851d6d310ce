using System.Collections;
using Cornerdrift.Engine.Services;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Car;

/// <summary>
/// How a run ends on the car's side: three lives with a second of grace, the crash, the wall crash, the game-over
/// sequence that hands over to the hub two seconds later, the finish and the endless win sequence.
/// </summary>
public sealed partial class CarController
{
    // True while a win reached at the last corner is in the store ahead of the finish.
    private bool stageWinStored;

    private static readonly WaitForSeconds WaitGrace = new(1f);
    private static readonly WaitForSeconds WaitBlink = new(0.15f);
    private static readonly WaitForSeconds WaitCrash = new(0.3f);
    private static readonly WaitForSeconds WaitFinishCheck = new(0.2f);
    private static readonly WaitForSeconds WaitWinScreen = new(1.2f);
    private static readonly WaitForSeconds WaitWallShake = new(0.85f);
    private static readonly WaitForSeconds WaitAfterWallShake = new(2f - 0.85f);
    private static readonly WaitForSeconds WaitHandOver = new(2f);

    public int totalHitCount;
    public bool collidedFlag;

    /// <summary>The body of the car: kinematic while it drives, thrown by the crash.</summary>
    public Rigidbody? CarBody => GetComponent<Rigidbody>();

    private GamePlayScreenButtons? Screen => GameManager.instance?.gpScreenButtons;

    /// <summary>A cone, barrel or barricade hit in the endless scene: one life, then a second of grace.</summary>
    public void LifeHandler()
    {
        if (levelCompleted_Flag || collidedFlag)
        {
            return;
        }
        collidedFlag = true;
        totalHitCount++;
        StartRoutine(TimerForTrigger());
        if (totalHitCount > 3)
        {
            return;
        }
        Screen?.ShowHealthHeart(3 - totalHitCount);
        if (totalHitCount == 2)
        {
            StartRoutine(LowHealthAlert());
        }
        if (totalHitCount == 3)
        {
            TapHelper.holdFlag = 10;
            die_Checker = true;
            only_Once_Flag = false;
            if (tmp)
            {
                tmp = false;
                var body = CarBody;
                if (body is not null)
                {
                    body.IsKinematic = false;
                    body.UseGravity = true;
                    body.Mass = 5f;
                    body.AddForce(currDirection * -2000f);
                    body.AddForce(Vector3.UnitY * 1000f);
                }
            }
            StartRoutine(GameOverAfterDelay(true));
        }
    }

    private IEnumerator TimerForTrigger()
    {
        yield return WaitGrace;
        collidedFlag = false;
    }

    /// <summary>Blinks the low-health overlay, 0.15 s on and 0.15 s off, until the last life is lost.</summary>
    private IEnumerator LowHealthAlert()
    {
        var screen = Screen;
        screen?.lowHealthAlert?.GameObject.SetActive(true);
        int step = 0;
        while (true)
        {
            if (totalHitCount != 2)
            {
                screen?.lowHealthAlert?.GameObject.SetActive(false);
                screen?.SetLowHealthImage(false);
                yield break;
            }
            screen?.SetLowHealthImage(step % 2 == 0);
            yield return WaitBlink;
            step++;
        }
    }

    /// <summary>Throws the car: backward and up while drifting, up and back otherwise.</summary>
    public void temp_Die_Effect()
    {
        tmp = false;
        var body = CarBody;
        if (body is null)
        {
            return;
        }
        body.IsKinematic = false;
        body.UseGravity = true;
        if (isDrifting)
        {
            body.Mass = 5f;
            body.AddForce(currDirection * -2000f);
            body.AddForce(Vector3.UnitY * 2000f);
        }
        else
        {
            body.Mass = 8f;
            body.AddForce(Vector3.UnitY * 2000f);
            body.AddForce(trans.Forward * -1000f);
            body.AddForce(currDirection * -200f);
        }
    }

    private void HitWall(GameObject wall)
    {
        World.Log.Log("Name " + wall.Name);
        World.Log.Log("Name " + (wall.Transform.Parent?.Name ?? ""));
        wall.Name = "Dead_1";
        World.Time.TimeScale = 1f;
        CrashCarAt(wall.Transform.Position);
        if (car is not null && !car.IsDestroyed)
        {
            var body = car.GetComponent<Rigidbody>() ?? car.AddComponent<Rigidbody>();
            body.UseGravity = true;
            body.AddForce(trans.Forward * 15.5f);
        }
        StartRoutine(GameOverAfterDelay(false));
    }

    private void CrashCarAt(Vector3 crashPosition)
    {
        currentSpeed = 15f;
        Skidmarks(false);
        StartRoutine(CrashAfterDelay());
        GameManager.instance?.cam?.LookAtThisPos(crashPosition);
    }

    private IEnumerator CrashAfterDelay()
    {
        yield return WaitCrash;
        if (instance is not null)
        {
            instance.crashed = true;
        }
    }

    /// <summary>Where the road probe starts, under the deck: looking up through it, it never meets what stands on the road.</summary>
    private const float ProbeDepth = 2.5f;

    /// <summary>From the probe's start to just above the car's wheels.</summary>
    private const float ProbeReach = ProbeDepth + 0.5f;

    /// <summary>Whether the car fell off the road on the way: a run never drives on over the water.</summary>
    public bool fellOffRoad;

    /// <summary>Looks for road deck under the car; a car with none under it falls into the water.</summary>
    private void ProbeRoad()
    {
        if (die_Checker || isGameOver != 0 || isFinishTriggered)
        {
            return;
        }
        var below = trans.Position - Vector3.UnitY * ProbeDepth;
        if (!World.Physics.Raycast(below, Vector3.UnitY, out _, ProbeReach, PhysicsWorld.DefaultRaycastMask, queryTriggers: false))
        {
            FallIntoWater();
        }
    }

    /// <summary>
    /// The car has left the road: it falls nose first, carried on by its speed, and the run ends as any fatal hit
    /// ends it; the water's splash, the fall counter and the shake follow when it reaches the water.
    /// </summary>
    private void FallIntoWater()
    {
        World.Log.Log("Off the road");
        fellOffRoad = true;
        StopRoutine(timeScaleRamp);
        World.Time.TimeScale = 1f;
        TapHelper.holdFlag = 10;
        die_Checker = true;
        only_Once_Flag = false;
        tmp = false;
        Skidmarks(false);
        TurnSmoke(false);
        var body = CarBody;
        if (body is not null)
        {
            var travel = currDirection;
            body.IsKinematic = false;
            body.UseGravity = true;
            body.Velocity = travel * currentSpeed;
            body.AngularVelocity = Vector3.Cross(Vector3.UnitY, travel) * NoseDownRate;
        }
        crashed = true;
        StartRoutine(GameOverAfterDelay(true));
    }

    /// <summary>Radians per second the falling car pitches forward.</summary>
    private const float NoseDownRate = 1.1f;

    /// <summary>Hands the run to the hub two seconds of game time after the fatal event, once per run and never after the finish.</summary>
    private IEnumerator GameOverAfterDelay(bool shakeAfterDelay)
    {
        if (isFinishTriggered || isGameOver == 1)
        {
            yield break;
        }
        isGameOver = 1;
        SoundManager.stopRizer();
        if (!shakeAfterDelay)
        {
            ShakeCamera(1f, 0.6f);
        }
        TapHelper.instance?.DeactiveHelp(1);
        if (!shakeAfterDelay)
        {
            yield return WaitWallShake;
        }
        World.Services.Get<IHaptics>()?.Vibrate();
        yield return shakeAfterDelay ? WaitHandOver : WaitAfterWallShake;
        if (shakeAfterDelay)
        {
            ShakeCamera(1f, 0.6f);
        }
        World.Time.TimeScale = 1f;
        if (GameManager.instance?.cam is { } camera)
        {
            camera.chase = true;
        }
        if (stageWinStored)
        {
            World.Store.SetInt(StoreKeys.StageIndex, Math.Max(1, UpgradeScore_Manager.stage_Index));
            stageWinStored = false;
        }
        GameManager.instance?.GameOver();
        Screen?.GameOverScreen(false);
        TapHelper.holdFlag = 10;
    }

    private void EnterFinish()
    {
        if (GameManager.instance is { sceneType: SceneType.Mission } hub)
        {
            if (mission_Accomplished)
            {
                SoundManager.PlaySfx(SoundManager.instance?.SOUND_CHALLENGE_COMPLETE);
                hub.GameWin();
                HapticFeedBack(HapticFeedbackType.Success);
            }
            else
            {
                HapticFeedBack(HapticFeedbackType.Failure);
                hub.GameLoose();
                SoundManager.PlaySfx(SoundManager.instance?.SOUND_CHALLENGE_FAIL);
            }
            levelCompleted_Flag = true;
            return;
        }
        if (IsEndless)
        {
            isFinishTriggered = true;
            SoundManager.PlaySfx(SoundManager.instance?.SOUND_CHALLENGE_COMPLETE);
            Screen?.levelCompText?.SetActive(true);
            HapticFeedBack(HapticFeedbackType.Success);
        }
    }

    /// <summary>After the 15th corner: waits for the finish, then raises and stores the stage and shows the end screen.</summary>
    private IEnumerator GameWinEndless()
    {
        World.Log.Log("Win ");
        // Stored now, so a game killed on the way to the finish keeps the win; a crash before it stores it back.
        World.Store.SetInt(StoreKeys.StageIndex, UpgradeScore_Manager.NextStage);
        stageWinStored = true;
        while (!isFinishTriggered)
        {
            yield return WaitFinishCheck;
        }
        World.Services.Get<IAnalytics>()?.ProgressionEvent(ProgressionStatus.Complete,
            "EndlessLevelComplete-" + UpgradeScore_Manager.stage_Index, GameManager_Endless.GetPerfectRizerScore);
        SoundManager.stopRizer();
        GameManager.instance?.GameWin();
        UpgradeScore_Manager.stage_Index = UpgradeScore_Manager.NextStage;
        World.Store.SetInt(StoreKeys.StageIndex, UpgradeScore_Manager.stage_Index < 2 ? 1 : UpgradeScore_Manager.stage_Index);
        stageWinStored = false;
        yield return WaitWinScreen;
        Screen?.LevelCompletedUI(true);
        Screen?.GameOverScreen(true);
        state = CarState.none;
        Progress.LaunchNotification.instance?.LaunchUnlockAlert();
    }
}
