/*
 * Fills and animates the alert for a locked car, opened by the static event that a PlayerSelection
 * card raises. Awake subscribes and hides the alert; OnUnlockButtonPressed writes the texts,
 * scales the bar and spawns a model separate from the card's. Closing takes two steps:
 * DeActiveAlert folds the panel, and the end of that tween calls DeactiveUnlockAlert, which hides
 * the alert and destroys the model. The closing flag is set between the two.
 */
using Cornerdrift.Engine.Tweening;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Content.Cars;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Menus;

/// <summary>The locked-car alert: the car's name and model, its condition in full, and how far it has come.</summary>
public sealed class PlayerUnlockHandler : Component
{
    public Text? text_heading;
    public Text? text_discription;
    public Text? text_stats;
    public Transform? percentageBar;
    public GameObject? unlockAlert;
    public PanelModelPlacement? disPlayPlayerRef;
    public GameObject? playerToUnlock;

    /// <summary>The render layer of the alert's model.</summary>
    public int modelLayer;

    private Action<PlayerData, int, GameObject>? onUnlockButtonPressed;
    private Action? onClosed;
    private bool closing;

    public bool IsOpen => unlockAlert is { ActiveSelf: true };

    protected override void Awake()
    {
        onUnlockButtonPressed = OnUnlockButtonPressed;
        onClosed = DeactiveUnlockAlert;
        PlayerSelection.OnUnlockButtonPressed += onUnlockButtonPressed;
        unlockAlert?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // The static event would otherwise keep calling this handler after its scene is gone.
        if (onUnlockButtonPressed is not null)
        {
            PlayerSelection.OnUnlockButtonPressed -= onUnlockButtonPressed;
        }
    }

    public void OnUnlockButtonPressed(PlayerData playerData, int currentValue, GameObject player)
    {
        if (unlockAlert is null)
        {
            return;
        }
        // Left set, it would make DeActiveAlert ignore the close control of an alert reopened
        // while folding.
        closing = false;
        unlockAlert.SetActive(true);
        if (unlockAlert.Transform.ChildCount > 0)
        {
            var panel = unlockAlert.Transform.GetChild(0);
            World.Tweens.StopAll(panel.GameObject);
            // The panel, the alert's first child, unfolds sideways from zero width at full height.
            panel.LocalScale = new Vector3(0f, 1f, 1f);
            World.Tweens.Scale(panel, Vector3.One, 0.25f).SetEase(Ease.OutBack);
        }
        SetText(text_heading, playerData.playerName);
        SetText(text_stats, LaunchNotification.Decimal(currentValue) + "/" + LaunchNotification.Decimal(playerData.valueToUnlock));
        // Raised to at least 1 on the car's own data, because it divides below: 30 of 120 scales
        // the bar to 0.25, and 150 of 120 is clamped to 1.
        playerData.valueToUnlock = Math.Max(playerData.valueToUnlock, 1);
        if (percentageBar is not null)
        {
            percentageBar.LocalScale = new Vector3(Math.Clamp(Math.Max(currentValue, 0) / (float)playerData.valueToUnlock, 0f, 1f), percentageBar.LocalScale.Y, 0f);
        }
        // A second opening without a close still has the previous model here, so that one goes
        // before another is spawned.
        if (playerToUnlock is not null && !playerToUnlock.IsDestroyed)
        {
            Destroy(playerToUnlock);
        }
        if (disPlayPlayerRef is not null)
        {
            playerToUnlock = CarDisplay.Spawn(World, CarDisplay.NumberOf(playerData), disPlayPlayerRef.Transform, modelLayer);
            // Starts at the angle the card's model has at this moment, then turns at its own
            // speed.
            playerToUnlock.Transform.LocalRotation = player.Transform.LocalRotation;
            var turn = playerToUnlock.AddComponent<Track.RotateContinuously>();
            turn.degreesPerSecond = 30f;
            turn.bobHeight = 0f;
            disPlayPlayerRef.SetModel(playerToUnlock);
        }
        SetText(text_discription, UnlockDiscription.GetUnlockDis(true, playerData._unlockType, playerData.valueToUnlock));
    }

    /// <summary>The close control: the panel folds away, then the alert hides. Taps while it folds do nothing more.</summary>
    public void DeActiveAlert()
    {
        if (!IsOpen || closing || unlockAlert!.Transform.ChildCount == 0)
        {
            return;
        }
        closing = true;
        var panel = unlockAlert.Transform.GetChild(0);
        World.Tweens.StopAll(panel.GameObject);
        // The alert is hidden only when the fold completes; hidden at once, the fold would not be
        // seen.
        World.Tweens.Scale(panel, new Vector3(0f, 1f, 1f), 0.25f).SetEase(Ease.InBack).OnComplete(onClosed!);
    }

    public void DeactiveUnlockAlert()
    {
        closing = false;
        if (SoundManager.instance is { } sound)
        {
            SoundManager.PlaySfx(sound.SOUND_RIZER_RELEASE);
        }
        unlockAlert?.SetActive(false);
        if (playerToUnlock is not null && !playerToUnlock.IsDestroyed)
        {
            Destroy(playerToUnlock);
        }
        playerToUnlock = null;
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
