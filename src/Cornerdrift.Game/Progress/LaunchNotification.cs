using System.Collections;
using Cornerdrift.Engine.Tweening;
using System.Globalization;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Content.Cars;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Services;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Progress;

/// <summary>
/// Owns the banner that slides down from the top (a car unlocked in a run, a day of the streak) and the unlock alert
/// that presents, one after the other, every car unlocked but not yet shown. Lives for the whole launch; its
/// main-screen duties run on the launch scene only.
/// </summary>
public sealed partial class LaunchNotification : Component
{
    public static LaunchNotification? instance;

    /// <summary>Arrivals on the launch scene since the daily reward dialog last closed.</summary>
    public static int countMainScreenEntry;

    /// <summary>How many queued cars the open alert has presented.</summary>
    public static int displayCount;

    public static event Action OnCompleteNotification = static () => { };
    public static event Action OnLaunchUnlockAlert = static () => { };
    public static event Action LaunchRewardAlert = static () => { };

    /// <summary>Development switch: wipes the store when the component is made.</summary>
    public bool deletePrefs;

    public const string UnlockHeading = "NEW CAR UNLOCKED!";
    public const string StreakHeading = "WELCOME BACK!";

    public RectTransform? notificationRectTransform;

    /// <summary>The banner's first line: what kind of news it brings.</summary>
    public Text? notificationHeading;
    public Text? notificationDisText;
    public Text? notificationDayText;
    public RectTransform? notificationspawnPoint;
    public Vector3 acutalPos;
    public Vector3 outOfScreenPos;
    public float alertLauchDur = 1f;
    public float stayDuration = 1f;

    /// <summary>How much lower the banner rests in a tall window, where the run's score sits lower.</summary>
    public float portraitDrop = 58f;
    public GameObject? plr;

    public GameObject? unlockAlert;
    public Vector3 unlockAlertActualPos;
    public Text? name_unlockAler_Text;
    public Text? unlockAlertDisText;
    public RectTransform? unlockSpawnPoint;
    public GameObject? plrUnlockAlert;
    public int isUnlockAlertInProgess;

    /// <summary>Car list indexes (car number - 1) waiting for the alert.</summary>
    public readonly List<int> unlockPlayerIndex = [];

    public PlayerList? playerlist;
    public Canvas? canvas;
    public Camera? notificationCamera;

    /// <summary>The scene whose arrivals present the queue and may open the daily reward.</summary>
    public string launchNotificationSceneName = ConstantVariables.MainScene_Name;

    /// <summary>Where the banner's and the alert's models stand, kept over their panels.</summary>
    public PanelModelPlacement? bannerModelSpot;
    public PanelModelPlacement? alertModelSpot;

    private Action<string, LoadSceneMode>? onSceneLoaded;
    private Action<PlayerData, int>? onShowGamePlayNotification;
    private Action? onPaused;
    private Action? onResumed;
    private Action? onGameOver;
    private Action? onRetunBack;
    private Action? onReturnBack;
    private Action? onDisableUnlockAlert;
    private Action<int>? onConsecutiveDay;
    private Action? onRewardClosed;
    private bool isInstance;

    /// <summary>The main screen's intro and the day streak's keeper subscribe here while this is the instance.</summary>
    partial void SubscribeMenuEvents();

    partial void UnsubscribeMenuEvents();

    /// <summary>Above the top of the banner's canvas, in its own units.</summary>
    private float OffScreenY => ScreenHeight * 1.2f;

