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
        if (notificationDayText is not null)
        {
            notificationDayText.Value = days.ToString(System.Globalization.CultureInfo.InvariantCulture);
            notificationDayText.GameObject.SetActive(true);
        }
        // Banners never overlap: while another is on its way the greeting is dropped, not delayed.
        if (!IsBannerShowing && !streakBannerOnItsWay)
        {
            streakBannerOnItsWay = true;
            ShowDialogue(message);
        }
    }

    /// <summary>Lets the daily reward open from the second arrival on the main screen since it last closed.</summary>
    public void checkRewardAlert()
    {
        if (countMainScreenEntry > 1)
        {
            LaunchRewardAlert();
        }
    }

    public void ResetCounter() => countMainScreenEntry = 0;
}
