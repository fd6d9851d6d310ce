/*
 * Keeps the coin balance and environment level in static fields, mirrored to the store on each
 * purchase, and drives the upgrade screen from them. Start loads both, shows the current display
 * and subscribes to the daily reward events. ManageSelctedItem is the centre: it rejects calls
 * while isInProgess is set, charges for a pressed upgrade, then starts AllowSelectItem and FlyIn.
 * CheckUpgrade draws the button as affordable or not, and MoreComingSoon draws the end state.
 * Update refreshes the balance text and passes the level on to the track's decoration.
 */
using System.Collections;
using System.Globalization;
using Cornerdrift.Engine.Tweening;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Services;
using Cornerdrift.Game.Track;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Progress;

/// <summary>
/// The environment upgrade screen: spends coins to raise the environment level one step at a time, flies in each
/// level's display, and keeps the track's decoration level equal to the environment level.
/// </summary>
public sealed class EvnUpgradeHandler : Component
{
    private static readonly WaitForSeconds WaitBlink = new(0.5f);
    /// <summary>
    /// Matches the 1 second fly-out tweens in FlyIn, so a replaced display is switched off once its
    /// pieces have shrunk away.
    /// </summary>
    private static readonly WaitForSeconds WaitHide = new(1f);

    /// <summary>The coin balance in memory; -1 until read from the store.</summary>
    public static int totalCoins = -1;

    /// <summary>The environment level, from 0; -1 until read from the store.</summary>
    public static int currentIndex = -1;

    /// <summary>Display of each level; the children of each are the pieces that fly in.</summary>
    public GameObject?[] items = [];

    /// <summary>Entry i is the price of going from level i - 1 to level i; entry 0 is never charged.</summary>
    public int[] requiredCoins = [];

    public Text? textIndex;
    public Text? textRequiredCoins;
    public Text? textTotalCoins;
    public Text? upgradeText;
    public GameObject? upgradeAlert;
    public Prefab? upgradeEffect;

    /// <summary>Where the upgrade effect is copied.</summary>
    public Transform? upgradeEffectPoint;

    /// <summary>
    /// An offset, not a destination: FlyIn subtracts it, so pieces rise into place from 4 units
    /// below and old ones sink by 4.
    /// </summary>
    public Vector3 targetPos;
    /// <summary>
    /// 1 while an upgrade or the first look plays, 0 when the button may act; AllowSelectItem
    /// clears it.
    /// </summary>
    public int isInProgess;
    /// <summary>
    /// Shared by the blink routines: each sets it true when it starts and ends at its next
    /// half-second step after it turns false.
    /// </summary>
    public bool enableEffect;
    /// <summary>
    /// Set the first time CheckUpgrade blinks the alert; later affordable checks blink the upgrade
    /// text instead.
    /// </summary>
    public bool upgradeFlag;
    /// <summary>
    /// Handle of the upgrade text's blink only; the alert's blink is not kept here and ends through
    /// enableEffect.
    /// </summary>
    public RoutineHandle coro;

    private Action<int>? onRewardRecieved;
    private Action? onRewardClosed;
    /// <summary>
    /// The amount last written to the text. It starts at a value no balance has, so the first
    /// ShowBalance writes even a balance of 0.
    /// </summary>
    private int shownCoins = int.MinValue;

    /// <summary>The balance, read from the store the first time it is needed, so coins earned before the upgrade screen
    /// has opened are added to the stored balance instead of replacing it.</summary>
    public static int LoadedTotalCoins
    {
        get
        {
            if (totalCoins < 0)
            {
                totalCoins = Math.Max(0, GameStore.Current.GetInt(StoreKeys.TotalCoins, 0));
            }
            return totalCoins;
        }
    }

    /// <summary>The environment level, read from the store the first time it is needed.</summary>
    public static int LoadedCurrentIndex
    {
        get
        {
            if (currentIndex < 0)
            {
                currentIndex = Math.Max(0, GameStore.Current.GetInt(StoreKeys.CurrentIndex, 0));
            }
            return currentIndex;
        }
    }

    /// <summary>Adds coins and stores the balance at once; a full purse stays full instead of wrapping.</summary>
    public static void AddCoins(int amount)
    {
        // Summed as long before clamping: 2147483600 + 100 gives 2147483647 instead of wrapping,
        // and a negative amount stops at 0.
        totalCoins = (int)Math.Clamp((long)LoadedTotalCoins + amount, 0, int.MaxValue);
        GameStore.Current.SetInt(StoreKeys.TotalCoins, totalCoins);
    }

