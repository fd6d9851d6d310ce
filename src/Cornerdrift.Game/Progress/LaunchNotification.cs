using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Progress;

/// <summary>
/// Owns the banner that slides down from the top of the screen, counts the arrivals on the main screen and decides
/// when the daily reward may open. It lives on an object that outlives every scene load.
/// </summary>
public sealed partial class LaunchNotification : Component
{
    public static LaunchNotification? instance;

    /// <summary>A banner has slid back out of sight.</summary>
    public static event Action OnCompleteNotification = DoNothing;

    /// <summary>The unlock alert is being opened.</summary>
    public static event Action OnLaunchUnlockAlert = DoNothing;

    /// <summary>The daily reward dialog may open.</summary>
    public static event Action LaunchRewardAlert = DoNothing;

    /// <summary>Arrivals on the main screen since the daily reward last closed.</summary>
    public static int countMainScreenEntry;

    public RectTransform? notificationRectTransform;
    public Text? notificationDisText;
    public Text? notificationDayText;
    public Vector3 acutalPos;
    public Vector3 outOfScreenPos;
    public float alertLauchDur = 1f;
    public float stayDuration = 1f;
    public string launchNotificationSceneName = "";

    /// <summary>How many cars the store keeps unlock states for.</summary>
    public int carCount = 1;

    private Action<string, LoadSceneMode>? onSceneLoaded;
    private Action<int>? onConsecutiveDay;
    private Action? onRewardClosed;
    private Action? onDoorsOpened;
    private Action? onBannerIn;
    private Action? onBannerOut;

    /// <summary>Whether a banner is on screen or on its way.</summary>
    public bool IsBannerShowing => notificationRectTransform is { } banner && banner.GameObject.ActiveSelf;

    /// <summary>Drops every listener and the arrival count, as at program start.</summary>
    public static void ResetForNewLaunch()
    {
        instance = null;
        OnCompleteNotification = DoNothing;
        OnLaunchUnlockAlert = DoNothing;
        LaunchRewardAlert = DoNothing;
        countMainScreenEntry = 0;
    }

    private static void DoNothing()
    {
    }

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        PlayerPresfManager.Init(carCount);
        GameObject.KeepAcrossSceneLoads = true;
        launchNotificationSceneName = ConstantVariables.MainScene_Name;
        notificationRectTransform?.GameObject.SetActive(false);
        outOfScreenPos = new Vector3(0f, ScreenHeight * 1.2f, 0f);
        onSceneLoaded = OnSceneLoaded;
        onConsecutiveDay = OnconsecutiveDayEvent;
        onRewardClosed = ResetCounter;
        onDoorsOpened = OnBgAnimationCompleted;
        onBannerIn = RetunBack;
        onBannerOut = OnReturnBack;
        World.Scenes.SceneLoaded += onSceneLoaded;
        TimeManager.OnconsecutiveDay += onConsecutiveDay;
        DailyRewardHandler.OnRewardClosed += onRewardClosed;
        Menus.MainMenu.OnBgAnimationCompleted += onDoorsOpened;
    }

    protected override void Start()
    {
        if (notificationRectTransform is { } banner)
        {
            acutalPos = banner.Transform.LocalPosition;
            banner.Transform.LocalPosition = new Vector3(acutalPos.X, ScreenHeight * 1.2f, acutalPos.Z);
        }
        outOfScreenPos = new Vector3(0f, ScreenHeight * 1.2f, 0f);
    }

    protected override void OnDestroy()
    {
        if (instance != this)
        {
            return;
        }
        instance = null;
        World.Scenes.SceneLoaded -= onSceneLoaded;
        TimeManager.OnconsecutiveDay -= onConsecutiveDay;
        DailyRewardHandler.OnRewardClosed -= onRewardClosed;
        Menus.MainMenu.OnBgAnimationCompleted -= onDoorsOpened;
    }

    /// <summary>The main screen's doors have opened after a run.</summary>
    private void OnBgAnimationCompleted() => checkRewardAlert();

    /// <summary>Slides the banner in with <paramref name="text"/>; it stays a moment and slides back.</summary>
    public void ShowDialogue(string text)
    {
        if (notificationRectTransform is not { } banner)
        {
            OnCompleteNotification();
            return;
        }
        if (notificationDisText is not null)
        {
            notificationDisText.Value = text;
        }
        banner.GameObject.SetActive(true);
        World.Tweens.StopAll(banner.GameObject);
        World.Tweens.MoveLocal(banner.Transform, acutalPos, alertLauchDur).SetEase(Engine.Tweening.Ease.Linear).OnComplete(onBannerIn!);
    }

    public void RetunBack()
    {
        SoundManager.PlaySfx(SoundManager.instance?.SOUND_NOTIFICATION);
        if (notificationRectTransform is { } banner)
        {
            World.Tweens.MoveLocal(banner.Transform, outOfScreenPos with { X = acutalPos.X }, alertLauchDur)
                .SetEase(Engine.Tweening.Ease.Linear).SetDelay(stayDuration).OnComplete(onBannerOut!);
        }
    }

    public void OnReturnBack()
    {
        notificationRectTransform?.GameObject.SetActive(false);
        streakBannerOnItsWay = false;
        OnCompleteNotification();
    }

    private float ScreenHeight =>
        notificationRectTransform?.Transform.Parent?.GameObject.GetComponent<RectTransform>() is { } area ? area.Size.Y : World.Screen.Height;

    private void OnSceneLoaded(string scene, LoadSceneMode mode)
    {
        if (mode != LoadSceneMode.Single)
        {
            return;
        }
        // A banner belongs to the screen it greeted: it leaves with it rather than sliding over the next one.
        if (notificationRectTransform is { } banner && banner.GameObject.ActiveSelf)
        {
            World.Tweens.StopAll(banner.GameObject);
            banner.Transform.LocalPosition = new Vector3(acutalPos.X, ScreenHeight * 1.2f, acutalPos.Z);
            OnReturnBack();
        }
        if (World.Scenes.ActiveScene != launchNotificationSceneName)
        {
            return;
        }
        countMainScreenEntry++;
        if (GameOverUi.instance is null)
        {
            checkRewardAlert();
        }
    }
}
