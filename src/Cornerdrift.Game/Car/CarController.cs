/*
 * Runs the car as a state machine: Update drives it straight in MoveForward, slides it in Drifting
 * and leaves it alone in any other state. A press starts the drift; the lift goes through
 * DecideRelease, which turns, cancels or lets the drift go on. Trigger volumes do the rest: Corner
 * notes the road centre on entry and is measured on exit, CornerPassed unlocks the next drift, and
 * Hold and Release step TapHelper.holdFlag through the lesson. The track must be assigned before
 * Start, and it advances at each corner before the directions are read again.
 */
using System.Collections;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;
using Cornerdrift.Game.Track;
using Cornerdrift.Game.Menus;

namespace Cornerdrift.Game.Car;

/// <summary>
/// The player's car. It drives on its own along the track; holding the finger starts a drift in half time,
/// lifting it turns onto the next row, and a short tap cancels. At every corner it keeps the handshake with the
/// track source and the camera and measures whether the drift left the corner in the open lane.
/// </summary>
[ExecutionOrder(0)]
public sealed partial class CarController : Component
{
    public const float LaneHalfWidth = 1.3f;
    /// <summary>
    /// A press lifted before this time counts as a tap, which cancels the drift except for a
    /// beginner in the tutorial.
    /// </summary>
    public const float TapSeconds = 0.1f;
    /// <summary>
    /// On a screen 1000 high, a press starts a drift only while its Y is under 800.
    /// </summary>
    public const float DriftStartMaxScreenFraction = 0.8f;

    private static readonly WaitForSeconds WaitTap = new(TapSeconds);
    private static readonly WaitForSeconds WaitRamp = new(0.01f);
    private static readonly WaitForSeconds WaitZoom = new(0.2f);

    public static CarController? instance;
    public static TrackManager? track;
    public static GameObject? car;
    public static int totalTurns;
    public static bool levelCompleted_Flag;
    public static bool mission_Accomplished;

    /// <summary>Raised at each measured corner exit of an endless run with whether it was perfect.</summary>
    public static event Action<bool> CornerExitMeasured = static _ => { };

    public CarInfo carInfo = new();
    public CarState state = CarState.MoveForward;
    public Vector3 currDirection = Direction.Forward;
    public Vector3 nextDirection = Direction.Right;
    public Quaternion targetBodyRotation = Quaternion.Identity;
    public Quaternion targetFLRotation = Quaternion.Identity;
    public Quaternion targetFRRotation = Quaternion.Identity;
    public float currentSpeed;
    public float carRotationSpeed = 360f;
    public int START_SPEED = 30;
    public int MAX_SPEED = 100;
    public int SPEED_UP_VALUE = 2;
    /// <summary>
    /// False from the start of a drift until the car leaves a CornerPassed volume or the drift is
    /// cancelled. CanStartDrift needs it true, so a corner cannot be turned twice.
    /// </summary>
    public bool cornerPassed = true;
    public bool insideCorner;
    public float roadCenter;
    /// <summary>
    /// True from entering a Corner volume until leaving a CornerPassed one; within that span a
    /// beginner's lift is accepted whatever the lesson step.
    /// </summary>
    public bool isTouch_Release;
    public bool hold_NotJustTap;
    /// <summary>
    /// 1 holds the car in place while it still rotates; OnHold puts it back to 0.
    /// </summary>
    public int stopFlag;
    public bool isDrifting;
    public bool die_Checker;
    public bool crashed;
    public int isGameOver;
    public bool isFinishTriggered;
    /// <summary>
    /// The field of view ZoomOut returns to; Start replaces it with the camera's own value if there
    /// is a camera.
    /// </summary>
    public float actualFOV = 60f;
    public int zoomFlag;
    /// <summary>
    /// 1 while the perfect-drift effects are showing, so ReportExit does not start them a second
    /// time.
    /// </summary>
    public int particleFlag;
    public GameObject? perfectRizerParticle;
    public Transform trans = null!;

