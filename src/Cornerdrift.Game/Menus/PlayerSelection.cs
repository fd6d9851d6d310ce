/*
 * Runs one card of the car selection grid. Start needs number and playerSampleRef, which
 * PlayerSelectionManager sets after creating the card, and from them decides whether the card
 * looks locked, new or normal. The cards share targetNumber: the one being chosen writes it and
 * raises OnPlayerSelection, and each listening card then sets its toggle by comparing its own
 * number. A locked card raises OnUnlockButtonPressed instead, which PlayerUnlockHandler answers
 * with the alert. Update keeps the label and colour in step with the toggle.
 */
using System.Collections;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;
using static Cornerdrift.Game.Progress.PlayerStatsEnum;

namespace Cornerdrift.Game.Menus;

/// <summary>
/// A car card: unlocked cars are chosen with their toggle or background, locked ones open the alert with their
/// condition, and cars unlocked but not yet driven blink their outline every half second.
/// </summary>
public sealed class PlayerSelection : PlayerSelectionData
{
    private static readonly WaitForSeconds WaitBlink = new(0.5f);

    /// <summary>
    /// Both events start with an empty handler, so they can be raised without a null check.
    /// </summary>
    public static event Action OnPlayerSelection = static () => { };
    public static event Action<PlayerData, int, GameObject> OnUnlockButtonPressed = static (_, _, _) => { };

    /// <summary>The locked card's "value / target" label and bar, filled on the first frame.</summary>
    public Text? progressText;
    public Image? progressBar;

    /// <summary>The toggle's label and colour, which follow whether the card is the selected car.</summary>
    public Text? selectLabel;
    public Image? selectBackground;
    public Color selectedColor = Color.FromHex(0x2ECC71);
    public Color unselectedColor = Color.FromHex(0x3A4660);

    private Outline? outline;
    /// <summary>
    /// The toggle state last drawn, 0 or 1; -1 equals neither, so the first Update paints the label
    /// and colour.
    /// </summary>
    private int shownSelection = -1;
    private Action? onPlayerSelect;

    /// <summary>Whether the card is blinking as a new car.</summary>
    public bool IsBlinking { get; private set; }

    public Outline? BlinkOutline => outline;

    protected override void Awake()
    {
        onPlayerSelect = OnPlayerSelect;
        OnPlayerSelection += onPlayerSelect;
        unlockButton?.OnClick.AddListener(ShowLockedPlayerAlert);
        selectButton?.OnValueChanged.AddListener(SelectPlayer);
        playerBgImage?.GetComponent<Button>()?.OnClick.AddListener(ShowLockedPlayerAlert);
    }

    /// <summary>
    /// The event is static and outlives the scene, so a destroyed card has to leave it or it would
    /// still be called.
    /// </summary>
    protected override void OnDestroy()
    {
        if (onPlayerSelect is not null)
        {
            OnPlayerSelection -= onPlayerSelect;
        }
    }

    protected override void Start()
    {
        playersData = playerSampleRef?.GetComponent<PlayerData>();
        outline = playerBgImage?.GetComponent<Outline>();
        OnPlayerSelect();
        // Car 1 is treated as unlocked from the start, and without PlayerData there is no
        // condition to read.
        if (number == 1 || playersData is null)
        {
            ShowUnlocked(2);
            return;
        }
        current_X_Value = UnlockProgress.Value(playersData, number);
        // Either test is enough: a car whose stored state is no longer locked stays open even if
        // its value falls back, say to 2 of 5.
        if (current_X_Value >= playersData.valueToUnlock || UnlockProgress.State(number) != (int)PlayerStats.locked)
        {
            UnlockedSteps();
        }
        else
        {
            unlockButton?.GameObject.SetActive(true);
            selectButton?.GameObject.SetActive(false);
            SetBackground(0);
        }
        // Comes last because UnlockedSteps may just have changed the stored state that decides
        // whether the bar shows.
        ShowProgress();
    }

    protected override void Update()
    {
        // Polled each frame, so a toggle set with SetIsOnWithoutNotify is followed too.
        int on = selectButton is { IsOn: true } ? 1 : 0;
        if (on == shownSelection)
        {
            return;
        }
        shownSelection = on;
        if (selectLabel is not null)
        {
            selectLabel.Value = on == 1 ? "SELECTED" : "SELECT";
        }
        if (selectBackground is not null)
        {
            selectBackground.Color = on == 1 ? selectedColor : unselectedColor;
        }
    }

