namespace Cornerdrift.Game.Services;

/// <summary>
/// The hub through which game components ask for platform services (a rewarded video, leaderboards, achievements)
/// without knowing who provides them. A copy made in a scene clears the pending requests.
/// </summary>
public sealed class VelkBridge : Component
{
    /// <summary>The outcome of a rewarded video, from its opening to its closing.</summary>
    public enum RewardVideoStatus
    {
        none = 0,
        completeWatched = 1,
        inCompleteWatched = 2,
        giveReward = 3,
        dontGiveReward = 4,
    }

    /// <summary>Asks the advert component to show a rewarded video. Holds a do-nothing handler, so raising it alone is harmless.</summary>
    public static event Action OnLaunchRewardVideoAd = Nothing;

    /// <summary>The outcome of the last rewarded video.</summary>
    public static RewardVideoStatus rewardVideoStatus;

    /// <summary>The last leaderboard submission asked for.</summary>
    public static int lbNumber;

    public static int lbScore;

    /// <summary>A request to show the leaderboards is pending.</summary>
    public static bool lbLaunch;

    /// <summary>A request to show the achievements is pending.</summary>
    public static bool achLaunch;

    public static void LaunchRewardVideoAd() => OnLaunchRewardVideoAd();

    public static void SubmitScore(int leaderboardNumber, int leaderboardScoreToBeSubmitted)
    {
        lbNumber = leaderboardNumber;
        lbScore = leaderboardScoreToBeSubmitted;
    }

    public static void LaunchLeaderboards() => lbLaunch = true;

    public static void LaunchAchievements() => achLaunch = true;

    /// <summary>Back to a fresh launch: no listeners, no requests, no video outcome.</summary>
    public static void ResetForNewLaunch()
    {
        OnLaunchRewardVideoAd = Nothing;
        rewardVideoStatus = RewardVideoStatus.none;
        ClearRequests();
    }

    protected override void Awake() => ClearRequests();

    private static void ClearRequests()
    {
        lbNumber = 0;
        lbScore = 0;
        lbLaunch = false;
        achLaunch = false;
    }

    private static void Nothing()
    {
    }
}
