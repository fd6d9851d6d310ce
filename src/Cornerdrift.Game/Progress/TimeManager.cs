using System.Collections;
using Cornerdrift.Engine.Services;
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Progress;

/// <summary>
/// Keeps the day streak: a second after each arrival on the main screen it compares today with the streak's first
/// day and counts the streak up, restarts it, or leaves it, announcing every change through <see cref="OnconsecutiveDay"/>.
/// </summary>
public sealed class TimeManager : Component
{
    private static readonly WaitForSeconds WaitCheck = new(1f);
    private static readonly ILocalClock MachineClock = new SystemLocalClock();

    public static TimeManager? instance;

    /// <summary>Raised with the streak day after every change and at the very first check.</summary>
    public static event Action<int> OnconsecutiveDay = DoNothing;

    public string launchNotificationSceneName = "";
    public DateTime currentDateTime;
    public string str_Current_dateTime = "";
    public DateTime prev_DateTime;
    public string strPrevDateTime = "";

    private Action<string, LoadSceneMode>? onSceneLoaded;

    /// <summary>Drops every listener, as at program start.</summary>
    public static void ResetForNewLaunch()
    {
        instance = null;
        OnconsecutiveDay = DoNothing;
    }

    private static void DoNothing(int day)
    {
    }

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } && instance != this)
        {
            return;
        }
        instance = this;
        // The streak belongs to the main screen, whichever scene the command line opened first.
        launchNotificationSceneName = ConstantVariables.MainScene_Name;
        Transform.Root.GameObject.KeepAcrossSceneLoads = true;
        onSceneLoaded = OnSceneLoaded;
        World.Scenes.SceneLoaded += onSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (onSceneLoaded is not null)
        {
            World.Scenes.SceneLoaded -= onSceneLoaded;
        }
        if (instance == this)
        {
            instance = null;
        }
    }

    private void OnSceneLoaded(string scene, LoadSceneMode mode) => StartRoutine(CheckAfterLoad());

    private IEnumerator CheckAfterLoad()
    {
        yield return WaitCheck;
        if (World.Scenes.ActiveScene == launchNotificationSceneName)
        {
            CheckDayStreak();
        }
    }

    /// <summary>Compares today with the streak's first day and moves the streak on.</summary>
    public void CheckDayStreak()
    {
        var clock = World.Services.Get<ILocalClock>() ?? MachineClock;
        var now = clock.Now;
        currentDateTime = now;
        str_Current_dateTime = StreakDateText.Write(now);
        var store = GameStore.Current;
        if (PlayerPresfManager.consecutiveDay <= 0)
        {
            PlayerPresfManager.consecutiveDay = PlayerPresfManager.Prefs_ConsecutiveDay;
        }
        string? stored = store.GetString(StoreKeys.PreviousDateTime);
        if (string.IsNullOrEmpty(stored))
        {
            stored = str_Current_dateTime;
            store.SetString(StoreKeys.PreviousDateTime, stored);
            PlayerPresfManager.Prefs_ConsecutiveDay = PlayerPresfManager.consecutiveDay;
            OnconsecutiveDay(PlayerPresfManager.consecutiveDay);
        }
        if (!StreakDateText.TryRead(stored, clock.Culture, out var first, out bool oldForm))
        {
            World.Log.LogWarning("The day streak's first day '" + stored + "' cannot be read; the streak starts again today");
            Restart(store);
            return;
        }
        if (oldForm)
        {
            store.SetString(StoreKeys.PreviousDateTime, StreakDateText.Write(first));
        }
        prev_DateTime = first;
        strPrevDateTime = StreakDateText.Write(first);
        int day = PlayerPresfManager.consecutiveDay;
        switch (DayStreak.Compare(DateOnly.FromDateTime(first), day, DateOnly.FromDateTime(now)))
        {
            case DayStreakChange.CountUp:
                day++;
                PlayerPresfManager.Prefs_ConsecutiveDay = day;
                PlayerPresfManager.consecutiveDay = day;
                OnconsecutiveDay(day);
                break;
            case DayStreakChange.Restart:
                Restart(store);
                break;
        }
    }

    private void Restart(Engine.Storage.IKeyValueStore store)
    {
        PlayerPresfManager.Prefs_ConsecutiveDay = 1;
        PlayerPresfManager.consecutiveDay = 1;
        OnconsecutiveDay(1);
        store.SetString(StoreKeys.PreviousDateTime, str_Current_dateTime);
    }
}