    /// <summary>The corner volume the car is in or last left, for the bots and the screen.</summary>
    public LaneManager? currentCorner;

    /// <summary>
    /// The running ramp back to full speed, kept so that a new drift or a new ramp can stop it
    /// first.
    /// </summary>
    private RoutineHandle timeScaleRamp;

    private static bool IsEndless => GameManager.instance is { sceneType: SceneType.Endless };

    /// <summary>A mission that keeps one theme step: its corner exits are measured for the X5 and X10 counters.</summary>
    private static bool IsFixedStepMission =>
        GameManager.instance is { sceneType: SceneType.Mission } && MissionValueHolder.instance is { is_Static_Theme_Flag: true };

    private Camera? MainCamera => GameManager.instance?.cam?.MainCamera;

    /// <summary>Puts every static of the car back to its program-start value.</summary>
    public static void ResetStatics()
    {
        instance = null;
        track = null;
        car = null;
        totalTurns = 0;
        levelCompleted_Flag = false;
        mission_Accomplished = false;
    }

    protected override void Awake()
    {
        levelCompleted_Flag = false;
        totalTurns = 0;
        isTouch_Release = false;
        instance = this;
        // Paired with OnDestroy: a handler left behind would keep a destroyed car referenced.
        TapHelper.OnHold += OnHold;
        World.Time.TimeScale = 1f;
    }

