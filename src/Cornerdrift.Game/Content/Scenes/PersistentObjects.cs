using Cornerdrift.Game.Content.Audio;
using Cornerdrift.Game.Content.UI;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Content.Scenes;

/// <summary>The objects that outlive scene loads: the sound manager, the device services, the statistics holder, the day-streak keeper, and the unlock notifier with the car list and the banner.</summary>
public static class PersistentObjects
{
    public static void Build(World world)
    {
        if (SoundManager.instance is null || SoundManager.instance.IsDestroyed)
        {
            SoundManagerObject.Create(world);
        }
        if (AdsHandler.instance is null || AdsHandler.instance.IsDestroyed)
        {
            DeviceServicesObject.Create(world);
        }
        var statistics = world.CreateObject("GameStatistics");
        statistics.AddComponent<GameStatistics>();
        if (TimeManager.instance is null || TimeManager.instance.IsDestroyed)
        {
            world.CreateObject("TimeManager").AddComponent<TimeManager>();
        }
        if (LaunchNotification.instance is null || LaunchNotification.instance.IsDestroyed)
        {
            NotificationScreenBuilder.Build(world);
        }
    }
}