    private GameObject? UpgradeButton => textIndex?.Transform.Parent?.GameObject;
    private GameObject? PricePanel => textRequiredCoins?.Transform.Parent?.GameObject;
    /// <summary>
    /// Gives -1 for an empty items array, so checks against it go to MoreComingSoon before any
    /// price is read.
    /// </summary>
    private int LastLevel => items.Length - 1;

    protected override void Start()
    {
        // Replaces whatever is in memory; that loses nothing from AddCoins or an upgrade, since
        // both write the store at once.
        totalCoins = GameStore.Current.GetInt(StoreKeys.TotalCoins, 0);
        currentIndex = Math.Max(0, GameStore.Current.GetInt(StoreKeys.CurrentIndex, 0));
        upgradeAlert?.SetActive(false);
        targetPos = new Vector3(0f, 4f, 0f);
        for (int i = 0; i < items.Length; i++)
        {
            items[i]?.SetActive(false);
        }
        // A stored level beyond the displays shows none of them instead of failing on the index.
        if (currentIndex < items.Length)
        {
            items[currentIndex]?.SetActive(true);
        }
        // Levels count from 0 but are shown from 1, so level 0 reads "1".
        SetText(textIndex, currentIndex + 1);
        // A next price must exist: with 8 entries, level 6 can still look up entry 7, while level
        // 7 goes to the end state.
        if (currentIndex < requiredCoins.Length - 1)
        {
            SetText(textRequiredCoins, requiredCoins[currentIndex + 1]);
            // Not pressed, so nothing is charged; if the next level is affordable, the current
            // display flies in and the button is set up.
            ManageSelctedItem(false);
            ShowBalance();
        }
        else
        {
            MoreComingSoon();
        }
        // Kept in fields so OnDestroy removes the same delegates from the static events, which
        // outlive this component.
        onRewardRecieved = OnRewardRecieved;
        onRewardClosed = OnRewardClosed;
        DailyRewardHandler.OnRewardRecieved += onRewardRecieved;
        DailyRewardHandler.OnRewardClosed += onRewardClosed;
    }

    protected override void OnDestroy()
    {
        if (onRewardRecieved is not null)
        {
            DailyRewardHandler.OnRewardRecieved -= onRewardRecieved;
        }
        if (onRewardClosed is not null)
        {
            DailyRewardHandler.OnRewardClosed -= onRewardClosed;
        }
    }

    protected override void Update()
    {
        // Polled because AddCoins is static and can't reach the text; ShowBalance writes only when
        // the amount has changed.
        ShowBalance();
        if (items.Length > 0)
        {
            // Capped because the stored level may lie above the last display.
            ENV_Upgrade_Manager.current_ENV_Upgrade_Index = Math.Min(LoadedCurrentIndex, LastLevel);
        }
    }

    /// <summary>The upgrade button (pressed), and the screen's own first look (not pressed).</summary>
    public void ManageSelctedItem(bool isButtonPressed)
    {
        if (isButtonPressed)
        {
            SoundManager.PlayButtonSound();
        }
        // Checked after the sound, so a press during the animation clicks but can't buy a second
        // level.
        if (isInProgess != 0)
        {
            return;
        }
        if (currentIndex >= LastLevel)
        {
            MoreComingSoon();
            return;
        }
        // Too few coins for the next level: only the button is redrawn, and the lock stays open
        // for another try.
        if (LoadedTotalCoins < requiredCoins[currentIndex + 1])
        {
            CheckUpgrade();
            return;
        }
        isInProgess = 1;
        if (isButtonPressed)
        {
            SoundManager.PlaySfx(SoundManager.instance?.SOUND_UPGRADE_STAGE);
            // Raised before paying, so the entry charged is the one just checked: going from level
            // 2 to 3 tests and takes requiredCoins[3].
            currentIndex++;
            if (currentIndex < items.Length)
            {
                totalCoins -= requiredCoins[currentIndex];
            }
            // Level and balance are stored together in this call, before any animation, so leaving
            // the screen early keeps the purchase.
            GameStore.Current.SetInt(StoreKeys.CurrentIndex, currentIndex);
            GameStore.Current.SetInt(StoreKeys.TotalCoins, totalCoins);
            ShowBalance();
            if (upgradeEffect is not null)
            {
                var at = upgradeEffectPoint ?? Transform;
                // The copy is destroyed after 2 seconds; without an effect point it appears at
                // this component's own place.
                Destroy(World.Instantiate(upgradeEffect, at.Position, at.Rotation), 2f);
            }
            upgradeAlert?.SetActive(false);
        }
        // Also run for the first look, since this routine is what releases isInProgess.
        StartRoutine(AllowSelectItem(currentIndex, 1f));
        FlyIn(currentIndex);
    }

