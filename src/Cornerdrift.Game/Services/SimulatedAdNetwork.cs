using System.Globalization;
using Cornerdrift.Engine.Services;
using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.Services;

/// <summary>
/// The desktop's advertising network, simulated: a video "loads" a moment after it is asked for (or fails while the
/// network is down), and showing it puts up a full-screen panel that counts down a few seconds. Watched to the end it
/// earns its reward and closes itself; the Close button ends it early without one. Runs on unscaled time, as a video
/// plays on while the game stands.
/// </summary>
public sealed class SimulatedAdNetwork : Component, IAdvertising, IRewardedVideo
{
    public const string NoNetworkMessage = "No network connection";

    private enum VideoState
    {
        Idle,
        Loading,
        Loaded,
        Showing,
    }

    /// <summary>Seconds from a load request to the video being ready.</summary>
    public float loadDelay = 1.5f;

    /// <summary>Seconds of "video" before the reward.</summary>
    public float videoSeconds = 4f;

    /// <summary>Seconds the panel stays up after the reward before it closes itself.</summary>
    public float closeAfterReward = 0.6f;

    public AdReward reward = new("coins", 10);

    /// <summary>While false, every load fails as it would without a network.</summary>
    public bool networkAvailable = true;

    /// <summary>The full-screen panel, shown while a video plays.</summary>
    public GameObject? panel;

    public Text? countdownText;

    /// <summary>Fills as the video plays.</summary>
    public Image? progressBar;

    private VideoState state;
    private double readyAt;
    private double shownAt;
    private double rewardedAt;
    private bool startedSent;
    private bool rewardSent;
    private int shownSeconds = -1;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? Started;
    public event Action<AdReward>? Rewarded;
    public event Action? Closed;
    public event Action? LeftApplication;

    public string? AppId { get; private set; }

    public string? UnitId { get; private set; }

    public IRewardedVideo RewardedVideo => this;

    public bool IsLoaded => state == VideoState.Loaded;

    public bool IsShowing => state == VideoState.Showing;

    /// <summary>Videos shown so far.</summary>
    public int ShowCount { get; private set; }

    public void Initialize(string appId) => AppId = appId;

    public void Load(string unitId)
    {
        if (state is VideoState.Loading or VideoState.Loaded or VideoState.Showing)
        {
            return;
        }
        UnitId = unitId;
        state = VideoState.Loading;
        readyAt = World.Time.UnscaledTime + loadDelay;
    }

    public void Show()
    {
        if (state != VideoState.Loaded)
        {
            return;
        }
        state = VideoState.Showing;
        ShowCount++;
        shownAt = World.Time.UnscaledTime;
        startedSent = false;
        rewardSent = false;
        shownSeconds = -1;
        panel?.SetActive(true);
        ShowCountdown(videoSeconds);
        if (progressBar is not null)
        {
            progressBar.FillAmount = 0f;
        }
        Opened?.Invoke();
    }

    /// <summary>The panel's Close button: ends the video now, with the reward only if it was already earned.</summary>
    public void CloseEarly()
    {
        if (state != VideoState.Showing)
        {
            return;
        }
        SendStarted();
        Finish();
    }

    /// <summary>A player leaving for the advertiser's page: the network reports it, the video plays on.</summary>
    public void LeaveApplication()
    {
        if (state == VideoState.Showing)
        {
            LeftApplication?.Invoke();
        }
    }

    protected override void Update()
    {
        double now = World.Time.UnscaledTime;
        if (state == VideoState.Loading && now >= readyAt)
        {
            if (networkAvailable)
            {
                state = VideoState.Loaded;
                Loaded?.Invoke();
            }
            else
            {
                state = VideoState.Idle;
                FailedToLoad?.Invoke(NoNetworkMessage);
            }
            return;
        }
        if (state != VideoState.Showing)
        {
            return;
        }
        SendStarted();
        double elapsed = now - shownAt;
        if (!rewardSent)
        {
            ShowCountdown(videoSeconds - elapsed);
            if (progressBar is not null)
            {
                progressBar.FillAmount = videoSeconds > 0f ? (float)Math.Min(1.0, elapsed / videoSeconds) : 1f;
            }
            if (elapsed >= videoSeconds - 1e-9)
            {
                rewardSent = true;
                rewardedAt = now;
                if (progressBar is not null)
                {
                    progressBar.FillAmount = 1f;
                }
                if (countdownText is not null)
                {
                    countdownText.Value = "Reward earned: " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type;
                }
                Rewarded?.Invoke(reward);
            }
        }
        else if (now - rewardedAt >= closeAfterReward - 1e-9)
        {
            Finish();
        }
    }

    private void SendStarted()
    {
        if (!startedSent)
        {
            startedSent = true;
            Started?.Invoke();
        }
    }

    private void Finish()
    {
        state = VideoState.Idle;
        panel?.SetActive(false);
        Closed?.Invoke();
    }

    private void ShowCountdown(double secondsLeft)
    {
        int whole = (int)Math.Ceiling(Math.Max(0, secondsLeft) - 1e-9);
        if (whole == shownSeconds || countdownText is null)
        {
            return;
        }
        shownSeconds = whole;
        countdownText.Value = "Reward in " + whole.ToString(CultureInfo.InvariantCulture) + " s";
    }
}