    protected override void OnDestroy()
    {
        TapHelper.OnHold -= OnHold;
        // A newer car may already have taken the slot in its Awake; the old one must not clear it.
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// The order matters: the body is created first, the wheel mounts are looked up inside it, and
    /// smoke and wheels are placed on those mounts. The directions are read before the camera is
    /// turned to them. Without a track only an error is logged and the default directions stay.
    /// </summary>
    protected override void Start()
    {
        if (IsEndless)
        {
            perfectRizerParticle?.SetActive(false);
        }
        actualFOV = MainCamera?.FieldOfView ?? actualFOV;
        die_Checker = false;
        trans = Transform;
        if (track is null)
        {
            World.Log.LogError("TrackGenerator script is not assigned to CarController");
        }
        InstantiateCarModel();
        GetWheelMountPoints();
        GetSkidmarks();
        GetSmoke();
        SetupWheels();
        GetDirections();
        GameManager.instance?.cam?.RotateCam(currDirection, nextDirection);
        currentSpeed = 0f;
        START_SPEED = 30;
        MAX_SPEED = 100;
        SPEED_UP_VALUE = 2;
        // Works as the speed on the straight, not as a rate: theme step 3 gives 30 + 2 * 3 = 36.
        carInfo.acceleration = 30 + 2 * ThemeManager.currentTheme;
    }

    public void OnHold() => stopFlag = 0;

    /// <summary>
    /// A crashed car gets no update at all. The step length is read once at the top, so a change of
    /// time scale made by a drift's start or end takes effect from the next frame.
    /// </summary>
    protected override void Update()
    {
        if (crashed)
        {
            return;
        }
        float dt = World.Time.DeltaTime;
        switch (state)
        {
            case CarState.MoveForward:
                if (stopFlag == 1)
                {
                    TurnTowardTargets(dt);
                    return;
                }
                if (CanStartDrift())
                {
                    // The state changes here, but the car still makes this frame's normal forward
                    // step; sliding begins with the next frame.
                    StartDrift();
                }
                if (!die_Checker)
                {
                    MoveForward(dt);
                }
                ProbeRoad();
                break;
            case CarState.Drifting:
                if (stopFlag == 1)
                {
                    // Frozen under the lesson: the car stands, but its body and wheels finish their swing.
                    TurnTowardTargets(dt);
                    return;
                }
                // The lift of a tap on a button ("Got it", pause) is not the drift's lift.
                if (World.Input.PointerReleased && !levelCompleted_Flag && !World.UI.PressStartedOverUI)
                {
                    SoundManager.stopRizer();
                    DecideRelease();
                    CheckHelpAlert();
                }
                // Also runs in the frame of the lift. After Turn this step already goes along the
                // new direction.
                Rizer(dt);
                ProbeRoad();
                break;
            default:
                return;
        }
        TurnTowardTargets(dt);
    }

    private void TurnTowardTargets(float dt)
    {
        // Limited by degrees per second: at 360 a quarter turn takes 0.25 seconds of game time,
        // twice as long on the real clock during a half-time drift.
        trans.Rotation = MathUtil.RotateTowards(trans.Rotation, targetBodyRotation, carRotationSpeed * dt);
        if (FRWheel is not null)
        {
            FRWheel.Rotation = MathUtil.RotateTowards(FRWheel.Rotation, targetFRRotation, 270f * dt);
        }
        if (FLWheel is not null)
        {
            FLWheel.Rotation = MathUtil.RotateTowards(FLWheel.Rotation, targetFLRotation, 270f * dt);
        }
    }

    private bool CanStartDrift()
    {
        var input = World.Input;
        // Written as a negated pattern so that a missing GameManager counts as not waiting and
        // does not block the drift.
        return GameManager.instance is not { isWaitAndContinue_Game: true }
            && input.PointerHeld
            && !World.UI.PressStartedOverUI
            && input.PointerPosition.Y < DriftStartMaxScreenFraction * World.Screen.Height
            && cornerPassed
            && !levelCompleted_Flag;
    }

    private void StartDrift()
    {
        hold_NotJustTap = false;
        // The flag turns true after TapSeconds, and DecideRelease reads it to tell a hold from a
        // tap.
        StartRoutine(enable_hold_NotJustTap());
        // A drift started while the last one's ramp back to full speed still runs must keep its half time.
        StopRoutine(timeScaleRamp);
        World.Time.TimeScale = 0.5f;
        cornerPassed = false;
        // Weight of the old direction in the drift pose. With a steer angle of 30, front drive
        // gives 1 - 0.5 = 0.5, so the nose stays short of the next row (about 63 degrees for a
        // right-angled corner); other drivetrains give -0.5, so it swings past it (about 117
        // degrees).
        float f = (carInfo.drivetrain == Drivetrain.FrontWheel ? 1f : 0f) - carInfo.steerAngle / 60f;
        targetBodyRotation = MathUtil.LookRotation(nextDirection + currDirection * f, Vector3.UnitY);
        var up = trans.Up;
        targetFLRotation = MathUtil.LookRotation(nextDirection, up);
        // The right front wheel is aimed the opposite way to the left one.
        targetFRRotation = MathUtil.LookRotation(-nextDirection, up);
        Skidmarks(true);
        TurnSmoke(true);
        state = CarState.Drifting;
        SoundManager.PlayRizer(SoundManager.instance?.SOUND_RIZER_CONTINUE);
        isDrifting = true;
    }

    private IEnumerator enable_hold_NotJustTap()
    {
        yield return WaitTap;
        hold_NotJustTap = true;
    }

    private void MoveForward(float dt)
    {
        // The smaller of the two values, set anew each frame, so speed lost in a drift is back on
        // the first straight frame. Acceleration 36 with top speed 50 gives 36.
        currentSpeed = carInfo.acceleration >= carInfo.topSpeed ? carInfo.topSpeed : carInfo.acceleration;
        trans.Translate(currDirection * currentSpeed * dt, Space.World);
    }

    /// <summary>
    /// One slide step along the old direction while the body points elsewhere. The lesson stand is
    /// checked right after the move, so an overshoot is taken back in the same frame. Speed falls
    /// by the grip only while holdFlag is negative, which EnterRelease brings about; before that
    /// the slide keeps its speed. It never goes below zero.
    /// </summary>
    private void Rizer(float dt)
    {
        trans.Translate(currDirection * currentSpeed * dt, Space.World);
        KeepToLessonStand();
        if (TapHelper.holdFlag < 0)
        {
            currentSpeed -= carInfo.grip * dt;
        }
        if (currentSpeed <= 0f)
        {
            currentSpeed = 0f;
        }
        else
        {
            SmokeBasedOnSpeed();
        }
    }

    /// <summary>While the stage is below 2 or the lesson was never completed.</summary>
    private static bool TutorialPhase => UpgradeScore_Manager.stage_Index < 2 || !MainScreen.isHelpShowOnce;

    private static bool Novice =>
        GameStatistics.endlessHighestScore <= 24 && GameStatistics.Complete_X_Challenge <= 0 && TapHelper.countHelpShown <= 2;

    /// <summary>
    /// Decides what a lift means. A tap cancels, but not for a beginner in the tutorial. A
    /// beginner's lift outside the corner, at a lesson step other than 1, -1 or -2, is ignored: the
    /// car stays in Drifting, and CheckHelpAlert, called next, may halt it and show the hint.
    /// </summary>
    private void DecideRelease()
    {
        bool tutorialNovice = TutorialPhase && Novice;
        if (!hold_NotJustTap && !tutorialNovice)
        {
            CancelDrift();
            return;
        }
        int flag = TapHelper.holdFlag;
        if (tutorialNovice && !isTouch_Release && flag is not (1 or -1 or -2))
        {
            return;
        }
        Turn();
    }

    private void Turn()
    {
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_RIZER_RELEASE);
        currDirection = nextDirection;
        // The track has not advanced yet, so index 0 is still the row being left, 1 the one just
        // taken and 2 the one after it. LeaveCorner later advances the track and reads 0 and 1
        // again.
        nextDirection = track?.GetDirections(2) ?? nextDirection;
        GameManager.instance?.cam?.RotateCam(currDirection, nextDirection);
        Straighten();
    }

