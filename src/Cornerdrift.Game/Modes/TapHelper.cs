using System.Collections;
using Cornerdrift.Engine.Tweening;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Menus;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Modes;

/// <summary>
/// The in-game lesson: a hint asks a beginner to press and hold, then, once the drifting car reaches the corner's
/// release point, to lift. It runs three times per scene. Its statics are the handshake with the car and the track.
/// Runs before the car each frame, so a lift that ends the car's freeze is still the car's lift.
/// </summary>
[ExecutionOrder(-50)]
public sealed class TapHelper : Component
{
    public const string HoldText = "Press and Hold Finger on Screen To Rizer";
    public const string ReleaseText = "Release Finger To Go";
    public const string HoldStep = "Hold";
    public const string ReleaseStep = "Release";

    /// <summary>Endless best score up to which a player counts as a beginner.</summary>
    public const int BeginnerBestScore = 24;

    public const float SlowDownDelay = 0.25f;
    public const float LessonTimeScale = 0.6f;
    private const float HintTweenSeconds = 0.75f;

    private static readonly WaitForSeconds WaitSlowDown = new(SlowDownDelay);
    private static readonly WaitForSeconds WaitHalfSecond = new(0.5f);

    public static TapHelper? instance;

    /// <summary>The lesson step: 0 none, 1 asks for a hold, 2 finger down, -1 past the release point, -2 finished, 10 the run is over.</summary>
    public static int holdFlag = 0;

    /// <summary>Lessons finished in this scene.</summary>
    public static int countHelpShown = 0;

    /// <summary>Which hint to use: the right one when the first corner turns left.</summary>
    public static bool is_Help_Corner_Right = true;

    private static readonly Action DoNothing = static () => { };

    /// <summary>Raised when the player presses or lifts at the lesson's prompt; the car drives on.</summary>
    public static event Action OnHold = DoNothing;

    public RectTransform? right_help;
    public RectTransform? left_help;
    public RectTransform? rectTrans;
    public Vector3 actualScale = Vector3.One;
    public int deactiveHelpFlag;

    private Action? onGamePaused;
    private RoutineHandle hintRoutine;

    public static void RaiseOnHold() => OnHold();

    /// <summary>Drops every listener, so nothing of an ended game is kept alive through the event.</summary>
    public static void ResetEvents() => OnHold = DoNothing;

    /// <summary>The hint on the side the first corner calls for.</summary>
    public RectTransform? CurrentHint => is_Help_Corner_Right ? right_help : left_help;

    /// <summary>Whether a hint may show now: a beginner in a live run, on stage 1 or before the lesson was ever completed.</summary>
    public bool MayShowHints =>
        deactiveHelpFlag != 1
        && (UpgradeScore_Manager.stage_Index < 2 || !MainScreen.isHelpShowOnce)
        && GameStatistics.endlessHighestScore <= BeginnerBestScore
        && GameStatistics.Complete_X_Challenge <= 0;

    protected override void Awake()
    {
        instance = this;
        countHelpShown = 0;
        rectTrans = right_help;
        DeactiveHelp(0);
    }

    protected override void Start()
    {
        actualScale = rectTrans?.Transform.LocalScale ?? Vector3.One;
        holdFlag = 0;
        onGamePaused = OnGamePaused;
        GamePlayScreenButtons.OnGamePaused += onGamePaused;
        holdFlag = 1;
        StartRoutine(SlowDown());
    }

    protected override void OnDestroy()
    {
        if (onGamePaused is not null)
        {
            GamePlayScreenButtons.OnGamePaused -= onGamePaused;
        }
        if (instance == this)
        {
            instance = null;
        }
    }

    private void OnGamePaused() => DeactiveHelp(0);

    /// <summary>1 once the run has ended: no hint shows again. Either way both hints are hidden.</summary>
    public void DeactiveHelp(int flag)
    {
        deactiveHelpFlag = flag;
        right_help?.GameObject.SetActive(false);
        left_help?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        var input = World.Input;
        // A press on a button (pause, "Got it") is not the lesson's press, nor is its lift the lesson's lift.
        bool pressed = input.PointerPressed && !World.UI.PressStartedOverUI;
        bool lifted = input.PointerReleased && !World.UI.PressStartedOverUI;
        var hint = CurrentHint;
        if (holdFlag == 1)
        {
            if (pressed)
            {
                holdFlag = 2;
                OnHold();
            }
            else if (hint is not null && hint.GameObject.Name != HoldStep)
            {
                hint.GameObject.Name = HoldStep;
                StartHint(HoldRoutine(hint));
            }
        }
        bool insideCorner = CarController.instance is { isTouch_Release: true };
        if (holdFlag == 10 || (holdFlag != -1 && !insideCorner))
        {
            return;
        }
        if (lifted)
        {
            OnHold();
            if (countHelpShown > 1)
            {
                MainScreen.isHelpShowOnce = true;
                holdFlag = -2;
                DeactiveHelp(0);
            }
            else
            {
                holdFlag = 1;
                countHelpShown++;
            }
        }
        else if ((holdFlag == -1 || (insideCorner && holdFlag == 2)) && hint is not null && hint.GameObject.Name == HoldStep)
        {
            hint.GameObject.Name = ReleaseStep;
            StartHint(ReleaseRoutine(hint));
        }
    }

    // One hint routine at a time, so a late hold step cannot write over the release hint.
    private void StartHint(IEnumerator routine)
    {
        StopRoutine(hintRoutine);
        hintRoutine = StartRoutine(routine);
    }

    private IEnumerator SlowDown()
    {
        yield return WaitSlowDown;
        World.Time.TimeScale = LessonTimeScale;
    }

    private IEnumerator HoldRoutine(RectTransform hint)
    {
        if (!MayShowHints)
        {
            DeactiveHelp(deactiveHelpFlag);
            yield break;
        }
        hint.GameObject.SetActive(true);
        SetText(hint, HoldText);
        if (rectTrans is not null)
        {
            rectTrans.Transform.LocalScale = actualScale;
        }
        yield return WaitHalfSecond;
        SetText(hint, HoldText);
        World.Tweens.Scale(hint.Transform, Vector3.One, HintTweenSeconds).SetEase(Ease.Linear);
    }

    private IEnumerator ReleaseRoutine(RectTransform hint)
    {
        if (!MayShowHints)
        {
            DeactiveHelp(deactiveHelpFlag);
            yield break;
        }
        yield return null;
        SetText(hint, ReleaseText);
        World.Tweens.Scale(hint.Transform, actualScale, HintTweenSeconds).SetEase(Ease.Linear);
        yield return WaitHalfSecond;
    }

    private static void SetText(RectTransform hint, string value)
    {
        if (hint.GetComponentInChildren<Text>() is { } text)
        {
            text.Value = value;
        }
    }
}
