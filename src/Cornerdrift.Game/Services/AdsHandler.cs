using System.Globalization;
using Cornerdrift.Engine.Services;

namespace Cornerdrift.Game.Services;

/// <summary>
/// The game's one contact with the advertising network: it keeps a rewarded video loaded, checking every few seconds
/// of game time, shows it when the bridge asks, and turns the network's notifications into the bridge's reward
/// status and the closed event. One per app; later copies remove themselves.
/// </summary>
public sealed class AdsHandler : Component
{
    public static AdsHandler? instance;

    /// <summary>Raised when a rewarded video has closed, once the reward status is final. Holds a do-nothing handler.</summary>
    public static event Action OnRewardVideoClosed = Nothing;

    public string adId = DeviceSettings.Default.AdvertAppId;
    public string rewardVideoId = DeviceSettings.Default.RewardedVideoUnitId;

    /// <summary>Seconds of game time between checks that a video is loaded.</summary>
    public int INVOKE_REWARD_AD_TIME = 5;

    public float _time;

    public IRewardedVideo? rewardBasedVideo;

    /// <summary>A development switch: wipes the player's store when the component is created. Never set in a scene the game ships.</summary>
    public bool deletePrefs;

    private readonly Action loaded;
    private readonly Action<string> failedToLoad;
    private readonly Action opened;
    private readonly Action started;
    private readonly Action<AdReward> rewarded;
    private readonly Action closed;
    private readonly Action leftApplication;
    private readonly Action show;

    public AdsHandler()
    {
        loaded = HandleRewardBasedVideoLoaded;
        failedToLoad = HandleRewardBasedVideoFailedToLoad;
        opened = HandleRewardBasedVideoOpened;
        started = HandleRewardBasedVideoStarted;
        rewarded = HandleRewardBasedVideoRewarded;
        closed = HandleRewardBasedVideoClosed;
        leftApplication = HandleRewardBasedVideoLeftApplication;
        show = ShowRewardVideoAd;
    }

    /// <summary>Asks for a video unless one is loaded.</summary>
    public void LoadRewardVideoAd()
    {
        if (rewardBasedVideo is null || rewardBasedVideo.IsLoaded)
        {
            return;
        }
        rewardBasedVideo.Load(rewardVideoId);
    }

    /// <summary>Shows the loaded video; without one, nothing happens.</summary>
    public void ShowRewardVideoAd()
    {
        if (rewardBasedVideo is { IsLoaded: true } video)
        {
            video.Show();
        }
    }

    public void HandleRewardBasedVideoLoaded() => World.Log.Log("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardBasedVideoFailedToLoad(string message) =>
        World.Log.Log("HandleRewardBasedVideoFailedToLoad event received with message: " + message);

    public void HandleRewardBasedVideoOpened()
    {
        VelkBridge.rewardVideoStatus = VelkBridge.RewardVideoStatus.none;
        World.Log.Log("HandleRewardBasedVideoOpened event received");
    }

    public void HandleRewardBasedVideoStarted() => World.Log.Log("HandleRewardBasedVideoStarted event received");

    public void HandleRewardBasedVideoRewarded(AdReward reward)
    {
        VelkBridge.rewardVideoStatus = VelkBridge.RewardVideoStatus.completeWatched;
        World.Log.Log("HandleRewardBasedVideoRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
    }

    public void HandleRewardBasedVideoClosed()
    {
        _time = 0f;
        VelkBridge.rewardVideoStatus = VelkBridge.rewardVideoStatus == VelkBridge.RewardVideoStatus.completeWatched
            ? VelkBridge.RewardVideoStatus.giveReward
            : VelkBridge.RewardVideoStatus.dontGiveReward;
        string status = VelkBridge.rewardVideoStatus.ToString();
        World.Log.Log("OnRewardVideoClosed " + status);
        OnRewardVideoClosed();
        World.Log.Log("HandleRewardBasedVideoClosed event received " + status);
    }

    public void HandleRewardBasedVideoLeftApplication()
    {
    }

    /// <summary>Back to a fresh launch: no live component and no listeners.</summary>
    public static void ResetForNewLaunch()
    {
        instance = null;
        OnRewardVideoClosed = Nothing;
    }

    protected override void Awake()
    {
        if (deletePrefs)
        {
            World.Store.DeleteAll();
        }
        if (instance is { IsDestroyed: false })
        {
            World.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.KeepAcrossSceneLoads = true;
    }

    protected override void Start()
    {
        if (instance != this)
        {
            return;
        }
        if (World.Services.Get<IAdvertising>() is not { } network)
        {
            World.Log.LogWarning("No advertising network; rewarded videos are off");
            Enabled = false;
            return;
        }
        network.Initialize(adId);
        rewardBasedVideo = network.RewardedVideo;
        LoadRewardVideoAd();
        rewardBasedVideo.Loaded += loaded;
        rewardBasedVideo.FailedToLoad += failedToLoad;
        rewardBasedVideo.Opened += opened;
        rewardBasedVideo.Started += started;
        rewardBasedVideo.Rewarded += rewarded;
        rewardBasedVideo.Closed += closed;
        rewardBasedVideo.LeftApplication += leftApplication;
        VelkBridge.OnLaunchRewardVideoAd += show;
    }

    protected override void Update()
    {
        if (instance != this)
        {
            return;
        }
        _time += World.Time.DeltaTime;
        if (_time > INVOKE_REWARD_AD_TIME)
        {
            _time = 0f;
            LoadRewardVideoAd();
        }
    }

    protected override void OnDestroy()
    {
        if (instance != this)
        {
            return;
        }
        VelkBridge.OnLaunchRewardVideoAd -= show;
        if (rewardBasedVideo is { } video)
        {
            video.Loaded -= loaded;
            video.FailedToLoad -= failedToLoad;
            video.Opened -= opened;
            video.Started -= started;
            video.Rewarded -= rewarded;
            video.Closed -= closed;
            video.LeftApplication -= leftApplication;
        }
        instance = null;
    }

    private static void Nothing()
    {
    }
}