    /// <summary>
    /// The directions stay as they were and the corner is unlocked at once, so the player can start
    /// another drift for it.
    /// </summary>
    private void CancelDrift()
    {
        hold_NotJustTap = true;
        Straighten();
        cornerPassed = true;
    }

    private void Straighten()
    {
        targetBodyRotation = MathUtil.LookRotation(currDirection, Vector3.UnitY);
        Skidmarks(false);
        TurnSmoke(false);
        state = CarState.MoveForward;
        // Two ramps at once would raise the time scale twice as fast.
        StopRoutine(timeScaleRamp);
        timeScaleRamp = StartRoutine(SetTimeScale());
        isDrifting = false;
    }

    /// <summary>
    /// From 0.5, steps of 0.05 reach full speed in about ten rounds; the last line removes any
    /// overshoot.
    /// </summary>
    private IEnumerator SetTimeScale()
    {
        while (World.Time.TimeScale < 1f)
        {
            World.Time.TimeScale += 0.05f;
            yield return WaitRamp;
        }
        World.Time.TimeScale = 1f;
    }

    private void CheckHelpAlert()
    {
        if (TutorialPhase && TapHelper.countHelpShown <= 2 && TapHelper.holdFlag == 2 && !isTouch_Release
            && GameStatistics.endlessHighestScore <= 24 && GameStatistics.Complete_X_Challenge == 0)
        {
            // Update does nothing in this state, so the car stands still until other code sets a
            // new one.
            state = CarState.none;
            GameManager.instance?.gpScreenButtons?.helpAlert?.SetActive(true);
        }
    }