    /// <summary>
    /// Stores a fresh unlock, then picks the look from the state read back. A consecutive-days car
    /// at state 0 or below is stored as unlockedFromGamePlay; a car still locked after that becomes
    /// unlockedFromPlayerSelection. Start has already returned if playersData is null.
    /// </summary>
    private void UnlockedSteps()
    {
        if (playersData!._unlockType == PlayerData.UnlockType.Unlock_with_X_consecutive_days && UnlockProgress.State(number) <= 0)
        {
            PlayerPresfManager.Prefs_SetPlayerStats(number, (int)PlayerStats.unlockedFromGamePlay);
        }
        if (UnlockProgress.State(number) == (int)PlayerStats.locked)
        {
            PlayerPresfManager.Prefs_SetPlayerStats(number, (int)PlayerStats.unlockedFromPlayerSelection);
        }
        int state = UnlockProgress.State(number);
        if (state < 0)
        {
            ShowUnlocked(0);
        }
        else if (state <= (int)PlayerStats.displayedUnlockedAlert)
        {
            // ShowUnlocked switches the outline off, so it has to run before the blinking starts.
            ShowUnlocked(1);
            IsBlinking = true;
            StartRoutine(Blink());
        }
        else
        {
            ShowUnlocked(2);
        }
    }

    private void ShowUnlocked(int background)
    {
        selectButton?.GameObject.SetActive(true);
        unlockButton?.GameObject.SetActive(false);
        SetBackground(background);
    }

    private void SetBackground(int entry)
    {
        // A colour list too short for the entry leaves the card's colour as it is.
        if (playerBgImage is not null && entry < levelBgTextures.Length)
        {
            playerBgImage.Color = levelBgTextures[entry];
        }
        if (outline is not null)
        {
            outline.Enabled = false;
        }
    }

    /// <summary>A locked card shows how far its condition has come; an unlocked one hides the bar.</summary>
    private void ShowProgress()
    {
        bool locked = UnlockProgress.State(number) == (int)PlayerStats.locked && number != 1;
        progressText?.GameObject.SetActive(locked);
        progressBar?.Transform.Parent?.GameObject.SetActive(locked);
        if (!locked || playersData is null)
        {
            return;
        }
        // At least 1 because it divides below. With 3 of 12 the label reads 3/12 and the bar fills
        // to 0.25; a negative value counts as 0.
        int target = Math.Max(playersData.valueToUnlock, 1);
        if (progressText is not null)
        {
            progressText.Value = LaunchNotification.Decimal(Math.Max(current_X_Value, 0)) + "/" + LaunchNotification.Decimal(playersData.valueToUnlock);
        }
        if (progressBar is not null)
        {
            progressBar.FillAmount = Math.Clamp(Math.Max(current_X_Value, 0) / (float)target, 0f, 1f);
        }
    }

    private IEnumerator Blink()
    {
        int count = 0;
        while (true)
        {
            if (outline is not null)
            {
                // Even counts light the outline: on at 0, off at 1, on again at 2.
                outline.Enabled = count % 2 == 0;
            }
            count++;
            yield return WaitBlink;
        }
    }

    public void OnPlayerSelect()
    {
        if (selectButton is not null)
        {
            selectButton.IsOn = number == targetNumber;
        }
    }

    public void SelectPlayer(bool on)
    {
        // The chosen card cannot be switched off by pressing it again: its toggle goes back on,
        // without notifying this listener a second time.
        if (number == targetNumber)
        {
            selectButton?.SetIsOnWithoutNotify(true);
            return;
        }
        if (on)
        {
            SoundManager.PlayButtonSound();
            // Set before the event, because OnPlayerSelect compares against it: going from car 2
            // to car 5, card 2 turns off and card 5 on.
            targetNumber = number;
            PlayerPresfManager.Prefs_Selected_Player_Num = number;
            OnPlayerSelection();
        }
    }

    /// <summary>
    /// Also listens to the card's background, so a press on an unlocked card selects the car here.
    /// </summary>
    public void ShowLockedPlayerAlert()
    {
        if (UnlockProgress.State(number) == (int)PlayerStats.locked && number != 1)
        {
            if (playersData is not null && playerSampleRef is not null)
            {
                OnUnlockButtonPressed(playersData, current_X_Value, playerSampleRef);
            }
            SoundManager.PlayButtonSound();
            return;
        }
        if (number == targetNumber)
        {
            selectButton?.SetIsOnWithoutNotify(true);
            return;
        }
        if (selectButton is { IsOn: false } toggle)
        {
            toggle.IsOn = true;
            targetNumber = number;
            PlayerPresfManager.Prefs_Selected_Player_Num = number;
            OnPlayerSelection();
        }
    }

    /// <summary>Back to program start: no card listens.</summary>
    public static void ResetForNewLaunch()
    {
        // Cards are numbered from 1, so 0 matches none of them.
        targetNumber = 0;
        OnPlayerSelection = static () => { };
        OnUnlockButtonPressed = static (_, _, _) => { };
    }
}
