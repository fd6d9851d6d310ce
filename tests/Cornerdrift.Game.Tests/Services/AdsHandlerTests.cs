/*
 * Runs the reward video flow of a headless game against the simulated advert network. A test waits
 * for a video to load, asks VelkBridge to show it, then lets it finish or clicks its close button,
 * and compares the log lines and the final reward status. Other tests cover retrying without a
 * network, a duplicate AdsHandler and the preference wipe switch. Time passes only through stepped
 * frames, so the waits are frame counts at 60 a second.
 */
using Cornerdrift.Engine.Input;
using Cornerdrift.Engine.Services;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Tests.Services;

public sealed class AdsHandlerTests : IDisposable
{
    private readonly GameSession session = new(new RunOptions { Headless = true });
    private readonly SimulatedAdNetwork network;
    /// <summary>
    /// The reward status as it stood each time the close event was raised, which shows that it is
    /// set before listeners are told.
    /// </summary>
    private readonly List<VelkBridge.RewardVideoStatus> heardAtClose = [];

    public AdsHandlerTests()
    {
        // The cast throws if the game registers another kind of network, since these tests need
        // its simulated controls.
        network = (SimulatedAdNetwork)session.World.Services.Get<IAdvertising>()!;
        AdsHandler.OnRewardVideoClosed += () => heardAtClose.Add(VelkBridge.rewardVideoStatus);
    }

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Read afresh at each use; the network must have made its panel by then.
    /// </summary>
    private GameObject Panel => network.panel!;

    [Fact]
    public void A_video_watched_to_the_end_reports_each_step_in_order_and_gives_the_reward()
    {
        // A request needs a loaded video, so the test waits for it first.
        session.StepUntil(() => network.IsLoaded, maxFrames: 200);

        VelkBridge.LaunchRewardVideoAd();
        session.Frames(1);
        Assert.True(Panel.ActiveSelf);
        session.StepUntil(() => !Panel.ActiveSelf, maxFrames: 400);

        // The order matters: the reward is reported before the close, and the close event reaches
        // listeners before the final closed line is logged.
        Assert.Equal(
        [
            "HandleRewardBasedVideoLoaded event received",
            "HandleRewardBasedVideoOpened event received",
            "HandleRewardBasedVideoStarted event received",
            "HandleRewardBasedVideoRewarded event received for 10 coins",
            "OnRewardVideoClosed giveReward",
            "HandleRewardBasedVideoClosed event received giveReward",
        ], AdvertLines());
        Assert.Equal(VelkBridge.RewardVideoStatus.giveReward, VelkBridge.rewardVideoStatus);
        Assert.Equal([VelkBridge.RewardVideoStatus.giveReward], heardAtClose);
    }

    [Fact]
    public void A_video_closed_early_reports_no_reward()
    {
        session.StepUntil(() => network.IsLoaded, maxFrames: 200);
        VelkBridge.LaunchRewardVideoAd();
        // One second in, the video has started but not reached its end, so closing it now earns
        // nothing.
        session.Frames(60);

        Click("AdvertCloseButton");

        Assert.False(Panel.ActiveSelf);
        Assert.Equal(
        [
            "HandleRewardBasedVideoLoaded event received",
            "HandleRewardBasedVideoOpened event received",
            "HandleRewardBasedVideoStarted event received",
            "OnRewardVideoClosed dontGiveReward",
            "HandleRewardBasedVideoClosed event received dontGiveReward",
        ], AdvertLines());
        Assert.Equal(VelkBridge.RewardVideoStatus.dontGiveReward, VelkBridge.rewardVideoStatus);
        Assert.Equal([VelkBridge.RewardVideoStatus.dontGiveReward], heardAtClose);
    }

    [Fact]
    public void Two_requests_in_a_row_show_the_loaded_video_once_and_the_next_loads_a_full_interval_after_the_close()
    {
        session.StepUntil(() => network.IsLoaded, maxFrames: 200);

        // Both requests come before the next frame, yet the single loaded video is opened once.
        VelkBridge.LaunchRewardVideoAd();
        VelkBridge.LaunchRewardVideoAd();
        session.Frames(1);
        Click("AdvertCloseButton");

        Assert.Equal(1, network.ShowCount);
        Assert.Equal(1, session.World.Log.Count("HandleRewardBasedVideoOpened event received"));
        // The check waits 5 s after the close, then the video takes 1.5 s to load.
        session.Frames(6 * 60);
        Assert.False(network.IsLoaded);
        // 360 frames are 6 s, short of the 6.5 s needed; 40 more make about 6.67 s, just past it.
        session.Frames(40);
        Assert.True(network.IsLoaded);
    }

    [Fact]
    public void With_the_network_down_a_failed_load_is_logged_and_retried_every_five_seconds_of_game_time()
    {
        network.networkAvailable = false;
        const string failed = "HandleRewardBasedVideoFailedToLoad event received with message: No network connection";

        // One failure falls within the first five seconds, and the retry adds a second before
        // seven.
        session.Frames(5 * 60);
        Assert.Equal(1, session.World.Log.Count(failed));
        session.Frames(2 * 60);
        Assert.Equal(2, session.World.Log.Count(failed));

        // The retry timer runs on game time, so twenty seconds' worth of frames at time scale 0
        // bring no further attempt.
        session.World.Time.TimeScale = 0f;
        session.Frames(20 * 60);
        Assert.Equal(2, session.World.Log.Count(failed));
        Assert.False(network.IsLoaded);
    }

    [Fact]
    public void A_second_advert_component_removes_itself_and_the_first_stays_in_charge()
    {
        session.Frames(1);
        var first = AdsHandler.instance;

        var copy = session.World.CreateObject("AnotherAds").AddComponent<AdsHandler>();
        // The copy removes its whole object within a frame, leaving the static instance on the
        // first.
        session.Frames(1);

        Assert.True(copy.GameObject.IsDestroyed);
        Assert.Same(first, AdsHandler.instance);
        // The first handler must also outlive a scene change.
        session.World.Scenes.LoadScene("Rizer_Endless_2");
        session.Frames(2);
        Assert.Same(first, AdsHandler.instance);
        Assert.False(first!.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_development_wipe_switch_is_off()
    {
        // The coins are stored before a frame runs, so a wipe during that frame would show as a
        // lost value.
        session.World.Store.SetInt("totalCoins", 5);
        session.Frames(1);

        Assert.False(AdsHandler.instance!.deletePrefs);
        Assert.Equal(5, session.World.Store.GetInt("totalCoins", 0));
    }

    /// <summary>
    /// Keeps just the advert lines, in the order logged, so other log output cannot disturb the
    /// comparison.
    /// </summary>
    private string[] AdvertLines() => session.World.Log.Lines
        .Select(l => l.Text)
        .Where(t => t.StartsWith("HandleRewardBasedVideo", StringComparison.Ordinal) || t.StartsWith("OnRewardVideoClosed", StringComparison.Ordinal))
        .ToArray();

    /// <summary>
    /// Presses on one frame and releases on the next at the centre of the named object, which must
    /// exist and have a RectTransform.
    /// </summary>
    private void Click(string name)
    {
        var centre = session.World.Find(name)!.GetComponent<RectTransform>()!.ScreenRect.Center;
        session.Step(Sessions.Frame, new InputSample(true, centre));
        session.Step(Sessions.Frame, new InputSample(false, centre));
    }
}
