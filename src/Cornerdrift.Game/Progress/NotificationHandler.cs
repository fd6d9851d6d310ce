using System.Collections;
using Cornerdrift.Game.Car;

namespace Cornerdrift.Game.Progress;

/// <summary>
/// Watches the unlock progress while a run is on: once a second each car not yet announced is compared with its
/// target, and the first one met is unlocked and announced by a banner. Only one banner is on its way at a time.
/// </summary>
public sealed class NotificationHandler : Component
{
    private static readonly WaitForSeconds WaitCheck = new(1f);
    private static readonly WaitForSeconds WaitAfterBanner = new(1f);

    public static NotificationHandler? instance;

    /// <summary>True while the unlock alert is open or the run's score is being counted: nothing is checked.</summary>
    public static bool stopCheckingNotification;

    /// <summary>Raised with the car and its list index (car number - 1) when the tracker unlocks it.</summary>
    public static event Action<PlayerData, int> ShowGamePlayNotification = static (_, _) => { };

    public int current_X_Value;

    /// <summary>0 free; 1 an unlock banner is on its way; -1 a day-streak banner is on its way.</summary>
    public int isNotificationInProgress;

    public bool trackingInProgress;

    private Action<string, LoadSceneMode>? onSceneLoaded;
    private Action? onCompleteNotification;
    private bool isInstance;

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false })
        {
            return;
        }
        instance = this;
        isInstance = true;
        onSceneLoaded = OnSceneLoaded;
        World.Scenes.SceneLoaded += onSceneLoaded;
    }

    protected override void Start()
    {
        if (!isInstance)
        {
            return;
        }
        onCompleteNotification = OnCompleteNotificationEvent;
        LaunchNotification.OnCompleteNotification += onCompleteNotification;
        StartTracking();
    }

    protected override void OnDestroy()
    {
        if (!isInstance)
        {
            return;
        }
        if (onSceneLoaded is not null)
        {
            World.Scenes.SceneLoaded -= onSceneLoaded;
        }
        if (onCompleteNotification is not null)
        {
            LaunchNotification.OnCompleteNotification -= onCompleteNotification;
        }
        if (instance == this)
        {
            instance = null;
        }
    }

    private void OnSceneLoaded(string scene, LoadSceneMode mode)
    {
        if (mode != LoadSceneMode.Single)
        {
            return;
        }
        StartTracking();
        stopCheckingNotification = false;
        if (isNotificationInProgress != -1)
        {
            isNotificationInProgress = 0;
        }
    }

    private void StartTracking()
    {
        if (!trackingInProgress)
        {
            trackingInProgress = true;
            StartRoutine(RepeatTrackStatus());
        }
    }

    private IEnumerator RepeatTrackStatus()
    {
        while (true)
        {
            yield return WaitCheck;
            TrackStatus();
        }
    }

    /// <summary>The once-a-second check during a run; car 1 is always unlocked and left out.</summary>
    public void TrackStatus()
    {
        if (CarController.instance is not { crashed: false } || PlayerList.instance is not { } list || PlayerPresfManager.playersStatsValue is null)
        {
            return;
        }
        for (int k = 1; k < list.players.Count && !stopCheckingNotification; k++)
        {
            current_X_Value = UnlockProgress.Value(list.players[k], k + 1);
            CheckPlayerStats(k);
        }
    }

    /// <summary>At the end of a run, the two conditions whose counters change only then: missions and falls.</summary>
    public void ImediateTrackStatus()
    {
        if (PlayerList.instance is not { } list || PlayerPresfManager.playersStatsValue is null)
        {
            return;
        }
        for (int k = 1; k < list.players.Count; k++)
        {
            switch (list.players[k]._unlockType)
            {
                case PlayerData.UnlockType.Complete_X_Challenge:
                    current_X_Value = GameStatistics.Complete_X_Challenge;
                    CheckPlayerStats(k);
                    break;
                case PlayerData.UnlockType.Fall_X_times_in_Water:
                    current_X_Value = GameStatistics.Fall_X_times_in_Water;
                    CheckPlayerStats(k);
                    break;
            }
        }
    }

    public void CheckPlayerStats(int k)
    {
        if (UnlockProgress.State(k + 1) > 0 || isNotificationInProgress != 0 || PlayerList.instance is not { } list)
        {
            return;
        }
        if (current_X_Value >= list.players[k].valueToUnlock)
        {
            isNotificationInProgress = 1;
            UnlockNewPlayer(k);
        }
    }

    public void UnlockNewPlayer(int k)
    {
        ShowGamePlayNotification(PlayerList.instance!.players[k], k);
        PlayerPresfManager.Prefs_SetPlayerStats(k + 1, (int)PlayerStatsEnum.PlayerStats.unlockedFromGamePlay);
    }

    private void OnCompleteNotificationEvent() => StartRoutine(FreeAfterBanner());

    private IEnumerator FreeAfterBanner()
    {
        yield return WaitAfterBanner;
        isNotificationInProgress = 0;
    }

    /// <summary>Back to program start: no tracker, checks allowed, no listener left from an earlier launch.</summary>
    public static void ResetForNewLaunch()
    {
        instance = null;
        stopCheckingNotification = false;
        ShowGamePlayNotification = static (_, _) => { };
    }
}
