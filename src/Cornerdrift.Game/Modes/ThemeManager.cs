using System.Collections;
using Cornerdrift.Engine.Services;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Modes;

/// <summary>
/// The perfect-drift theme multiplier. Consecutive perfect drifts fill a two-step bar and raise the theme step, which
/// multiplies the score and changes the car's trail, the music and the scene's look; a miss or a hit drops it to 0.
/// </summary>
public sealed class ThemeManager : Component
{
    private static readonly WaitForSeconds WaitBlast = new(0.5f);
    private static readonly WaitForSeconds WaitBarReset = new(0.45f);

    public static ThemeManager? themeManager;

    /// <summary>The theme step, from 0; the score multiplier is one more.</summary>
    public static int currentTheme = 0;

    /// <summary>The step counted as X5 speed, and the highest step, counted as X10 (a mission may fix it there).</summary>
    public const int X5Step = 4;
    public const int X10Step = 9;

    /// <summary>The streak counter: 0, 1 or 2.</summary>
    public static int continuesPerfectRizerCount = 0;

    public EnvironmentHandler? environmentHandler_ref;
    public Complement_PopupText? c_PopupText;

    /// <summary>The car's trail effects, one per theme step; their number is the number of theme steps.</summary>
    public GameObject?[] playerParticalEffects = [];

    public GameObject? fillingBarBlast_Effect;
    public int firstTimeFlag;

    private static GamePlayScreenButtons? Screen => GameManager.instance?.gpScreenButtons;

    protected override void Awake() => themeManager = this;

    protected override void OnDestroy()
    {
        if (themeManager == this)
        {
            themeManager = null;
        }
    }

    protected override void Start()
    {
        c_PopupText ??= GetComponent<Complement_PopupText>();
        continuesPerfectRizerCount = 0;
        UpdateBar();
    }

    /// <summary>Shows the current theme's trail effect, as the car does when it has handed its effects over.</summary>
    public void changePartical() => changePartical(currentTheme - 1, 0f, 0f, 0f);

    public void changePartical(int prevTheme, float shakePower, float shakeDuration, float disableAfterDuration)
    {
        // A step past the car's last trail (a mission's X10) wears the last one.
        if (TrailOf(currentTheme) is { } trail)
        {
            trail.SetActive(true);
        }
        if (shakeDuration > 0f)
        {
            GameManager.instance?.cam?.Shake(shakePower, shakeDuration);
        }
        if (prevTheme >= 1)
        {
            StartRoutine(HideEffectAfter(prevTheme, disableAfterDuration));
        }
    }

    /// <summary>One drift or hit: whether it ended in the open lane, and what kind of event it was.</summary>
    public void setContinuesPerfectRizerCount(bool isPerfectRizer, PopupMessageType messageType)
    {
        var holder = MissionValueHolder.instance;
        if (isPerfectRizer)
        {
            continuesPerfectRizerCount++;
            SoundManager.PlaySfx(SoundManager.instance?.SOUND_PERFECT_RIZER);
            GameManager.instance?.AddScore(currentTheme + 1, "Perfect Rizer");
            if (continuesPerfectRizerCount > 1 || firstTimeFlag == 0)
            {
                CompleteStreak(holder, messageType);
            }
            CarController.instance?.HapticFeedBack(HapticFeedbackType.ImpactLight);
            CountHighStep();
            UpdateBar();
            return;
        }
        if (holder is { is_Static_Theme_Flag: true })
        {
            currentTheme = holder.static_Theme_Number;
            return;
        }
        int previous = Math.Min(currentTheme, playerParticalEffects.Length - 1);
        currentTheme = 0;
        SoundManager.PlayMusicSpeedX(0);
        c_PopupText?.ShowRewardPopUp(0, false, messageType);
        continuesPerfectRizerCount = 0;
        environmentHandler_ref?.changeTheme(0, previous);
        changePartical(previous, 1.5f, 0.3f, 0f);
        GameManager.instance?.UpdateScoreMultiplier(1);
        UpdateBar();
    }

    /// <summary>
    /// A perfect corner exit in a mission that fixes its theme step: the drift sounds, buzzes and counts toward the
    /// X5 and X10 counters as in the endless run, but the mission's score, coins and bar stay as they are.
    /// </summary>
    public void FixedStepPerfectDrift()
    {
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_PERFECT_RIZER);
        CarController.instance?.HapticFeedBack(HapticFeedbackType.ImpactLight);
        CountHighStep();
    }

    /// <summary>Every perfect drift made at the X5 or the X10 step counts, not only the one that reaches it.</summary>
    private static void CountHighStep()
    {
        if (currentTheme == X5Step)
        {
            GameStatistics.Count(ref GameStatistics.Reach_X5_Speed_X_Times, StoreKeys.ReachX5Speed);
        }
        if (currentTheme == X10Step)
        {
            GameStatistics.Count(ref GameStatistics.Reach_X10_Speed_X_Times, StoreKeys.ReachX10Speed);
        }
    }

    private GameObject? TrailOf(int theme) =>
        playerParticalEffects.Length == 0 || theme < 0 ? null : playerParticalEffects[Math.Min(theme, playerParticalEffects.Length - 1)];

    private void CompleteStreak(MissionValueHolder? holder, PopupMessageType messageType)
    {
        firstTimeFlag = 1;
        continuesPerfectRizerCount = 2;
        if (fillingBarBlast_Effect is not null)
        {
            fillingBarBlast_Effect.SetActive(true);
            StartRoutine(HideBlast());
        }
        EvnUpgradeHandler.AddCoins(1);
        if (currentTheme + 1 < playerParticalEffects.Length)
        {
            currentTheme++;
            if (holder is { is_Static_Theme_Flag: true })
            {
                currentTheme = holder.static_Theme_Number;
            }
            SoundManager.PlayMusicSpeedX(currentTheme);
            environmentHandler_ref?.changeTheme(currentTheme, currentTheme - 1);
            changePartical(currentTheme - 1, 1.0f, 0.6f, 1.0f);
        }
        StartRoutine(ResetBar());
        c_PopupText?.ShowRewardPopUp(currentTheme, true, messageType);
    }

    private IEnumerator HideBlast()
    {
        yield return WaitBlast;
        fillingBarBlast_Effect?.SetActive(false);
    }

    private IEnumerator ResetBar()
    {
        yield return WaitBarReset;
        continuesPerfectRizerCount = 0;
        SetBarScale(0f);
        GameManager.instance?.UpdateScoreMultiplier(currentTheme + 1);
    }

    private IEnumerator HideEffectAfter(int theme, float seconds)
    {
        if (seconds > 0f)
        {
            yield return new WaitForSeconds(seconds);
        }
        if (theme < playerParticalEffects.Length && TrailOf(theme) != TrailOf(currentTheme))
        {
            playerParticalEffects[theme]?.SetActive(false);
        }
    }

    private static void UpdateBar()
    {
        if (GameManager.instance is { sceneType: SceneType.Endless })
        {
            SetBarScale(continuesPerfectRizerCount * 0.5f);
        }
    }

    private static void SetBarScale(float y)
    {
        if (Screen?.FillingBar_ScoreMultiplier is { } bar)
        {
            var scale = bar.Transform.LocalScale;
            bar.Transform.LocalScale = new Vector3(scale.X, y, scale.Z);
        }
    }
}
