/*
 * Runs one claim of the daily coins from alert to closed dialog. Awake hides the dialog and
 * subscribes LaunchDailyReward to the static launch alert, and Start builds the tiles from the
 * streak day held in PlayerPresfManager. Opening is refused unless IsDue holds. A claim stores the
 * received day first, then two timed paths run side by side: the coin text flies for 1 second and
 * DeactiveSelf raises OnRewardRecieved, while Closing raises OnRewardClosed after 2 seconds.
 * Listeners such as EvnUpgradeHandler do the banking, since no balance is changed here.
 */
using System.Collections;
using Cornerdrift.Engine.Tweening;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Services;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Progress;

/// <summary>
/// The daily reward dialog: seven day tiles with their coins, a claim button on today's tile, and a coin text that
/// flies to the coin counter and hands the coins over through <see cref="OnRewardRecieved"/>.
/// </summary>
public sealed class DailyRewardHandler : Component
{
    /// <summary>
    /// Longer than the 1 second coin flight, so the coins have arrived before the panel starts to
    /// shrink.
    /// </summary>
    private static readonly WaitForSeconds WaitBeforeClosing = new(1.5f);
    /// <summary>
    /// Equals the length of the shrinking tween in Closing; a shorter wait would hide the panel in
    /// mid-shrink.
    /// </summary>
    private static readonly WaitForSeconds WaitClosing = new(0.5f);

    /// <summary>The day's coins have reached the counter.</summary>
    public static event Action<int> OnRewardRecieved = DoNothing;

    /// <summary>The dialog has closed.</summary>
    public static event Action OnRewardClosed = DoNothing;

    /// <summary>Where the flying coins end, in the coin text's own parent.</summary>
    public static Vector3 totalCoinsPos;

    /// <summary>Coins of the daily reward claimed in this launch; 0 if none.</summary>
    public static int rewardClaimedThisLaunch;

    public Prefab? reward;
    public RectTransform? bg;
    public GameObject? heading;
    public Image? _rawImage;
    /// <summary>
    /// Must not exceed the length of rewardValues, because BuildTiles reads rewardValues[i - 1] for
    /// each day up to this. Awake sets both.
    /// </summary>
    public int totalRewardDays;
    public int[] rewardValues = [];
    public float dullValue;
    public DailyReward? dailyReward;
    /// <summary>
    /// Null when the streak is past the last day or the tiles could not be built; ClaimReward then
    /// records nothing.
    /// </summary>
    public DailyReward? claimTodayReward;
    public DailyReward? claimTomorrowReward;
    public int rewardCoins;
    public Text? rewardText;
    /// <summary>
    /// Blocks a second claim of the same tiles; BuildTiles clears it when it makes a new tile for
    /// today.
    /// </summary>
    public bool isClaimButtonPressed;

    /// <summary>The coin counter the coins fly to; without one they fly to the coin text's own place.</summary>
    public RectTransform? coinCounter;

    /// <summary>A button that opens the dialog while today's reward waits; hidden otherwise.</summary>
    public GameObject? openButton;

    private readonly List<GameObject> tiles = new(7);
    private Action? launchDailyReward;
    /// <summary>
    /// The streak day the tiles show. LaunchDailyReward rebuilds them when the current day differs;
    /// the starting value matches no real day.
    /// </summary>
    private int builtForDay = int.MinValue;

    /// <summary>Whether the dialog is up (open, or still closing).</summary>
    public bool IsOpen => _rawImage is { Enabled: true };

    /// <summary>Today's claim button while it can still be pressed; the bots press it.</summary>
    public Button? ClaimButton => IsOpen && !isClaimButtonPressed && claimTodayReward?.claim is { } claim && claim.GameObject.ActiveInHierarchy ? claim : null;

    /// <summary>Drops every listener and forgets this launch's claim, as at program start.</summary>
    public static void ResetForNewLaunch()
    {
        // Resetting to DoNothing instead of null lets the events be raised without a null check.
        OnRewardRecieved = DoNothing;
        OnRewardClosed = DoNothing;
        rewardClaimedThisLaunch = 0;
    }

    private static void DoNothing(int coins)
    {
    }

    private static void DoNothing()
    {
    }

    /// <summary>
    /// Runs before Start, which needs the day count and the reward values set here to build the
    /// tiles.
    /// </summary>
    protected override void Awake()
    {
        totalRewardDays = 7;
        _rawImage = GetComponent<Image>();
        SetActiveDailyReward(false);
        // The delegate is kept so that OnDestroy removes the very one that was added. The event is
        // static and would otherwise go on calling a destroyed component.
        launchDailyReward = LaunchDailyReward;
        LaunchNotification.LaunchRewardAlert += launchDailyReward;
        dullValue = 0.6f;
        rewardValues = [10, 30, 50, 70, 90, 110, 130];
    }