    private void GetDirections()
    {
        if (track is null)
        {
            return;
        }
        currDirection = track.GetDirections(0);
        nextDirection = track.GetDirections(1);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.Tag)
        {
            case Tags.FinishTrigger:
                EnterFinish();
                break;
            case Tags.FallingContainer:
            case Tags.OpeningGate:
            case Tags.Container:
            case Tags.StaticContainer:
                HitFatalObstacle(other);
                break;
            case Tags.Corner:
                EnterCorner(other);
                break;
            case Tags.RoadBlocker:
                // HitCone adds a Rigidbody, so a cone that has one was already hit. After the
                // level is completed cones are ignored.
                if (!levelCompleted_Flag && other.GetComponent<Rigidbody>() is null)
                {
                    HitCone(other.GameObject);
                }
                break;
            case Tags.OilBarrel:
                HitBarrel(other.GameObject);
                break;
            case Tags.Barricade:
                HitBarricade(other.GameObject);
                break;
            case Tags.Wall:
                HitWall(other.GameObject);
                break;
            case Tags.Hold:
                EnterHold();
                break;
            case Tags.Release:
                EnterRelease();
                break;
            case Tags.GroundBoundary:
                if (BackgroundPlane is not null)
                {
                    var p = trans.Position;
                    // Moves the background under the car but keeps its own height, so the car does
                    // not run off its edge.
                    BackgroundPlane.Transform.Position = new Vector3(p.X, BackgroundPlane.Transform.Position.Y, p.Z);
                }
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        switch (other.Tag)
        {
            case Tags.Corner:
                LeaveCorner(other);
                break;
            case Tags.CornerPassed:
                LeaveCornerPassed();
                break;
        }
    }

    private void EnterCorner(Collider corner)
    {
        insideCorner = true;
        isTouch_Release = true;
        var p = corner.Transform.Position;
        // The centre is taken on the axis the car arrives along, because after the turn that axis
        // runs across the new row. Arriving along Z at a corner at Z 40 gives 40, and the car's
        // lane on the new row is then its Z distance from 40.
        roadCenter = Direction.RunsAlongZ(currDirection) ? p.Z : p.X;
        currentCorner = corner.GetComponent<LaneManager>();
    }

    /// <summary>
    /// The exit is measured first, because it needs this corner's directions and road centre.
    /// Whatever the mode, the game manager and the track are then told, and only after the track
    /// has advanced are the directions read for the next row.
    /// </summary>
    private void LeaveCorner(Collider corner)
    {
        if (IsEndless && isGameOver == 0 && !levelCompleted_Flag)
        {
            bool perfect = IsPerfectExit(corner);
            ThemeManager.themeManager?.setContinuesPerfectRizerCount(perfect, PopupMessageType.PerfectRizer);
            ReportExit(perfect);
            totalTurns++;
            GameManager.instance?.gpScreenButtons?.UpdateProgressInGame(totalTurns, ConstantVariables.TOTAL_TURN_TO_COMPLETE_LEVEL);
            // Same as reaching the total: with a total of 10, the tenth exit wins. The completed
            // flag then blocks further drifts and keeps the win from starting twice.
            if (totalTurns > ConstantVariables.TOTAL_TURN_TO_COMPLETE_LEVEL - 1)
            {
                GameManager.instance?.gpScreenButtons?.Complement_PopupText?.GameObject.SetActive(false);
                levelCompleted_Flag = true;
                StartRoutine(GameWinEndless());
            }
        }
        else if (IsFixedStepMission && isGameOver == 0 && !levelCompleted_Flag)
        {
            MeasureFixedStepExit(corner);
        }
        insideCorner = false;
        GameManager.instance?.CornerPassed();
        track?.CornerPassed();
        GetDirections();
    }

    /// <summary>A mission has no streak, multiplier or coins for drifts; a perfect exit only counts at its step.</summary>
    private void MeasureFixedStepExit(Collider corner)
    {
        bool perfect = IsPerfectExit(corner);
        if (perfect)
        {
            ThemeManager.themeManager?.FixedStepPerfectDrift();
        }
        ReportExit(perfect);
    }

    private bool IsPerfectExit(Collider corner)
    {
        // A corner without a LaneManager is measured against lane 3.
        int openLane = corner.GetComponent<LaneManager>()?.openLane ?? 3;
        return SimpleUtility.isPerfectLane(trans, currDirection, LaneHalfWidth, roadCenter, openLane);
    }