    /// <summary>The coins of the daily reward arrive.</summary>
    public void OnRewardRecieved(int gotCoins)
    {
        // Adds to the stored balance and then copies it back, so the field in memory follows the
        // store.
        var store = GameStore.Current;
        store.SetInt(StoreKeys.TotalCoins, store.GetInt(StoreKeys.TotalCoins, 0) + gotCoins);
        totalCoins = store.GetInt(StoreKeys.TotalCoins, 0);
        ShowBalance();
        if (textTotalCoins is not null)
        {
            // Starts from zero size so the new balance pops up as the flying coins land.
            textTotalCoins.Transform.LocalScale = Vector3.Zero;
            World.Tweens.Scale(textTotalCoins.Transform, Vector3.One, 0.5f).SetEase(Ease.OutBack);
        }
    }

    public void OnRewardClosed()
    {
        if (upgradeEffect is not null)
        {
            var at = upgradeEffectPoint ?? Transform;
            Destroy(World.Instantiate(upgradeEffect, at.Position, at.Rotation), 2f);
        }
    }

    /// <summary>
    /// Redraws the button for the next level without spending anything. It is called when a
    /// purchase is refused and again by AllowSelectItem, so it must be harmless to repeat.
    /// </summary>
    public void CheckUpgrade()
    {
        if (currentIndex >= LastLevel)
        {
            MoreComingSoon();
            return;
        }
        if (LoadedTotalCoins < requiredCoins[currentIndex + 1])
        {
            // Not affordable: the price replaces the upgrade text, and ResetButton stops the
            // wobble left from an earlier affordable state.
            upgradeText?.GameObject.SetActive(false);
            PricePanel?.SetActive(true);
            upgradeAlert?.SetActive(false);
            ResetButton();
            return;
        }
        // The check for an existing wobble keeps repeated calls from adding a second one to the
        // same button.
        if (UpgradeButton is { } button && button.GetComponent<WobbleEffect>() is null)
        {
            var wobble = button.AddComponent<WobbleEffect>();
            wobble.dur = 0.5f;
            wobble.wobbleAmount = 1.2f;
        }
        PricePanel?.SetActive(false);
        upgradeText?.GameObject.SetActive(true);
        upgradeAlert?.SetActive(true);
        // From level 7, or once the alert has been used, the text itself blinks and the alert
        // stays hidden. Otherwise the alert's first child blinks.
        if (currentIndex > 6 || upgradeFlag)
        {
            // Ends the previous blink first; two routines on the same text would switch it against
            // each other.
            StopRoutine(coro);
            if (upgradeText is not null)
            {
                coro = StartRoutine(UpgradeButtonEffect(upgradeText.GameObject));
            }
            upgradeAlert?.SetActive(false);
            upgradeText?.GameObject.SetActive(true);
        }
        else
        {
            enableEffect = false;
            upgradeFlag = true;
            if (upgradeAlert is { } alert && alert.Transform.ChildCount > 0)
            {
                StartRoutine(UpgradeButtonEffect(alert.Transform.GetChild(0).GameObject));
            }
        }
        if (currentIndex + 1 < items.Length)
        {
            upgradeText?.GameObject.SetActive(true);
            // The text's child 1 carries the price: at level 2 it shows requiredCoins[3].
            SetChildText(upgradeText, 1, "for " + requiredCoins[currentIndex + 1] + " ");
            return;
        }
        ResetButton();
    }

    /// <summary>
    /// The state with nothing left to buy: wobble, alert, blinking and price are all taken away,
    /// and the label becomes plain text.
    /// </summary>
    public void MoreComingSoon()
    {
        ResetButton();
        enableEffect = false;
        StopRoutine(coro);
        upgradeAlert?.SetActive(false);
        SetText(textIndex, currentIndex + 1);
        if (upgradeText is { } label)
        {
            label.GameObject.SetActive(true);
            SetChildText(label, 1, "");
            if (label.Transform.ChildCount > 0)
            {
                label.Transform.GetChild(0).GameObject.SetActive(false);
            }
            label.Value = "Coming Soon";
        }
        PricePanel?.SetActive(false);
    }