    protected override void OnDestroy()
    {
        if (launchDailyReward is not null)
        {
            LaunchNotification.LaunchRewardAlert -= launchDailyReward;
        }
    }

    protected override void Start()
    {
        if (rewardText is not null)
        {
            rewardText.Value = "";
            // Read before any flight moves the text; StartCoinFly uses it as the target when there
            // is no counter, and takes its Z in either case.
            totalCoinsPos = rewardText.Transform.LocalPosition;
            rewardText.GameObject.SetActive(false);
        }
        BuildTiles();
    }

    /// <summary>Whether today's reward is still to claim.</summary>
    public bool IsDue => PlayerPresfManager.consecutiveDay <= totalRewardDays && PlayerPresfManager.consecutiveDay != PlayerPresfManager.Prefs_ReceivedRewardDayNum;

    protected override void Update()
    {
        if (openButton is not null)
        {
            bool show = IsDue && !IsOpen;
            // Compares first, so SetActive is called only when the state really changes and not on
            // each frame.
            if (openButton.ActiveSelf != show)
            {
                openButton.SetActive(show);
            }
        }
    }

    /// <summary>Opens the dialog if today's reward is still to claim.</summary>
    public void LaunchDailyReward()
    {
        int day = PlayerPresfManager.consecutiveDay;
        int received = PlayerPresfManager.Prefs_ReceivedRewardDayNum;
        // Also covers the closing phase, as the image stays enabled until Closing ends; a repeated
        // alert can't restart the opening tween.
        if (IsOpen)
        {
            return;
        }
        if (IsDue)
        {
            World.Log.Log("Reward");
            SoundManager.PlaySfx(SoundManager.instance?.SOUND_RIZER_RELEASE);
            // The streak may have moved on since the tiles were built (the check runs a second after arriving).
            if (builtForDay != day)
            {
                BuildTiles();
            }
            SetActiveDailyReward(true);
        }
        else
        {
            World.Log.Log("alereadyRewarded " + received + "d " + day);
        }
    }

    public void SetActiveDailyReward(bool on)
    {
        // The visible panel is the parent of bg, so it is the parent that is switched and scaled,
        // while the tiles sit inside bg.
        if (bg?.Transform.Parent is { } panel)
        {
            panel.GameObject.SetActive(on);
            if (on)
            {
                var scale = panel.LocalScale;
                // Starts at zero width with height and depth kept, so the panel unfolds sideways.
                panel.LocalScale = new Vector3(0f, scale.Y, scale.Z);
                World.Tweens.Scale(panel, Vector3.One, 0.5f).SetEase(Ease.OutBack);
            }
        }
        heading?.SetActive(on);
        if (_rawImage is not null)
        {
            _rawImage.Enabled = on;
        }
    }

    /// <summary>Today's claim button.</summary>
    public void ClaimReward()
    {
        if (isClaimButtonPressed)
        {
            return;
        }
        int day = PlayerPresfManager.consecutiveDay;
        if (claimTodayReward is { } today)
        {
            // Set before the coins are handed over, because without a reward text StartCoinFly
            // calls DeactiveSelf, and so the listeners, at once.
            isClaimButtonPressed = true;
            StartCoinFly(today);
            today.done?.GameObject.SetActive(true);
            today.claim?.GameObject.SetActive(false);
            today.SetDoneLabel("Today");
            PlayerPresfManager.receivedRewardDayNum = day;
            // From here IsDue is false for this day, so the open button stays hidden and another
            // alert only logs.
            PlayerPresfManager.Prefs_ReceivedRewardDayNum = day;
            // Adds rather than assigns, so claims on two different days within one launch are both
            // counted.
            rewardClaimedThisLaunch += rewardCoins;
        }
        if (claimTomorrowReward is { } tomorrow && tomorrow.done is { } mark)
        {
            mark.GameObject.SetActive(true);
            // The object is shown for its "Tomorrow" label while its image stays off, and
            // DailyReward.LateUpdate then hides the tick too.
            mark.Enabled = false;
            tomorrow.SetDoneLabel("Tomorrow");
        }
        StartRoutine(Closing());
    }

