namespace Cornerdrift.Game.Progress;

/// <summary>The day-streak banner and the moment the daily reward may open.</summary>
public sealed partial class LaunchNotification
{
    private bool streakBannerOnItsWay;

    /// <summary>The banner's greeting for a streak day: "1st Consecutive Day...", "2nd", "3rd", then "th" from 4 on.</summary>
    public static string ConsecutiveDayMessage(int days)
    {
        string suffix = days switch
        {
            <= 0 => "",
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
        return days + suffix + " Consecutive Day...";
    }

    /// <summary>A streak day began (or the very first check ran): greet it, unless another banner is on its way.</summary>
    public void OnconsecutiveDayEvent(int days)
    {
        string message = ConsecutiveDayMessage(days);
        CheckOnConsecutiveDay();
        // Banners never overlap: while another is on its way the greeting is dropped, not delayed, and while the
        // greeting is on its way the tracker unlocks nothing. Nor does it run behind the alert of a car this streak
        // (or an earlier run) has just unlocked: that alert is the day's news.
        var tracker = NotificationHandler.instance;
        if (IsBannerShowing || streakBannerOnItsWay || IsUnlockAlertOpen || tracker is { isNotificationInProgress: not 0 })
        {
            return;
        }
        if (tracker is not null)
        {
            tracker.isNotificationInProgress = -1;
        }
        streakBannerOnItsWay = true;
        DestroyModel(ref plr);
        if (notificationDayText is not null)
        {
            notificationDayText.Value = days.ToString(System.Globalization.CultureInfo.InvariantCulture);
            notificationDayText.GameObject.SetActive(true);
        }
        SetText(notificationHeading, StreakHeading);
        ShowDialogue(message);
    }

    /// <summary>On the launch scene: a streak car whose day count is reached is unlocked and presented.</summary>
    public void CheckOnConsecutiveDay()
    {
        if (!OnLaunchScene || playerlist is not { } list || PlayerPresfManager.playersStatsValue is null)
        {
            return;
        }
        for (int k = 0; k < list.players.Count; k++)
        {
            var car = list.players[k];
            if (car._unlockType == PlayerData.UnlockType.Unlock_with_X_consecutive_days && UnlockProgress.State(k + 1) <= 0 &&
                PlayerPresfManager.Prefs_ConsecutiveDay >= car.valueToUnlock)
            {
                PlayerPresfManager.Prefs_SetPlayerStats(k + 1, (int)PlayerStatsEnum.PlayerStats.unlockedFromGamePlay);
                if (!unlockPlayerIndex.Contains(k))
                {
                    unlockPlayerIndex.Add(k);
                }
            }
        }
        if (Modes.GameOverUi.instance is null)
        {
            LaunchUnlockAlert();
        }
    }

    /// <summary>Lets the daily reward open from the second arrival on the main screen since it last closed, once no car waits for its alert.</summary>
    public void checkRewardAlert()
    {
        if (unlockPlayerIndex.Count == 0 && countMainScreenEntry > 1)
        {
            LaunchRewardAlert();
        }
    }

    public void ResetCounter() => countMainScreenEntry = 0;
}
