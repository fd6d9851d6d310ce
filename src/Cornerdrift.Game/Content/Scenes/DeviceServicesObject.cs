using Cornerdrift.Engine.Services;
using Cornerdrift.Game.Content.UI;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Content.Scenes;

/// <summary>
/// Makes the device services once per launch, kept across scene loads: the bridge, the advert component (over the
/// simulated network unless the world already has one), the connectivity probe when it is wanted, and the
/// frame-rate label.
/// </summary>
public static class DeviceServicesObject
{
    public const string ObjectName = "DeviceServices";

    public static void Create(World world)
    {
        var settings = world.Services.Get<DeviceSettings>() ?? DeviceSettings.Default;
        if (world.Services.Get<IAdvertising>() is null)
        {
            var networkObject = world.CreateObject("SimulatedAdNetwork");
            networkObject.KeepAcrossSceneLoads = true;
            var network = networkObject.AddComponent<SimulatedAdNetwork>();
            AdvertPanelBuilder.Build(world, network);
            world.Services.Register<IAdvertising>(network);
        }

        var holder = world.CreateObject(ObjectName);
        holder.KeepAcrossSceneLoads = true;
        holder.AddComponent<VelkBridge>();
        var ads = holder.AddComponent<AdsHandler>();
        ads.adId = settings.AdvertAppId;
        ads.rewardVideoId = settings.RewardedVideoUnitId;
        if (settings.ProbeConnectivity)
        {
            var probe = holder.AddComponent<CheckInternet>();
            probe.probeAddress = settings.ProbeAddress;
            probe.secondProbeAddress = settings.SecondProbeAddress;
            probe.markerText = settings.ProbeMarker;
        }
        FrameRateOverlayBuilder.Build(world, settings.ShowFrameRate);
    }
}