    /// <summary>End of the coin fly: the coins arrive.</summary>
    public void DeactiveSelf()
    {
        OnRewardRecieved(rewardCoins);
        rewardText?.GameObject.SetActive(false);
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_UPGRADE_STAGE);
    }

    private void BuildTiles()
    {
        // Old tiles go first, so a rebuild for a new day doesn't leave two rows under bg.
        for (int i = 0; i < tiles.Count; i++)
        {
            Destroy(tiles[i]);
        }
        tiles.Clear();
        claimTodayReward = null;
        claimTomorrowReward = null;
        int day = PlayerPresfManager.consecutiveDay;
        builtForDay = day;
        // With a streak of 8 or more there are no tiles, and both claim references stay null.
        if (day > totalRewardDays || reward is null || bg is null)
        {
            return;
        }
        for (int i = 1; i <= totalRewardDays; i++)
        {
            var tile = World.Instantiate(reward, bg.Transform);
            tile.Transform.LocalPosition = Vector3.Zero;
            tile.Transform.LocalScale = Vector3.One;
            tiles.Add(tile);
            var info = tile.GetComponent<DailyReward>();
            dailyReward = info;
            if (info is null)
            {
                continue;
            }
            if (info.text_day is not null)
            {
                info.text_day.Value = "Day\n" + i;
            }
            if (info.text_reward is not null)
            {
                // Days count from 1 and the array from 0: day 3 reads rewardValues[2] and shows
                // "+50".
                info.text_reward.Value = "+" + rewardValues[i - 1];
            }
            var group = tile.GetComponent<CanvasGroup>();
            // On day 3, tile 4 is tomorrow, 5 to 7 are later, 3 is today, and 1 and 2 are past. On
            // day 7 no tile is tomorrow, so claimTomorrowReward stays null.
            if (i == day + 1)
            {
                Dull(info, group);
                info.SetDoneLabel("Tomorrow");
                claimTomorrowReward = info;
            }
            else if (i > day + 1)
            {
                Dull(info, group);
                info.SetDoneLabel("");
            }
            else if (i == day)
            {
                if (info.done is { } mark)
                {
                    mark.Enabled = true;
                }
                claimTodayReward = info;
                rewardCoins = rewardValues[i - 1];
                isClaimButtonPressed = false;
                // The button belongs to a freshly made tile, so rebuilding doesn't stack listeners
                // on it.
                info.claim?.OnClick.AddListener(ClaimReward);
                info.SetDoneLabel("Today");
                // The mark is prepared but hidden while the claim button is up; ClaimReward swaps
                // the two.
                info.done?.GameObject.SetActive(false);
                if (info.claim is { } claim)
                {
                    var wobble = claim.GameObject.AddComponent<WobbleEffect>();
                    wobble.dur = 0.5f;
                    wobble.wobbleAmount = 0.85f;
                }
            }
            else
            {
                if (info.done is { } mark)
                {
                    mark.Enabled = true;
                    mark.GameObject.SetActive(true);
                }
                info.claim?.GameObject.SetActive(false);
                info.SetDoneLabel("");
            }
        }
    }

    private static void Dull(DailyReward info, CanvasGroup? group)
    {
        if (group is not null)
        {
            group.Alpha = 0.6f;
        }
        if (info.done is { } mark)
        {
            mark.Enabled = false;
        }
        info.claim?.GameObject.SetActive(false);
    }

    private void StartCoinFly(DailyReward today)
    {
        // With nothing to animate, the coins are handed over immediately so the claim still pays.
        if (rewardText is null)
        {
            DeactiveSelf();
            return;
        }
        var text = rewardText;
        text.Value = "+" + rewardCoins;
        text.GameObject.SetActive(true);
        var target = totalCoinsPos;
        if (coinCounter is not null)
        {
            // The counter may have another parent, so its screen centre is converted into a
            // position for the coin text.
            var aim = UiPlacement.AnchoredPositionAt(text.RectTransform, coinCounter.ScreenRect.Center);
            target = new Vector3(aim, target.Z);
        }
        if (today.text_reward is { } from)
        {
            var start = UiPlacement.AnchoredPositionAt(text.RectTransform, from.RectTransform.ScreenRect.Center);
            text.Transform.LocalPosition = new Vector3(start, target.Z);
        }
        // The payout hangs on this tween finishing: DeactiveSelf runs only from its completion.
        World.Tweens.MoveLocal(text.Transform, target, 1f).SetEase(Ease.InBack).OnComplete(DeactiveSelf);
    }

    private IEnumerator Closing()
    {
        SoundManager.PlayButtonSound();
        yield return WaitBeforeClosing;
        if (bg?.Transform.Parent is { } panel)
        {
            var scale = panel.LocalScale;
            World.Tweens.Scale(panel, new Vector3(0f, scale.Y, scale.Z), 0.5f).SetEase(Ease.InBack);
        }
        yield return WaitClosing;
        SetActiveDailyReward(false);
        // Raised after the dialog is hidden, so listeners already see IsOpen as false.
        OnRewardClosed();
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_RIZER_RELEASE);
    }
}