    private float ScreenHeight =>
        notificationRectTransform?.Transform.Parent?.GameObject.GetComponent<RectTransform>() is { } area ? area.Size.Y : World.Screen.Height;

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false })
        {
            Destroy(GameObject);
            return;
        }
        if (deletePrefs)
        {
            World.Store.DeleteAll();
            World.Log.Log("Deleted Prefs");
        }
        instance = this;
        isInstance = true;
        playerlist ??= PlayerList.instance;
        PlayerPresfManager.Init(playerlist?.Count ?? 0);
        GameObject.KeepAcrossSceneLoads = true;
        unlockPlayerIndex.Clear();
        unlockAlert?.SetActive(false);
        notificationspawnPoint?.GameObject.SetActive(false);
        unlockSpawnPoint?.GameObject.SetActive(false);
        notificationRectTransform?.GameObject.SetActive(false);
        if (unlockAlert is not null)
        {
            unlockAlertActualPos = unlockAlert.Transform.LocalPosition;
        }
        outOfScreenPos = new Vector3(0f, OffScreenY, 0f);
        onSceneLoaded = OnSceneLoaded;
        onShowGamePlayNotification = OnShowGamePlayNotification;
        onPaused = OnGamePaused;
        onResumed = OnGameResumed;
        onGameOver = OnGameResumed;
        onRetunBack = RetunBack;
        onReturnBack = OnReturnBack;
        onDisableUnlockAlert = DisableUnlockAlert;
        World.Scenes.SceneLoaded += onSceneLoaded;
        NotificationHandler.ShowGamePlayNotification += onShowGamePlayNotification;
        GamePlayScreenButtons.OnGamePaused += onPaused;
        GamePlayScreenButtons.OnGameResumed += onResumed;
        GamePlayScreenButtons.OnGameOver += onGameOver;
        onConsecutiveDay = OnconsecutiveDayEvent;
        onRewardClosed = ResetCounter;
        TimeManager.OnconsecutiveDay += onConsecutiveDay;
        DailyRewardHandler.OnRewardClosed += onRewardClosed;
        SubscribeMenuEvents();
    }

    protected override void Start()
    {
        if (!isInstance || notificationRectTransform is null)
        {
            return;
        }
        acutalPos = notificationRectTransform.Transform.LocalPosition;
        notificationRectTransform.Transform.LocalPosition = new Vector3(acutalPos.X, OffScreenY, acutalPos.Z);
        outOfScreenPos = new Vector3(0f, OffScreenY, 0f);
    }

    protected override void OnDestroy()
    {
        if (!isInstance)
        {
            return;
        }
        World.Scenes.SceneLoaded -= onSceneLoaded;
        NotificationHandler.ShowGamePlayNotification -= onShowGamePlayNotification;
        GamePlayScreenButtons.OnGamePaused -= onPaused;
        GamePlayScreenButtons.OnGameResumed -= onResumed;
        GamePlayScreenButtons.OnGameOver -= onGameOver;
        TimeManager.OnconsecutiveDay -= onConsecutiveDay;
        DailyRewardHandler.OnRewardClosed -= onRewardClosed;
        UnsubscribeMenuEvents();
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Whether the launch scene is the open one.</summary>
    private bool OnLaunchScene => World.Scenes.ActiveScene == launchNotificationSceneName;

    /// <summary>Whether a banner is on screen or on its way.</summary>
    public bool IsBannerShowing => notificationRectTransform is { GameObject.ActiveSelf: true };

    public void ShowDialogue(string text)
    {
        notificationCamera?.GameObject.SetActive(true);
        SetText(notificationDisText, text);
        if (notificationRectTransform is not { } banner)
        {
            return;
        }
        banner.GameObject.SetActive(true);
        var rest = World.Screen.IsPortrait ? acutalPos - new Vector3(0f, portraitDrop, 0f) : acutalPos;
        World.Tweens.MoveLocal(banner.Transform, rest, alertLauchDur).SetEase(Ease.Linear).OnComplete(onRetunBack!);
    }

    public void RetunBack()
    {
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_NOTIFICATION);
        if (notificationRectTransform is { } banner)
        {
            World.Tweens.MoveLocal(banner.Transform, outOfScreenPos with { X = acutalPos.X }, alertLauchDur)
                .SetDelay(stayDuration).SetEase(Ease.Linear).OnComplete(onReturnBack!);
        }
    }

    public void OnReturnBack()
    {
        notificationRectTransform?.GameObject.SetActive(false);
        streakBannerOnItsWay = false;
        if (notificationCamera is not null && !NotificationHandler.stopCheckingNotification && notificationCamera.GameObject.Layer != RenderLayers.MainScreen)
        {
            notificationCamera.GameObject.SetActive(false);
        }
        OnCompleteNotification();
        DestroyModel(ref plr);
    }

    private void OnShowGamePlayNotification(PlayerData car, int index)
    {
        DestroyModel(ref plr);
        plr = SpawnModel(car, bannerModelSpot);
        ShowDialogue(UnlockDiscription.GetUnlockDis(false, car._unlockType, car.valueToUnlock));
        notificationDayText?.GameObject.SetActive(false);
        SetText(notificationHeading, UnlockHeading);
        unlockPlayerIndex.Add(index);
    }

    /// <summary>While paused the banner is hidden, and it shows again when the run goes on or ends.</summary>
    private void OnGamePaused() => SetCanvasShown(false);

    private void OnGameResumed() => SetCanvasShown(true);

    private void SetCanvasShown(bool shown)
    {
        if (canvas is not null)
        {
            canvas.Enabled = shown;
        }
        // The models go with their panels.
        notificationCamera?.GameObject.SetActive(shown && (IsBannerShowing || IsUnlockAlertOpen));
    }

    /// <summary>Opens the unlock alert for the next queued car, or closes the queue when every car has been shown.</summary>
    public void LaunchUnlockAlert()
    {
        if (isUnlockAlertInProgess == 1)
        {
            return;
        }
        isUnlockAlertInProgess = 1;
        OnLaunchUnlockAlert();
        notificationCamera?.GameObject.SetActive(true);
        NotificationHandler.stopCheckingNotification = true;
        DestroyModel(ref plrUnlockAlert);
        if (displayCount < unlockPlayerIndex.Count && (playerlist ?? PlayerList.instance) is { } list)
        {
            int k = unlockPlayerIndex[displayCount];
            var car = list.players[k];
            SetText(name_unlockAler_Text, car.playerName);
            PlayerPresfManager.Prefs_SetPlayerStats(k + 1, (int)PlayerStatsEnum.PlayerStats.displayedUnlockedAlert);
            if (unlockAlert is not null)
            {
                unlockAlert.SetActive(true);
                if (unlockAlert.Transform.ChildCount > 0)
                {
                    var slide = unlockAlert.Transform.GetChild(0);
                    slide.LocalPosition = new Vector3(0f, -OffScreenY, 0f);
                    World.Tweens.StopAll(slide.GameObject);
                    World.Tweens.MoveLocal(slide, unlockAlertActualPos, 0.2f).SetEase(Ease.Linear);
                }
            }
            SetText(unlockAlertDisText, UnlockDiscription.GetUnlockDis(false, car._unlockType, car.valueToUnlock));
            plrUnlockAlert = SpawnModel(car, alertModelSpot);
            displayCount++;
            SoundManager.PlaySfx(SoundManager.instance?.SOUND_RIZER_RELEASE);
            return;
        }
        unlockPlayerIndex.Clear();
        displayCount = 0;
        NotificationHandler.stopCheckingNotification = false;
        DestroyModel(ref plrUnlockAlert);
        isUnlockAlertInProgess = 0;
        HideIdleCamera();
    }

    /// <summary>The alert's close control: it slides away, then the next car's alert opens or the queue closes.</summary>
    public void DeactiveUnlockAlert()
    {
        if (unlockAlert is not { ActiveSelf: true } alert || alert.Transform.ChildCount == 0 || closing)
        {
            return;
        }
        closing = true;
        SoundManager.PlayButtonSound();
        var slide = alert.Transform.GetChild(0);
        World.Tweens.StopAll(slide.GameObject);
        World.Tweens.MoveLocal(slide, outOfScreenPos, 0.2f).SetEase(Ease.Linear).OnComplete(onDisableUnlockAlert!);
    }

    // A second tap while the alert slides away must not restart the slide.
    private bool closing;

    public void DisableUnlockAlert()
    {
        closing = false;
        isUnlockAlertInProgess = 0;
        unlockAlert?.SetActive(false);
        if (displayCount < unlockPlayerIndex.Count)
        {
            LaunchUnlockAlert();
            return;
        }
        HideIdleCamera();
        unlockPlayerIndex.Clear();
        displayCount = 0;
        NotificationHandler.stopCheckingNotification = false;
        DestroyModel(ref plrUnlockAlert);
    }

    /// <summary>Whether the unlock alert is open and waiting for its close control.</summary>
    public bool IsUnlockAlertOpen => unlockAlert is { ActiveSelf: true };

    private void HideIdleCamera()
    {
        if (notificationCamera is not null && !IsBannerShowing && notificationCamera.GameObject.Layer != RenderLayers.MainScreen)
        {
            notificationCamera.GameObject.SetActive(false);
        }
    }

    private void OnSceneLoaded(string scene, LoadSceneMode mode)
    {
        if (mode != LoadSceneMode.Single)
        {
            return;
        }
        SetCanvasShown(true);
        displayCount = 0;
        closing = false;
        if (isUnlockAlertInProgess == 1)
        {
            // The alert does not follow the player into another scene; its car is presented at the next arrival.
            isUnlockAlertInProgess = 0;
            unlockAlert?.SetActive(false);
            DestroyModel(ref plrUnlockAlert);
        }
        // A banner belongs to the screen it greeted: it leaves with it, as if it had slid back.
        if (notificationRectTransform is { } banner && (banner.GameObject.ActiveSelf || plr is not null))
        {
            World.Tweens.StopAll(banner.GameObject);
            banner.Transform.LocalPosition = new Vector3(acutalPos.X, OffScreenY, acutalPos.Z);
            OnReturnBack();
        }
        if (!IsBannerShowing)
        {
            notificationCamera?.GameObject.SetActive(false);
        }
        if (!OnLaunchScene)
        {
            return;
        }
        countMainScreenEntry++;
        unlockPlayerIndex.Clear();
        if (playerlist is { } list && PlayerPresfManager.playersStatsValue is not null)
        {
            for (int k = 0; k < list.players.Count; k++)
            {
                var car = list.players[k];
                if (car._unlockType == PlayerData.UnlockType.Unlock_with_X_consecutive_days && UnlockProgress.State(k + 1) < 1 &&
                    PlayerPresfManager.Prefs_ConsecutiveDay >= car.valueToUnlock)
                {
                    PlayerPresfManager.Prefs_SetPlayerStats(k + 1, (int)PlayerStatsEnum.PlayerStats.unlockedFromGamePlay);
                }
                if (UnlockProgress.State(k + 1) == (int)PlayerStatsEnum.PlayerStats.unlockedFromGamePlay)
                {
                    unlockPlayerIndex.Add(k);
                }
            }
        }
        if (GameOverUi.instance is null)
        {
            LaunchUnlockAlert();
            checkRewardAlert();
        }
    }

    /// <summary>The main screen's door intro has finished: present the waiting cars, then perhaps the reward.</summary>
    public void OnBgAnimationCompleted()
    {
        LaunchUnlockAlert();
        checkRewardAlert();
    }

    /// <summary>A copy of the car's model on the notification layer, kept over its panel.</summary>
    private GameObject? SpawnModel(PlayerData car, PanelModelPlacement? spot)
    {
        if (spot is null)
        {
            return null;
        }
        var model = CarDisplay.Spawn(World, CarDisplay.NumberOf(car), spot.Transform, RenderLayers.Notification);
        model.Transform.LocalRotation = MathUtil.Euler(0f, 210f, 0f);
        var turn = model.AddComponent<Track.RotateContinuously>();
        turn.degreesPerSecond = 40f;
        turn.bobHeight = 0f;
        spot.SetModel(model);
        return model;
    }

    private void DestroyModel(ref GameObject? model)
    {
        if (model is not null && !model.IsDestroyed)
        {
            Destroy(model);
        }
        model = null;
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    internal static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Back to program start: no notifier, no count, no listener left from an earlier launch.</summary>
    public static void ResetForNewLaunch()
    {
        instance = null;
        countMainScreenEntry = 0;
        displayCount = 0;
        OnCompleteNotification = static () => { };
        OnLaunchUnlockAlert = static () => { };
        LaunchRewardAlert = static () => { };
    }
}