    /// <summary>
    /// Redraws the button for the given level, then holds the lock for dur seconds so the fly-in
    /// can finish before the next purchase.
    /// </summary>
    private IEnumerator AllowSelectItem(int level, float dur)
    {
        enableEffect = false;
        CheckUpgrade();
        // Same bound as in Start: the next price is read only if the array holds one.
        if (level < requiredCoins.Length - 1)
        {
            SetText(textIndex, level + 1);
            SetText(textRequiredCoins, requiredCoins[level + 1]);
        }
        else
        {
            MoreComingSoon();
        }
        yield return new WaitForSeconds(dur);
        isInProgess = 0;
    }

    /// <summary>Blinks a text (drawn and hidden in turn) or an object (shown and hidden) every half second while <see cref="enableEffect"/>.</summary>
    private IEnumerator UpgradeButtonEffect(GameObject target)
    {
        int i = 0;
        enableEffect = true;
        var text = target.GetComponent<Text>();
        while (enableEffect)
        {
            if (text is not null)
            {
                // Even steps show and odd steps hide, so the target is visible for the first half
                // second.
                text.Enabled = i % 2 == 0;
                if (target.ActiveInHierarchy)
                {
                    World.Log.Log("sss");
                }
            }
            else
            {
                target.SetActive(i % 2 == 0);
            }
            i++;
            yield return WaitBlink;
        }
        // The end states differ: a text is left drawn, while an object such as the alert's child
        // is left hidden.
        if (text is not null)
        {
            text.Enabled = true;
        }
        else
        {
            target.SetActive(false);
        }
    }

    private void FlyIn(int level)
    {
        if (level < items.Length && items[level] is { } display)
        {
            display.SetActive(true);
            var t = display.Transform;
            for (int c = 0; c < t.ChildCount; c++)
            {
                var piece = t.GetChild(c);
                // The resting scale and position are read before the tweens start, because From
                // moves the piece away and these are the values to return to.
                var scale = piece.LocalScale;
                var place = piece.LocalPosition;
                World.Tweens.RotateLocal(piece, new Vector3(0f, 180f, 0f), 1f).SetEase(Ease.Linear);
                World.Tweens.Scale(piece, scale, 1f).From(Vector3.Zero).SetEase(Ease.OutBack);
                // A piece resting at height 1 starts at 1 - 4 = -3 and rises to 1.
                World.Tweens.MoveLocal(piece, place, 1f).From(place - targetPos).SetEase(Ease.OutBack);
            }
        }
        // Level 0 has no display before it, so nothing flies out.
        if (level > 0 && level - 1 < items.Length && items[level - 1] is { } previous)
        {
            var t = previous.Transform;
            for (int c = 0; c < t.ChildCount; c++)
            {
                var piece = t.GetChild(c);
                World.Tweens.RotateLocal(piece, Vector3.Zero, 1f).SetEase(Ease.Linear);
                World.Tweens.Scale(piece, Vector3.Zero, 1f).SetEase(Ease.InBack);
                World.Tweens.MoveLocal(piece, piece.LocalPosition - targetPos, 1f).SetEase(Ease.Linear);
            }
            // Hiding waits for the tweens, as switching the display off now would cut the fly-out
            // short.
            StartRoutine(HideLater(previous));
        }
    }

    private static IEnumerator HideLater(GameObject display)
    {
        yield return WaitHide;
        display.SetActive(false);
    }

    private void ResetButton()
    {
        if (UpgradeButton is { } button)
        {
            if (button.GetComponent<WobbleEffect>() is { } wobble)
            {
                Destroy(wobble);
            }
            // The wobble may be removed in mid-swing, so the normal size is set again by hand.
            button.Transform.LocalScale = Vector3.One;
        }
    }

    private void ShowBalance()
    {
        int coins = LoadedTotalCoins;
        if (textTotalCoins is not null && coins != shownCoins)
        {
            shownCoins = coins;
            textTotalCoins.Value = coins.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void SetText(Text? text, int value)
    {
        if (text is not null)
        {
            text.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void SetChildText(Text? owner, int child, string value)
    {
        // A label without that child, or whose child has no Text, is skipped silently, so scenes
        // may leave these parts out.
        if (owner is not null && owner.Transform.ChildCount > child && owner.Transform.GetChild(child).GameObject.GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
    }
}
