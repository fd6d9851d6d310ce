/*
 * Checks the static request fields and events of VelkBridge. Because that state outlives a test,
 * LaunchState.Reset runs in the constructor and again in Dispose, so each test starts from reset
 * values and leaves none behind.
 */
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Tests.Services;

public sealed class VelkBridgeTests : IDisposable
{
    public VelkBridgeTests() => LaunchState.Reset();

    public void Dispose() => LaunchState.Reset();

    [Fact]
    public void Raising_the_events_with_no_one_listening_does_nothing()
    {
        var before = VelkBridge.rewardVideoStatus;

        VelkBridge.LaunchRewardVideoAd();

        Assert.Equal(before, VelkBridge.rewardVideoStatus);
        Assert.Null(AdsHandler.instance);
    }

    [Fact]
    public void Requests_are_recorded_for_the_platform_and_a_bridge_made_in_a_scene_clears_them()
    {
        VelkBridge.SubmitScore(3, 1200);
        VelkBridge.LaunchLeaderboards();
        VelkBridge.LaunchAchievements();
        Assert.Equal((3, 1200, true, true), (VelkBridge.lbNumber, VelkBridge.lbScore, VelkBridge.lbLaunch, VelkBridge.achLaunch));

        var world = new World();
        // Adding the component is enough to clear the requests recorded above; no frame is
        // stepped.
        world.CreateObject("Bridge").AddComponent<VelkBridge>();

        Assert.Equal((0, 0, false, false), (VelkBridge.lbNumber, VelkBridge.lbScore, VelkBridge.lbLaunch, VelkBridge.achLaunch));
    }

    [Fact]
    public void A_listener_hears_a_request_until_it_leaves()
    {
        int heard = 0;
        void Listener() => heard++;
        VelkBridge.OnLaunchRewardVideoAd += Listener;
        VelkBridge.LaunchRewardVideoAd();
        // The event is static, so a listener that is not removed would stay subscribed after the
        // test. The second launch proves the removal: the count stays at 1.
        VelkBridge.OnLaunchRewardVideoAd -= Listener;
        VelkBridge.LaunchRewardVideoAd();

        Assert.Equal(1, heard);
    }
}
