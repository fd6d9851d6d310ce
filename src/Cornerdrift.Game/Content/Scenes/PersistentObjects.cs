using Cornerdrift.Game.Content.Audio;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Content.Scenes;

/// <summary>The objects that outlive scene loads: the sound manager, the device services and the statistics holder.</summary>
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
    }
}