    private void ReportExit(bool perfect)
    {
        CornerExitMeasured(perfect);
        // Written after the drift's score and counters are stored: a line here means the store has it.
        World.Log.Log(perfect ? "Corner exit perfect" : "Corner exit missed");
        if (perfect && particleFlag == 0)
        {
            ShowPerfectEffects();
        }
    }

    /// <summary>
    /// Unlocks the next drift. In an endless run it also refreshes the speed, so a new theme step
    /// takes effect here: step 5 gives 40, and from step 35 on MAX_SPEED holds it at 100.
    /// </summary>
    private void LeaveCornerPassed()
    {
        isTouch_Release = false;
        cornerPassed = true;
        if (!IsEndless)
        {
            return;
        }
        carInfo.acceleration = MathF.Min(30 + 2 * ThemeManager.currentTheme, MAX_SPEED);
        // Checked before the flag is set below, so a zoom that starts now is undone at a later
        // corner, not at this one.
        if (zoomFlag == 1)
        {
            StartRoutine(ZoomOut());
        }
        if (ThemeManager.continuesPerfectRizerCount == 1)
        {
            StartRoutine(zoom());
            zoomFlag = 1;
        }
    }

    private IEnumerator zoom()
    {
        // Degrees per frame, growing with speed: 0.4 at 30, 0.8 at 60. At 0.4, going from 60 to 40
        // takes about 50 frames.
        float step = carInfo.acceleration * 0.4f / 30f;
        yield return WaitZoom;
        var camera = MainCamera;
        while (camera is not null && camera.FieldOfView > 40f)
        {
            camera.FieldOfView -= step;
            yield return null;
        }
    }

    private IEnumerator ZoomOut()
    {
        float step = carInfo.acceleration * 0.4f / 30f;
        var camera = MainCamera;
        while (camera is not null && camera.FieldOfView < actualFOV)
        {
            camera.FieldOfView += step;
            yield return null;
        }
        if (camera is not null)
        {
            // The last step can overshoot; this restores the exact value.
            camera.FieldOfView = actualFOV;
        }
        yield return null;
        zoomFlag = 0;
    }

    private void EnterHold()
    {
        // The hold hint counts only at lesson step 0, so later Hold volumes do nothing once the
        // lesson has moved on.
        if (TapHelper.holdFlag != 0)
        {
            return;
        }
        StartRoutine(StopPlayerMoving(0f));
        // Players with some results keep full speed; others get 0.35 to have time to read the
        // hint.
        World.Time.TimeScale = GameStatistics.endlessHighestScore > 4 || GameStatistics.Complete_X_Challenge > 1 ? 1f : 0.35f;
        TapHelper.holdFlag = 1;
    }

    /// <summary>
    /// Needs step 2 and a drift under way. Step -1 then makes Rizer brake the slide, for all
    /// players; the stand and the half time are only for those with hardly any results.
    /// </summary>
    private void EnterRelease()
    {
        if (TapHelper.holdFlag != 2 || state != CarState.Drifting)
        {
            return;
        }
        if (GameStatistics.endlessHighestScore <= 4 && GameStatistics.Complete_X_Challenge <= 1 && UpgradeScore_Manager.stage_Index <= 1)
        {
            // Before the routine starts: it asks ReadyToStandForLesson, which is true at once when
            // no stand point is armed.
            ArmLessonStand();
            StartRoutine(StopPlayerMoving(0.185f));
            World.Time.TimeScale = 0.5f;
        }
        TapHelper.holdFlag = -1;
    }

    /// <summary>
    /// Waits out the delay, then frame by frame until the car has reached its place or the lesson
    /// no longer applies. The step and state are tested again at the end, because a lift during the
    /// wait may have ended the drift, and the car must then drive on.
    /// </summary>
    private IEnumerator StopPlayerMoving(float delay)
    {
        yield return new WaitForSeconds(delay);
        while (!ReadyToStandForLesson())
        {
            yield return null;
        }
        if (TapHelper.holdFlag == -1 && state == CarState.Drifting)
        {
            stopFlag = 1;
        }
    }
}
